/*
 * Checks which trigger and collision notifications arrive, on which objects and how often. A
 * ContactLog on a scene object records the events as text such as "trigger.enter:zone", along with
 * details of the last contact; a test steps the scene and then counts or compares what was
 * recorded. Logs are added before the step that should raise the event. Several tests first let
 * bodies fall asleep, since a resting pair must neither lose its state nor miss a later change.
 * The last two check filtering by how far a resting body falls, not by events.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.PhysicsLayer;

[Collection(EngineCollection.Name)]
public sealed class TriggerAndContactTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Returns the log and not the collider, as the callers need only the events the zone receives.
    /// </summary>
    private ContactLog Zone(Vector3 position, Vector3 size)
    {
        var zone = scene.StaticBox(position, size, "zone");
        zone.IsTrigger = true;
        return zone.SceneObject.AddComponent<ContactLog>();
    }

    public enum Leave { StaysAsleep, KickedOut, Destroyed, Disabled }

    [Theory]
    [InlineData(Leave.StaysAsleep, 0)]
    [InlineData(Leave.KickedOut, 1)]
    [InlineData(Leave.Destroyed, 1)]
    [InlineData(Leave.Disabled, 1)]
    public void ABodyInsideATriggerExitsOnlyWhenItReallyLeaves(Leave how, int exits)
    {
        scene.Ground();
        var zone = Zone(new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        var crate = scene.Box(new Vector3(0, 0.5f, 0), name: "crate");
        var crateLog = crate.SceneObject.AddComponent<ContactLog>();
        // Three seconds are enough for the crate to fall and sleep inside the zone, so the part
        // after the switch starts from a sleeping overlap.
        scene.Step(150);
        Assert.True(crate.IsSleeping());
        Assert.Equal(1, zone.Count("trigger.enter"));
        Assert.Equal(1, crateLog.Count("trigger.enter"));
        // StaysAsleep has no case: nothing is done, and 60 more steps must bring no exit for a
        // body that only sleeps.
        switch (how)
        {
            case Leave.KickedOut:
                // At 30 a second the crate passes the zone's edge at x = 2 within a few steps.
                crate.AddForce(new Vector3(30, 5, 0), ForceMode.VelocityChange);
                break;
            case Leave.Destroyed:
                EngineObject.Destroy(crate.SceneObject);
                break;
            case Leave.Disabled:
                crate.GetComponent<BoxCollider>()!.Enabled = false;
                break;
        }
        scene.Step(60);
        Assert.Equal(exits, zone.Count("trigger.exit"));
        // The count is still one, so neither sleeping nor leaving has raised a second enter.
        Assert.Equal(1, zone.Count("trigger.enter"));
    }

    [Fact]
    public void NotificationsReachTheColliderObjectAndItsBodyObject()
    {
        var zone = Zone(new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(0, 5, 0);
        var rootLog = root.AddComponent<ContactLog>();
        var foot = new SceneObject("foot", root.Transform);
        foot.AddComponent<SphereCollider>().Radius = 0.25f;
        var footLog = foot.AddComponent<ContactLog>();
        // The body sits on the parent while the collider sits on the child, so one overlap has to
        // reach two logs.
        root.AddComponent<RigidBody>().UseGravity = false;
        // This step runs with the body 5 above the zone, so moving it in afterwards is a true
        // entry.
        scene.Step();
        root.Transform.Position = Vector3.Zero;
        scene.Step();
        Assert.Equal(["trigger.enter:zone"], footLog.Events);
        Assert.Equal(["trigger.enter:zone"], rootLog.Events);
        // The zone hears of it once, and the name it gets is that of the collider's object, not
        // the body's.
        Assert.Equal(["trigger.enter:foot"], zone.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStaticTriggerThatGrowsReachesASleepingBodyAndOneMovedAsItGrowsGoesWhereItsObjectIs(bool moveToo)
    {
        scene.Ground();
        // The crate's near face is at 1.5, or at 5.5 when the sphere also moves.
        var crate = scene.Box(new Vector3(moveToo ? 6 : 2, 0.5f, 0), name: "crate");
        var volume = new SceneObject("hole").AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.5f;
        volume.Transform.Position = new Vector3(0, 0.5f, 0);
        var log = volume.SceneObject.AddComponent<ContactLog>();
        scene.Step(150);
        Assert.True(crate.IsSleeping());
        Assert.Equal(0, log.Count("trigger.enter"));
        for (int i = 1; i <= 10; i++)
        {
            volume.Radius = 0.5f + 0.15f * i;
            // Growing in place, the sphere passes 1.5 at i = 7 with a radius of 1.55. When it
            // moves too, it reaches 5.45 at i = 9 and 6 at i = 10, so only the last step touches
            // the crate; growth alone would end at 2.
            if (moveToo) volume.Transform.Position = new Vector3(0.4f * i, 0.5f, 0);
            scene.Step();
        }
        Assert.Equal(1, log.Count("trigger.enter"));
        // Where the physics has it now: a ray along the ground from the start hits the sphere's near side.
        Assert.True(scene.Host.Engine.Physics.Raycast(new Vector3(-5, 0.5f, 0), Vector3.UnitX, out var hit, 20f));
        Assert.Equal(volume, hit.Collider);
        // The near side is the centre less the radius: 4 - 2 = 2 when moved, 0 - 2 = -2 when not.
        Assert.Equal(moveToo ? 2f : -2f, hit.Point.X, 2);
    }

    [Fact]
    public void TwoStaticCollidersNeverNotifyEachOther()
    {
        var zone = Zone(Vector3.Zero, new Vector3(2, 2, 2));
        // The wall lies wholly inside the zone, so an empty log comes from the filtering and not
        // from a lack of overlap.
        scene.StaticBox(Vector3.Zero, Vector3.One, "wall");
        scene.Step(3);
        Assert.Empty(zone.Events);
    }

    [Fact]
    public void AContactReportsTheOtherBodyItsNormalAndTheApproachSpeed()
    {
        var lower = scene.Box(new Vector3(0, 0.5f, 0), name: "lower");
        // Kinematic, so it holds its place in the air and the ball lands on something that does
        // not give way.
        lower.IsKinematic = true;
        // The ball falls 1.5 before touching, which brings it to about 5.4 a second, just over the
        // 5 asked for below.
        var upper = scene.Ball(new Vector3(0, 3, 0), name: "upper");
        var lowerLog = lower.SceneObject.AddComponent<ContactLog>();
        var upperLog = upper.SceneObject.AddComponent<ContactLog>();
        Assert.True(scene.Host.StepUntil(() => upperLog.Count("collision.enter") > 0, 200));
        Assert.Equal("lower", upperLog.LastOther!.Name);
        Assert.Same(lower, upperLog.LastOther.AttachedRigidBody);
        Assert.Equal("upper", lowerLog.LastOther!.Name);
        // Each side gets the normal pointing toward itself: up for the ball, down for the box
        // under it.
        Assert.True(upperLog.LastNormal.Y > 0.9f, $"normal {upperLog.LastNormal}");
        Assert.True(lowerLog.LastNormal.Y < -0.9f, $"normal {lowerLog.LastNormal}");
        // The value is the other body's velocity less its own, so a falling ball reads a positive
        // Y.
        Assert.True(upperLog.LastRelativeVelocity.Y > 5f, $"relative velocity {upperLog.LastRelativeVelocity}");
        scene.Step(5);
        Assert.True(upperLog.Count("collision.stay") > 0);
        upper.AddForce(new Vector3(0, 10, 0), ForceMode.VelocityChange);
        scene.Step(10);
        Assert.Equal(1, upperLog.Count("collision.exit"));
    }

    [Theory]
    [InlineData(CollisionDetectionMode.Discrete, false)]
    [InlineData(CollisionDetectionMode.Continuous, false)]
    [InlineData(CollisionDetectionMode.Continuous, true)]
    public void ContinuousDetectionStillReportsTheHit(CollisionDetectionMode mode, bool setAfterJoining)
    {
        scene.Ground();
        var wall = scene.Box(new Vector3(0, 1, 6), new Vector3(4, 2, 0.4f), name: "wall");
        wall.IsKinematic = true;
        var shot = scene.Ball(new Vector3(0, 1, 0), 0.15f, "shot");
        shot.UseGravity = false;
        if (!setAfterJoining) shot.CollisionDetection = mode;
        var shotLog = shot.SceneObject.AddComponent<ContactLog>();
        var wallLog = wall.SceneObject.AddComponent<ContactLog>();
        scene.Step();
        // Changing the mode on a body that has already been stepped must work as well as setting
        // it beforehand.
        if (setAfterJoining) shot.CollisionDetection = mode;
        // The shot covers 0.6 per step and the wall is 0.4 thick, so its centre can be in front of
        // the wall at one step and behind it at the next.
        shot.Velocity = new Vector3(0, 0, 30f);
        Assert.True(scene.Host.StepUntil(() => shotLog.Count("collision.enter") > 0, 60), string.Join(", ", shotLog.Events) + $" at {shot.Position} moving {shot.Velocity}");
        Assert.Equal("wall", shotLog.LastOther!.Name);
        Assert.Equal(1, wallLog.Count("collision.enter"));
        // The wall lies toward +Z, so the normal points back at the shot.
        Assert.True(shotLog.LastNormal.Z < -0.9f, $"normal {shotLog.LastNormal}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void IgnoringAPairWhileBodiesRestOnEachOtherDropsTheTopOneAtTheNextStep(bool byLayer)
    {
        var bottom = scene.Box(new Vector3(0, 0.5f, 0), name: "bottom");
        bottom.IsKinematic = true;
        var top = scene.Box(new Vector3(0, 1.5f, 0), name: "top");
        // Set in both rows, though only the layer row depends on it; the bottom box stays on layer
        // 0.
        top.SceneObject.Layer = LayerMask.NameToLayer("Enemy");
        scene.Step(150);
        Assert.True(top.IsSleeping());
        float rest = top.Transform.Position.Y;
        if (byLayer) Physics.IgnoreLayerCollision(0, LayerMask.NameToLayer("Enemy"));
        else Physics.IgnoreCollision(bottom.GetComponent<Collider>()!, top.GetComponent<Collider>()!);
        // One step must both wake the top box and let it fall. A first step of gravity moves it
        // about 9.81 * 0.02² = 0.004, well over the 1e-4 asked for.
        scene.Step();
        Assert.True(top.Transform.Position.Y < rest - 1e-4f, $"top at {top.Transform.Position.Y}, rested at {rest}");
        Assert.True(top.Velocity.Y < 0f);
    }

    [Fact]
    public void ChangingALayerRefiltersAtOnce()
    {
        var bottom = scene.Box(new Vector3(0, 0.5f, 0), name: "bottom");
        bottom.IsKinematic = true;
        var top = scene.Box(new Vector3(0, 1.5f, 0), name: "top");
        // Both boxes are on layer 0 here, so this has no effect on the stack until the layer
        // changes below.
        Physics.IgnoreLayerCollision(0, 31);
        scene.Step(100);
        float rest = top.Transform.Position.Y;
        top.SceneObject.Layer = 31;
        // Five steps of free fall add up to 15 * 0.0039, about 0.059, so the limit of 0.01 tells a
        // fall from settling.
        scene.Step(5);
        Assert.True(top.Transform.Position.Y < rest - 0.01f);
    }
}
