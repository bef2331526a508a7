using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>Something that tears the net when the net touches it: a reef, a whale. It raises <see cref="onTear"/> once.</summary>
public sealed class NetHazard : Behaviour
{
    public string reason = "The net tore";
    public SceneEvent<NetHazard> onTear = new();

    public bool Torn { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Torn || other.GetComponentInParent<Net>() == null) return;
        Torn = true;
        onTear.Invoke(this);
    }
}
