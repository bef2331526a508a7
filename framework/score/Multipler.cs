using Zeltor.Platform;

namespace Zeltor.StackDraw;

/// <summary>A trigger zone that sets the level's score multiplier when the player passes it, and may win the level.</summary>
public class Multipler : Behaviour
{
    public const string PlayerTag = "Player";

    public int multipler = 1;
    public TextMesh? multiplierText;
    public bool winOnTouch;

    protected override void Start()
    {
        if (multiplierText != null) multiplierText.Text = $"{multipler}x";
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        var container = ServiceContainer.Instance;
        var score = container.GetFromScene<ScoreManager>();
        if (score != null) score.multipler = multipler;
        if (winOnTouch) container.GetFromScene<GameStateManager>()?.SetState(GameState.WIN);
    }
}
