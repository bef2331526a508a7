/*
 * Checks trigger overlap handling at two levels. The first test works on a bare Jitter2 World,
 * pairing random shapes and comparing ShapeOverlap with the library's general NarrowPhase test.
 * The other two drive whole scene objects through PhysicsScene steps and read what ContactLog and
 * the small counter behaviours recorded. Nothing is notified between steps, so each expectation
 * depends on how many steps ran after the last move.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zeltor.Platform.Tests.PhysicsLayer;

/// <summary>The trigger tracker's cheap paths: closed-form overlap tests, notifications only to the sides that handle them, carried kinematic bodies.</summary>
[Collection(EngineCollection.Name)]
public sealed class TriggerShortcutTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    public enum Form { Sphere, Capsule, Box, Cylinder }

    /// <summary>
    /// Each pair is tried in 3000 random placements. The seed is fixed, so a failing case number
    /// can be replayed, provided the order of random draws in Place and its helpers stays the same.
    /// </summary>
    [Theory]
    [InlineData(Form.Sphere, Form.Sphere)]
    [InlineData(Form.Sphere, Form.Capsule)]
    [InlineData(Form.Capsule, Form.Capsule)]
    [InlineData(Form.Box, Form.Sphere)]
    [InlineData(Form.Capsule, Form.Box)]
    [InlineData(Form.Cylinder, Form.Sphere)]
    public void ClosedFormOverlapsAgreeWithTheGeneralTest(Form first, Form second)
    {
        using var world = new World();
        var random = new Random(7);
        int overlapping = 0, apart = 0;
        for (int i = 0; i < 3000; i++)
        {
            // The first shape is offset on even cases and the second on multiples of three, so all
            // four combinations occur: case 0 offsets both, 1 neither, 2 only the first, 3 only
            // the second.
            var a = Place(world, first, random, offCentre: i % 2 == 0);
            var b = Place(world, second, random, offCentre: i % 3 == 0);
            var sa = a.Shapes[0];
            var sb = b.Shapes[0];
            bool general = NarrowPhase.Overlap(sa, sb, a.Data.Orientation, b.Data.Orientation, a.Data.Position, b.Data.Position);
            // Placements within a hair of touching may go either way in an iterative test: judge only clear cases.
            bool grown = ShapeOverlap.Test(PlacedShape.Of(sa, a), PlacedShape.Of(sb, b));
            if (general) overlapping++;
            else apart++;
            // A disagreement fails only when the general test gives the same answer on both sides
            // of the placement. The costly double check runs only after a mismatch, thanks to the
            // short circuit.
            if (grown != general && !NearTouching(world, first, second, a, b, sa, sb)) Assert.Fail($"case {i}: closed form {grown}, general {general}");
            // Removing both bodies keeps the world from growing by two on every pass.
            world.Remove(a);
            world.Remove(b);
        }
        // Guards against a vacuous pass: if nearly all placements fell on one side, agreement
        // would prove little.
        Assert.True(overlapping > 100 && apart > 100, $"{overlapping} overlapping, {apart} apart");
    }

    /// <summary>True when moving the second body 0.002 along the line between the centres flips the general test.</summary>
    private static bool NearTouching(World world, Form first, Form second, Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b,
        RigidBodyShape sa, RigidBodyShape sb)
    {
        // Points from the second body to the first, so adding it closes the gap and subtracting it
        // widens the gap.
        var towards = JVector.Normalize(a.Data.Position - b.Data.Position) * 0.002f;
        bool near = NarrowPhase.Overlap(sa, sb, a.Data.Orientation, b.Data.Orientation, a.Data.Position, b.Data.Position + towards);
        bool far = NarrowPhase.Overlap(sa, sb, a.Data.Orientation, b.Data.Orientation, a.Data.Position, b.Data.Position - towards);
        return near != far;
    }

    /// <summary>
    /// Builds a body with one shape in a random pose within 1.2 of the origin on each axis, close
    /// enough for both outcomes to be common. The full type name keeps Jitter's body apart from the
    /// engine's RigidBody component that Orb uses.
    /// </summary>
    private static Jitter2.Dynamics.RigidBody Place(World world, Form form, Random random, bool offCentre)
    {
        RigidBodyShape shape = form switch
        {
            Form.Sphere => new SphereShape(0.2f + 0.5f * random.NextSingle()),
            Form.Capsule => new CapsuleShape(0.1f + 0.3f * random.NextSingle(), 0.1f + random.NextSingle()),
            Form.Box => new BoxShape(0.2f + random.NextSingle(), 0.2f + random.NextSingle(), 0.2f + random.NextSingle()),
            _ => new CylinderShape(0.5f, 0.3f),
        };
        // The wrapper shifts and turns the shape inside its body, so the body's position is no
        // longer the shape's centre and the closed forms must apply both transforms.
        if (offCentre)
            shape = new TransformedShape(shape, new JVector(Signed(random), Signed(random), Signed(random)) * 0.4f,
                JMatrix.CreateFromQuaternion(RandomTurn(random)));
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = new JVector(Signed(random), Signed(random), Signed(random)) * 1.2f;
        body.Orientation = RandomTurn(random);
        return body;
    }

    private static float Signed(Random random) => random.NextSingle() * 2f - 1f;

    /// <summary>
    /// The 0.01 added to W means four draws of exactly 0.5 still give a non-zero quaternion;
    /// normalizing a zero one would yield NaN.
    /// </summary>
    private static Quaternion RandomTurn(Random random) =>
        Quaternion.Normalize(new Quaternion(Signed(random), Signed(random), Signed(random), Signed(random) + 0.01f));

    /// <summary>Handles only the "stay" of a trigger.</summary>
    private sealed class StayCounter : Behaviour
    {
        public int Stays;

        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    /// <summary>Handles only the "enter" of a trigger.</summary>
    private sealed class EnterCounter : Behaviour
    {
        public int Enters;

        protected internal override void OnTriggerEnter(Collider other) => Enters++;
    }

    private SceneObject Orb(string name, Vector3 position, float radius = 0.4f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var c = o.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = true;
        var rb = o.AddComponent<RigidBody>();
        rb.IsKinematic = true;
        return o;
    }

    [Fact]
    public void TwoOverlappingTriggersHearEachKindOncePerStepOnTheSidesThatHandleIt()
    {
        // Radii of 0.4 add up to 0.8 while the centres are 0.5 apart, so the two overlap from the
        // first step.
        var a = Orb("a", Vector3.Zero);
        var b = Orb("b", new Vector3(0.5f, 0f, 0f));
        var aLog = a.AddComponent<ContactLog>();
        var aStays = a.AddComponent<StayCounter>();
        var bEnters = b.AddComponent<EnterCounter>();
        scene.Step(5);
        // Five steps give one enter and four stays: the step that reports the enter does not also
        // report a stay.
        Assert.Equal(["trigger.enter:b", "trigger.stay:b", "trigger.stay:b", "trigger.stay:b", "trigger.stay:b"], aLog.Events);
        Assert.Equal(4, aStays.Stays);
        Assert.Equal(1, bEnters.Enters);
        // At a distance of 3 the spheres are well apart. Two steps follow, so a repeated exit
        // would show up in the count.
        b.Transform.Position = new Vector3(3f, 0f, 0f);
        scene.Step(2);
        Assert.Equal("trigger.exit:b", aLog.Events[^1]);
        Assert.Equal(1, aLog.Count("trigger.exit"));
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(1.5f)]
    public void AKinematicChildCarriedByAMovingParentEntersTriggersAndIsHitWhereItIs(float stepLength)
    {
        var zone = scene.StaticBox(new Vector3(3.2f, 0f, 1f), new Vector3(1f, 2f, 1f), "zone");
        zone.IsTrigger = true;
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        var carrier = new SceneObject("carrier");
        var carrierBody = carrier.AddComponent<RigidBody>();
        carrierBody.IsKinematic = true;
        var rider = Orb("rider", new Vector3(0f, 0f, 0f), 0.2f);
        rider.Transform.SetParent(carrier.Transform, true);
        // Set after parenting, so it is an offset from the carrier: the rider travels along z = 1,
        // straight through the zone.
        rider.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        scene.Step(2);
        float x = 0f;
        bool entered = false;
        // The zone spans x from 2.7 to 3.7. With steps of 1.5 the carrier stops at 1.5, 3, 4.5 and
        // 6, so only the stop at 3 lies inside and the enter has to be caught there.
        while (x < 6f)
        {
            x += stepLength;
            carrierBody.MovePosition(new Vector3(x, 0f, 0f));
            scene.Step();
            entered |= zoneLog.Count("trigger.enter") > 0;
        }
        // The carried body follows its parent's pose at the next step.
        scene.Step();
        // Uses the accumulated x rather than 6, since repeated additions of 0.05 need not land on
        // 6 exactly.
        var expected = new Vector3(x, 0f, 1f);
        Assert.Equal(expected, rider.Transform.Position);
        Assert.Equal(expected, rider.GetComponent<SphereCollider>()!.Bounds.Center);
        Assert.True(Physics.Raycast(expected + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(rider.GetComponent<SphereCollider>(), hit.Collider);
        // Casts down at the rider's starting place, where a collider left behind would still be
        // hit.
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 1f), -Vector3.UnitY, 10f));
        Assert.True(entered);
        Assert.Equal(1, zoneLog.Count("trigger.exit"));
    }
}
