using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>The fighters of both sides: the kit's humanoid in the team colours with a body, a trigger and the fighter's rules.</summary>
internal static class FighterTemplates
{
    /// <summary>The player's fighters: a hole they step on lets them drop.</summary>
    public const string PlayerTag = Hole.PlayerTag;

    /// <summary>The opponent's fighters: a hole swallows them.</summary>
    public const string EnemyTag = Hole.BadObjectTag;

    /// <summary>
    /// The layer of the fighters' solid bodies. Those matter only once a fighter falls free (onto the ground); keeping
    /// them out of the fighters' layers spares every fighter's touch trigger a test against each neighbour's body.
    /// </summary>
    public const int BodyLayer = 10;

    /// <summary>Fighters made a frame while a pool fills during the ready screen: few, so no frame gets long.</summary>
    public const int PrewarmPerFrame = 3;

    /// <summary>Fighters that run a few frames out of sight once a pool is full, and how many times.</summary>
    public const int TryOutFighters = 6;

    public const int TryOutRounds = 2;

    /// <summary>An empty pool of <paramref name="template"/>; each level's board and opponent fill it to their size (<see cref="FighterPoolSizer"/>).</summary>
    public static TemplatePool Pool(SceneObject template) => TemplatePool.Create(template);

    /// <summary>Adds to a level piece what fills <paramref name="pool"/> to <paramref name="fighters"/> when the level is built.</summary>
    public static void SizePool(SceneObject levelPiece, TemplatePool? pool, int fighters)
    {
        var sizer = levelPiece.AddComponent<FighterPoolSizer>();
        sizer.pool = pool;
        sizer.fighters = fighters;
    }

    /// <summary>Keeps the fighters' solid bodies out of the touch tests of the given fighter layers.</summary>
    public static void SetUpLayers(params int[] fighterLayers)
    {
        Physics.IgnoreLayerCollision(BodyLayer, BodyLayer);
        foreach (var layer in fighterLayers) Physics.IgnoreLayerCollision(BodyLayer, layer);
    }

    public static SceneObject Build(string name, int layer, HumanoidColors team, string tag)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = layer;
        root.Tag = tag;
        var body = root.AddComponent<RigidBody>();
        // Kinematic while running and pushing; a fighter set free (a lost goal, a hole) falls under gravity.
        body.IsKinematic = true;
        body.UseGravity = true;
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        var solid = new SceneObject("Body", root.Transform) { Layer = BodyLayer };
        var main = solid.AddComponent<CapsuleCollider>();
        main.Radius = 0.12f;
        main.Height = 0.5f;
        main.Center = new Vector3(0f, 0.25f, 0f);
        var touch = root.AddComponent<SphereCollider>();
        touch.Radius = 0.17f;
        touch.Center = new Vector3(0f, 0.25f, 0f);
        touch.IsTrigger = true;

        var animator = FighterFigure.Add(root.Transform, team);
        var controller = root.AddComponent<AnimatorController>();
        controller.animator = animator;
        var pusher = root.AddComponent<Pusher>();
        pusher.animator = controller;
        var fate = root.AddComponent<FighterFate>();
        fate.animator = controller;
        pusher.onDie.AddPersistentListener(fate, static f => f.Fall());
        return root;
    }
}
