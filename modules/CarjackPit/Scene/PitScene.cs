using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// Builds the pit-maneuver run: the kit's level flow, an endless four-lane road, the road pieces the level recipes
/// name, the computer's steering, a chase camera on the player's car, the distance HUD and the outcomes: the finish
/// gate wins, running into an obstacle loses.
/// </summary>
public static class PitScene
{
    public const string Title = "Carjack: Pit Run";

    /// <summary>The chase camera's place behind and above the car.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 8.5f, -10.5f);
    public static readonly Vector3 CameraLook = new(0f, 0f, 9f);

    public const float TileLength = 20f;
    public const int TileCount = 16;
    public const float RoadLength = 4000f;

    public static void Build(Scene scene)
    {
        var theme = KitThemes.Ocean;
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Hold and drag to steer round the striped obstacles",
            ShowScore = true,
            Theme = theme,
            CameraPosition = CameraOffset,
            CameraLookAt = CameraLook,
            FieldOfView = 60f,
        });
        var camera = flow.Camera!;
        var follow = camera.SceneObject.AddComponent<FollowPlayer>();
        follow.folowX = true;
        follow.folowZ = true;
        follow.smoothSpeed = 10f;
        follow.Offset = CameraOffset;
        PitSlices.Register(scene, follow);

        var road = CountryRoad.Build(theme, RoadLayout.Lanes, camera.Transform, TileLength, TileCount);
        var surface = new SceneObject("Road surface", road);
        surface.Transform.Position = new Vector3(0f, -0.5f, RoadLength / 2f - 100f);
        surface.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, RoadLength);
        new SceneObject("Computer cars").AddComponent<AICarController>();

        var stage = flow.AddStage<PitStage>();
        stage.touch = flow.Touch;
        stage.distanceText = RaceHud.Distance(flow, theme);
        stage.hint = RaceHud.DragHint(flow, "Hold and drag to steer\nKeep clear of the striped obstacles");
        stage.puff = Puff();
    }

    private static ParticleSystem Puff()
    {
        var o = new SceneObject("Crash puff");
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.3f;
        p.StartLifetimeMax = 0.7f;
        p.StartSpeedMin = 2f;
        p.StartSpeedMax = 5f;
        p.StartSizeMin = 0.15f;
        p.StartSizeMax = 0.35f;
        p.StartColor = Color.FromHex("#E5E7EB");
        p.GravityModifier = 0.3f;
        p.ConeAngle = 70f;
        p.ShapeRadius = 0.5f;
        p.EndSizeMultiplier = 0.2f;
        p.MaxParticles = 64;
        return p;
    }
}
