using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// The trigger volume where the catch is delivered: a collectable that enters it is delivered once (its collider goes
/// off), leaves whatever carried it, and the area raises <see cref="onCollect"/>.
/// </summary>
public sealed class CollectFishArea : Behaviour
{
    public SceneEvent onCollect = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var collectable = other.GetComponent<Collectable>();
        if (collectable == null) return;
        other.Enabled = false;
        collectable.onCollcted.Invoke();
        collectable.Transform.SetParent(null, true);
        onCollect.Invoke();
    }
}
