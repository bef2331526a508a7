using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FrameworkDemo;

/// <summary>The runner scene: the kit's level flow, the slice templates the level recipes name, the runner and its camera.</summary>
public static class RunnerScene
{
    public const string Title = "Slice Runner";
    public const float TrackWidth = 7f;
    public const float SteerLimit = 3f;
    public const int CoinPoints = 10;

    /// <summary>Half a screen's drag moves the runner about 3 m sideways: a lane change is a short flick.</summary>
    public const float SteerSensibility = 30f;

    /// <summary>The runner's top speed, reached at the level of the same number.</summary>
    public const float TopSpeed = 16f;

    /// <summary>Lanes the blocks stand in; the runner is free to be anywhere between the rails.</summary>
    public static readonly float[] Lanes = [-2.2f, 0f, 2.2f];

    public static void Build(Scene scene)
    {
        var theme = KitThemes.Meadow;
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Drag left and right to steer",
            ShowScore = true,
            Theme = theme,
            CameraPosition = new Vector3(0f, 5.5f, -6f),
            CameraLookAt = new Vector3(0f, 0.5f, 4f),
            FieldOfView = 60f,
        });
        RunnerSlices.Register(scene, flow);

        var player = BuildPlayer(theme, flow);
        flow.LevelCreator.player = player.Transform;

        var follow = flow.Camera!.SceneObject.AddComponent<FollowPlayer>();
        follow.Target = player.Transform;
        follow.Offset = flow.Camera.Transform.Position;
        follow.folowZ = true;
        follow.smoothSpeed = 12f;
    }

    private static SceneObject BuildPlayer(KitTheme theme, LevelFlow flow)
    {
        var o = new SceneObject("Player") { Tag = "Player" };
        var figure = HumanoidFigure.Build(o.Transform, HumanoidColors.Player.WithShirt(theme.Primary), HumanoidGraph.Standard, "figure");

        var rigid = o.AddComponent<RigidBody>();
        rigid.IsKinematic = true;
        rigid.UseGravity = false;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Radius = 0.32f;
        capsule.Height = 1.8f;

        o.AddComponent<RigibodyMovementController>();
        var forward = o.AddComponent<PhysicForwardMovement>();
        forward.MaxVelocity = 9f;
        forward.Acceleration = 6f;
        forward.accelerationCurve = new EaseCurve(new CurveKey(0f, 0f, 2f, 2f), new CurveKey(1f, 1f));
        var side = o.AddComponent<PhysicHorizontalMovement>();
        side.horizontalLimit = SteerLimit;
        side.sensibility = SteerSensibility;
        var movement = o.AddComponent<PlayerMovementController>();
        flow.Started.onLevelStarted.AddPersistentListener(movement, static m => m.TurnOn = true);

        var runner = o.AddComponent<RunnerPlayer>();
        flow.AddStage<RunnerStage>().runner = runner;
        runner.movement = movement;
        var animation = o.AddComponent<AnimatorController>();
        animation.animator = figure.Animator;
        runner.animatorController = animation;

        var progression = o.AddComponent<VelocityProgressionManager>();
        progression.motor = o;
        progression.maxVelocty = TopSpeed;
        return o;
    }
}
