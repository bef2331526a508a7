using System.Numerics;
using Zeltor.FindTheKey;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// Builds the JumpAndRun scene: the kit's level flow, the airplane with the player's runner hanging below it, the dug
/// holes and their pool, the joystick and the race's HUD, the camera that follows the player, and the pieces the
/// level recipes name (fields, the buried key, the rivals, the door).
/// </summary>
public static class JumpAndRunScene
{
    /// <summary>Where the airplane comes in: behind the sand, high above the approach.</summary>
    public static readonly Vector3 AirplaneStart = new(0f, 12f, -8f);

    public const float AirplaneSpeed = 4f;

    /// <summary>The player's speed at full stick.</summary>
    public const float PlayerSpeed = 6.5f;

    public static void Build(Scene scene)
    {
        JumpLayers.Configure();
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = "Jump & Run",
            Hint = "Drop from the plane, dig to the key, race to the door",
            Theme = Palette.Theme,
            CameraPosition = AirplaneStart + new Vector3(0f, 1.5f, -10f),
            CameraLookAt = AirplaneStart + new Vector3(0f, -6f, 6f),
            FieldOfView = 60f,
        });

        var holes = Holes();
        var plane = AirplaneBuilder.Build(AirplaneStart, AirplaneSpeed, out var slots);
        var player = RunnerBuilder.Player(holes);
        player.Transform.SetParent(slots[0], keepWorld: false);
        AirplaneBuilder.ShowRope(slots[0]);
        player.Transform.LocalPosition = new Vector3(0f, RunnerBuilder.OriginHeight, 0f);

        var controls = new SceneObject("Race");
        var (joystick, hud) = Hud(flow, controls);
        var controller = controls.AddComponent<RunnerPlayerController>();
        controller.player = player;
        controller.joystick = joystick;
        controller.speed = PlayerSpeed;
        hud.controller = controller;

        var stage = flow.AddStage<RaceStage>();
        stage.airplane = plane;
        stage.controller = controller;
        stage.player = player;
        stage.slots = slots;
        stage.rivalTemplate = RunnerBuilder.RivalTemplate(holes);
        stage.hud = hud;
        stage.Prepare();
        flow.WinOn(player.onOpenDoor);

        Feedback(flow, player);
        if (flow.Camera != null)
        {
            var follow = flow.Camera.SceneObject.AddComponent<FollowRunner>();
            follow.target = player.Transform;
        }
        FieldTemplates.BuildAll(holes.hole!);
    }

    private static HolePool Holes()
    {
        var template = SceneObject.CreateTemplate("Hole");
        var hole = template.AddComponent<Hole>();
        var way = new SceneObject("Free way", template.Transform) { Tag = Runner.FreeWayTag };
        var volume = way.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.6f;
        hole.freeWay = volume;
        template.AddComponent<SandDent>();

        var pool = new SceneObject("Holes").AddComponent<HolePool>();
        pool.hole = template;
        pool.capacity = 200;
        return pool;
    }

    private static (Joystick Joystick, RaceHud Hud) Hud(LevelFlow flow, SceneObject controls)
    {
        var canvas = flow.Canvas.Transform;
        // The stick floats where the finger goes down, anywhere below the HUD's top bar.
        var area = KitUi.Fill(canvas, "Joystick area");
        area.Set(Vector2.Zero, new Vector2(1f, 0.85f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var joystick = area.SceneObject.AddComponent<Joystick>();
        joystick.Radius = 110f;

        var status = KitUi.SceneLabel(canvas, "Race status", RaceHud.TapToJump, 40f, true, KitUi.Top, new Vector2(0f, -240f), new Vector2(1000f, 70f));
        status.OutlineWidth = 3f;
        var hint = KitUi.SceneLabel(canvas, "First move hint", "", 40f, true, KitUi.Center, new Vector2(0f, -120f), new Vector2(900f, 70f));
        hint.OutlineWidth = 4f;
        hint.Color = flow.Theme.Goal;
        hint.SceneObject.AddComponent<Pulse>().amount = 0.08f;

        // Shown once the player carries the key: a gold disc and the word, so it reads without its colour.
        var badge = KitUi.Node(canvas, "Key badge", KitUi.TopRight, new Vector2(-120f, -150f), new Vector2(190f, 70f));
        KitUi.Panel(badge.Transform, "Key badge panel", KitUi.Center, Vector2.Zero, new Vector2(190f, 70f), flow.Theme.Panel, 35f);
        KitUi.Panel(badge.Transform, "Key icon", KitUi.Center, new Vector2(-55f, 0f), new Vector2(40f, 40f), Palette.Gold, 20f, shadow: false);
        KitUi.Label(badge.Transform, "Key badge text", "KEY", 32f, flow.Theme.Text, true, KitUi.Center, new Vector2(22f, 0f), new Vector2(110f, 60f));

        var hud = controls.AddComponent<RaceHud>();
        hud.status = status;
        hud.hint = hint;
        hud.keyBadge = badge.SceneObject;
        hud.joystick = joystick;
        hud.teach = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1;
        return (joystick, hud);
    }

    // A sound, a haptic pulse and a bit of motion on every action of the player's runner.
    private static void Feedback(LevelFlow flow, Runner player)
    {
        var sound = flow.Sound;
        var haptics = flow.Haptics;
        player.onJump.AddPersistentListener(sound, static s => s.Play(KitSounds.Whoosh));
        player.onJump.AddPersistentListener(haptics, static h => h.Light());
        player.onGrounded.AddPersistentListener(sound, static s => s.Play(KitSounds.Hit));
        player.onGrounded.AddPersistentListener(haptics, static h => h.Medium());
        player.onGrounded.AddPersistentListener(player, static p => p.Transform.Find("Model")?.TweenPunchScale(new Vector3(0.15f, -0.2f, 0.15f), 0.35f, 6));
        player.onCollectKey.AddPersistentListener(sound, static s => s.Play(KitSounds.Coin));
        player.onCollectKey.AddPersistentListener(haptics, static h => h.Success());
        player.onCollectKey.AddPersistentListener(player, static p => p.key?.Transform.TweenPunchScale(new Vector3(0.6f), 0.5f, 8));
        player.onOpenDoor.AddPersistentListener(sound, static s => s.Play(KitSounds.Pop));
    }
}
