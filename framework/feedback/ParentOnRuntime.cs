using Zeltor.Platform;

namespace Zeltor;

/// <summary>Moves its object under <see cref="parent"/> when created, keeping the world placement.</summary>
public class ParentOnRuntime : Behaviour
{
    public Transform? parent;

    protected override void OnCreate()
    {
        if (parent != null) Transform.SetParent(parent, true);
    }
}
