using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>
/// Builds the circus ring: the kit's level flow under the big top, the clown on his podium, the tap that bursts walls,
/// the follow camera, the dust and confetti, and the pieces the level recipes name (paces, walls from the "Walls"
/// folder, the exit curtain). The exit's trigger wins the level and the clown walking into a standing wall loses it.
/// </summary>
public static class RedactorScene
{
    public const string Title = "Clown Crash";
    public const string WallsFolder = "Walls";

    public static void Build(Scene scene)
    {
        RedactorLayers.Name();
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Tap the walls before the clown walks into them",
            Theme = CircusColors.Theme,
            Mood = MusicMood.Playful,
            CameraPosition = new Vector3(0f, 5f, -6f),
            CameraLookAt = new Vector3(0f, 0.6f, 5f),
            FieldOfView = 55f,
        });
        CircusRing.Build();

        var walls = Engine.Require().Content.LoadAll<WallLayout>(WallsFolder);
        RingTemplates.Register(scene, walls, flow);

        var clown = ClownBuilder.Build();
        var burster = new SceneObject("Wall burster").AddComponent<WallBurster>();
        burster.mainCamera = flow.Camera;

        var stage = flow.AddStage<RedactorStage>();
        stage.clown = clown;
        stage.burster = burster;
        stage.finger = HintFinger.Build();
        stage.dust = Dust();
        stage.confetti = Confetti();
        if (flow.Camera != null)
        {
            var follow = flow.Camera.SceneObject.AddComponent<RingCamera>();
            follow.target = clown.Transform;
            stage.ringCamera = follow;
        }
        burster.onHit.AddPersistentListener(stage, static (s, wall) => s.OnHit(wall));
        burster.onMiss.AddPersistentListener(stage, static (s, _) => s.OnMiss());
        RedactorHud.Build(flow, stage);

        // A wall still standing when the clown reaches it stops him: the show is lost.
        flow.LoseOn(clown.GetComponent<ClownBumper>()!.onBlocked, RedactorStage.Blocked);
    }

    private static ParticleSystem Dust()
    {
        var p = new SceneObject("Brick dust").AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.4f;
        p.StartLifetimeMax = 0.8f;
        p.StartSpeedMin = 1.5f;
        p.StartSpeedMax = 4f;
        p.StartSizeMin = 0.08f;
        p.StartSizeMax = 0.2f;
        p.EndSizeMultiplier = 0.3f;
        p.StartColor = Color.FromHex("#F3E1C0");
        p.GravityModifier = 0.8f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.3f;
        p.MaxParticles = 160;
        return p;
    }

    private static ParticleSystem Confetti()
    {
        var p = new SceneObject("Confetti").AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 1.2f;
        p.StartLifetimeMax = 2f;
        p.StartSpeedMin = 3f;
        p.StartSpeedMax = 6f;
        p.StartSizeMin = 0.08f;
        p.StartSizeMax = 0.16f;
        p.StartColor = CircusColors.Gold;
        p.GravityModifier = 0.5f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.5f;
        p.MaxParticles = 80;
        return p;
    }
}
