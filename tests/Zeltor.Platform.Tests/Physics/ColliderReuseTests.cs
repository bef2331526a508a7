/*
 * Changes static colliders between physics steps and checks both the cost and the effect. One
 * theory repeats a single kind of change through Apply and counts the bytes allocated, with
 * QuietListener receiving the contact messages. The other tests switch, move, resize or destroy
 * colliders and then look at raycasts, falling bodies, contact counts and the library's body
 * count. A change is followed by a scene step before its result is checked, and that order matters
 * when adding a case.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.PhysicsLayer;

/// <summary>Static colliders switched off and on, resized and scaled keep their library body and shapes.</summary>
[Collection(EngineCollection.Name)]
public sealed class ColliderReuseTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has a world of its
    /// own, disposed afterwards.
    /// </summary>
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The value decides both which collider the theory builds and what Apply does to it, so a new
    /// one may need handling in both places.
    /// </summary>
    public enum Change { ComponentToggled, ObjectToggled, TriggerToggled, SphereResized, BoxResized, CapsuleResized, OffCentreBoxResized, StaticScaled }

    [Theory]
    [InlineData(Change.ComponentToggled)]
    [InlineData(Change.ObjectToggled)]
    [InlineData(Change.TriggerToggled)]
    [InlineData(Change.SphereResized)]
    [InlineData(Change.BoxResized)]
    [InlineData(Change.CapsuleResized)]
    [InlineData(Change.OffCentreBoxResized)]
    [InlineData(Change.StaticScaled)]
    public void SteadyChangesAllocateNothing(Change change)
    {
        scene.Ground();
        // A crate inside the trigger, so its overlaps are part of the cost; beside the solids, where the library's
        // own island bookkeeping for a crate shoved about would blur what is measured.
        scene.Box(new Vector3(change == Change.TriggerToggled ? 1.2f : -3f, 0.5f, 0), name: "crate");
        Collider collider = change switch
        {
            Change.SphereResized => new SceneObject("s").AddComponent<SphereCollider>(),
            Change.CapsuleResized => new SceneObject("c").AddComponent<CapsuleCollider>(),
            _ => scene.StaticBox(Vector3.Zero, Vector3.One),
        };
        collider.Transform.Position = new Vector3(1.2f, 0.5f, 0);
        if (change == Change.TriggerToggled) collider.IsTrigger = true;
        if (change == Change.OffCentreBoxResized) collider.Center = new Vector3(0, 0.5f, 0);
        collider.SceneObject.AddComponent<QuietListener>();
        scene.Step(5);
        // Warm-up: one-time costs such as compiling methods and growing buffers are paid before
        // measuring. Sixty calls pass through both switch states and all ten sizes several times.
        for (int i = 0; i < 60; i++) Apply(collider, change, i);
        // The fewest bytes of five rounds: a change that allocates does so in every round, while the runtime now and
        // then allocates on a test thread for its own reasons when the whole suite runs.
        long fewest = long.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            // Counts the allocations of the calling thread only, so other tests' threads do not
            // add to it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Forty calls end on an odd i, which leaves the collider switched on and at its
            // largest size, so each round starts from the same state and its first call is a real
            // change.
            for (int i = 0; i < 40; i++) Apply(collider, change, i);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }

    private void Apply(Collider collider, Change change, int i)
    {
        // Runs from 0.5 to 0.95 in steps of 0.05 and then starts over, so consecutive calls never
        // set the same size. At i = 13 it is 0.65, which gives a box 1.3 wide.
        float grow = 0.5f + 0.05f * (i % 10);
        switch (change)
        {
            // Both cases switch the component; they differ in the set-up, where the trigger has a
            // crate inside it and so has overlaps to end and begin again.
            case Change.ComponentToggled:
            case Change.TriggerToggled:
                collider.Enabled = i % 2 == 1;
                break;
            case Change.ObjectToggled:
                collider.SceneObject.SetActive(i % 2 == 1);
                break;
            case Change.SphereResized:
                ((SphereCollider)collider).Radius = grow;
                break;
            case Change.CapsuleResized:
                ((CapsuleCollider)collider).Height = 2f * grow + 1f;
                break;
            case Change.BoxResized:
            case Change.OffCentreBoxResized:
                ((BoxCollider)collider).Size = new Vector3(grow * 2f);
                break;
            case Change.StaticScaled:
                collider.Transform.LocalScale = new Vector3(grow * 2f);
                break;
        }
        // The step is part of the measured work, since a cost put off until the next step would
        // otherwise be missed.
        scene.Step();
    }

    [Fact]
    public void ASwitchedOffStaticIsOutOfTheWorldAndComesBackWhereItsObjectIsNow()
    {
        var floor = scene.StaticBox(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), "floor");
        scene.Step();
        Assert.True(scene.World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(5f, hit.Distance, 3);

        floor.Enabled = false;
        // Moved while switched off, so a body that came back at its old place would be caught
        // below. The top is now at -2.5 + 0.5 = -2, hence the distance of 7 from a height of 5.
        floor.Transform.Position = new Vector3(10, -2.5f, 0);
        var ball = scene.Ball(new Vector3(0, 1, 0));
        scene.Step(30);
        // A miss counts as null, so this passes whether the ray finds nothing or finds the ball
        // falling below.
        Assert.NotSame(floor, scene.World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out hit) ? hit.Collider : null);
        Assert.True(ball.Transform.Position.Y < -0.5f, $"the ball fell through the switched-off floor, at {ball.Transform.Position.Y}");
        // While switched off, the collider reports bounds without any width.
        Assert.Equal(0f, floor.Bounds.Size.X);

        floor.Enabled = true;
        scene.Step();
        Assert.NotSame(floor, scene.World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out hit) ? hit.Collider : null);
        Assert.True(scene.World.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out hit));
        Assert.Equal(7f, hit.Distance, 3);
        Assert.Same(floor, hit.Collider);
    }

    [Fact]
    public void ACrateOnASwitchedOffFloorFallsAndLandsOnItWhenItComesBack()
    {
        var floor = scene.StaticBox(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), "floor");
        scene.Ground(top: -3f);
        var crate = scene.Box(new Vector3(0, 0.5f, 0), name: "crate");
        var log = crate.SceneObject.AddComponent<ContactLog>();
        // Long enough for the crate to fall asleep, so the next part also shows that losing its
        // floor wakes it.
        scene.Step(100);
        Assert.True(crate.IsSleeping());
        Assert.Equal(1, log.Count("collision.enter:floor"));

        floor.Enabled = false;
        scene.Step(60);
        // The lower ground's top is at -3 and the crate's half height is 0.5.
        Assert.Equal(-2.5f, crate.Transform.Position.Y, 1);
        Assert.Equal(1, log.Count("collision.exit:floor"));

        floor.Transform.Position = new Vector3(0, 2.5f, 0);
        floor.Enabled = true;
        // The floor's top is now at 3, so the crate starts half a unit above its resting height of
        // 3.5. It is woken because it may have gone to sleep on the lower ground.
        crate.Transform.Position = new Vector3(0, 4f, 0);
        crate.WakeUp();
        scene.Step(100);
        Assert.Equal(3.5f, crate.Transform.Position.Y, 1);
        Assert.Equal(2, log.Count("collision.enter:floor"));
    }

    [Fact]
    public void ATriggerSwitchedOnAgainReportsWhatIsInsideIt()
    {
        scene.Ground();
        var zone = scene.StaticBox(new Vector3(0, 1, 0), new Vector3(4, 2, 4), "zone");
        zone.IsTrigger = true;
        var log = zone.SceneObject.AddComponent<ContactLog>();
        scene.Box(new Vector3(0, 0.5f, 0), name: "crate");
        scene.Step(10);
        zone.Enabled = false;
        scene.Step(10);
        // Switching the zone off counts as leaving it, although the crate has not moved.
        Assert.Equal(1, log.Count("trigger.enter:crate"));
        Assert.Equal(1, log.Count("trigger.exit:crate"));

        zone.Enabled = true;
        scene.Step(2);
        // The count is a running total: the first enter plus the one caused by switching on.
        Assert.Equal(2, log.Count("trigger.enter:crate"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResizedOrScaledColliderIsHitAtItsNewSize(bool scaleTheObject)
    {
        var sphere = new SceneObject("sphere").AddComponent<SphereCollider>();
        var box = scene.StaticBox(new Vector3(5, 0, 0), Vector3.One, "box");
        box.Center = new Vector3(0, 0.5f, 0);
        scene.Step();
        // Both branches lead to the same shapes, a sphere of radius 2 and a box of size 3 from y =
        // 0 to 3, so the same distances hold for both: 10 - 2 = 8 and 10 - 3 = 7. Scaling must
        // therefore scale the box's centre offset too.
        if (scaleTheObject)
        {
            sphere.Transform.LocalScale = new Vector3(4f);
            box.Transform.LocalScale = new Vector3(3f);
        }
        else
        {
            sphere.Radius = 2f;
            box.Size = new Vector3(3f);
            box.Center = new Vector3(0, 1.5f, 0);
        }
        scene.Step();
        Assert.True(scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(8f, hit.Distance, 3);
        Assert.True(scene.World.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, out hit));
        Assert.Equal(7f, hit.Distance, 3);
        Assert.Equal(new Vector3(3f), box.Bounds.Size);
    }

    [Fact]
    public void ADestroyedSwitchedOffColliderLeavesTheLibraryWorld()
    {
        var floor = scene.StaticBox(Vector3.Zero, Vector3.One);
        scene.Step();
        int bodies = scene.World.Jitter.RigidBodies.Count;
        floor.Enabled = false;
        scene.Step();
        // Switching off keeps the body in the library's list for reuse; only destroying the object
        // takes it out.
        Assert.Equal(bodies, scene.World.Jitter.RigidBodies.Count);
        EngineObject.Destroy(floor.SceneObject);
        scene.Step(2);
        Assert.Equal(bodies - 1, scene.World.Jitter.RigidBodies.Count);
    }
}

/// <summary>Hears every trigger and collision notification without allocating, so they count in the cost.</summary>
internal sealed class QuietListener : Behaviour
{
    /// <summary>
    /// One total for all six messages; enter, stay and exit are not told apart.
    /// </summary>
    public int Heard;

    protected internal override void OnTriggerEnter(Collider other) => Heard++;

    protected internal override void OnTriggerStay(Collider other) => Heard++;

    protected internal override void OnTriggerExit(Collider other) => Heard++;

    protected internal override void OnCollisionEnter(Collision collision) => Heard++;

    protected internal override void OnCollisionStay(Collision collision) => Heard++;

    protected internal override void OnCollisionExit(Collision collision) => Heard++;
}
