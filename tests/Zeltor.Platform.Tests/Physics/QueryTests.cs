/*
 * Checks ray, overlap and plane queries, layer names and masks, and the listing of static
 * colliders. The constructor lays three static boxes along +X, and the ray, overlap and listing
 * tests take their expected numbers from that row, so moving or resizing a box changes them. xUnit
 * makes a new instance for every test case, so each case has its own PhysicsScene, released by
 * Dispose. Physics and LayerMask are called statically, and classes that share a collection do not
 * run in parallel, which keeps those calls from mixing.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.PhysicsLayer;

[Collection(EngineCollection.Name)]
public sealed class QueryTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Along X the boxes span 2.5 to 3.5, 5.5 to 6.5 and 9.5 to 10.5, so a ray from the origin
    /// meets them at 2.5, 5.5 and 9.5.
    /// </summary>
    public QueryTests()
    {
        // Along +X: a small enemy box at 3, a trigger at 6, a wall at 10.
        var near = scene.StaticBox(new Vector3(3, 0, 0), Vector3.One, "near");
        near.SceneObject.Layer = LayerMask.NameToLayer("Enemy");
        scene.StaticBox(new Vector3(6, 0, 0), Vector3.One, "zone").IsTrigger = true;
        scene.StaticBox(new Vector3(10, 0, 0), new Vector3(1, 4, 4), "wall");
    }

    /// <summary>
    /// The rows write Enemy as bit 7, so they hold only while that name maps to layer 7. With that
    /// bit cleared, "near" drops out and the trigger is next; ignoring triggers as well leaves the
    /// wall. A reach of 2.4 stops 0.1 short of the first face.
    /// </summary>
    [Theory]
    [InlineData(-1, 100f, QueryTriggerInteraction.UseGlobal, "near", 2.5f)]
    [InlineData(~(1 << 7), 100f, QueryTriggerInteraction.UseGlobal, "zone", 5.5f)]
    [InlineData(~(1 << 7), 100f, QueryTriggerInteraction.Ignore, "wall", 9.5f)]
    [InlineData(-1, 2.4f, QueryTriggerInteraction.UseGlobal, null, 0f)]
    [InlineData(1 << 7, 2.6f, QueryTriggerInteraction.UseGlobal, "near", 2.5f)]
    public void RayFindsTheNearestAcceptedColliderWithinReach(int mask, float maxDistance, QueryTriggerInteraction triggers, string? expected, float distance)
    {
        bool hit = Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var h, maxDistance, mask, triggers);
        Assert.Equal(expected != null, hit);
        if (!hit) return;
        Assert.Equal(expected, h.Collider!.Name);
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(new Vector3(distance, 0, 0), h.Point);
        Assert.Equal(-1f, h.Normal.X, 3);
        Assert.Null(h.RigidBody);
    }

    [Fact]
    public void ARayStartingInsideAShapeSkipsItAndFindsWhatLiesBeyond()
    {
        // The origin is the centre of "near" and triggers are ignored, so the first candidate is
        // the wall face at 9.5, which is 9.5 - 3 = 6.5 away.
        Assert.True(Physics.Raycast(new Vector3(3, 0, 0), Vector3.UnitX, out var h, 100f, -1, QueryTriggerInteraction.Ignore));
        Assert.Equal("wall", h.Collider!.Name);
        Assert.Equal(6.5f, h.Distance, 3);
    }

    [Fact]
    public void AllHitsComeNearestFirstIntoTheCallersBuffer()
    {
        var buffer = new RaycastHit[8];
        int n = Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitX), buffer);
        Assert.Equal(["near", "zone", "wall"], buffer.Take(n).Select(h => h.Collider!.Name));
        // With room for two of the three hits, the return value is the number written, not the
        // number on the ray.
        Assert.Equal(2, Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitX), new RaycastHit[2]));
    }

    /// <summary>
    /// At x = 6 a radius of 5 covers 1 to 11 and so touches all three boxes, while the mask 1
    /// &lt;&lt; 7 keeps only "near". In the last row the centre is 0.1 above the top face at y =
    /// 0.5, twice the radius, so nothing is touched.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2.6f, -1, 1)]
    [InlineData(0f, 0f, 2.4f, -1, 0)]
    [InlineData(6f, 0f, 0.1f, -1, 1)]
    [InlineData(6f, 0f, 5f, -1, 3)]
    [InlineData(6f, 0f, 5f, 1 << 7, 1)]
    [InlineData(3.5f, 0.6f, 0.05f, -1, 0)]
    public void OverlapSphereCountsWhatTheSphereReallyTouches(float x, float y, float radius, int mask, int expected)
    {
        var buffer = new Collider[8];
        Assert.Equal(expected, Physics.OverlapSphereNonAlloc(new Vector3(x, y, 0), radius, buffer, mask));
    }

    [Fact]
    public void OverlapStopsAtTheBufferSizeAndBoxesTurn()
    {
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(6, 0, 0), 5f, new Collider[1]));
        var buffer = new Collider[4];
        // The size is given as half extents. Unturned, the bar spans y 1.35 to 1.45, clear of the
        // box top at 0.5; turned 90 degrees about Z it spans 0.4 to 2.4 and dips into it.
        Assert.Equal(0, Physics.OverlapBoxNonAlloc(new Vector3(3, 1.4f, 0), new Vector3(1, 0.05f, 0.05f), buffer, Quaternion.Identity));
        Assert.Equal(1, Physics.OverlapBoxNonAlloc(new Vector3(3, 1.4f, 0), new Vector3(1, 0.05f, 0.05f), buffer,
            MathX.Euler(0, 0, 90)));
    }

    /// <summary>
    /// The plane is y = 0. A ray pointing away returns false but still gives the signed distance,
    /// -5 from a height of 5; a parallel ray gives false and 0. The last row meets the plane from
    /// below.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, true, 5f)]
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f, false, -5f)]
    [InlineData(0f, 5f, 0f, 1f, 0f, 0f, false, 0f)]
    [InlineData(0f, -2f, 0f, 0f, 1f, 0f, true, 2f)]
    public void PlaneRayIntersection(float ox, float oy, float oz, float dx, float dy, float dz, bool meets, float enter)
    {
        var plane = new Plane(Vector3.UnitY, Vector3.Zero);
        Assert.Equal(meets, plane.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float e));
        Assert.Equal(enter, e, 4);
    }

    [Fact]
    public void ARayBetweenStepsSeesAStaticColliderWhereItsTweenLeftIt()
    {
        var target = scene.StaticBox(new Vector3(0, 0, 8), new Vector3(0.5f, 0.5f, 0.5f), "target");
        // This is 2 units per 0.02 s step, so a ray 2 units behind the box goes through the place
        // it held a frame earlier. Eight frames take 0.16 s, so the tween is still running
        // throughout.
        target.Transform.TweenMoveX(20f, 0.2f).SetEase(Ease.Linear);
        for (int frame = 0; frame < 8; frame++)
        {
            // Tweens run after the frame's physics step, so each frame ends with the box moved since the step.
            scene.Step();
            var at = target.Transform.Position;
            Assert.True(Physics.Raycast(at + new Vector3(0, 5, 0), -Vector3.UnitY, out var hit), $"missed the box at {at} on frame {frame}");
            Assert.Equal("target", hit.Collider!.Name);
            // The ray starts 5 above the centre and the box top is 0.25 above it, which leaves
            // 4.75.
            Assert.Equal(4.75f, hit.Distance, 3);
            Assert.False(Physics.Raycast(at + new Vector3(-2, 5, 0), -Vector3.UnitY, out _, 10f), $"hit where the box was on frame {frame}");
        }
        // A move by setting the transform shows at once too.
        target.Transform.Position = new Vector3(-5, 0, 8);
        // No step runs between the assignment and this ray, so the query itself has to see the new
        // position.
        Assert.True(Physics.Raycast(new Vector3(-5, 5, 8), -Vector3.UnitY, out _));
    }

    [Fact]
    public void LayerNamesAndMasks()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        int player = LayerMask.NameToLayer("Player"), enemy = LayerMask.NameToLayer("Enemy");
        // An unknown name adds no bit to the mask, though NameToLayer returns -1 for it.
        Assert.Equal((1 << player) | (1 << enemy), LayerMask.GetMask("Player", "Enemy", "Nope"));
        foreach (var name in new[] { "HidePlayer", "NoSelf" }) Assert.True(LayerMask.NameToLayer(name) > 0);
        Assert.Equal("Enemy", LayerMask.LayerToName(enemy));
    }

    [Fact]
    public void NamesAGameGaveLayersAreGoneWhenTheNextGameStarts()
    {
        // One game renames two of the named layers and names a third, as a race names its runners' layers.
        LayerMask.SetLayerName(8, "Runner");
        LayerMask.SetLayerName(9, "KeyCarrier");
        LayerMask.SetLayerName(12, "Door");
        // Layer names outlive a scene, so it is an engine's short life here that brings back the
        // named layers and clears the added ones.
        using (new Engine()) { }
        Assert.Equal((8, 9, -1, -1), (LayerMask.NameToLayer("HidePlayer"), LayerMask.NameToLayer("NoSelf"), LayerMask.NameToLayer("Runner"), LayerMask.NameToLayer("Door")));
        // The next game may name a layer as the last one did.
        LayerMask.SetLayerName(13, "Door");
        Assert.Equal(13, LayerMask.NameToLayer("Door"));
    }

    [Fact]
    public void StaticCollidersAreListedWithTheirBoundsForBaking()
    {
        var list = new List<Collider>();
        scene.World.GetStaticColliders(list);
        // "zone" is static too but is a trigger, so the listing leaves it out.
        Assert.Equal(["near", "wall"], list.Select(c => c.Name));
        var b = list[1].Bounds;
        // The wall's centre (10, 0, 0) less half its size (1, 4, 4) gives this corner.
        Assert.Equal(new Vector3(9.5f, -2f, -2f), b.Min, new Vector3Comparer(0.05f));
    }
}

/// <summary>
/// Treats two vectors as equal when the distance between them is at most the tolerance, edge
/// included.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code, and only a constant ensures that when
    /// equality is by nearness.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
