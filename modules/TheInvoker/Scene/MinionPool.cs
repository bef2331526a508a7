using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>
/// Keeps thrown minions for reuse: a few are made while the level starts (one a frame, so no single frame pays for
/// them all), a throw rents one, and a spent one (dead, fallen off the world, left far behind) comes back, so a throw
/// seldom builds a ragdoll in the middle of play.
/// </summary>
public sealed class MinionPool : Behaviour
{
    public Minion? template;
    public int prewarm = 8;

    private readonly Stack<Minion> free = new();
    private readonly List<Minion> live = new();
    private int made;

    public IReadOnlyList<Minion> Live => live;

    protected override void Update()
    {
        if (made >= prewarm) return;
        var m = Make();
        if (m == null)
        {
            made = prewarm;
            return;
        }
        m.SceneObject.SetActive(false);
        free.Push(m);
    }

    public Minion? Rent(Vector3 position, Quaternion rotation)
    {
        var m = free.Count > 0 ? free.Pop() : Make();
        if (m == null) return null;
        m.Transform.SetPositionAndRotation(position, rotation);
        m.SceneObject.SetActive(true);
        m.Revive();
        live.Add(m);
        return m;
    }

    public void Return(Minion minion)
    {
        if (!live.Remove(minion)) return;
        minion.SceneObject.SetActive(false);
        free.Push(minion);
    }

    private Minion? Make()
    {
        if (template == null) return null;
        made++;
        return Instantiate(template, Transform.Position, Quaternion.Identity);
    }
}
