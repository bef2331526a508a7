using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// Builds the luggage check: the kit's level flow in the airport's baggage hall, the guard with the leashed sniffer dog
/// and the joystick that walks him, the cart, the travellers, the camera that follows the guard and flies in for a
/// bag check, the shifts the level recipes name, and the stage that decides the level.
/// </summary>
public static class FindTheSmugglerScene
{
    public const string Title = "Find the Smuggler";
    public const float FieldOfView = 55f;

    public static void Build(Scene scene)
    {
        SmugglerLayers.Configure();
        var start = HallLayout.GuardStart;
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Walk the dog along the bags",
            Theme = Hall.Theme,
            ShowScore = true,
            CameraPosition = start + HallLayout.CameraOffset,
            CameraLookAt = start + HallLayout.CameraLookAhead,
            FieldOfView = FieldOfView,
        });

        var joystick = Joystick(flow);
        var graph = SmugglerGraph.Create();
        Hall.Build();
        var (guard, dog) = GuardBuilder.Build(start, joystick, graph);
        flow.LevelCreator.player = guard.Transform;
        Travellers.Build(graph, flow.Sound);

        var stage = flow.AddStage<SmugglerStage>();
        stage.guard = guard;
        stage.dog = dog;
        stage.joystick = joystick;
        stage.fieldOfView = FieldOfView;
        stage.burst = Burst();
        SniffMeter.Build(dog);
        SmugglerHud.Build(flow, stage);

        if (flow.Camera != null)
        {
            var rig = flow.Camera.SceneObject;
            var follow = rig.AddComponent<FollowPlayer>();
            follow.Target = guard.Transform;
            follow.Offset = HallLayout.CameraOffset;
            follow.folowZ = true;
            follow.smoothSpeed = 5f;
            var closeUp = rig.AddComponent<CameraController>();
            closeUp.followThePlayer = follow;
            closeUp.mainCamera = flow.Camera;
            closeUp.yOffset = 3.1f;
            closeUp.zOffset = -1.3f;
            closeUp.movementTime = 0.8f;
            stage.closeUp = closeUp;
        }

        var shifts = Engine.Require().Content.LoadAll<ShiftLayout>(ShiftTemplates.ShiftsFolder);
        ShiftTemplates.Register(scene, shifts, stage.checkPanel!);
    }

    private static Joystick Joystick(LevelFlow flow)
    {
        // The stick floats where the thumb goes down, anywhere below the HUD's top bar.
        var area = KitUi.Fill(flow.Canvas.Transform, "Joystick area");
        area.Set(Vector2.Zero, new Vector2(1f, 0.82f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var joystick = area.SceneObject.AddComponent<Joystick>();
        joystick.Radius = 110f;
        joystick.DeadZone = 0.02f;
        return joystick;
    }

    /// <summary>Red and gold confetti over a caught smuggler's bag.</summary>
    private static ParticleSystem Burst()
    {
        var o = new SceneObject("Catch burst");
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.5f;
        p.StartLifetimeMax = 1f;
        p.StartSpeedMin = 2f;
        p.StartSpeedMax = 4f;
        p.StartSizeMin = 0.07f;
        p.StartSizeMax = 0.14f;
        p.StartColor = Color.FromHex("#FACC15");
        p.GravityModifier = 0.8f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.25f;
        p.MaxParticles = 64;
        p.CastShadows = false;
        return p;
    }
}
