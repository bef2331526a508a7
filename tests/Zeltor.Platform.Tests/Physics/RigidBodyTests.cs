/*
 * Checks how bodies respond to forces, torques, changes of mass and shape, constraints, gravity,
 * surface materials, drag, teleports and interpolation. The usual path is to build bodies in the
 * test's own scene, step it a set number of times and compare velocity or position with a value
 * worked out by hand. Those values assume a step of 0.02 s and gravity of 9.81 downward, so
 * changing either in the scene's setup shifts most of them. Some tests read the body without
 * stepping, because the change has to show at once.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.PhysicsLayer;

[Collection(EngineCollection.Name)]
public sealed class RigidBodyTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(ForceMode.Force, 10f, 2f, 0.1f)] // F dt / m = 10 * 0.02 / 2
    [InlineData(ForceMode.Acceleration, 10f, 2f, 0.2f)] // a dt
    [InlineData(ForceMode.Impulse, 10f, 2f, 5f)] // J / m
    [InlineData(ForceMode.VelocityChange, 10f, 2f, 10f)] // dv
    public void EachForceModeChangesVelocityInTheStepItIsApplied(ForceMode mode, float amount, float mass, float expected)
    {
        var rb = scene.Box(new Vector3(0, 5, 0), mass: mass);
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        scene.Step();
        rb.AddForce(new Vector3(amount, 0, 0), mode);
        scene.Step();
        Assert.Equal(expected, rb.Velocity.X, 3);
        // Velocity changes before position within a step, so the body already moves at its new
        // speed: 5 * 0.02 = 0.1 for the impulse row.
        Assert.Equal(expected * 0.02f, rb.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData("mass 4", 8f, 2f, 4f, 10f)] // a ball of mass 4, radius 0.5: I = 2/5 m r^2 = 0.4
    [InlineData("second collider", 8f, 4f, 1f, 1.2f)] // two unit boxes side by side, mass 2: I = 2 (1/6 + 0.5^2) = 5/6 about the middle
    [InlineData("new ball", 8f, 8f, 1f, 10f)] // mass 1, I = 0.1
    public void ForcesRightAfterAChangeOfShapeOrMassActOnTheNewBody(string change, float impulse, float expectedSpeed, float angular, float expectedSpin)
    {
        RigidBody rb;
        switch (change)
        {
            case "mass 4":
                rb = scene.Ball(new Vector3(0, 5, 0));
                // The step puts the body into the simulation with its old mass, so the next line
                // changes a body already in use.
                scene.Step();
                rb.Mass = 4f;
                rb.AddTorque(new Vector3(0, angular, 0), ForceMode.Impulse);
                break;
            case "second collider":
                rb = scene.Box(new Vector3(0, 5, 0), mass: 2f);
                scene.Step();
                var arm = new SceneObject("arm", rb.Transform);
                arm.Transform.LocalPosition = new Vector3(1, 0, 0);
                // The added collider shifts the centre of mass and raises the inertia, and no step
                // follows before the torque.
                arm.AddComponent<BoxCollider>();
                rb.AddTorque(new Vector3(0, angular, 0), ForceMode.Impulse);
                break;
            default:
                // This body gets its impulses before its first step.
                rb = scene.Ball(new Vector3(0, 5, 0));
                rb.AddTorque(new Vector3(0, angular, 0), ForceMode.Impulse);
                break;
        }
        rb.AddForce(new Vector3(impulse, 0, 0), ForceMode.Impulse);
        // Read without stepping: both impulses must have acted already, on the new mass and
        // inertia. For mass 4 that is 8 / 4 = 2 and 4 / 0.4 = 10.
        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
        Assert.Equal(expectedSpin, rb.AngularVelocity.Y, 3);
    }

    [Fact]
    public void TorqueAndForceAtAPointTurnTheBody()
    {
        var rb = scene.Box(new Vector3(0, 5, 0));
        rb.UseGravity = false;
        scene.Step();
        // The force acts 1 to the right of the centre, so the torque is (1, 0, 0) x (0, 0, 10) =
        // (0, -10, 0), which turns the body the negative way about Y.
        rb.AddForceAtPosition(new Vector3(0, 0, 10), new Vector3(1, 5, 0), ForceMode.Impulse);
        Assert.True(rb.AngularVelocity.Y < -1f, $"angular velocity {rb.AngularVelocity}");
        Assert.Equal(10f, rb.Velocity.Z, 3);
    }

    [Fact]
    public void KinematicMoveReachesItsTargetAndPushesASleepingBody()
    {
        scene.Ground();
        var crate = scene.Box(new Vector3(0, 0.5f, 0), name: "crate");
        // Three seconds let the crate settle and fall asleep, so the push also has to wake it.
        scene.Step(150);
        Assert.True(crate.IsSleeping());
        var pusher = scene.Box(new Vector3(-3, 0.5f, 0), name: "pusher");
        pusher.IsKinematic = true;
        var start = crate.Transform.Position;
        for (int i = 1; i <= 50; i++)
        {
            // Fifty moves of 0.05 end at -3 + 2.5 = -0.5. The two unit boxes touch when the pusher
            // is at -1, after 40 moves, so the last ten push the crate by about 0.5; the check
            // below allows 0.1 of slack.
            pusher.MovePosition(new Vector3(-3 + i * 0.05f, 0.5f, 0));
            scene.Step();
        }
        Assert.Equal(-0.5f, pusher.Transform.Position.X, 4);
        Assert.Equal(-0.5f, pusher.Position.X, 4);
        Assert.True(crate.Transform.Position.X > start.X + 0.4f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void FrozenAxesAndGravitySwitchHold()
    {
        var rb = scene.Box(new Vector3(0, 5, 0));
        rb.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        // The Y part and the torque must have no effect, nor may gravity, while X travels 3 * 0.2
        // = 0.6 in ten steps.
        rb.AddForce(new Vector3(3, 3, 0), ForceMode.VelocityChange);
        rb.AddTorque(new Vector3(0, 5, 0), ForceMode.VelocityChange);
        scene.Step(10);
        Assert.Equal(5f, rb.Transform.Position.Y, 3);
        Assert.True(rb.Transform.Position.X > 0.5f);
        Assert.Equal(Quaternion.Identity, rb.Transform.Rotation);

        var floating = scene.Box(new Vector3(5, 5, 0));
        floating.UseGravity = false;
        scene.Step(10);
        Assert.Equal(5f, floating.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData("new")]
    [InlineData("gravity switched on")]
    [InlineData("woken")]
    public void GravityPullsFromTheVeryNextStep(string start)
    {
        var rb = scene.Ball(new Vector3(0, 10, 0));
        rb.AngularDrag = 0f;
        if (start != "new")
        {
            rb.UseGravity = false;
            scene.Step(2);
            if (start == "woken")
            {
                rb.Sleep();
                scene.Step(2);
                Assert.True(rb.IsSleeping());
                // Waking comes before gravity is switched back on, and the first step after that
                // must already pull.
                rb.WakeUp();
            }
            rb.UseGravity = true;
        }
        scene.Step();
        Assert.Equal(-9.81f * 0.02f, rb.Velocity.Y, 4);
        // One second of free fall: v = g t exactly; the position is the fixed step's sum of those velocities.
        scene.Step(49);
        Assert.Equal(-9.81f, rb.Velocity.Y, 3);
        // The velocities add up as 1 + 2 + ... + 50 = 1275 shares of g dt², a drop of about 5.003,
        // which leaves the ball near 4.997 instead of the 5.095 of continuous motion.
        Assert.Equal(10f - 9.81f * 0.02f * 0.02f * 50 * 51 / 2, rb.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The rows show Minimum and Multiply each winning over Average, and Maximum over Minimum. In
    /// the third row the product 0.6 * 0.5 gives 0.3, where the average would be 0.55.
    /// </summary>
    [Theory]
    [InlineData(0.6f, PhysicsCombine.Average, 0f, PhysicsCombine.Average, 0.3f)]
    [InlineData(0.6f, PhysicsCombine.Average, 0f, PhysicsCombine.Minimum, 0f)]
    [InlineData(0.6f, PhysicsCombine.Multiply, 0.5f, PhysicsCombine.Average, 0.3f)]
    [InlineData(0.2f, PhysicsCombine.Minimum, 0.6f, PhysicsCombine.Maximum, 0.6f)]
    public void FrictionCombinesByTheStrongerOfTheTwoModes(float ground, PhysicsCombine groundMode, float box, PhysicsCombine boxMode, float expected)
    {
        var floor = scene.Ground();
        var floorCollider = floor.GetComponent<BoxCollider>()!;
        floorCollider.Friction = ground;
        floorCollider.FrictionCombine = groundMode;
        var rb = scene.Box(new Vector3(0, 0.5f, 0));
        var collider = rb.GetComponent<BoxCollider>()!;
        collider.Friction = box;
        collider.FrictionCombine = boxMode;
        // Lets the box settle on the floor first, so that friction acts from the first sliding
        // step. Ten steps at 0.3 then take about 0.59 from the speed.
        scene.Step(5);
        rb.Velocity = new Vector3(5, 0, 0);
        scene.Step(10);
        // Sliding friction takes mu g from the speed every second.
        Assert.Equal(5f - expected * 9.81f * 0.2f, rb.Velocity.X, 1);
    }

    /// <summary>
    /// The ball has bounciness 1 and the floor keeps its default; the expected values are those of
    /// combining 1 with 0.
    /// </summary>
    [Theory]
    [InlineData(PhysicsCombine.Average, 0.5f)]
    [InlineData(PhysicsCombine.Maximum, 1f)]
    [InlineData(PhysicsCombine.Minimum, 0f)]
    public void BouncinessCombinesTheSameWay(PhysicsCombine mode, float expected)
    {
        scene.Ground();
        var ball = scene.Ball(new Vector3(0, 2f, 0));
        var c = ball.GetComponent<SphereCollider>()!;
        c.Bounciness = 1f;
        c.BounceCombine = mode;
        float impact = 0f, rebound = 0f;
        for (int i = 0; i < 60; i++)
        {
            scene.Step();
            impact = MathF.Min(impact, ball.Velocity.Y);
            // Waits for a real fall before recording upward speed, so small motion at the start
            // does not count as a rebound.
            if (impact < -1f) rebound = MathF.Max(rebound, ball.Velocity.Y);
        }
        // The ball drops 1.5 and lands at about 5.4 after some 0.55 s, so 60 steps hold the first
        // bounce. The ratio of the two speeds is the combined bounciness.
        Assert.InRange(rebound / -impact, expected - 0.1f, expected + 0.1f);
    }

    [Fact]
    public void DragSlowsPerSecond()
    {
        var rb = scene.Box(new Vector3(0, 5, 0));
        rb.UseGravity = false;
        rb.Drag = 1f;
        rb.Velocity = new Vector3(10, 0, 0);
        scene.Step(50);
        // Fifty steps make one second, so a drag of 1 leaves 10 / e, about 3.68.
        Assert.Equal(10f * MathF.Exp(-1f), rb.Velocity.X, 1);
    }

    [Fact]
    public void SettingTheTransformTeleportsAndChildCollidersFormOneBodyAroundTheirCentreOfMass()
    {
        var root = new SceneObject("compound");
        root.AddComponent<BoxCollider>();
        var child = new SceneObject("arm", root.Transform);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        child.AddComponent<BoxCollider>();
        var rb = root.AddComponent<RigidBody>();
        rb.UseGravity = false;
        // Equal boxes at 0 and 2 balance at 1. This is read before any step, so the mass
        // properties must already be worked out.
        Assert.Equal(1f, rb.CenterOfMass.X, 4);
        Assert.Same(rb, child.GetComponent<BoxCollider>()!.AttachedRigidBody);
        root.Transform.Position = new Vector3(10, 0, 0);
        scene.Step();
        Assert.Equal(11f, rb.WorldCenterOfMass.X, 4);
        // The body turns about a centre 1 away from the object's origin; that offset must not leak
        // into the transform when the pose is written back.
        Assert.Equal(10f, root.Transform.Position.X, 4);
    }

    [Fact]
    public void AnInterpolatingBodyIsDrawnBetweenItsSteps()
    {
        var rb = scene.Box(Vector3.Zero);
        rb.UseGravity = false;
        rb.Interpolation = RigidBodyInterpolation.Interpolate;
        rb.Velocity = new Vector3(1, 0, 0);
        // Half a physics step, so only every second frame advances the simulation.
        scene.Host.FrameDelta = 0.01f;
        scene.Step(3);
        // Three frames of 0.01 s: one step (x = 0.02) and half way to the next.
        Assert.Equal(0.01f, rb.Transform.Position.X, 3);
        Assert.Equal(0.02f, rb.Position.X, 3);
        scene.Step(97);
        // The drawn position trails the simulated one by at most one step, 1 * 0.02, with a little
        // room for rounding.
        Assert.InRange(rb.Transform.Position.X, rb.Position.X - 0.0201f, rb.Position.X);
    }

    [Fact]
    public void TwoRunsOfTheSameSceneHashTheSame()
    {
        ulong Run()
        {
            using var s = new PhysicsScene();
            s.Ground();
            // The offsets in X and Z repeat every three and two boxes, so the pile lands unevenly
            // and makes many contacts, where a difference in order would show.
            for (int i = 0; i < 12; i++) s.Box(new Vector3(i % 3 * 0.3f, 1 + i * 1.1f, i % 2 * 0.2f));
            s.Step(120);
            return s.Host.StateHash();
        }

        // Each run disposes its scene before the next one starts, so the second must not depend on
        // anything the first left behind.
        Assert.Equal(Run(), Run());
    }
}
