using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// Builds the lookout scene: the kit's level flow over a downtown street seen from a rooftop, the lookout with the
/// binoculars on the camera, the police waiting in the cross street, the HUD with the Tag button, the heists the
/// level recipes name, and the stage that decides the level.
/// </summary>
public static class LetsBeCriminalsScene
{
    public const string Title = "Let's Be Criminals";
    public const string HeistsFolder = "Heists";

    public static readonly Vector3 CameraPosition = new(0f, 13.2f, -3.75f);
    public static readonly Vector3 CameraLookAt = new(0.4f, 0f, 21f);
    public const float FieldOfView = 55f;

    /// <summary>The yellow burst over a person tagged and at the getaway car's nose when it hits something.</summary>
    private static ParticleSystem Burst()
    {
        var p = new SceneObject("Burst").AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.4f;
        p.StartLifetimeMax = 0.8f;
        p.StartSpeedMin = 2f;
        p.StartSpeedMax = 4f;
        p.StartSizeMin = 0.1f;
        p.StartSizeMax = 0.22f;
        p.StartColor = StreetPeople.Marker;
        p.GravityModifier = 0.5f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.3f;
        p.MaxParticles = 64;
        p.CastShadows = false;
        return p;
    }

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Spot the boss, tag him before the getaway",
            Theme = Street.Theme,
            Mood = MusicMood.Tense,
            CameraPosition = CameraPosition,
            CameraLookAt = CameraLookAt,
            FieldOfView = FieldOfView,
        });
        Street.Build(flow);

        var lookout = new SceneObject("Lookout");
        var watcher = lookout.AddComponent<Watcher>();
        watcher.camera = flow.Camera;
        watcher.touchInputManager = flow.Touch;
        watcher.tagMask = CriminalsLayers.TagMask;
        watcher.criminalsPosition = KitShapes.Empty(null, "Vantage point", CameraPosition).Transform;
        if (flow.Camera != null) watcher.binocular = Binoculars.Pair(flow.Camera.Transform);
        watcher.Enabled = false;

        var police = new PoliceCar[2];
        for (int i = 0; i < police.Length; i++)
        {
            float side = i == 0 ? -1f : 1f;
            police[i] = PoliceCar.Build(null, new Vector3(side * 15f, 0f, Street.CrossStreetZ + side * 1.6f), MathX.Euler(0f, side < 0f ? 90f : -90f, 0f));
        }

        HeistTemplates.Register(HeistsFolder);

        var stage = flow.AddStage<HeistStage>();
        stage.watcher = watcher;
        stage.vantage = watcher.criminalsPosition;
        stage.police = police;
        stage.binocularView = Binoculars.View(flow);
        stage.hud = HeistHud.Build(flow, watcher);
        stage.burst = Burst();
        watcher.onSelect.AddPersistentListener(stage, static s => s.OnSelect());
        watcher.onPersonTagged.AddPersistentListener(stage, static s => s.OnPersonTagged());
        watcher.onCameraMovementCompleted.AddPersistentListener(stage, static s => s.OnCameraMovementCompleted());
    }
}
