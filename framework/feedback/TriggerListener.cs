using Zeltor.Platform;

namespace Zeltor;

/// <summary>Turns colliders of one tag entering or leaving this trigger volume into scene events.</summary>
public class TriggerListener : Behaviour
{
    public TriggerListenerEvent onFire = new();
    public TriggerListenerEvent onExit = new();

    public string TargetTag { get; set; } = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(TargetTag)) onFire.Invoke(new TriggerListenerEventPayload(other.SceneObject));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(TargetTag)) onExit.Invoke(new TriggerListenerEventPayload(other.SceneObject));
    }
}
