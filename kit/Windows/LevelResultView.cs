using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The score lines of the ending windows: the level total on a win (this attempt's points otherwise) and the best score.</summary>
public sealed class LevelResultView : Behaviour
{
    public UIText? total;
    public UIText? best;

    protected override void OnEnable()
    {
        var container = ServiceContainer.Instance;
        var score = container.GetFromScene<ScoreManager>();
        if (score == null) return;
        bool won = container.GetFromScene<GameStateManager>()?.GameState == GameState.WIN;
        int points = won ? score.Total : score.Current;
        int stored = score.Best;
        if (total != null) total.Text = points.ToString();
        if (best != null) best.Text = won && points > stored ? "New best!" : $"Best {Math.Max(stored, won ? points : 0)}";
    }
}
