using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>The cannon's rounds for the level: each shot takes one, and a pull with none left only clicks.</summary>
public sealed class Ammunition : Behaviour
{
    public int count;

    /// <summary>Raised when a shot was asked for with no round left.</summary>
    public SceneEvent onEmpty = new();

    public int Left => count;

    /// <summary>Takes one round; false (and <see cref="onEmpty"/>) when there is none.</summary>
    public bool TryTake()
    {
        if (count <= 0)
        {
            onEmpty.Invoke();
            return false;
        }
        count--;
        return true;
    }
}
