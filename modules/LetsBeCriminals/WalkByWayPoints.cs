using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// Walks its object along the world positions its way points had when it was created, in <see cref="timeToWalk"/>
/// seconds at an even pace, on a straight, Catmull-Rom or Bezier path. With rotate on and the tween rotation it faces
/// a tenth of the path ahead of where it is.
/// </summary>
public sealed class WalkByWayPoints : Behaviour
{
    public const int PathResolution = 10;

    /// <summary>How far ahead, as a share of the whole path, a turning walker looks.</summary>
    public const float LookAhead = 0.1f;

    public Transform[] wayPoints = [];
    public bool rotate;
    public RotationType rotationType = RotationType.TWEEN;
    public Transform? rotateTo;
    public float timeToWalk = 5f;
    public PathType pathType = PathType.Linear;

    public SceneEvent onStarted = new();
    public SceneEvent onCompleted = new();

    private Tween path;
    private Vector3[] points = [];
    private Action? started;
    private Action? completed;
    private Action? lookAlong;

    /// <summary>The running (or paused) path tween; stale before the first <see cref="Play"/> and after completion.</summary>
    public Tween PathTween => path;

    /// <summary>The way points' world positions, taken when the walker was created.</summary>
    public ReadOnlySpan<Vector3> Points => points;

    protected override void OnCreate()
    {
        points = new Vector3[wayPoints.Length];
        for (int i = 0; i < wayPoints.Length; i++) points[i] = wayPoints[i].Position;
        started = onStarted.Invoke;
        completed = onCompleted.Invoke;
        lookAlong = LookAlong;
    }

    /// <summary>Starts walking the path from where the object stands.</summary>
    public void Play()
    {
        if (points.Length == 0) return;
        // One path tween moves the object at a time, so Stop always stops the one that moves it.
        path.Kill();
        path = Transform.TweenPath(points, timeToWalk, pathType, PathMode.Full3D, PathResolution)
            .SetEase(Ease.Linear)
            .OnStart(started)
            .OnComplete(completed);
        if (rotate && rotationType == RotationType.TWEEN) path.OnUpdate(lookAlong);
    }

    /// <summary>Pauses the path tween where it is; it is kept, not killed.</summary>
    public void Stop()
    {
        if (path.IsActive) path.Pause();
    }

    private void LookAlong()
    {
        var ahead = path.PathPointAt(path.ElapsedShare() + LookAhead) - Transform.Position;
        // Near the end the point ahead is the end itself: keep the last heading rather than face a zero direction.
        if (ahead.LengthSquared() < 1e-8f) return;
        Transform.Rotation = MathX.LookRotation(Vector3.Normalize(ahead));
    }
}
