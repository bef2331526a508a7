using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// Builds the race: the kit's level flow under a bright coastal sky, the chase camera on the player's form, the course
/// templates the level recipes name, the finish line that decides the level, and the HUD. The recorder is the same
/// race with the rival sitting out and the player's button written down.
/// </summary>
public static class CarSupPlaneScene
{
    public const string Title = "Car Sub Plane";

    /// <summary>Where the camera rides relative to the player's form: behind, above, and a little toward the rival's lane.</summary>
    public static readonly Vector3 CameraOffset = new(1.9f, 4.2f, -14.5f);

    public const float FieldOfView = 60f;

    public static void Build(Scene scene) => Build(scene, recording: false);

    public static void BuildRecorder(Scene scene) => Build(scene, recording: true);

    private static void Build(Scene scene, bool recording)
    {
        var start = new Vector3(CoursePiece.PlayerLane, 0f, Course.StartZ);
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = recording ? "Track Recorder" : Title,
            Hint = recording ? "Race alone: your button becomes the rival" : "One button: hold and let go",
            Theme = KitThemes.Ocean,
            Mood = MusicMood.Bright,
            CameraPosition = start + CameraOffset,
            CameraLookAt = start + new Vector3(CameraOffset.X, 1.5f, 16f),
            FieldOfView = FieldOfView,
        });
        var camera = flow.Camera!;
        camera.BackgroundColor = Palette.Sky;
        camera.FarClipPlane = 420f;
        var follow = camera.SceneObject.AddComponent<FollowPlayer>();
        follow.folowX = follow.folowY = follow.folowZ = true;
        follow.smoothSpeed = 7f;
        follow.Offset = CameraOffset;
        camera.SceneObject.AddComponent<Underwater>().view = camera;

        CourseTemplates.Register(scene, follow, recording);

        var finish = new SceneObject("Finish line").AddComponent<FinishLine>();
        flow.WinOn(finish.onPlayerCrossed);
        flow.LoseOn(finish.onRivalCrossed, RaceStage.LossReason);
        if (recording) finish.onPlayerCrossed.AddPersistentListener(new SceneObject("Recorder").AddComponent<TrackRecorder>(), static r => r.Save());

        var stage = flow.AddStage<RaceStage>();
        stage.finish = finish;
        stage.follow = follow;
        stage.bursts = Bursts.Build(null);
        stage.board = RaceBoard.Build(flow);
    }
}
