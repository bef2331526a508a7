using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>On the player's car: running into an obstacle ("BadObject") raises <see cref="onCrash"/>, once.</summary>
public sealed class Bumper : Behaviour
{
    public SceneEvent onCrash = new();

    private bool crashed;

    public bool Crashed => crashed;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (crashed || collision.Collider == null || !collision.Collider.CompareTag(PitStage.BadObjectTag)) return;
        crashed = true;
        onCrash.Invoke();
    }
}
