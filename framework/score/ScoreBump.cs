using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>The counters' bump: any running tween on the view is completed at once, then a punch of its scale.</summary>
internal static class ScoreBump
{
    public const int Vibrato = 10;
    public const float Elasticity = 1f;

    public static Tween Play(Transform view, Vector3 punch, float duration)
    {
        view.KillTweens(complete: true);
        return view.TweenPunchScale(punch, duration, Vibrato, Elasticity);
    }
}
