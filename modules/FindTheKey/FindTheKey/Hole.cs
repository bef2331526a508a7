using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheKey;

/// <summary>
/// A dug hole: its free-way volume tells the diggers they are out of the sand. The volume switches on a moment after
/// the hole appears, so the digger that dug it is not inside it at once, and it widens once a digger has passed.
/// </summary>
public sealed partial class Hole : Behaviour
{
    public const float ClosedScale = 0.8f;

    public Collider? freeWay;

    /// <summary>Real-time seconds before a new hole's free-way volume switches on.</summary>
    public float delayToCollide = 0.25f;

    private Action? enableFreeWay;
    private Tween pending;
    private FreeWay? way;

    protected override void OnCreate()
    {
        enableFreeWay = EnableFreeWay;
        if (freeWay == null) return;
        way = freeWay.GetComponent<FreeWay>() ?? freeWay.AddComponent<FreeWay>();
        way.Measure(freeWay);
    }

    protected override void OnEnable() => Rearm();

    /// <summary>Starts the hole over, as when it is enabled: the free way off and small, on again after the delay.</summary>
    public void Rearm()
    {
        if (freeWay == null) return;
        freeWay.Enabled = false;
        way?.Close();
        pending.Kill();
        // Counted on the physics steps, as the diggers move, so a hole opens at the same point of a run at any frame rate.
        pending = Tween.DelayedCall(delayToCollide, enableFreeWay!, ignoreTimeScale: true).SetUpdate(UpdateType.Fixed, true).SetOwner(this);
    }

    protected override void OnDisable() => pending.Kill();

    private void EnableFreeWay()
    {
        if (freeWay != null && IsAlive) freeWay.Enabled = true;
    }
}
