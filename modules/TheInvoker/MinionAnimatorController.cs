using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>The minion's animator helper: its stand-up clip calls <see cref="OnStandUpListener"/> when the minion is back on its feet.</summary>
public sealed class MinionAnimatorController : AnimatorController
{
    public const string RunningState = "Running";
    public const string FightState = "Fight";
    public const string IdleState = "Idle";

    /// <summary>The clip that gets a fallen minion back on its feet; its end raises <see cref="OnStandUp"/>.</summary>
    public const string StandUpState = "StandUp";

    public event Action? OnStandUp;

    /// <summary>Called by the stand-up clip's animation event.</summary>
    public void OnStandUpListener() => OnStandUp?.Invoke();
}
