using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// Builds the BigFishing scene: the kit's level flow over a sunny bay, the trawler with its net and the joystick that
/// steers it, the camera that follows it, the goal-bar HUD, and the bay and catches the level recipes name.
/// </summary>
public static class BigFishingScene
{
    public const string Title = "Big Fishing";

    /// <summary>The boat's speed at full stick, in units per second.</summary>
    public const float BoatSpeed = 6f;

    /// <summary>The follow camera's place relative to the boat.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 22f, -11f);

    /// <summary>Where the camera's focus sits from the boat as a level starts: toward the net behind it.</summary>
    private static readonly Vector3 FocusAtStart = BoatBuilder.NetOffset * CameraFocus.DefaultShare;

    public static void Build(Scene scene)
    {
        FishingLayers.Configure();
        var start = SeaTemplates.Spawn;
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Steer the trawler, fill the hold",
            Theme = SeaColors.Theme,
            Mood = MusicMood.Bright,
            CameraPosition = start + FocusAtStart + CameraOffset,
            CameraLookAt = start + FocusAtStart + new Vector3(0f, 0f, 1.5f),
            FieldOfView = 52f,
        });

        var joystick = Joystick(flow);
        var boat = BoatBuilder.Build(joystick, BoatSpeed);
        boat.Transform.Position = start;
        flow.LevelCreator.player = boat.Transform;
        var net = boat.GetComponentInChildren<Net>()!;

        var controls = new SceneObject("Fishing");
        var hud = FishingHud.Build(flow, controls);
        var stage = flow.AddStage<FishingStage>();
        stage.boat = boat;
        stage.net = net;
        stage.hud = hud;
        stage.joystick = joystick;
        stage.splash = Splash(controls.Transform);
        stage.Prepare();

        if (flow.Camera != null)
        {
            var focus = new SceneObject("Camera focus").AddComponent<CameraFocus>();
            focus.boat = boat.Transform;
            focus.net = net.Transform;
            focus.Follow();
            var follow = flow.Camera.SceneObject.AddComponent<FollowPlayer>();
            follow.Target = focus.Transform;
            follow.Offset = CameraOffset;
            follow.folowX = true;
            follow.folowZ = true;
            follow.smoothSpeed = 4f;
        }
        var species = FishBuilder.BuildAll();
        SeaTemplates.BuildAll(species);
    }

    private static Joystick Joystick(LevelFlow flow)
    {
        // The stick floats where the thumb goes down, anywhere below the HUD's top bar.
        var area = KitUi.Fill(flow.Canvas.Transform, "Joystick area");
        area.Set(Vector2.Zero, new Vector2(1f, 0.8f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var joystick = area.SceneObject.AddComponent<Joystick>();
        joystick.Radius = 110f;
        joystick.Enabled = false;
        return joystick;
    }

    private static ParticleSystem Splash(Transform parent)
    {
        var o = new SceneObject("Catch splash", parent);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.35f;
        p.StartLifetimeMax = 0.7f;
        p.StartSpeedMin = 1.5f;
        p.StartSpeedMax = 3f;
        p.StartSizeMin = 0.08f;
        p.StartSizeMax = 0.18f;
        p.StartColor = SeaColors.Foam;
        p.GravityModifier = 0.9f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.25f;
        p.MaxParticles = 120;
        p.CastShadows = false;
        return p;
    }
}
