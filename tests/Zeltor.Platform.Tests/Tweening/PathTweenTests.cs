/*
 * Checks tweens that move a transform along a path: which points it passes, at what speed, which
 * waypoints it reports and how it treats odd input. Each test starts a tween on a fresh transform,
 * advances time with Seconds, then compares the position or the list filled by OnWaypoint.
 * Waypoint index 0 is the starting position, so a path of n legs reports n + 1 indices.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Tweening;

[Collection(EngineCollection.Name)]
public sealed class PathTweenTests : TweenTestBase
{
    private static readonly Vector3 Start = new(0, 0, 0);

    /// <summary>
    /// Bezier waypoints come in threes, two control points and then an end point. Six entries
    /// therefore make two legs, and only the third and sixth are points the path must touch.
    /// </summary>
    public static TheoryData<PathType, Vector3[], Vector3[]> PathCases => new()
    {
        // path type, waypoints given, the points the path must pass through (start first)
        { PathType.Linear, [new(2, 0, 0), new(2, 0, 3), new(-1, 1, 3)], [Start, new(2, 0, 0), new(2, 0, 3), new(-1, 1, 3)] },
        { PathType.CatmullRom, [new(2, 0, 0), new(2, 0, 3), new(-1, 1, 3)], [Start, new(2, 0, 0), new(2, 0, 3), new(-1, 1, 3)] },
        {
            PathType.CubicBezier,
            [new(0, 2, 0), new(2, 2, 0), new(2, 0, 0), new(2, -2, 0), new(4, -2, 0), new(4, 0, 0)],
            [Start, new(2, 0, 0), new(4, 0, 0)]
        },
    };

    [Theory]
    [MemberData(nameof(PathCases))]
    public void PathsPassThroughTheirWaypointsAndFireEachOnceInOrder(PathType type, Vector3[] waypoints, Vector3[] through)
    {
        var target = MakeTransform(position: Start);
        var reached = new List<int>();
        var tween = target.TweenPath(waypoints, 2f, type).SetEase(Ease.Linear).OnWaypoint(reached.Add);
        Host.Step();
        foreach (var p in through)
        {
            float closest = float.MaxValue;
            // Samples the path at 2001 places and keeps the smallest distance. The linear path is
            // about 8.2 long, so samples lie some 0.004 apart, fine enough for the 0.01 limit.
            for (int i = 0; i <= 2000; i++) closest = MathF.Min(closest, Vector3.Distance(p, tween.PathPointAt(i / 2000f)));
            Assert.True(closest < 0.01f, $"{type} path misses {p} by {closest}");
        }
        // Half a second more than the tween lasts, so the end position and the last waypoint are
        // certain to be reached.
        Seconds(2.5f);
        Assert.Equal(through[^1], target.Position);
        Assert.Equal(Enumerable.Range(0, through.Length), reached);
    }

    [Fact]
    public void APathMovesAtEvenSpeedAlongItsLength()
    {
        var target = MakeTransform();
        // The legs are 1 and 3 long, 4 in all over 4 seconds. Even speed means the first corner is
        // reached after 1 second, not after 2 as with equal time per leg.
        var t = target.TweenPath([new Vector3(1, 0, 0), new Vector3(1, 0, 3)], 4f).SetEase(Ease.Linear);
        Seconds(1f);
        Near(new Vector3(1, 0, 0), target.Position);
        Assert.Equal(4f, t.PathLength, 1e-4f);
        // 0.625 of length 4 is 2.5: 1 along x, then 1.5 along z.
        Assert.Equal(new Vector3(1, 0, 1.5f), t.PathPointAt(0.625f));
    }

    [Fact]
    public void AYoyoPatrolReportsWaypointsOnTheWayBackInReverse()
    {
        var target = MakeTransform();
        var reached = new List<int>();
        target.TweenLocalPath([new Vector3(3, 0, 0), new Vector3(3, 0, 4)], 1.75f)
            .SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).SetUpdate(UpdateType.Fixed).OnWaypoint(reached.Add);
        Seconds(4f);
        // Two loops of 1.75 seconds end at 3.5, inside the 4 seconds run. The turning point 2 is
        // reported once, not once for each direction, and the start is reported again on return.
        Assert.Equal([0, 1, 2, 1, 0], reached);
        Assert.Equal(Vector3.Zero, target.LocalPosition);
    }

    [Fact]
    public void LookAheadFacesAlongThePathAndLocalPathsFollowTheParent()
    {
        var parent = MakeTransform("parent", new Vector3(0, 0, 10));
        var walker = new SceneObject("walker", parent).Transform;
        walker.TweenLocalPath([new Vector3(4, 0, 0)], 1f).SetEase(Ease.Linear).SetLookAhead(0.1f);
        Seconds(0.5f);
        // Halfway along, the local position is (2, 0, 0), and the parent adds its z of 10. The
        // walker faces along x, the direction of travel.
        Near(new Vector3(2, 0, 10), walker.Position);
        Near(new Vector3(1, 0, 0), walker.Forward);
    }

    [Fact]
    public void BadWaypointsAreRefusedWithTheReason()
    {
        var target = MakeTransform();
        var ex = Assert.Throws<ArgumentException>(() => target.TweenPath([new Vector3(1, 0, 0)], 1f, PathType.CubicBezier));
        Assert.Contains("threes", ex.Message);
        // The refusal must come before registration, so that no half-made tween stays in the
        // engine.
        Assert.Equal(0, Host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void AnEmptyPathStaysPutAndStillCompletes()
    {
        var target = MakeTransform(position: new Vector3(1, 1, 1));
        bool done = false;
        // With no waypoints there is nowhere to go, yet the completion callback must still fire,
        // or code waiting for it would never continue.
        target.TweenPath(ReadOnlySpan<Vector3>.Empty, 0.5f).OnComplete(() => done = true);
        Seconds(1f);
        Assert.True(done);
        Assert.Equal(new Vector3(1, 1, 1), target.Position);
    }
}
