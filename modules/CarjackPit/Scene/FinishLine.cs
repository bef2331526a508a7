using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>The finish gate's trigger: the player's car passing it raises <see cref="onCrossed"/>, once.</summary>
public sealed class FinishLine : Behaviour
{
    public SceneEvent onCrossed = new();
    public Vehicle? car;

    private bool crossed;

    public bool Crossed => crossed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (crossed || car == null || other.AttachedRigidBody != car.Body) return;
        crossed = true;
        onCrossed.Invoke();
    }
}
