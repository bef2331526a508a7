/*
 * Walks a CharacterController through small scenes of boxes and balls and checks where it ends up
 * and what it touches. Walker creates the controller, then Walk or a test's own loop pairs one
 * Move with one scene step per frame, so controller and bodies advance together. Moves are 0.02 of
 * a per-second speed: 60 frames at speed 5 cover 6 units.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.PhysicsLayer;

[Collection(EngineCollection.Name)]
public sealed class CharacterControllerTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private sealed class HitLog : Behaviour
    {
        public readonly List<(string Name, Vector3 Normal)> Hits = new();

        protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add((hit.Collider!.Name, hit.Normal));
    }

    /// <summary>
    /// Lifts the object by 1 from the given feet position, because the capsule is centred on it and
    /// 2 high; standing on ground at height 0 therefore means a Y of 1. The step offset lies
    /// between the 0.2 and 0.5 steps tested below.
    /// </summary>
    private CharacterController Walker(Vector3 feet)
    {
        var o = new SceneObject("walker");
        o.Transform.Position = feet + new Vector3(0, 1, 0);
        var cc = o.AddComponent<CharacterController>();
        cc.StepOffset = 0.3f;
        return cc;
    }

    /// <summary>Walks with gravity for <paramref name="frames"/> frames at <paramref name="speed"/> along +X.</summary>
    private static void Walk(CharacterController cc, PhysicsScene scene, int frames, float speed)
    {
        for (int i = 0; i < frames; i++)
        {
            // The constant 0.1 down per frame also keeps the controller pressed to the ground
            // while it walks.
            cc.Move(new Vector3(speed * 0.02f, -5f * 0.02f, 0));
            scene.Step();
        }
    }

    [Fact]
    public void LandsAndIsGrounded()
    {
        scene.Ground();
        var cc = Walker(new Vector3(0, 2, 0));
        var log = cc.SceneObject.AddComponent<HitLog>();
        // Ten frames lower the feet only from 2 to 1, so they are still in the air.
        Walk(cc, scene, 10, 0f);
        Assert.False(cc.IsGrounded);
        Walk(cc, scene, 40, 0f);
        Assert.True(cc.IsGrounded);
        Assert.Equal(1f, cc.Transform.Position.Y, 1);
        Assert.Contains(log.Hits, h => h.Name == "ground" && h.Normal.Y > 0.99f);
        // Each Move still asks for 0.1 down, so zero shows that velocity is what was travelled,
        // not what was requested.
        Assert.Equal(0f, cc.Velocity.Y, 3);
    }

    [Fact]
    public void SlidesAlongAWall()
    {
        scene.Ground();
        scene.StaticBox(new Vector3(2, 1, 0), new Vector3(1, 2, 20), "wall");
        var cc = Walker(Vector3.Zero);
        for (int i = 0; i < 60; i++)
        {
            cc.Move(new Vector3(0.1f, -0.1f, 0.1f));
            scene.Step();
        }
        var p = cc.Transform.Position;
        // The wall's near face is at 2 - 0.5 = 1.5 and the capsule's radius is 0.5, so X stops
        // near 1 while Z keeps most of its 60 * 0.1 = 6.
        Assert.InRange(p.X, 0.9f, 1.01f);
        Assert.True(p.Z > 5f, $"slid to {p}");
        Assert.True((cc.CollisionFlags & CollisionFlags.Sides) != 0 || cc.IsGrounded);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void ClimbsAStepOnlyBelowItsStepOffset(float stepHeight, bool climbs)
    {
        scene.Ground();
        // The step begins at x = 5 - 3 = 2, so a blocked walker stops one radius short, at 1.5.
        scene.StaticBox(new Vector3(5, stepHeight / 2f, 0), new Vector3(6, stepHeight, 6), "step");
        var cc = Walker(Vector3.Zero);
        Walk(cc, scene, 60, 5f);
        var p = cc.Transform.Position;
        if (climbs)
        {
            Assert.True(p.X > 3f, $"stopped at {p}");
            Assert.Equal(1f + stepHeight, p.Y, 1);
        }
        else
        {
            Assert.InRange(p.X, 1.4f, 1.51f);
            Assert.Equal(1f, p.Y, 1);
        }
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void FallsOffALedge()
    {
        scene.StaticBox(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), "ledge");
        var cc = Walker(Vector3.Zero);
        Walk(cc, scene, 10, 0f);
        Assert.True(cc.IsGrounded);
        // The centre passes the ledge's end at x = 2 after about 20 frames, which leaves 20 for
        // the fall.
        Walk(cc, scene, 40, 5f);
        Assert.False(cc.IsGrounded);
        Assert.True(cc.Transform.Position.Y < 0f);
    }

    [Fact]
    public void TriggersAndBodiesSeeTheController()
    {
        scene.Ground();
        var zone = scene.StaticBox(new Vector3(3, 1, 0), new Vector3(1, 2, 2), "zone");
        zone.IsTrigger = true;
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        var cc = Walker(Vector3.Zero);
        // Six units of walking carry the capsule right through the zone, which spans x from 2.5 to
        // 3.5.
        Walk(cc, scene, 60, 5f);
        Assert.Equal(1, zoneLog.Count("trigger.enter:walker"));
        Assert.Equal(1, zoneLog.Count("trigger.exit:walker"));

        var ball = scene.Ball(new Vector3(cc.Transform.Position.X, 4, 0), 0.3f);
        scene.Step(60);
        Assert.True(ball.Transform.Position.Y > 2f, $"ball fell through the controller to {ball.Transform.Position}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(-1.5f)]
    public void ABallRolledIntoAWalkingControllerIsStoppedByIt(float walkSpeed)
    {
        scene.Ground();
        var cc = Walker(Vector3.Zero);
        Walk(cc, scene, 5, 0f);
        var ball = scene.Ball(new Vector3(3, 0.3f, 0), 0.3f);
        ball.Velocity = new Vector3(-6, 0, 0);
        float step = walkSpeed * 0.02f;
        for (int i = 0; i < 60; i++)
        {
            float before = cc.Transform.Position.X;
            cc.Move(new Vector3(step, -5f * 0.02f, 0));
            float moved = cc.Transform.Position.X - before;
            // The ball does not shove the controller: it moves only as it walks, or less when blocked (sliding a
            // little down the ball's curve).
            Assert.InRange(moved, MathF.Min(0f, step) - 0.02f, MathF.Max(0f, step) + 1e-3f);
            scene.Step();
        }
        // Touching, the centres are 0.8 apart with a height difference of 0.2, so about 0.77 along
        // x; 0.7 leaves a margin.
        Assert.True(ball.Transform.Position.X > cc.Transform.Position.X + 0.7f, $"ball at {ball.Transform.Position.X}, controller at {cc.Transform.Position.X}");
        // A controller walking away at -1.5 may be followed by the ball, so up to -1.8 is accepted
        // there, and only -0.3 otherwise.
        Assert.True(ball.Velocity.X >= MathF.Min(walkSpeed, 0f) - 0.3f, $"the ball still rolls at {ball.Velocity.X} after meeting a controller walking at {walkSpeed}");
    }

    [Fact]
    public void AControllerIsWhereItsOffsetCapsuleIs()
    {
        scene.Ground();
        var o = new SceneObject("walker");
        var cc = o.AddComponent<CharacterController>();
        cc.Center = new Vector3(0, 1, 0);
        cc.Move(new Vector3(0.5f, -0.1f, 0));
        // No scene step comes between Move and this ray, so Move alone must have placed the
        // capsule where queries find it.
        Assert.True(Physics.Raycast(new Vector3(0.5f, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(cc, hit.Collider);
        Assert.InRange(hit.Point.Y, 2f, 2.02f); // standing a skin above the ground
    }
}
