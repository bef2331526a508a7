using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>
/// Builds the minion template: a small glowing humanoid with a ragdoll (hips, chest with the head, upper arms and
/// upper legs, joined about as far as a body bends), a trigger at its root for meeting enemies, and the stand-up clip.
/// </summary>
internal static class MinionBuilder
{
    public const string TemplateName = "Minion";

    /// <summary>The minion is a little over half a person's height.</summary>
    public const float Scale = 0.6f;

    /// <summary>Characters' roots stand this high above the street, which lets a fallen minion's root come back half a unit above its hips.</summary>
    public const float RootHeight = 0.5f;

    public static Minion Build(AnimatorGraph graph)
    {
        var root = SceneObject.CreateTemplate(TemplateName);
        root.Layer = InvokerLayers.Minion;
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        // The root only carries the minion along: no fall, no turning over.
        body.UseGravity = false;
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        var sense = root.AddComponent<SphereCollider>();
        sense.Radius = 0.35f;
        sense.IsTrigger = true;

        var figure = HumanoidFigure.Build(root.Transform, Palette.Minion, graph, "Model");
        figure.Transform.LocalPosition = new Vector3(0f, -RootHeight, 0f);
        figure.Transform.LocalScale = new Vector3(Scale);
        Shapes.Add(figure.Head!, "Glow", PrimitiveShape.Sphere, new Vector3(0f, 0.36f, 0f), new Vector3(0.12f), Palette.MinionGlow).CastShadows = false;
        var animation = figure.SceneObject.AddComponent<MinionAnimatorController>();
        animation.animator = figure.Animator;

        var hips = Ragdoll(figure);
        var minion = root.AddComponent<Minion>();
        minion.hips = hips;
        minion.animatorController = animation;
        minion.enemyLayer = 1 << InvokerLayers.Enemy;
        minion.footController = figure.LeftFoot;
        minion.moveSpeed = 4.5f;
        minion.lifeTime = 1f;
        minion.sleepThreshold = 0.5f;

        var look = root.AddComponent<MinionLook>();
        look.minion = minion;
        look.model = figure.Transform;
        look.punch = Shapes.Burst(root.Transform, "Punch", new Vector3(0f, 0.1f, 0.3f), Palette.Burst, 10, 2.5f);
        minion.onStartFight.AddPersistentListener(look, static l => l.FightStarted());
        minion.onWinFight.AddPersistentListener(look, static l => l.WonFight());
        minion.onDie.AddPersistentListener(look, static l => l.Died());
        return minion;
    }

    /// <summary>The minion's animator graph: the humanoid's states and a stand-up clip that calls back when the minion is on its feet.</summary>
    public static AnimatorGraph Graph()
    {
        FigureMotions.Register(MinionAnimatorController.StandUpState, FigureMotion.Jump);
        var g = HumanoidGraph.Create();
        var b = g.BaseLayer;
        var standUp = b.AddState(MinionAnimatorController.StandUpState, 0.5f, loop: false);
        standUp.Clip.AddEvent(0.95f, nameof(MinionAnimatorController.OnStandUpListener));
        standUp.AddTransition(b.FindState(MinionAnimatorController.IdleState)!).AtExitTime(1f).Blend(0.1f);
        g.Validate();
        return g;
    }

    private static RigidBody Ragdoll(HumanoidFigure figure)
    {
        var hips = Body(figure.Hips!, 1.2f, new Vector3(0.34f, 0.2f, 0.2f), Vector3.Zero);
        var chest = Body(figure.Chest!, 1.5f, new Vector3(0.4f, 0.3f, 0.22f), new Vector3(0f, 0.12f, 0f));
        var skull = chest.SceneObject.AddComponent<SphereCollider>();
        skull.Radius = 0.15f;
        skull.Center = new Vector3(0f, 0.42f, 0f);
        Join(chest, hips, new Vector3(0f, -0.24f, 0f), 30f);
        Limb(figure.LeftUpperArm!, chest, 0.55f, 0.07f, 0.3f, 80f);
        Limb(figure.RightUpperArm!, chest, 0.55f, 0.07f, 0.3f, 80f);
        Limb(figure.LeftUpperLeg!, hips, 0.8f, 0.08f, 0.6f, 45f);
        Limb(figure.RightUpperLeg!, hips, 0.8f, 0.08f, 0.6f, 45f);
        return hips;
    }

    private static RigidBody Body(Transform bone, float mass, Vector3 size, Vector3 center)
    {
        bone.SceneObject.Layer = InvokerLayers.MinionPart;
        var body = bone.SceneObject.AddComponent<RigidBody>();
        body.Mass = mass;
        body.AngularDrag = 0.5f;
        Shapes.Box(bone.SceneObject, size, center);
        return body;
    }

    // An upper limb carries the whole limb: one capsule from the joint down to the hand or foot.
    private static void Limb(Transform bone, RigidBody parent, float length, float radius, float mass, float swing)
    {
        bone.SceneObject.Layer = InvokerLayers.MinionPart;
        var body = bone.SceneObject.AddComponent<RigidBody>();
        body.Mass = mass;
        body.AngularDrag = 0.5f;
        var capsule = bone.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = length;
        capsule.Center = new Vector3(0f, -length * 0.5f, 0f);
        Join(body, parent, Vector3.Zero, swing);
    }

    private static void Join(RigidBody body, RigidBody parent, Vector3 anchor, float swing)
    {
        var joint = body.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = anchor;
        joint.SwingLimit = swing;
    }
}
