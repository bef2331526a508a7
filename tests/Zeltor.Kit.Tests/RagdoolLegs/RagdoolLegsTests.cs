/*
 * Hangs a leg from a fixed hip and checks how the leg swinger drives the hinge's spring. Load
 * builds the pair and keeps the swinger and the hinge in fields, so it must run first. One test
 * recomputes the spring target from the game time after every frame; the other lets physics run
 * and measures the angle the leg really covers.
 */
namespace Zeltor.Kit.Tests.Legs;

/// <summary>The leg swinger: its phase follows the game time, the spring keeps its strength, the leg really swings.</summary>
public sealed class RagdoolLegsTests : KitTest
{
    private RagdoolLegs legs = null!;
    private HingeJoint hinge = null!;

    /// <summary>A kinematic hip and a leg hanging from it on a hinge about x with a stiff spring.</summary>
    private void Load(bool inverse)
    {
        // Frame and physics step are made equal, so each Host.Step advances the simulation by one
        // 0.02 second step.
        Host.Engine.Time.FixedDeltaTime = 0.02f;
        Host.FrameDelta = 0.02f;
        Host.Load("legs", _ =>
        {
            var hip = new SceneObject("hip");
            hip.Transform.Position = new Vector3(0f, 3f, 0f);
            hip.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.2f, 0.2f);
            hip.AddComponent<RigidBody>().IsKinematic = true;
            var leg = new SceneObject("leg");
            leg.Transform.Position = new Vector3(0f, 2.4f, 0f);
            leg.AddComponent<BoxCollider>().Size = new Vector3(0.15f, 1f, 0.15f);
            leg.AddComponent<RigidBody>().Mass = 1f;
            hinge = leg.AddComponent<HingeJoint>();
            hinge.ConnectedBody = hip.GetComponent<RigidBody>();
            hinge.Axis = Vector3.UnitX;
            // The leg is 1 high and centred at 2.4, so this anchor lies at its top, 2.9, just
            // where the hip's underside is.
            hinge.Anchor = new Vector3(0f, 0.5f, 0f);
            hinge.UseSpring = true;
            hinge.Spring = new JointSpring { Spring = 400f, Damper = 10f };
            legs = leg.AddComponent<RagdoolLegs>();
            legs.bone = hinge;
            legs.inverse = inverse;
        });
        Host.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_spring_target_follows_the_phase_and_keeps_its_strength(bool inverse)
    {
        Load(inverse);
        for (var i = 0; i < 40; i++)
        {
            Host.Step();
            var t = (MathF.Sin(Time.GameTime * legs.speed) + 1f) / 2f;
            Assert.Equal(t, legs.t, 3);
            // The target runs from -10 to 50 degrees, or back when inverse: t = 0.25 gives 5, and
            // 35 inverted.
            var expected = inverse ? 50f + (-10f - 50f) * t : -10f + (50f + 10f) * t;
            Assert.Equal(expected, hinge.Spring.TargetPosition, 2);
            Assert.Equal(400f, hinge.Spring.Spring);
            Assert.Equal(10f, hinge.Spring.Damper);
        }
    }

    [Fact]
    public void The_leg_swings_both_ways_between_the_ends()
    {
        Load(inverse: false);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (var i = 0; i < 150; i++)
        {
            Host.Step();
            lowest = MathF.Min(lowest, hinge.Angle);
            highest = MathF.Max(highest, hinge.Angle);
        }
        // The ends are 60 degrees apart; the wide range leaves room for the leg to lag behind the
        // target or overshoot it.
        Assert.InRange(highest - lowest, 30f, 90f);
    }
}
