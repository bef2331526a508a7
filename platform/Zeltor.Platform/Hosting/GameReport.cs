namespace Zeltor.Platform;

/// <summary>What the running game tells its host: the level being played and the game state by name, as the flow changes it.</summary>
public sealed class GameReport
{
    /// <summary>The state's name as the game's flow calls it ("LOADING", "READY", "PLAYING", "WIN", "GAME_OVER", "PAUSED").</summary>
    public string State { get; private set; } = "LOADING";

    public int Level { get; set; }

    /// <summary>Score of the current attempt where the module counts one.</summary>
    public int Score { get; set; }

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
