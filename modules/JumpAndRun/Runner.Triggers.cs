using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>The runner's trigger volumes: key, door, free way and nested sand.</summary>
public sealed partial class Runner
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(KeyTag))
        {
            other.SceneObject.SetActive(false);
            key?.SetActive(true);
            onCollectKey.Invoke();
        }
        else if (other.CompareTag(DoorTag))
        {
            onOpenDoor.Invoke();
            other.Enabled = false;
        }
        else if (other.CompareTag(FreeWayTag))
        {
            shouldEmitOutFreeWay = false;
            shouldEmitEnterFreeWay = true;
            canDig = false;
            timeToEmitEnterFreeWayEvent = Time.GameTime + FreeWayEventDelay;
        }
        else if (other.CompareTag(SandTag))
        {
            // Only a volume the runner is still in is kept to fall back to.
            if (insideSand && lastCollider != null && lastCollider.IsAlive && lastCollider != other) sandStack.Add(new SandSet(lastCollider, lastSand));
            SendEntrySand(other, other.GetComponent<Sand>());
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(FreeWayTag))
        {
            shouldEmitOutFreeWay = true;
            shouldEmitEnterFreeWay = false;
            canDig = true;
            timeToEmitFreeWayEvent = Time.GameTime + FreeWayEventDelay;
        }
        else if (other.CompareTag(SandTag))
        {
            ExitSand(other);
        }
    }

    // The runner may leave the volumes in any order: leaving an outer one while in an inner one only forgets the outer
    // one, and leaving the current one falls back to the newest volume it is still in.
    private void ExitSand(Collider other)
    {
        if (other != lastCollider)
        {
            for (int i = sandStack.Count - 1; i >= 0; i--)
                if (sandStack[i].collider == other) sandStack.RemoveAt(i);
            return;
        }
        while (sandStack.Count > 0)
        {
            var popped = sandStack[^1];
            sandStack.RemoveAt(sandStack.Count - 1);
            if (!popped.collider.IsAlive || !popped.collider.IsActiveAndEnabled) continue;
            SendEntrySand(popped.collider, popped.sand);
            return;
        }
        insideSand = false;
        shouldEmitOutFreeWay = false;
        shouldEmitEnterFreeWay = false;
        OnEnterFreeWay?.Invoke();
    }
}
