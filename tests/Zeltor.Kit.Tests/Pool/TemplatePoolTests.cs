/*
 * Exercises a template pool through its whole cycle: filling, renting, returning, trying out and
 * timed release. Each test first calls Load, which builds a crate template and its pool in a fresh
 * scene and sets the two shared fields. The template carries one Counter on the root and one on
 * the lid, and these record which hooks and timed calls reach a copy. Counts of created, available
 * and rented copies then show whether the pool reused a copy or made one.
 */
namespace Zeltor.Kit.Tests.Pool;

/// <summary>The template pool: copies come back as the template has them, out of play and out of physics, and are reused.</summary>
public sealed class TemplatePoolTests : KitTest
{
    private static readonly Vector3 Spot = new(3f, 0f, 5f);

    /// <summary>A pooled part that keeps state of its own and counts what the pool tells it.</summary>
    public sealed class Counter : Behaviour, IPoolable
    {
        public int rents;
        public int returns;
        public int ticks;

        public void OnRent() => rents++;

        public void OnReturn() => returns++;

        public void Tick() => ticks++;
    }

    private SceneObject template = null!;
    private TemplatePool pool = null!;

    /// <summary>
    /// With perFrame at 0 the whole prewarm is made at once; a positive value spreads it over
    /// frames. The closing step already runs one of those frames, so tests start one fill in.
    /// </summary>
    private void Load(int prewarm = 2, int perFrame = 0)
    {
        Host.Load("pool", _ =>
        {
            template = SceneObject.CreateTemplate("Crate");
            var body = template.AddComponent<RigidBody>();
            body.IsKinematic = true;
            // The box is one unit high and centred at 0.5, so it stands on the template's origin.
            KitShapes.AddBoxCollider(template, Vector3.One, new Vector3(0f, 0.5f, 0f));
            template.AddComponent<Counter>();
            var lid = KitShapes.Box(template.Transform, "lid", new Vector3(0f, 1f, 0f), new Vector3(1f, 0.1f, 1f), Color.Red);
            // Disabled in the template, so a return has to switch it off again after a use has
            // enabled it.
            lid.SceneObject.AddComponent<Counter>().Enabled = false;
            pool = TemplatePool.Create(template, prewarm, perFrame);
        });
        Host.Step();
    }

    /// <summary>
    /// The ray starts 5 above the point and reaches 5 below it, meeting a crate's top at height 1.
    /// The scene has no ground, so a hit can only be a copy.
    /// </summary>
    private static bool Solid(Vector3 at) => Physics.Raycast(at + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f);

