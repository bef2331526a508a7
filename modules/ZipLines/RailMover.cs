using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>One walk of a transform along a rail: a linear path tween through the rail's positions after a start delay.</summary>
public sealed class RailMover
{
    private readonly Rail rail;
    private readonly float time;
    private readonly Transform transform;
    private readonly float startDelay;
    private Tween moveTween;

    public RailMover(Transform transform, Rail rail, float time, float startDelay)
    {
        this.transform = transform;
        this.rail = rail;
        this.time = time;
        this.startDelay = startDelay;
    }

    public event Action? OnStart;

    public event Action? OnCompleted;

    /// <summary>Raised when the walk sets off toward the rail's last way point.</summary>
    public event Action? OnGoingToLastStep;

    public Rail Rail => rail;

    public float Time => time;

    public float StartDelay => startDelay;

    public Tween MoveTween => moveTween;

    /// <summary>Starts the walk, or resumes it when it was built before. Handlers added after the first start are not called.</summary>
    public void Start()
    {
        if (moveTween.IsActive)
        {
            moveTween.Play();
            return;
        }
        moveTween = transform.TweenPath(rail.Positions, time, PathType.Linear, PathMode.Full3D, 10).SetDelay(startDelay);
        if (OnStart != null) moveTween.OnStart(OnStart);
        if (OnCompleted != null) moveTween.OnComplete(OnCompleted);
        if (OnGoingToLastStep != null) moveTween.OnWaypoint(WaypointReached);
    }

    // The path's point 0 is where the walk starts, so reaching point n - 1 of n rail positions heads for the last one.
    private void WaypointReached(int index)
    {
        if (index == rail.Positions.Length - 1) OnGoingToLastStep?.Invoke();
    }

    public void Stop()
    {
        if (moveTween.IsActive) moveTween.Pause();
    }
}
