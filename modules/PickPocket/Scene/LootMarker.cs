using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>Shows the coin over a victim's head while the victim still has something to steal.</summary>
public sealed class LootMarker : Behaviour
{
    public Victim? victim;
    public SceneObject? marker;

    protected override void LateUpdate()
    {
        if (victim == null || marker == null) return;
        bool show = victim.HasObject && !victim.Stopped;
        if (marker.ActiveSelf != show) marker.SetActive(show);
    }
}
