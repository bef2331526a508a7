using Zeltor.Platform;

namespace Zeltor;

/// <summary>Plays animation states on the object's animator, by shared state value or by name; by name it does not restart the state it set last.</summary>
public class AnimatorController : Behaviour
{
    public static readonly IAnimatorState Running = AnimatorState.Create("Running");
    public static readonly IAnimatorState Idle = AnimatorState.Create("Idle");
    public static readonly IAnimatorState AskForHelp = AnimatorState.Create("AskForHelp");

    public Animator? animator;

    private string? currentStateName;

    public Animator? Animator => animator;

    /// <summary>The last state set by name.</summary>
    public string? CurrentStateName => currentStateName;

    protected override void OnCreate() => animator ??= GetComponentInChildren<Animator>(includeInactive: true);

    /// <summary>Asks the animator to play the state, every time.</summary>
    public void SetState(IAnimatorState state) => PlayState(state.State);

    /// <summary>Asks the animator to play the named state, unless it is the one last set by name.</summary>
    public void SetState(string name)
    {
        if (name == currentStateName) return;
        currentStateName = name;
        PlayState(name);
    }

    /// <summary>Forwards a play request by hash to the animator.</summary>
    protected virtual void PlayState(int stateHash) => animator?.Play(stateHash);

    /// <summary>Forwards a play request by name to the animator.</summary>
    protected virtual void PlayState(string stateName) => animator?.Play(stateName);
}
