/*
 * Checks mesh colliders by simulation: a static triangle mesh must stop rays and a falling ball, a
 * convex mesh must carry a rigid body, and bad index lists must be refused. xUnit builds a new
 * instance per test, so each starts with its own physics scene and disposes it afterwards.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.PhysicsLayer;

[Collection(EngineCollection.Name)]
public sealed class MeshColliderTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private static readonly Vector3[] CubeCorners =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
    ];

    [Fact]
    public void AStaticTriangleMeshIsHitByRaysAndHoldsBodies()
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, 1, 0);
        floor.Transform.LocalScale = new Vector3(10, 1, 10);
        // Scaling by 10 stretches the quad to x and z from -10 to 10 at height 1, so the ray from
        // y = 5 travels 4 and the one at x = 11 misses.
        floor.AddComponent<MeshCollider>().SetMesh(
            [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)], [0, 2, 1, 0, 3, 2]);
        Assert.True(Physics.Raycast(new Vector3(7, 5, -7), -Vector3.UnitY, out var hit));
        Assert.Equal(4f, hit.Distance, 3);
        Assert.False(Physics.Raycast(new Vector3(11, 5, 0), -Vector3.UnitY, out _));
        // At x = z the ball lands on the diagonal both triangles share, resting at 1 + 0.5 = 1.5.
        var ball = scene.Ball(new Vector3(3, 3, 3), 0.5f);
        scene.Step(100);
        Assert.Equal(1.5f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void AConvexMeshOnABodyLandsLikeItsHull()
    {
        scene.Ground();
        var o = new SceneObject("crate");
        o.Transform.Position = new Vector3(0, 3, 0);
        var mesh = o.AddComponent<MeshCollider>();
        mesh.Convex = true;
        // No triangles are passed: the hull comes from the corners alone.
        mesh.SetMesh(CubeCorners, []);
        var rb = o.AddComponent<RigidBody>();
        scene.Step(150);
        Assert.Equal(0.5f, rb.Transform.Position.Y, 1);
        Assert.Equal(0f, rb.CenterOfMass.Length(), 2);
    }

    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 9 })]
    public void BadMeshesAreRefusedWithTheReason(int[] indices)
    {
        var mesh = new SceneObject("bad").AddComponent<MeshCollider>();
        var ex = Assert.Throws<ArgumentException>(() => mesh.SetMesh(CubeCorners, indices));
        Assert.Contains("triangle", ex.Message);
    }
}
