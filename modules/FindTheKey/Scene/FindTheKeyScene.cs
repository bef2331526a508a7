using System.Numerics;
using Zeltor.FindTheKey;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>
/// Builds the FindTheKey scene: the kit's level flow, the two diggers, the dug holes and their pool, the joystick and
/// the HUD with the sensor's lights, the camera that follows the player, and the pieces the level recipes name.
/// </summary>
public static class FindTheKeyScene
{
    public const string RecordingsFolder = "Recordings";

    /// <summary>Set to a file path to dig a run for the opponent: the run is written there when the level ends.</summary>
    public const string RecordVariable = "ZELTOR_FINDTHEKEY_RECORD";

    public static void Build(Scene scene)
    {
        DigLayers.Configure();
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = "Find the Key",
            Hint = "Dig to the buried key, then race to the door",
            Theme = Palette.Theme,
            CameraPosition = new Vector3(-1.5f, 14f, -6f),
            CameraLookAt = new Vector3(-1.5f, 0f, 4f),
            FieldOfView = 60f,
        });

        var holes = Holes();
        var player = DiggerBuilder.Player(holes);
        var rival = DiggerBuilder.Rival(holes);

        var controls = new SceneObject("Race");
        var canvas = flow.Canvas.Transform;
        var area = KitUi.Fill(canvas, "Joystick area");
        area.Set(Vector2.Zero, new Vector2(1f, 0.8f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var joystick = area.SceneObject.AddComponent<Joystick>();
        joystick.Radius = 110f;
        var hud = DigHud.Build(flow, controls, joystick);

        var controller = controls.AddComponent<PlayerController>();
        controller.player = player;
        controller.joystick = joystick;
        var ai = rival.SceneObject.AddComponent<DiggerAIController>();
        ai.digger = rival;

        var stage = flow.AddStage<DigStage>();
        stage.player = player;
        stage.controller = controller;
        stage.rival = rival;
        stage.ai = ai;
        stage.hud = hud;
        stage.recordings = Engine.Require().Content.LoadAll<DigRecording>(RecordingsFolder);
        var recordTo = Environment.GetEnvironmentVariable(RecordVariable);
        stage.recordTo = string.IsNullOrWhiteSpace(recordTo) ? null : recordTo;
        stage.Prepare();
        flow.WinOn(player.onOpenDoor);
        flow.LoseOn(rival.onOpenDoor, DigStage.LossRivalDoor);

        Feedback(flow, player);
        if (flow.Camera != null)
        {
            stage.follow = flow.Camera.SceneObject.AddComponent<FollowDigger>();
            stage.follow.target = player.Transform;
        }
        BlockTemplates.BuildAll();
    }

    private static HolePool Holes()
    {
        var template = SceneObject.CreateTemplate("Hole");
        var hole = template.AddComponent<Hole>();
        var way = new SceneObject("Free way", template.Transform) { Tag = Digger.FreeWayTag };
        var volume = way.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.3f;
        hole.freeWay = volume;
        template.AddComponent<SandDent>();

        var pool = new SceneObject("Holes").AddComponent<HolePool>();
        pool.hole = template;
        pool.capacity = 500;
        return pool;
    }

    // A sound, a haptic pulse and a bit of motion on every action of the player's digger.
    private static void Feedback(LevelFlow flow, Digger player)
    {
        var sound = flow.Sound;
        var haptics = flow.Haptics;
        player.onCollectKey.AddPersistentListener(sound, static s => s.Play(KitSounds.Coin));
        player.onCollectKey.AddPersistentListener(haptics, static h => h.Success());
        player.onCollectKey.AddPersistentListener(player, static p => p.key?.Transform.TweenPunchScale(new Vector3(0.6f), 0.5f, 8));
        player.onOpenDoor.AddPersistentListener(sound, static s => s.Play(KitSounds.Pop));
        player.onExitSand.AddPersistentListener(haptics, static h => h.Light());
        // The model is found once here: finding it by name on every exit splits the name into a new array.
        if (player.Transform.Find("Model") is { } model) player.onExitSand.AddPersistentListener(model, static m => m.TweenPunchScale(new Vector3(0.12f, -0.15f, 0.12f), 0.3f, 6));
        var sensor = player.GetComponent<Sensor>()!;
        sensor.onChanged.AddPersistentListener(sound, static s => s.Play(KitSounds.Tap));
        sensor.onChanged.AddPersistentListener(haptics, static h => h.Light());
    }
}
