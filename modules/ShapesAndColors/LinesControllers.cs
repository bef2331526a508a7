using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>
/// Watches every line of the scene and wins the level at the first evaluation after which all are good. The win is
/// set once, and only while the level is being played: never after a loss, never twice.
/// </summary>
public sealed class LinesControllers : Behaviour
{
    public Line[] lines = [];

    private Action? evaluated;
    private GameStateManager? states;

    protected override void OnCreate()
    {
        lines = FindObjectsOfType<Line>().ToArray();
        evaluated = OnEvaluated;
        Line.OnEvaluated += evaluated;
    }

    protected override void OnDestroy()
    {
        if (evaluated != null) Line.OnEvaluated -= evaluated;
    }

    /// <summary>Collects the lines again (the level's lines exist only once the level is built).</summary>
    public void Collect() => lines = FindObjectsOfType<Line>().ToArray();

    private void OnEvaluated()
    {
        if (lines.Length == 0) return;
        for (int i = 0; i < lines.Length; i++)
            if (!lines[i].CurrentState) return;
        states ??= ServiceContainer.Instance.GetFromScene<GameStateManager>();
        if (states == null || states.GameState != GameState.PLAYING) return;
        states.SetState(GameState.WIN);
    }
}
