using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// Builds the bazaar stall: the kit's level flow, the market, the inspector (his turning round loses the level), the
/// accomplice at the hand cart, the drag of goods on the plane above the counter, the stall templates the level recipes
/// name (the tray's end of move wins), the stage and the HUD.
/// </summary>
public static class SmuggleScene
{
    public const string Title = "Smuggle";
    public const string StallsFolder = "Stalls";

    /// <summary>Looking down on the counter from the front at about 50 degrees: the drag plane, 10 ahead, passes a little above the counter.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 9.26f, -6.1f);
    public static readonly Vector3 CameraLookAt = new(0f, 0.9f, 0.9f);
    public const float FieldOfView = 55f;

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Get the goods onto the tray before the inspector turns round",
            Theme = KitThemes.Sunset,
            Mood = MusicMood.Playful,
            CameraPosition = CameraPosition,
            CameraLookAt = CameraLookAt,
            FieldOfView = FieldOfView,
        });
        var cart = MarketStall.Build();
        var inspector = People.Inspector(MarketStall.InspectorAt);
        flow.LoseOn(inspector.onLooked, SmuggleStage.Seen);

        var drag = new SceneObject("Drag and drop").AddComponent<DragAndDrop>();
        drag.dragLayer = SmuggleLayers.GoodsMask;

        var stalls = Engine.Require().Content.LoadAll<StallLayout>(StallsFolder);
        StallTemplates.Register(scene, stalls, flow);

        var stage = flow.AddStage<SmuggleStage>();
        stage.drag = drag;
        stage.inspector = inspector;
        stage.cart = cart;
        stage.accomplice = People.Accomplice(cart);
        stage.puff = Puff();
        stage.pointer = Pointer();
        SmuggleHud.Build(flow, stage);
    }

    /// <summary>The first level's arrow that bobs over the parcel to pick, then over the tray.</summary>
    private static Transform Pointer()
    {
        var o = new SceneObject("Hint arrow");
        var arrow = KitShapes.Cone(o.Transform, "arrow", Vector3.Zero, 0.34f, 0.42f, Color.FromHex("#FACC15"));
        arrow.Transform.LocalRotation = MathX.Euler(180f, 0f, 0f);
        arrow.CastShadows = false;
        var stem = KitShapes.Cylinder(o.Transform, "stem", new Vector3(0f, 0.38f, 0f), 0.14f, 0.36f, Color.FromHex("#FACC15"));
        stem.CastShadows = false;
        o.SetActive(false);
        return o.Transform;
    }

    private static ParticleSystem Puff()
    {
        var p = new SceneObject("Landing puff").AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.3f;
        p.StartLifetimeMax = 0.6f;
        p.StartSpeedMin = 0.8f;
        p.StartSpeedMax = 1.8f;
        p.StartSizeMin = 0.06f;
        p.StartSizeMax = 0.12f;
        p.StartColor = Color.FromHex("#FDE68A");
        p.GravityModifier = 0.4f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.15f;
        p.MaxParticles = 40;
        p.CastShadows = false;
        return p;
    }
}
