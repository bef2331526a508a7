using System.Numerics;
using Zeltor.FindThekey;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// The runner templates: a kit humanoid on a character controller with the runner's rules, hand targets that circle in
/// front of the chest while it digs, the key it shows once it carries it, a sand spray and, for rivals, the navigation
/// agent and the rival's brain. The player's runner wears a blue pin above its head; rivals wear a red cap.
/// </summary>
internal static class RunnerBuilder
{
    public const float Radius = 0.35f;
    public const float Height = 1.7f;

    /// <summary>Height of a runner's origin (its capsule's centre) above its feet.</summary>
    public const float OriginHeight = Height * 0.5f;

    public static Runner Player(HolePool holes)
    {
        var runner = Body(new SceneObject("Player runner"), Palette.PlayerRunner, holes);
        runner.SceneObject.AddComponent<CharacterControllerMover>();
        Pin(runner.animatorController!.Transform);
        return runner;
    }

    /// <summary>A rival template: created inactive, instantiated by the rivals of a level.</summary>
    public static SceneObject RivalTemplate(HolePool holes)
    {
        var root = SceneObject.CreateTemplate("Rival runner");
        var runner = Body(root, Palette.RivalRunner, holes);
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 4f;
        agent.Acceleration = 20f;
        agent.AngularSpeed = 540f;
        agent.StoppingDistance = 0f;
        agent.BaseOffset = OriginHeight;
        root.AddComponent<NavMeshAgentMover>();
        var brain = root.AddComponent<RunnerAIController>();
        brain.runner = runner;
        Cap(runner.animatorController!.Transform);
        return root;
    }

    private static Runner Body(SceneObject root, HumanoidColors colors, HolePool holes)
    {
        root.Tag = "Player";
        root.Layer = JumpLayers.Runner;
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = Height;
        controller.StepOffset = 0.3f;

        // The capsule is centred on the runner's origin and the figure stands half a height below it: a moved
        // controller places its capsule at its origin, whatever centre it is given.
        var figure = HumanoidFigure.Build(root.Transform, colors, name: "Model");
        figure.Transform.LocalPosition = new Vector3(0f, -OriginHeight, 0f);
        var look = figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;

        // The hands circle about this point in front of the chest while digging.
        var pivot = new SceneObject("Dig pivot", figure.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 0.95f, 0.32f);
        figure.LeftHandTarget!.SetParent(pivot.Transform, keepWorld: false);
        figure.LeftHandTarget.LocalPosition = new Vector3(-0.2f, 0.2f, 0f);
        figure.RightHandTarget!.SetParent(pivot.Transform, keepWorld: false);
        figure.RightHandTarget.LocalPosition = new Vector3(0.2f, -0.2f, 0f);

        var runner = root.AddComponent<Runner>();
        runner.holes = holes;
        runner.holePrefab = holes.hole;
        runner.animatorController = look;
        runner.rig = figure.ArmsRig;
        runner.leftTarget = figure.LeftHandTarget;
        runner.rightTarget = figure.RightHandTarget;
        runner.key = CarriedKey(figure.Transform);
        runner.key.SetActive(false);
        Spray(root, runner);
        return runner;
    }

    private static SceneObject CarriedKey(Transform figure)
    {
        var key = new SceneObject("Carried key", figure);
        key.Transform.LocalPosition = new Vector3(0f, 2.35f, 0f);
        key.Transform.LocalScale = new Vector3(0.9f);
        KeyShape.Build(key.Transform);
        key.AddComponent<Spin>().degreesPerSecond = 180f;
        return key;
    }

    // Sand thrown up behind a digging runner: a few grains on each dig.
    private static void Spray(SceneObject root, Runner runner)
    {
        var o = new SceneObject("Sand spray", root.Transform);
        o.Transform.LocalPosition = new Vector3(0f, 0.4f - OriginHeight, 0.2f);
        o.Transform.LocalRotation = MathX.Euler(-60f, 180f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.35f;
        p.StartLifetimeMax = 0.6f;
        p.StartSpeedMin = 2.5f;
        p.StartSpeedMax = 4f;
        p.StartSizeMin = 0.08f;
        p.StartSizeMax = 0.16f;
        p.StartColor = Palette.DugSand;
        p.GravityModifier = 1.2f;
        p.ConeAngle = 30f;
        p.ShapeRadius = 0.15f;
        p.MaxParticles = 60;
        p.CastShadows = false;
        var spray = o.AddComponent<DigSpray>();
        spray.particles = p;
        runner.onDig.AddPersistentListener(spray, static s => s.Burst());
    }

    private static void Pin(Transform runner)
    {
        var pin = new SceneObject("You pin", runner);
        pin.Transform.LocalPosition = new Vector3(0f, 2.25f, 0f);
        KitShapes.Shape(PrimitiveShape.Sphere, pin.Transform, "Head", new Vector3(0f, 0.18f, 0f), new Vector3(0.34f), Palette.PlayerMarker).CastShadows = false;
        KitShapes.Shape(PrimitiveShape.Cylinder, pin.Transform, "Point", new Vector3(0f, -0.05f, 0f), new Vector3(0.08f, 0.16f, 0.08f), Palette.PlayerMarker).CastShadows = false;
        pin.AddComponent<Bob>();
    }

    private static void Cap(Transform runner)
    {
        KitShapes.Shape(PrimitiveShape.Cylinder, runner, "Cap", new Vector3(0f, 1.83f, 0f), new Vector3(0.28f, 0.04f, 0.28f), Palette.RivalRunner.Shirt).CastShadows = false;
        KitShapes.Box(runner, "Visor", new Vector3(0f, 1.82f, 0.14f), new Vector3(0.2f, 0.03f, 0.14f), Palette.RivalRunner.Shirt).CastShadows = false;
    }
}
