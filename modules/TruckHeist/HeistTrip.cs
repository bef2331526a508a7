using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>Builds the four legs of a robber's trip from where it stands now, with every target in the space of the truck it is on during that leg.</summary>
internal static class HeistTrip
{
    public const float JumpPower = 2f;
    public const int PathResolution = 10;

    /// <summary>Legs are timed as fifths of the whole loop.</summary>
    public const float LegShare = 5f;

    /// <summary>The landing point lies this far below the first walking point of the target truck.</summary>
    public const float LandingDrop = 1f;

    public static Tween[] BuildLegs(Transform robber, Truck playerTruck, Truck otherTruck, Transform[] playerTruckPoints,
        Transform[] otherTruckPoints, float totalLoopTime, out Vector3[] legEnds)
    {
        float d = totalLoopTime / LegShare;
        var player = playerTruck.Transform;
        var other = otherTruck.Transform;
        var walk = ToLocal(player, playerTruckPoints);
        var landing = other.InverseTransformPoint(otherTruckPoints[0].Position - new Vector3(0f, LandingDrop, 0f));
        var fetch = ToLocal(other, otherTruckPoints);
        var home = player.InverseTransformPoint(robber.Position);
        legEnds = [walk[^1], landing, fetch[^1], home];
        return
        [
            robber.TweenLocalPath(walk, d, PathType.Linear, PathMode.Full3D, PathResolution),
            robber.TweenLocalJump(landing, JumpPower, 1, d),
            robber.TweenLocalPath(fetch, d, PathType.Linear, PathMode.Full3D, PathResolution),
            robber.TweenLocalJump(home, JumpPower, 1, d),
        ];
    }

    private static Vector3[] ToLocal(Transform space, Transform[] points)
    {
        var local = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) local[i] = space.InverseTransformPoint(points[i].Position);
        return local;
    }
}
