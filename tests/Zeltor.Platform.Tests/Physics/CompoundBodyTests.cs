using System.Numerics;

namespace Zeltor.Platform.Tests.PhysicsLayer;

/// <summary>A body of many colliders that gains or loses one: the others keep their shapes, and every collider is hit where it is.</summary>
[Collection(EngineCollection.Name)]
public sealed class CompoundBodyTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private const int Parts = 8;

    /// <summary>A kinematic body at the origin: a box and a row of spheres along x, each a child of its own.</summary>
    private (RigidBody Body, SphereCollider[] Spheres) Net()
    {
        var root = new SceneObject("net");
        var rb = root.AddComponent<RigidBody>();
        rb.IsKinematic = true;
        root.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        var spheres = new SphereCollider[Parts];
        for (int i = 0; i < Parts; i++)
        {
            var o = new SceneObject("part " + i, root.Transform);
            o.Transform.LocalPosition = new Vector3(2f + i * 2f, 0f, 0f);
            spheres[i] = o.AddComponent<SphereCollider>();
            spheres[i].Radius = 0.4f;
        }
        return (rb, spheres);
    }

    private bool HitsAt(float x, Collider expected)
    {
        bool hit = scene.World.Raycast(new Vector3(x, 5f, 0f), -Vector3.UnitY, out var h, 10f);
        return hit && h.Collider == expected;
    }

    private bool HitsNothingAt(float x) => !scene.World.Raycast(new Vector3(x, 5f, 0f), -Vector3.UnitY, out _, 10f);

    [Fact]
    public void ACollectedBallJoinsTheBodyAndASwitchedOffPartLeavesItWhileTheOthersKeepTheirShapes()
    {
        var (net, spheres) = Net();
        var ball = scene.Ball(new Vector3(0f, 0f, 3f), 0.4f);
        ball.UseGravity = false;
        scene.Step(2);
        var kept = spheres.Select(s => s.Shapes.ToArray()).ToArray();

        // The ball's own body goes and its collider becomes a part of the net's, placed where it is.
        var ballCollider = ball.GetComponent<SphereCollider>()!;
        EngineObject.Destroy(ball);
        ballCollider.Transform.SetParent(net.Transform, true);
        scene.Step();
        Assert.Same(net, ballCollider.AttachedRigidBody);
        for (int i = 0; i < Parts; i++) Assert.Equal(kept[i], spheres[i].Shapes);
        Assert.True(scene.World.Raycast(new Vector3(0f, 5f, 3f), -Vector3.UnitY, out var onBall, 10f) && onBall.Collider == ballCollider);

        // One part switched off: no longer hit; the rest are, with the shapes they had.
        spheres[3].Enabled = false;
        scene.Step();
        Assert.True(HitsNothingAt(8f));
        for (int i = 0; i < Parts; i++)
        {
            if (i == 3) continue;
            Assert.Equal(kept[i], spheres[i].Shapes);
            Assert.True(HitsAt(2f + i * 2f, spheres[i]), $"part {i}");
        }

        // Back on, and the body moved: every part, the joined ball too, is hit at its new place.
        spheres[3].Enabled = true;
        net.Transform.Position = new Vector3(0f, 0f, 10f);
        scene.Step();
        for (int i = 0; i < Parts; i++)
            Assert.True(scene.World.Raycast(new Vector3(2f + i * 2f, 5f, 10f), -Vector3.UnitY, out var h, 10f) && h.Collider == spheres[i], $"part {i} moved");
        Assert.True(scene.World.Raycast(new Vector3(0f, 5f, 13f), -Vector3.UnitY, out var moved, 10f) && moved.Collider == ballCollider);
    }
}
