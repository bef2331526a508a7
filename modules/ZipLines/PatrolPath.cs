using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>
/// The back-and-forth walk shared by friends and moving parts: a looping linear path through the points' local
/// positions, run in the physics step, that tells its owner which point to face at the start and at each turn.
/// </summary>
internal sealed class PatrolPath
{
    private readonly Vector3[] turnPath;
    private readonly Action<Vector3> faceTowards;
    private readonly Action? started;
    private readonly bool turnAtPoints;
    private bool forward = true;

    private PatrolPath(Vector3[] turnPath, Action<Vector3> faceTowards, Action? started, bool turnAtPoints)
    {
        this.turnPath = turnPath;
        this.faceTowards = faceTowards;
        this.started = started;
        this.turnAtPoints = turnAtPoints;
    }

    /// <summary>The duration: the summed straight distances from the start to each point (not the path length) over the speed.</summary>
    public static float Duration(Vector3 start, Transform[] points, float speed)
    {
        float sum = 0f;
        for (int i = 0; i < points.Length; i++) sum += Vector3.Distance(start, points[i].Position);
        return speed <= 0f ? 0f : sum / speed;
    }

    /// <summary>Starts the patrol of <paramref name="mover"/>; the returned tween loops forever.</summary>
    public static Tween Start(Transform mover, Transform[] points, float speed, Action<Vector3> faceTowards, Action? started, bool turnAtPoints)
    {
        var start = mover.Position;
        var turnPath = new Vector3[points.Length + 1];
        turnPath[0] = start;
        var local = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            turnPath[i + 1] = points[i].Position;
            local[i] = points[i].LocalPosition;
        }
        var patrol = new PatrolPath(turnPath, faceTowards, started, turnAtPoints);
        return mover.TweenLocalPath(local, Duration(start, points, speed), PathType.Linear, PathMode.Full3D, 10)
            .SetEase(Ease.Linear)
            .SetUpdate(UpdateType.Fixed)
            .SetLoops(-1, LoopType.Yoyo)
            .OnStart(patrol.Started)
            .OnWaypoint(patrol.WaypointReached);
    }

    private void Started()
    {
        if (turnAtPoints && turnPath.Length > 1) faceTowards(turnPath[1]);
        started?.Invoke();
    }

    private void WaypointReached(int index)
    {
        if (!turnAtPoints) return;
        int next = forward ? index + 1 : index - 1;
        if (next < 0 || next >= turnPath.Length) return;
        faceTowards(turnPath[next]);
        if (next >= turnPath.Length - 1) forward = false;
        else if (next == 0) forward = true;
    }

    /// <summary>The look rotation from <paramref name="from"/> toward <paramref name="point"/> at <paramref name="from"/>'s height.</summary>
    public static Quaternion FlatLook(Vector3 from, Vector3 point)
    {
        var direction = MathX.SafeNormalize(new Vector3(point.X, from.Y, point.Z) - from);
        return MathX.LookRotation(direction);
    }
}
