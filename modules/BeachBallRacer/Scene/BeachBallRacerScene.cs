using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>
/// Builds the BeachBallRacer scene: the kit's level flow, the two runners and their balls, the joystick and the
/// HUD, the camera beside the course, and the pieces the level recipes name (courses and the opponent's pace).
/// </summary>
public static class BeachBallRacerScene
{
    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = "Beach Ball Racer",
            Hint = "Kick your ball into the goal first",
            Theme = Palette.Theme,
            CameraPosition = new Vector3(-5f, 13f, -6f),
            CameraLookAt = new Vector3(3f, 0f, 2.5f),
            FieldOfView = 55f,
        });

        var player = RacerBuilder.Player();
        var rival = RacerBuilder.Rival(5f);
        var playerBall = RacerBuilder.Ball("Player ball", Palette.PlayerBall, rings: false);
        var rivalBall = RacerBuilder.Ball("Rival ball", Palette.RivalBall, rings: true);

        var controls = new SceneObject("Race");
        var area = KitUi.Fill(flow.Canvas.Transform, "Joystick area");
        area.Set(Vector2.Zero, new Vector2(1f, 0.8f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var joystick = area.SceneObject.AddComponent<Joystick>();
        joystick.Radius = 110f;
        var hud = BeachHud.Build(flow, controls, joystick);

        var controller = controls.AddComponent<RunnerPlayerController>();
        controller.player = player;
        controller.joystick = joystick;
        var ai = rival.SceneObject.AddComponent<RunnerAIController>();
        ai.runner = rival;
        ai.ball = rivalBall.Transform;

        var stage = flow.AddStage<BallRaceStage>();
        stage.player = player;
        stage.controller = controller;
        stage.rival = rival;
        stage.ai = ai;
        stage.playerBall = playerBall;
        stage.rivalBall = rivalBall;
        stage.hud = hud;
        stage.Prepare();

        Feedback(flow, player);
        if (flow.Camera != null)
        {
            var follow = flow.Camera.SceneObject.AddComponent<FollowRace>();
            follow.target = player.Transform;
            follow.rival = rival.Transform;
        }
        CourseTemplates.BuildAll();
    }

    // A sound, a haptic pulse and a bit of motion on every kick of the player's runner.
    private static void Feedback(LevelFlow flow, Runner player)
    {
        player.onKick.AddPersistentListener(flow.Sound, static s => s.Play(KitSounds.Hit));
        player.onKick.AddPersistentListener(flow.Haptics, static h => h.Light());
        // The model is found once here: finding it by name on every kick splits the name into a new array.
        if (player.Transform.Find("Model") is { } model) player.onKick.AddPersistentListener(model, static m => m.TweenPunchScale(new Vector3(0.12f, -0.12f, 0.12f), 0.25f, 6));
        player.onCollectKey.AddPersistentListener(flow.Sound, static s => s.Play(KitSounds.Coin));
        player.onOpenDoor.AddPersistentListener(flow.Sound, static s => s.Play(KitSounds.Pop));
    }
}
