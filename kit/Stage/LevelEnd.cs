using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// The one way a level ends: <see cref="Win"/> or <see cref="Lose"/> while the level is playing. The first ending
/// counts; later calls (a shot landing after the fall, a second goal in the same frame) change nothing. The reason of
/// a loss stays for the result window.
/// </summary>
public sealed class LevelEnd : Behaviour
{
    public GameStateManager? states;

    /// <summary>Why the level was lost ("Time ran out"); empty before a loss and after a win.</summary>
    public string LossReason { get; private set; } = "";

    /// <summary>True once this level has been won or lost.</summary>
    public bool Ended => states != null && states.GameState is GameState.WIN or GameState.GAME_OVER;

    public void Win()
    {
        if (!CanEnd()) return;
        LossReason = "";
        states!.SetState(GameState.WIN);
    }

    public void Lose(string reason = "")
    {
        if (!CanEnd()) return;
        LossReason = reason;
        states!.SetState(GameState.GAME_OVER);
    }

    // A paused level ends as well: a timer or a fall that fires under the pause window still decides it.
    private bool CanEnd() => states != null && states.GameState is GameState.PLAYING or GameState.PAUSED;
}
