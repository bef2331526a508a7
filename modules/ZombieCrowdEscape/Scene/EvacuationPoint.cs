using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>The evacuation zone at the end of the street: the gunman stepping into it raises <see cref="onReached"/>.</summary>
public sealed class EvacuationPoint : Behaviour
{
    public SceneEvent onReached = new();

    private bool reached;

    protected override void OnTriggerEnter(Collider other)
    {
        if (reached || !other.CompareTag("Player") || other is not CharacterController) return;
        reached = true;
        onReached.Invoke();
    }
}
