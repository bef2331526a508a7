/*
 * Builds small jointed assemblies, steps the scene and checks angles, speeds, anchor points and
 * breaking. Door supplies the hinge tests with a weightless door, and BreakLog records the forces
 * reported when a joint gives way. A step lasts 0.02 seconds, so 25 steps are half a second.
 * Joints with no ConnectedBody hold their body to a fixed place in the world.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.PhysicsLayer;

[Collection(EngineCollection.Name)]
public sealed class JointTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private sealed class BreakLog : Behaviour
    {
        public readonly List<float> Forces = new();

        protected internal override void OnJointBreak(float force) => Forces.Add(force);
    }

    /// <summary>
    /// The door is 2 deep, so the anchor at z = -1 is its edge, at (0, 3, -1) in the world, and it
    /// swings about a vertical axis.
    /// </summary>
    private HingeJoint Door(bool gravity = false)
    {
        var door = scene.Box(new Vector3(0, 3, 0), new Vector3(0.2f, 1f, 2f), name: "door");
        door.UseGravity = gravity;
        var hinge = door.SceneObject.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitY;
        hinge.Anchor = new Vector3(0, 0, -1);
        return hinge;
    }

    [Fact]
    public void AnInstantiatedJointKeepsItsSettingsAndJoinsTheCopiesOfItsBodies()
    {
        var template = SceneObject.CreateTemplate("pendulum");
        var top = template.AddComponent<RigidBody>();
        top.IsKinematic = true;
        template.AddComponent<SphereCollider>().Radius = 0.2f;
        var bob = new SceneObject("bob", template.Transform);
        bob.Transform.LocalPosition = new Vector3(0, -1, 0);
        bob.AddComponent<SphereCollider>().Radius = 0.2f;
        bob.AddComponent<RigidBody>();
        var joint = bob.AddComponent<CharacterJoint>();
        joint.ConnectedBody = top;
        // In the bob's own space this point is the centre of the top body, so the bob hangs 1
        // below it.
        joint.Anchor = new Vector3(0, 1, 0);
        joint.SwingLimit = 20f;
        joint.BreakForce = 5000f;

        var copy = EngineObject.Instantiate(template);
        copy.Transform.Position = new Vector3(0, 5, 0);
        var copyBob = copy.Transform.Find("bob")!.SceneObject;
        var copyJoint = copyBob.GetComponent<CharacterJoint>()!;
        // The reference must lead to the copy's own body; if it still led to the template's, the
        // copied bob would be tied to the wrong object.
        Assert.Same(copy.GetComponent<RigidBody>(), copyJoint.ConnectedBody);
        Assert.Equal(new Vector3(0, 1, 0), copyJoint.Anchor);
        Assert.Equal(20f, copyJoint.SwingLimit);
        Assert.Equal(5000f, copyJoint.BreakForce);
        copyBob.GetComponent<RigidBody>()!.AddForce(new Vector3(3, 0, 0), ForceMode.VelocityChange);
        scene.Step(60);
        // Measured from the moved copy, so it checks that the swinging bob stays 1 from its pivot,
        // with a tenth of give.
        var hang = copyBob.Transform.Position - copy.Transform.Position;
        Assert.InRange(hang.Length(), 0.9f, 1.1f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-60f)]
    public void AHingeSpringSettlesOnItsTargetAngle(float target)
    {
        var hinge = Door();
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring { Spring = 40f, Damper = 8f, TargetPosition = target };
        // Eight seconds, to let the damped swing die out before the angle is compared to the
        // nearest degree.
        scene.Step(400);
        Assert.Equal(target, hinge.Angle, 0);
        // The Euler angle can come back as 300 for -60, so values above 180 are brought down by
        // 360 before comparing.
        Assert.Equal(target, MathX.ToEuler(hinge.Transform.Rotation).Y is var y && y > 180f ? y - 360f : y, 0);
        Assert.Equal(new Vector3(0, 3, -1), hinge.Transform.TransformPoint(new Vector3(0, 0, -1)), new Vector3Comparer(0.02f));
    }

    [Fact]
    public void AHingeMotorTurnsAtItsTargetSpeedAndLimitsStopIt()
    {
        var hinge = Door();
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor { TargetVelocity = 90f, Force = 10f };
        scene.Step(25);
        Assert.Equal(90f, hinge.Velocity, 0);
        // Half a second at 90 degrees per second is 45; the range leaves room for the motor's
        // start.
        Assert.InRange(hinge.Angle, 35f, 55f);
        // The limits are set while the motor runs and the door is still below 60. Two more seconds
        // would otherwise turn it by another 180 degrees.
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits { Min = -20f, Max = 60f };
        scene.Step(100);
        Assert.Equal(60f, hinge.Angle, 0);
    }

    [Theory]
    [InlineData(100f, 1f, false)]
    [InlineData(100f, 30f, true)]
    [InlineData(0f, 1f, true)]
    [InlineData(float.PositiveInfinity, 200f, false)]
    public void AFixedJointBreaksAboveItsBreakForce(float breakForce, float mass, bool breaks)
    {
        // The crate's weight is the only load. At earth gravity a mass of 1 pulls with about 10,
        // below 100, and a mass of 30 with about 294, above it; a break force of 0 gives way to
        // any load and an infinite one to none.
        var crate = scene.Box(new Vector3(0, 5, 0), mass: mass, name: "crate");
        var joint = crate.SceneObject.AddComponent<FixedJoint>();
        joint.BreakForce = breakForce;
        var log = crate.SceneObject.AddComponent<BreakLog>();
        scene.Step(20);
        // The break must be reported exactly once, not again on later steps.
        Assert.Equal(breaks ? 1 : 0, log.Forces.Count);
        Assert.Equal(breaks, joint.IsDestroyed);
        if (breaks) Assert.True(crate.Transform.Position.Y < 4.9f, "a broken joint lets go");
        else Assert.Equal(5f, crate.Transform.Position.Y, 1);
    }

    [Fact]
    public void AFixedJointHoldsTwoBodiesTogetherAndLetsGoWhenItsBreakForceDropsToZero()
    {
        var car = scene.Box(new Vector3(0, 5, 0), new Vector3(2, 1, 4), mass: 10f, name: "car");
        car.UseGravity = false;
        var hand = scene.Ball(new Vector3(0, 6, 0), 0.2f, name: "hand");
        var joint = hand.SceneObject.AddComponent<FixedJoint>();
        joint.ConnectedBody = car;
        scene.Step();
        car.Velocity = new Vector3(0, 0, 5);
        // At speed 5 this is about 3 units; the check asks for 2 because the car also has to pull
        // the hand along.
        scene.Step(30);
        Assert.True(car.Transform.Position.Z > 2f);
        Assert.Equal(new Vector3(0, 1, 0), car.Transform.InverseTransformPoint(hand.Transform.Position), new Vector3Comparer(0.02f));
        // The car has no gravity but the hand does, so the hand's weight is the load that breaks
        // the joint.
        joint.BreakForce = 0f;
        scene.Step(30);
        Assert.True(joint.IsDestroyed);
        Assert.True(hand.Transform.Position.Y < 5.5f);
    }

    [Fact]
    public void ABallSocketJointKeepsItsSwingInsideTheCone()
    {
        var anchor = scene.Box(new Vector3(0, 5, 0), name: "hips");
        anchor.IsKinematic = true;
        var limb = scene.Box(new Vector3(0, 3.5f, 0), new Vector3(0.3f, 1f, 0.3f), name: "leg");
        var joint = limb.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = anchor;
        // The limb's top end, at 3.5 + 0.5 = 4 in the world, which is the point checked at the
        // end.
        joint.Anchor = new Vector3(0, 0.5f, 0);
        joint.SwingLimit = 30f;
        scene.Step();
        limb.AddForce(new Vector3(20, 0, 0), ForceMode.VelocityChange);
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            scene.Step();
            // The widest angle is kept because the limb swings back after meeting the limit, so
            // its last position would prove little.
            widest = MathF.Max(widest, MathX.Angle(Vector3.UnitY, limb.Transform.Up));
        }
        // At least 20 shows that the push really swung the limb; 36 allows the 30 degree limit
        // some give.
        Assert.InRange(widest, 20f, 36f);
        Assert.Equal(new Vector3(0, 4, 0), limb.Transform.TransformPoint(new Vector3(0, 0.5f, 0)), new Vector3Comparer(0.1f));
    }
}
