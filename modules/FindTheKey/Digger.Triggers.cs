using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>The digger's trigger volumes: key, door, free way and nested sand.</summary>
public sealed partial class Digger
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(KeyTag))
        {
            // Only a digger with a sensor has indicators to turn off; the opponent carries none.
            sensor?.TurnOffAll();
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
            if (!freeWays.Contains(other)) freeWays.Add(other);
            shouldEmitOutFreeWay = false;
            shouldEmitEnterFreeWay = true;
            canDig = false;
            timeToEmitEnterFreeWayEvent = Time.GameTime + FreeWayEventDelay;
        }
        else if (other.CompareTag(SandTag))
        {
            // Only a volume the digger is still in is kept to fall back to.
            if (insideSand && lastCollider != null && lastCollider.IsAlive && lastCollider != other) sandStack.Add(new SandSet(lastCollider, lastSand));
            SendEntrySand(other, other.GetComponent<Sand>());
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(FreeWayTag))
        {
            // A tunnel is a chain of overlapping holes: the digger is out of it only once it is in none of them.
            freeWays.Remove(other);
            if (StillInFreeWay()) return;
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

    // The digger may leave the volumes in any order: leaving an outer one while in an inner one only forgets the outer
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

    private bool StillInFreeWay()
    {
        for (int i = freeWays.Count - 1; i >= 0; i--)
            if (!freeWays[i].IsAlive || !freeWays[i].IsActiveAndEnabled) freeWays.RemoveAt(i);
        return freeWays.Count > 0;
    }
}
