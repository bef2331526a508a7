using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// Builds the chase: the kit's level flow, an endless four-lane road through the fields, the road pieces the level
/// recipes name, the computer's steering, a chase camera on the thief's spine, the distance HUD and the outcomes:
/// the finish gate wins; the thief's death (an obstacle, a crash of his car, or a missed jump onto the road) loses.
/// </summary>
public static class CarjackScene
{
    public const string Title = "Carjack";

    /// <summary>The chase camera's place behind and above the thief.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 8.5f, -10.5f);
    public static readonly Vector3 CameraLook = new(0f, 0f, 9f);

    public const float TileLength = 20f;
    public const int TileCount = 16;

    /// <summary>Length of the road's collider: longer than any level.</summary>
    public const float RoadLength = 4000f;

    public static void Build(Scene scene)
    {
        var theme = KitThemes.Sunset;
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Hold and drag to steer, let go to jump",
            ShowScore = true,
            Theme = theme,
            CameraPosition = CameraOffset,
            CameraLookAt = CameraLook,
            FieldOfView = 60f,
        });
        ChaseSlices.Register(scene);

        var camera = flow.Camera!;
        var follow = camera.SceneObject.AddComponent<FollowPlayer>();
        follow.folowX = true;
        follow.folowZ = true;
        follow.smoothSpeed = 10f;
        follow.Offset = CameraOffset;

        var road = CountryRoad.Build(theme, RoadLayout.Lanes, camera.Transform, TileLength, TileCount);
        Surface(road);
        new SceneObject("Computer cars").AddComponent<AICarController>();

        var stage = flow.AddStage<ChaseStage>();
        stage.touch = flow.Touch;
        stage.distanceText = RaceHud.Distance(flow, theme);
        stage.hint = RaceHud.DragHint(flow, "Hold and drag to steer\nLet go to jump onto a car ahead");
        stage.puff = Puff();
        stage.fallStrip = RoadFallStrip.Build();
    }

    /// <summary>The road's solid surface, longer than any level.</summary>
    private static void Surface(Transform road)
    {
        var surface = new SceneObject("Road surface", road);
        surface.Transform.Position = new Vector3(0f, -0.5f, RoadLength / 2f - 100f);
        surface.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, RoadLength);
    }

    private static ParticleSystem Puff()
    {
        var o = new SceneObject("Grab puff");
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.3f;
        p.StartLifetimeMax = 0.6f;
        p.StartSpeedMin = 2f;
        p.StartSpeedMax = 4.5f;
        p.StartSizeMin = 0.12f;
        p.StartSizeMax = 0.3f;
        p.StartColor = Color.FromHex("#F8FAFC");
        p.GravityModifier = 0.3f;
        p.ConeAngle = 70f;
        p.ShapeRadius = 0.4f;
        p.EndSizeMultiplier = 0.2f;
        p.MaxParticles = 64;
        return p;
    }
}
