namespace Zeltor.Platform;

/// <summary>What the running game tells its host: the level being played and the game state by name, as the flow changes it.</summary>
public sealed class GameReport
{
    /// <summary>The state's name as the game's flow calls it ("LOADING", "READY", "PLAYING", "WIN", "GAME_OVER", "PAUSED").</summary>
    public string State { get; private set; } = "LOADING";

    public int Level { get; set; }

    /// <summary>Score of the current attempt where the module counts one (its own result number where it sets one).</summary>
    public int Score { get; set; }

    /// <summary>The game's own result line for the attempt ("7 crates stolen"); empty where it sets none.</summary>
    public string Result { get; set; } = "";

    /// <summary>The stored best score, including a win just made.</summary>
    public int Best { get; set; }

    /// <summary>True when the level just won beat the best score stored before it.</summary>
    public bool NewBest { get; set; }

    /// <summary>Why the level was lost; empty otherwise.</summary>
    public string LossReason { get; set; } = "";

    /// <summary>Why the scene's level could not be built; empty while all is well.</summary>
    public string BuildError { get; set; } = "";

    /// <summary>Raised with the new state's name each time the state is set (also when it is set to the same value again).</summary>
    public event Action<string>? StateChanged;

    public int StateChangeCount { get; private set; }

    public void SetState(string state)
    {
        State = state;
        StateChangeCount++;
        StateChanged?.Invoke(state);
    }
}
