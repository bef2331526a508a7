using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// The standard level-flow scaffold every module scene starts from: game states, level creation, windows for
/// ready / playing / paused / win / game over, start input, score, currency, touch input, time, sound, haptics and the
/// colour theme, plus a camera, a sun and a ground when asked. Call it first in the scene builder, then add the
/// module's content.
/// </summary>
public static class LevelFlowKit
{
    public static LevelFlow Build(Scene scene, LevelFlowOptions options)
    {
        var theme = options.Theme ?? KitThemes.For(scene.Name);
        KitPalette.Register(theme);
        var root = new SceneObject("Level flow");
        var canvas = KitUi.Canvas("Kit canvas", sortOrder: 10);
        var flow = new LevelFlow(root, theme, canvas);

        // Creation order is subscription order: the score is stored on a win before the level-clear report reads it.
        flow.States = root.AddComponent<GameStateManager>();
        flow.Touch = root.AddComponent<TouchInputManager>();
        flow.Time = root.AddComponent<TimeManager>();
        root.AddComponent<PauseClock>();
        root.AddComponent<PauseControl>();
        flow.Score = root.AddComponent<ScoreManager>();
        flow.Currency = root.AddComponent<CurrencyManager>();
        flow.Started = root.AddComponent<LevelStartedListener>();
        root.AddComponent<LevelClearListener>();
        root.AddComponent<GameOverListener>();
        flow.Sound = KitSoundSet.Add(root);
        MusicPlayer.Play(options.Mood ?? KitMusic.MoodFor(scene.Name));
        flow.Haptics = root.AddComponent<HapticsManager>();
        root.AddComponent<FlowFeedback>();
        flow.LevelCreator = root.AddComponent<LevelCreator>();
        flow.Loader = root.AddComponent<SceneLoader>();
        flow.End = root.AddComponent<LevelEnd>();
        flow.End.states = flow.States;
        if (options.TapToStart) root.AddComponent<StartOnTap>();
        flow.Result = root.AddComponent<LevelResult>();
        flow.Result.states = flow.States;
        flow.Result.score = flow.Score;
        flow.Result.end = flow.End;
        flow.States.onChangeGameState.AddPersistentListener(flow.Result, static (r, state) => r.OnState(state));
        flow.Score.onChange.AddPersistentListener(flow.Result, static (r, _) => r.Changed());

        if (options.Camera) flow.Camera = AddCamera(options, theme);
        if (options.Sun) flow.Sun = AddSun();
        if (options.Ground) flow.Ground = AddGround(options, theme);
        AddTheme(root, flow.Camera, theme);

        KitWindows.Build(flow, options);
        flow.Windows = root.AddComponent<WindowManager>();
        flow.Windows.gameStateManager = flow.States;
        return flow;
    }

    private static Camera AddCamera(LevelFlowOptions options, KitTheme theme)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = options.CameraPosition;
        o.Transform.LookAt(options.CameraLookAt);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = options.FieldOfView;
        camera.BackgroundColor = theme.Sky;
        return camera;
    }

    private static Light AddSun()
    {
        var o = new SceneObject("Sun");
        o.Transform.Rotation = MathX.Euler(50f, -35f, 0f);
        var light = o.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1.1f;
        return light;
    }

    private static SceneObject AddGround(LevelFlowOptions options, KitTheme theme)
    {
        var ground = KitShapes.Box(null, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(options.GroundSize.X, 1f, options.GroundSize.Y), theme.Ground);
        ground.SceneObject.AddComponent<BoxCollider>();
        return ground.SceneObject;
    }

    private static void AddTheme(SceneObject root, Camera? camera, KitTheme theme)
    {
        var colors = root.AddComponent<ColorThemeManager>();
        colors.camera = camera;
        colors.schemes = [theme.Scheme];
        colors.enableFog = true;
        colors.fogDensity = 0.008f;
    }
}
