using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>What <see cref="LevelFlowKit.Build"/> made: the scene's flow components, for the module to wire its content to.</summary>
public sealed class LevelFlow
{
    internal LevelFlow(SceneObject root, KitTheme theme, Canvas canvas)
    {
        Root = root;
        Theme = theme;
        Canvas = canvas;
    }

    /// <summary>The object that carries the flow components.</summary>
    public SceneObject Root { get; }

    public KitTheme Theme { get; }

    /// <summary>The screen canvas of the kit's windows; modules may add their own UI to it.</summary>
    public Canvas Canvas { get; }

    public GameStateManager States { get; internal set; } = null!;

    public LevelCreator LevelCreator { get; internal set; } = null!;

    public WindowManager Windows { get; internal set; } = null!;

    public LevelStartedListener Started { get; internal set; } = null!;

    public ScoreManager Score { get; internal set; } = null!;

    public CurrencyManager Currency { get; internal set; } = null!;

    public TouchInputManager Touch { get; internal set; } = null!;

    public TimeManager Time { get; internal set; } = null!;

    public SoundMananger Sound { get; internal set; } = null!;

    public HapticsManager Haptics { get; internal set; } = null!;

    public SceneLoader Loader { get; internal set; } = null!;

    /// <summary>Ends the level (win, or loss with a reason); see <see cref="LevelEndWiring"/> for ending on an event.</summary>
    public LevelEnd End { get; internal set; } = null!;

    /// <summary>The attempt's result for the result window and the host: the module sets its line with <see cref="LevelResult.Set"/>.</summary>
    public LevelResult Result { get; internal set; } = null!;

    public Camera? Camera { get; internal set; }

    public Light? Sun { get; internal set; }

    public SceneObject? Ground { get; internal set; }

    /// <summary>Adds the module's stage to the flow and wires it to the level's life (created, started, each state).</summary>
    public T AddStage<T>() where T : KitStage, new()
    {
        var stage = Root.AddComponent<T>();
        stage.Attach(this);
        return stage;
    }
}