    [Fact]
    public void A_returned_copy_is_out_of_play_and_comes_back_as_the_template_has_it()
    {
        Load();
        var copy = pool.Rent(Spot, Quaternion.Identity);
        Host.Step(2);
        Assert.True(copy.ActiveInHierarchy);
        Assert.True(Solid(Spot), "a rented copy collides");

        // A use changes the copy: its parts move, a behaviour switches on, the body turns dynamic and flies, a timed call waits.
        var lid = copy.Transform.GetChild(0);
        lid.LocalPosition = new Vector3(4f, 4f, 4f);
        lid.LocalScale = new Vector3(3f);
        lid.SceneObject.Layer = 5;
        var lidCounter = lid.SceneObject.GetComponent<Counter>()!;
        lidCounter.Enabled = true;
        var body = copy.GetComponent<RigidBody>()!;
        body.IsKinematic = false;
        body.Velocity = new Vector3(0f, 10f, 0f);
        var counter = copy.GetComponent<Counter>()!;
        counter.Invoke(counter.Tick, 0.1f);
        pool.Return(copy);

        Assert.False(copy.ActiveSelf);
        // Thirty frames outlast the 0.1 second call queued before the return, so zero ticks means
        // the return cancelled it.
        Host.Step(30);
        Assert.False(Solid(Spot), "a returned copy must leave the physics");
        Assert.Equal(0, counter.ticks);
        Assert.Equal(new Vector3(0f, 1f, 0f), lid.LocalPosition);
        Assert.Equal(new Vector3(1f, 0.1f, 1f), lid.LocalScale);
        Assert.Equal(0, lid.SceneObject.Layer);
        Assert.False(lidCounter.Enabled);
        Assert.True(body.IsKinematic);
        Assert.Equal(Vector3.Zero, body.Velocity);

        // A different spot shows that the position comes from this rent and is not left over from
        // the last.
        var again = pool.Rent(Spot + Vector3.UnitX, Quaternion.Identity);
        // Two copies were prewarmed and the other is still idle, so getting this one back shows
        // the last returned goes out first.
        Assert.Same(copy, again);
        Assert.Equal(Spot + Vector3.UnitX, again.Transform.Position);
        Assert.Equal(2, pool.Created);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Hooks_hear_every_rent_and_return_once()
    {
        Load(prewarm: 1);
        var copy = pool.Rent(Spot, Quaternion.Identity);
        var counter = copy.GetComponent<Counter>()!;
        pool.Return(copy);
        // The second return of an idle copy must change nothing, or the hook would count 2 and the
        // copy could be rented out twice.
        pool.Return(copy);
        pool.Rent(Spot, Quaternion.Identity);

        Assert.Equal(2, counter.rents);
        Assert.Equal(1, counter.returns);
        Assert.Equal(1, pool.Rented);
    }

    [Fact]
    public void Prewarm_over_frames_fills_a_few_a_frame_and_a_dry_pool_still_rents()
    {
        Load(prewarm: 10, perFrame: 4);
        Assert.Equal(4, pool.Created);
        // Four copies came in Load's step; two more frames bring 8 and then 10, the last fill
        // being cut to the 2 that remain.
        Host.Step(2);
        Assert.Equal(10, pool.Created);
        Assert.Equal(10, pool.Available);
        Assert.False(pool.Enabled, "a warm pool costs nothing each frame");

        // Ten rents empty the pool and the last two make new copies, hence 12 created.
        for (int i = 0; i < 12; i++) pool.Rent(Spot, Quaternion.Identity);
        Assert.Equal(12, pool.Created);
        Assert.Equal(12, pool.Rented);
    }

    [Fact]
    public void A_try_out_runs_copies_out_of_sight_without_their_hooks_and_puts_them_back()
    {
        Load(prewarm: 3);
        pool.TryOut(2, frames: 3, rounds: 2, gap: 2);
        int active = 0;
        // The limit of 20 frames keeps a try-out that never finishes from hanging the test.
        for (int i = 0; i < 20 && !pool.Warm; i++)
        {
            Host.Step();
            // The search passes over inactive objects, so it finds copies only while they are
            // being tried out.
            foreach (var c in EngineObject.FindObjectsOfType<Counter>())
            {
                active++;
                Assert.True(c.Transform.Position.Y < -500f, "trying out happens far from the level");
                Assert.Equal(0, c.rents);
            }
        }
        Assert.True(pool.Warm);
        Assert.True(active > 0, "no copy was tried out");
        Assert.Empty(EngineObject.FindObjectsOfType<Counter>());
        Assert.Equal(3, pool.Available);
    }

    [Fact]
    public void Release_returns_pooled_copies_after_the_delay_and_destroys_plain_objects()
    {
        Load(prewarm: 1);
        var pooled = pool.Rent(Spot, Quaternion.Identity);
        // Instantiated directly from the template, this object belongs to no pool, so Release has
        // to destroy it.
        var plain = EngineObject.Instantiate(template);
        TemplatePool.Release(pooled, 0.5f);
        TemplatePool.Release(plain, 0.5f);
        Host.Step(10);
        Assert.True(pooled.ActiveSelf);
        Host.Step(30);

        Assert.False(pooled.ActiveSelf);
        Assert.False(pooled.IsDestroyed);
        Assert.True(plain.IsDestroyed);
        Assert.Equal(1, pool.Available);

        // A copy the game destroys while it is out no longer counts as the pool's.
        var lost = pool.Rent(Spot, Quaternion.Identity);
        EngineObject.Destroy(lost);
        Host.Step();
        Assert.Equal(0, pool.Rented);
    }
}
