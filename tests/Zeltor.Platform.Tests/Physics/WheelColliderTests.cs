/*
 * Drives a four-wheeled car over flat ground and checks the outcome of its wheel forces. Car
 * builds a box body with wheel colliders as children; each test sets torque or steering on the
 * wheels, steps the scene and reads the body's motion. Torque and steering stay in force until
 * changed, so the order of phases within a test matters.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.PhysicsLayer;

[Collection(EngineCollection.Name)]
public sealed class WheelColliderTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private (RigidBody Car, WheelCollider[] Wheels) Car()
    {
        var car = scene.Box(new Vector3(0, 1f, 0), new Vector3(2f, 0.5f, 4f), mass: 100f, name: "car");
        var wheels = new WheelCollider[4];
        int i = 0;
        // Indices 0 and 1 are the front pair at z = 1.5 and 2 and 3 the rear pair; the steering
        // test relies on this order.
        foreach (var (x, z) in new[] { (-1f, 1.5f), (1f, 1.5f), (-1f, -1.5f), (1f, -1.5f) })
        {
            var o = new SceneObject("wheel", car.Transform);
            // Half the box height of 0.5, which puts the suspension mounts level with the
            // underside of the body.
            o.Transform.LocalPosition = new Vector3(x, -0.25f, z);
            var w = o.AddComponent<WheelCollider>();
            w.Radius = 0.35f;
            w.SuspensionDistance = 0.3f;
            w.SuspensionSpring = new JointSpring { Spring = 6000f, Damper = 600f, TargetPosition = 0.5f };
            wheels[i++] = w;
        }
        return (car, wheels);
    }

    [Fact]
    public void ACarAcceleratesWithMotorTorqueAndStopsWithBrakeTorque()
    {
        scene.Ground(size: 400f);
        var (car, wheels) = Car();
        // The car must come to rest on its springs first, or the later speed checks would include
        // the drop.
        scene.Step(100);
        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        Assert.InRange(car.Transform.Position.Y, 0.6f, 1.2f);
        Assert.InRange(car.Velocity.Length(), 0f, 0.05f);

        foreach (var w in wheels) w.MotorTorque = 60f;
        scene.Step(100);
        Assert.True(car.Velocity.Z > 3f, $"velocity {car.Velocity}");
        Assert.True(MathF.Abs(car.Velocity.X) < 0.03f * car.Velocity.Z, $"drifts sideways: {car.Velocity}");
        Assert.True(wheels[0].Rpm > 10f);

        foreach (var w in wheels)
        {
            // The drive torque has to be cleared as well, or it would go on working against the
            // brakes.
            w.MotorTorque = 0f;
            w.BrakeTorque = 300f;
        }
        scene.Step(150);
        Assert.True(car.Velocity.Length() < 0.05f, $"still moving: {car.Velocity} {car.AngularVelocity} {car.Transform.Position}");
        wheels[0].GetWorldPose(out var pos, out _);
        // With the ground surface at height 0, a resting wheel's centre sits one radius above it,
        // here 0.35 to two decimals.
        Assert.Equal(wheels[0].Radius, pos.Y, 2);
    }

    [Fact]
    public void SteeringTurnsTheCarAndAWheelInTheAirIsNotGrounded()
    {
        scene.Ground(size: 400f);
        var (car, wheels) = Car();
        scene.Step(50);
        foreach (var w in wheels) w.MotorTorque = 60f;
        wheels[0].SteerAngle = wheels[1].SteerAngle = 20f;
        scene.Step(150);
        Assert.True(car.Transform.Position.X > 1f, $"car at {car.Transform.Position}");

        var (lifted, liftedWheels) = Car();
        // Moved before any step runs, so this car never simulates at its spawn point; with gravity
        // off it stays near height 10, far beyond the reach of its suspension.
        lifted.Transform.Position = new Vector3(20, 10, 0);
        lifted.UseGravity = false;
        scene.Step(2);
        Assert.All(liftedWheels, w => Assert.False(w.IsGrounded));
    }
}
