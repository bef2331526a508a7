using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>
/// One linear path tween over a target, held paused until <see cref="Play"/>: it can be paused and played again from
/// where it stopped, and tells when it starts, plays, pauses and completes. With rotate on, the target looks a tenth
/// of the path ahead of where it is.
/// </summary>
public sealed class PathMover
{
    /// <summary>How far ahead, as a share of the whole path, a turning target looks.</summary>
    public const float LookAhead = 0.1f;

    public const int Resolution = 10;

    public readonly Tween tweenPath;

    private readonly Transform target;

    public event Action? OnStart;

    public event Action? OnPlay;

    public event Action? OnCompleted;

    public event Action? OnPause;

    public PathMover(Transform target, Path path, float duration, bool rotate)
    {
        this.target = target;
        tweenPath = target.TweenPath(path.path, duration, PathType.Linear, PathMode.Full3D, Resolution)
            .SetEase(Ease.Linear)
            .OnComplete(() => OnCompleted?.Invoke())
            .OnStart(() => OnStart?.Invoke())
            .OnPlay(() => OnPlay?.Invoke())
            .OnPause(() => OnPause?.Invoke());
        if (rotate) tweenPath.OnUpdate(LookAlong);
        tweenPath.Pause();
    }

    public bool IsPlaying => tweenPath.IsPlaying;

    public void Play() => tweenPath.Play();

    public void Pause() => tweenPath.Pause();

    private void LookAlong()
    {
        var ahead = tweenPath.PathPointAt(tweenPath.ElapsedShare() + LookAhead);
        // At the very end the point ahead is the point reached: keep the last heading rather than look at itself.
        if (Vector3.DistanceSquared(ahead, target.Position) > 1e-6f) target.LookAt(ahead);
    }
}
