using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>Something that can be delivered at a collection area.</summary>
public sealed class Collectable : Behaviour
{
    public SceneEvent onCollcted = new();

    public void Collect() => onCollcted.Invoke();
}
