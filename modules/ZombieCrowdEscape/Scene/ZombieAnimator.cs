using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>A zombie's animator controller: the walkers' shared "Running" and "Idle" show as a shamble and a sway.</summary>
public sealed class ZombieAnimator : AnimatorController
{
    protected override void PlayState(string stateName) => base.PlayState(stateName switch
    {
        CharacterMover.Running => ZombieMotions.Shamble,
        CharacterMover.Idle => ZombieMotions.Sway,
        _ => stateName,
    });
}
