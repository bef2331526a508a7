using System.Numerics;
using RopeCreator;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// The customs guard in navy with a cap and a yellow vest, on a kinematic body, holding the sniffer dog on a red rope
/// leash. The dog starts out at the leash's length, where the leash is built straight, and trots back to the guard's
/// side, so the leash hangs slack.
/// </summary>
internal static class GuardBuilder
{
    public const float Radius = 0.32f;
    public const float Height = 1.75f;
    public const float LeashLength = 2.4f;

    /// <summary>Where the guard holds the leash, in his own space.</summary>
    public static readonly Vector3 HandPoint = new(-0.3f, 0.95f, 0.22f);

    /// <summary>Where the dog rests, in the guard's space: at his left, a step ahead.</summary>
    public static readonly Vector3 RestPoint = new(-0.85f, 0f, 0.35f);

    /// <summary>Where the dog starts, in the guard's space: ahead at the leash's full reach.</summary>
    public static readonly Vector3 DogStart = new(-1.1f, 0f, 2.75f);

    public static readonly HumanoidColors Colors = new(HumanoidColors.Player.Skin, Color.FromHex("#1E3A8A"), Color.FromHex("#111827"), Color.FromHex("#0B0F19"), Color.FromHex("#3F2A1D"));
    public static readonly Color Vest = Color.FromHex("#FACC15");
    public static readonly Color Leash = Color.FromHex("#DC2626");

    public static (GuardController Guard, Dog Dog) Build(Vector3 at, Joystick joystick, AnimatorGraph graph)
    {
        var o = new SceneObject("Guard") { Tag = "Player", Layer = SmugglerLayers.Guard };
        o.SetActive(false);
        o.Transform.Position = at;
        var body = o.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Center = new Vector3(0f, Height * 0.5f, 0f);

        var figure = HumanoidFigure.Build(o.Transform, Colors, graph, "Model");
        var look = o.AddComponent<AnimatorController>();
        look.animator = figure.Animator;
        Dress(figure);

        var hand = new SceneObject("Hand", o.Transform);
        hand.Transform.LocalPosition = HandPoint;
        var handBody = hand.AddComponent<RigidBody>();
        handBody.IsKinematic = true;
        handBody.UseGravity = false;
        var rest = new SceneObject("Dog point", o.Transform);
        rest.Transform.LocalPosition = RestPoint;

        var guard = o.AddComponent<GuardController>();
        guard.joystick = joystick;
        guard.hand = handBody;
        guard.dogPoint = rest.Transform;
        guard.movementSpeed = 2.6f;
        guard.rotationSpeed = 8f;
        guard.areaMin = HallLayout.WalkMin;
        guard.areaMax = HallLayout.WalkMax;

        var dog = DogBuilder.Build(at + DogStart, guard);
        guard.dog = dog.GetComponent<RigidBody>();
        var collar = new SceneObject("Leash start");
        collar.Transform.Position = dog.Transform.Position + GuardController.CollarAnchor;

        var rope = o.AddComponent<RopeExample>();
        rope.start = collar.Transform;
        rope.end = hand.Transform;
        rope.radius = 0.03f;
        rope.distanceBetweenNodes = 3f;
        rope.drag = 1.5f;
        rope.hasCollision = true;
        rope.resolution = 8;
        rope.material = KitShapes.MaterialFor(Leash);

        o.SetActive(true);
        return (guard, dog);
    }

    // A peaked cap and a high-visibility vest over the navy uniform.
    private static void Dress(HumanoidFigure figure)
    {
        if (figure.Head != null)
        {
            KitShapes.Cylinder(figure.Head, "cap", new Vector3(0f, 0.2f, 0f), 0.27f, 0.1f, Color.FromHex("#1E293B")).CastShadows = false;
            KitShapes.Box(figure.Head, "cap peak", new Vector3(0f, 0.16f, 0.14f), new Vector3(0.22f, 0.025f, 0.12f), Color.FromHex("#0F172A")).CastShadows = false;
            KitShapes.Box(figure.Head, "badge", new Vector3(0f, 0.22f, 0.135f), new Vector3(0.06f, 0.05f, 0.01f), Vest).CastShadows = false;
        }
        if (figure.Chest != null)
        {
            KitShapes.Box(figure.Chest, "vest", new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.34f, 0.27f), Vest);
            KitShapes.Box(figure.Chest, "vest band", new Vector3(0f, -0.05f, 0f), new Vector3(0.43f, 0.04f, 0.28f), Color.FromHex("#E5E7EB"));
        }
    }
}
