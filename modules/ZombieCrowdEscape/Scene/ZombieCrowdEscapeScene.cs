using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// Builds the ZombieCrowdEscape scene: the kit's level flow over a ruined city street, the gunman with his joystick
/// and his crowd, the camera that follows him up the street, the pools of zombies, survivors and bullets, the HUD,
/// the street pieces the level recipes name, and the two endings: the evacuation point wins, a bite loses.
/// </summary>
public static class ZombieCrowdEscapeScene
{
    public const string Title = "Zombie Escape";

    /// <summary>The gunman's walking speed.</summary>
    public const float GunmanSpeed = 4f;

    /// <summary>The follow camera's place relative to the gunman.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 17f, -8.5f);

    public static readonly Vector3 LookAhead = new(0f, 0f, 5f);

    public const int ZombieLooks = 3;

    public static void Build(Scene scene)
    {
        ZombieLayers.Configure();
        var start = StreetTemplates.Spawn + new Vector3(0f, CharacterBuilder.OriginHeight, 0f);
        var camera = new Vector3(0f, 0f, start.Z);
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Run for the evac, pick up survivors",
            ShowScore = true,
            Theme = Street.Theme,
            Mood = MusicMood.Tense,
            CameraPosition = camera + CameraOffset,
            CameraLookAt = camera + LookAhead,
            FieldOfView = 50f,
        });

        var stage = flow.AddStage<ZombieStage>();
        var bullet = CharacterBuilder.BulletTemplate();
        var bullets = TemplatePool.Create(bullet.SceneObject, prewarm: 96, perFrame: 6, name: "Bullets");

        var joystick = Joystick(flow);
        var gunman = CharacterBuilder.BuildGunman(joystick, bullets, bullet);
        gunman.Root.Transform.Position = start;
        gunman.Player.speed = GunmanSpeed;
        flow.LevelCreator.player = gunman.Root.Transform;
        var bite = gunman.Root.AddComponent<BiteCheck>();
        bite.enemyLayers = ZombieLayers.EnemyMask;

        var graph = ZombieMotions.Define();
        var zombiePools = new TemplatePool[ZombieLooks];
        for (int i = 0; i < ZombieLooks; i++)
            zombiePools[i] = TemplatePool.Create(CharacterBuilder.ZombieTemplate("Zombie " + (i + 1), Street.Zombies[i], graph, stage), name: "Zombies " + (i + 1));
        var survivorPools = new TemplatePool[3];
        for (int i = 0; i < survivorPools.Length; i++)
            survivorPools[i] = TemplatePool.Create(CharacterBuilder.SurvivorTemplate("Survivor " + (i + 1), Street.SurvivorShirts[i * 2], stage, bullets, bullet), name: "Survivors " + (i + 1));

        var controls = new SceneObject("Escape");
        stage.player = gunman.Player;
        stage.crowd = gunman.Crowd;
        stage.bite = bite;
        stage.playerGun = gunman.Gun;
        stage.joystick = joystick;
        stage.playerLook = gunman.Mover.animatorController;
        stage.hud = EscapeHud.Build(flow, controls);
        stage.zombiePools = zombiePools;
        stage.survivorPools = survivorPools;
        stage.bullets = bullets;
        stage.splatter = Burst(controls.Transform, "Splatter", Street.Gore, 0.12f, 3f, 0.8f);
        stage.sparkle = Burst(controls.Transform, "Sparkle", Street.Help, 0.1f, 2.5f, -0.2f);
        stage.Prepare();

        if (flow.Camera != null)
        {
            var follow = flow.Camera.SceneObject.AddComponent<FollowPlayer>();
            follow.Target = gunman.Root.Transform;
            follow.Offset = CameraOffset;
            // Up the street only: the whole width of it stays on the screen.
            follow.folowX = false;
            follow.folowZ = true;
            follow.smoothSpeed = 5f;
        }
        gunman.Gun.onShoot.AddPersistentListener(flow.Sound, static s => s.Play(KitSounds.Tap, 0.7f, 0.35f));
        // The evacuation point is part of the end piece: its template is wired, and the level's copy keeps the wiring.
        var evac = StreetTemplates.BuildAll();
        flow.WinOn(evac.onReached);
        flow.LoseOn(bite.onBitten, ZombieStage.LossBitten);
    }

    private static Joystick Joystick(LevelFlow flow)
    {
        // The stick floats where the thumb goes down, anywhere below the HUD's top bar.
        var area = KitUi.Fill(flow.Canvas.Transform, "Joystick area");
        area.Set(Vector2.Zero, new Vector2(1f, 0.82f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var joystick = area.SceneObject.AddComponent<Joystick>();
        joystick.Radius = 110f;
        return joystick;
    }

    private static ParticleSystem Burst(Transform parent, string name, Color color, float size, float speed, float gravity)
    {
        var o = new SceneObject(name, parent);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.4f;
        p.StartLifetimeMax = 0.8f;
        p.StartSpeedMin = speed * 0.5f;
        p.StartSpeedMax = speed;
        p.StartSizeMin = size * 0.6f;
        p.StartSizeMax = size;
        p.StartColor = color;
        p.GravityModifier = gravity;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.3f;
        p.MaxParticles = 160;
        p.CastShadows = false;
        return p;
    }
}
