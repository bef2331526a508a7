/*
 * Checks that a force zone flings the passenger when a moving body enters it, and that the fling
 * happens once. The theory isolates the zone with weightless spheres so that speeds can be
 * compared with the zone's own settings. The ride test instead lets the real stretcher roll over a
 * pad and follows the passenger's flight.
 */
using System.Numerics;

namespace Zeltor.PoorGuy.Tests;

public sealed class ForceZoneTests : PoorGuyTest
{
    [Theory]
    [InlineData("Pad.Up", false)]
    [InlineData("Pad.Back.Strong", false)]
    [InlineData("Pad.Ahead", true)]
    [InlineData("Pad.Up.Strong", true)]
    public void A_pad_flings_the_passenger_for_a_moving_body_and_ignores_a_kinematic_one(string pad, bool kinematic)
    {
        OpenOn(pad);
        var zone = Find<ForceZone>();
        var flings = Count(zone.onFling);
        // A free body far away stands in for the passenger, so the fling reads exactly.
        var passenger = Body("Stand-in", new Vector3(20f, 5f, 0f), kinematic: false, PoorGuyLayers.Passenger);
        zone.poorGuy = passenger;
        var visitor = Body("Visitor", zone.Transform.Position + new Vector3(0f, 0.7f, 0f), kinematic, PoorGuyLayers.Stretcher);
        Step(3);
        // A kinematic visitor must leave everything at zero: the passenger's velocity, its own
        // spin and the event count.
        var expectedFling = kinematic ? Vector3.Zero : zone.poorGuyForce;
        Assert.True(Vector3.Distance(expectedFling, passenger.Velocity) < 0.01f, $"passenger velocity {passenger.Velocity}, expected {expectedFling}");
        Assert.Equal(kinematic ? 0f : zone.torque, visitor.AngularVelocity.X, 1);
        Assert.Equal(kinematic ? 0 : 1, flings());
    }

    [Fact]
    public void Rolling_over_a_bumper_throws_the_passenger_up_once()
    {
        OpenOn("Corridor", "Pad.Up", "Corridor");
        var zone = Find<ForceZone>();
        var flings = Count(zone.onFling);
        RigidBody? flinger = null;
        zone.onFling.AddListener(b => flinger = b);
        Script.Press(HoldPoint);
        Assert.True(StepUntil(() => Patient.Flying, 600), "the passenger never left the stretcher");
        // The event carries the body that set the zone off, here the stretcher's, not the body
        // that was thrown.
        Assert.Same(StretcherBody, flinger);
        Assert.True(StepUntil(() => !Patient.Flying, 240), "the passenger never came down");
        // Counted only after the landing, so a second fling during the flight would show.
        Assert.Equal(1, flings());
    }

    private static RigidBody Body(string name, Vector3 at, bool kinematic, int layer)
    {
        var o = new SceneObject(name);
        o.Layer = layer;
        o.Transform.Position = at;
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = 0.2f;
        var body = o.AddComponent<RigidBody>();
        // With gravity and angular drag off, the zone is what changes the sphere's speed and spin.
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        body.AngularDrag = 0f;
        return body;
    }
}
