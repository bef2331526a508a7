using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>
/// The scene's minions on the kit's template pool: a few are made while the level starts (one a frame) and tried out
/// out of sight, a throw rents one, and a spent one (dead, fallen off the world, left far behind) goes back, so a throw
/// seldom builds a ragdoll in the middle of play. Keeps the minions out in play, newest last.
/// </summary>
public sealed class MinionPool : Behaviour
{
    public TemplatePool? pool;

    private readonly List<Minion> live = new();

    public IReadOnlyList<Minion> Live => live;

    /// <summary>A pool of <paramref name="template"/> that fills <paramref name="prewarm"/> copies over the first frames.</summary>
    public static MinionPool Create(Minion template, int prewarm)
    {
        var kit = TemplatePool.Create(template.SceneObject, prewarm, perFrame: 1, name: "Minion pool");
        // A few throws' worth of minions brought into play out of sight, so the first real throw is not the one that
        // pays for compiling the ragdoll's way into play.
        kit.TryOut(2, frames: 3, rounds: 2, gap: 10);
        var pool = kit.SceneObject.AddComponent<MinionPool>();
        pool.pool = kit;
        return pool;
    }

    public Minion? Rent(Vector3 position, Quaternion rotation)
    {
        if (pool == null) return null;
        var m = pool.Rent<Minion>(position, rotation);
        live.Add(m);
        return m;
    }

    public void Return(Minion minion)
    {
        if (!live.Remove(minion) || pool == null) return;
        pool.Return(minion.SceneObject);
    }
}
