using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// A module's stage: the scene's own rules around the level's life. Added with <see cref="LevelFlow.AddStage{T}"/>,
/// it hears the level being created, started and each state change through the hooks below, and ends the level with
/// <see cref="Win"/> or <see cref="Lose"/>. The flow's parts (states, sound, haptics, score) are handed over once
/// when it is added, so no hook looks anything up.
/// </summary>
public abstract class KitStage : Behaviour
{
    private LevelFlow? flow;

    /// <summary>The scene's flow; set when the stage is added.</summary>
    protected LevelFlow Flow => flow ?? throw new InvalidOperationException($"{GetType().Name} was not added through LevelFlow.AddStage");

    protected GameStateManager States => Flow.States;

    protected GameState State => Flow.States.GameState;

    protected bool Playing => Flow.States.GameState == GameState.PLAYING;

    protected SoundMananger Sound => Flow.Sound;

    protected HapticsManager Haptics => Flow.Haptics;

    protected ScoreManager Score => Flow.Score;

    protected LevelCreator LevelCreator => Flow.LevelCreator;

    protected LevelResult Result => Flow.Result;

    /// <summary>Sets the result line of the result window and the host's report ("7 crates stolen") with its number.</summary>
    protected void SetResult(string line, int value) => Flow.Result.Set(line, value);

    /// <summary>Sets the result line of a scene that counts points (the points stay the result's number).</summary>
    protected void SetResult(string line) => Flow.Result.Set(line);

    /// <summary>Wins the level if it is still being played.</summary>
    public void Win() => Flow.End.Win();

    /// <summary>Loses the level if it is still being played; <paramref name="reason"/> shows on the result window.</summary>
    public void Lose(string reason = "") => Flow.End.Lose(reason);

    /// <summary>The level recipe is built (the level's objects exist) and the game is on the ready screen.</summary>
    protected virtual void OnLevelCreated()
    {
    }

    /// <summary>The player started the level; the state is PLAYING.</summary>
    protected virtual void OnLevelStarted()
    {
    }

    /// <summary>Every state the flow sets, after the kit's own listeners (the score is stored before a win is heard here).</summary>
    protected virtual void OnStateChanged(GameState state)
    {
    }

    /// <summary>The level was won.</summary>
    protected virtual void OnWon()
    {
    }

    /// <summary>The level was lost, with the reason given to <see cref="Lose"/> (empty when none was).</summary>
    protected virtual void OnLost(string reason)
    {
    }

    internal void Attach(LevelFlow owner)
    {
        flow = owner;
        owner.LevelCreator.onLevelCreated.AddPersistentListener(this, static s => s.OnLevelCreated());
        owner.Started.onLevelStarted.AddPersistentListener(this, static s => s.OnLevelStarted());
        owner.States.onChangeGameState.AddPersistentListener(this, static (s, state) => s.StateChanged(state));
    }

    private void StateChanged(GameState state)
    {
        OnStateChanged(state);
        if (state == GameState.WIN) OnWon();
        else if (state == GameState.GAME_OVER) OnLost(Flow.End.LossReason);
    }
}
