using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// A little bounce of the stretcher's looks at each press. A new press finishes the last bounce first, so quick presses
/// neither stack their punches (the scale would creep) nor keep more than one tween alive.
/// </summary>
public sealed class PunchOnPress : Behaviour
{
    public Transform? target;
    public Vector3 punch = new(0.04f, 0.06f, 0.04f);
    public float duration = 0.25f;

    private Tween last;

    public void Play()
    {
        if (target == null) return;
        if (last.IsActive) last.Complete();
        last = target.TweenPunchScale(punch, duration, 6);
    }
}
