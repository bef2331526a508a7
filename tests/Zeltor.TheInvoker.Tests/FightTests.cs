using System.Numerics;

namespace Zeltor.TheInvoker.Tests;

/// <summary>Minions against enemies: landing, standing up, running, fighting, draining and dying, in the real scene.</summary>
public sealed class FightTests : InvokerTest
{
    /// <summary>Follows one thrown minion: its states in order, its fight start, win and death times.</summary>
    private sealed class Watch
    {
        public readonly List<Minion.State> States = new();
        public float FightStart = -1f;
        public float Died = -1f;
        public readonly List<float> Wins = new();
        public float HipsSpeedAtStandUp = -1f;
    }

    private readonly Dictionary<Minion, Watch> watches = new();

    private Watch WatchNext(Func<float> now)
    {
        var m = Pool.Live[^1];
        var w = new Watch();
        watches[m] = w;
        m.onStartFight.AddListener(() => w.FightStart = now());
        m.onDie.AddListener(() => w.Died = now());
        m.onWinFight.AddListener(() => w.Wins.Add(now()));
        return w;
    }

    private void Sample()
    {
        foreach (var (m, w) in watches)
        {
            var s = m.CurrentState;
            if (w.States.Count == 0 || w.States[^1] != s) w.States.Add(s);
        }
    }

    private bool StepSampling(Func<bool> until, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (until()) return true;
            Step();
            Sample();
        }
        return until();
    }

    private Minion ThrowAt(Vector3 point)
    {
        int before = Pool.Live.Count;
        TapAt(point);
        Assert.True(StepSampling(() => Pool.Live.Count > before, 30), "no minion was thrown");
        return Pool.Live[^1];
    }

    [Fact]
    public void Two_minions_that_run_to_an_enemy_drain_its_life_of_one_twice_as_fast_and_each_dies_a_second_after_its_fight_began()
    {
        // The summoner stands still, out of the enemy's range; the enemy stands under a street piece far from the
        // world's origin, so a minion that ran to its local position would never reach it.
        Open(["Lone"], summonerSpeed: 0f);
        var enemy = Enemies.Single();
        Assert.Equal(1f, enemy.lifeTime);
        float enemyDied = -1f;
        int enemyDeaths = 0;
        enemy.onDie.AddListener(() =>
        {
            enemyDied = Now;
            enemyDeaths++;
        });
        var p = enemy.Transform.Position;

        var a = ThrowAt(Street(p.X - 2.5f, p.Z - 3.5f));
        var wa = WatchNext(() => Now);
        Seconds(0.5f);
        var b = ThrowAt(Street(p.X + 2.5f, p.Z - 3.5f));
        var wb = WatchNext(() => Now);

        Assert.True(StepSampling(() => wa.FightStart >= 0f && wb.FightStart >= 0f, 60 * 10),
            $"the minions never both reached the enemy: {string.Join(">", wa.States)} / {string.Join(">", wb.States)}");
        foreach (var w in new[] { wa, wb })
        {
            // Each flew, tumbled when it landed, got up and ran to the enemy before the fight.
            Assert.Equal([Minion.State.Flying, Minion.State.Ragdool, Minion.State.Running, Minion.State.Fighting], w.States);
        }

        Assert.True(StepSampling(() => enemyDied >= 0f, 60 * 3), "the enemy never died");
        // Life drains at one per second per fighter: with two, (d - s1) + (d - s2) = 1.
        float expected = (1f + wa.FightStart + wb.FightStart) / 2f;
        Assert.InRange(enemyDied, expected - 0.05f, expected + 0.05f);
        if (Math.Abs(wa.FightStart - wb.FightStart) < 0.05f) Assert.InRange(enemyDied - wa.FightStart, 0.45f, 0.55f);

        // Each minion that met it hears of the win at once and fights on until its own time is up.
        foreach (var (m, w) in new[] { (a, wa), (b, wb) })
        {
            Assert.Equal([enemyDied], w.Wins);
            if (w.Died < 0f) Assert.Equal(Minion.State.Fighting, m.CurrentState);
        }
        Assert.True(StepSampling(() => wa.Died >= 0f && wb.Died >= 0f, 60 * 2), "a minion outlived its fight");
        Assert.InRange(wa.Died - wa.FightStart, 0.96f, 1.05f);
        Assert.InRange(wb.Died - wb.FightStart, 0.96f, 1.05f);
        Assert.Equal(1, enemyDeaths);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_minion_thrown_straight_at_an_enemy_kills_it_on_impact_once(bool chasing)
    {
        // Standing far off, or running at the summoner.
        Open(["Lone"], summonerSpeed: chasing ? null : 0f);
        var enemy = Enemies.Single();
        if (chasing) Assert.True(StepUntil(() => enemy.animatorController!.CurrentStateName == Enemy.RunningState, 60 * 5), "the enemy never gave chase");
        int deaths = 0;
        Minion? thrown = null;
        bool flyingAtDeath = false;
        enemy.onDie.AddListener(() =>
        {
            deaths++;
            flyingAtDeath = thrown != null && thrown.IsFlying;
        });

        thrown = ThrowAt(Chest(enemy));
        bool fought = false;
        thrown.onStartFight.AddListener(() => fought = true);
        Assert.True(StepUntil(() => enemy.Died, 60 * 3), $"the enemy survived the blow (minion {thrown.CurrentState})");
        Assert.True(flyingAtDeath, "the enemy died of something other than the blow");
        Assert.False(fought);
        Seconds(1.5f);
        Assert.Equal(1, deaths);
        Assert.Equal(EnemyFall.Points, EngineObject.FindFirstObjectOfType<ScoreManager>()!.Current);
    }

    [Fact]
    public void A_minion_whose_target_falls_on_the_way_turns_to_the_next_nearest_enemy()
    {
        Open(["Pair"], summonerSpeed: 0f);
        var (near, far) = (Enemies[0], Enemies[1]);
        var runner = ThrowAt(Street(near.Transform.Position.X, near.Transform.Position.Z - 9f));
        Assert.True(StepUntil(() => runner.CurrentState == Minion.State.Ragdool, 60 * 3), "the first minion never landed");
        // A second minion, thrown straight at the nearer enemy, brings it down while the first is still on its way.
        ThrowAt(Chest(near));
        Assert.True(StepUntil(() => runner.CurrentState == Minion.State.Running, 60 * 4), "the first minion never ran");
        Assert.Same(near.Transform, runner.Target);
        Assert.True(StepUntil(() => near.Died, 60 * 3), "the nearer enemy survived the blow");
        Assert.Equal(Minion.State.Running, runner.CurrentState);
        Assert.Same(far.Transform, runner.Target);
        Assert.True(StepUntil(() => runner.CurrentState == Minion.State.Fighting, 60 * 4), "the first minion never reached the other enemy");
        Assert.Contains(runner, far.Fighters);
    }

    [Fact]
    public void A_spent_minion_comes_back_from_the_pool_whole_and_free_of_its_last_fight()
    {
        Open(["Pair"], summonerSpeed: 0f);
        var (left, right) = (Enemies[0], Enemies[1]);
        // Tough enemies outlive the minions' fights.
        left.lifeTime = 5f;
        right.lifeTime = 5f;
        var first = ThrowAt(Street(left.Transform.Position.X - 1f, left.Transform.Position.Z - 4f));
        Assert.True(StepUntil(() => first.Dead, 60 * 8), $"the first minion never finished its fight ({first.CurrentState})");
        Assert.True(StepUntil(() => !first.SceneObject.ActiveSelf, 60), "the spent minion did not go back to the pool");

        var again = ThrowAt(Street(right.Transform.Position.X + 1f, right.Transform.Position.Z - 4f));
        Assert.Same(first, again);
        var w = WatchNext(() => Now);
        Assert.False(again.Dead);
        Assert.Equal(1f, again.LifeLeft);
        Assert.True(StepSampling(() => w.FightStart >= 0f, 60 * 8), $"the reused minion never reached its enemy: {string.Join(">", w.States)}");
        Assert.Equal([Minion.State.Flying, Minion.State.Ragdool, Minion.State.Running, Minion.State.Fighting], w.States);
        Assert.Same(right.Transform, again.Target);
        // Its last enemy falling now (struck by a third throw) means nothing to it.
        Assert.False(left.Died);
        ThrowAt(Chest(left));
        Assert.True(StepUntil(() => left.Died, 60 * 3), "the left enemy survived the blow");
        Assert.False(right.Died);
        Assert.Empty(w.Wins);
    }

    [Fact]
    public void A_minion_that_stands_up_with_no_enemy_near_stays_idle()
    {
        Open(["Street.Long", "Lone"], summonerSpeed: 0f);
        var m = ThrowAt(Street(1.5f, 11f));
        var w = WatchNext(() => Now);
        Assert.True(StepSampling(() => m.CurrentState == Minion.State.Idle && w.States.Count > 1, 60 * 6), $"the minion never got up: {string.Join(">", w.States)}");
        Seconds(2f);
        Sample();
        Assert.Equal([Minion.State.Flying, Minion.State.Ragdool, Minion.State.Idle], w.States);
        Assert.True(m.hips!.IsKinematic);
        Assert.False(m.Dead);
    }

    [Fact]
    public void A_minion_gets_up_where_its_hips_came_to_rest()
    {
        Open(["Street.Long"], summonerSpeed: 0f);
        var m = ThrowAt(Street(-1f, 10f));
        Vector3 hipsAtRest = default;
        Assert.True(StepUntil(() => m.CurrentState == Minion.State.Ragdool, 60 * 3), "the minion never landed");
        while (m.CurrentState == Minion.State.Ragdool)
        {
            hipsAtRest = m.hips!.Position;
            Step();
            Assert.True(Engine.Time.GameTime < 20f, "the ragdoll never came to rest");
        }
        // The hips move less than a step's worth at the speed at which the minion gets up.
        var root = m.Transform.Position;
        Assert.True(Vector3.Distance(hipsAtRest + new Vector3(0f, Minion.StandUpLift, 0f), root) < 0.05f, $"root {root}, hips at rest {hipsAtRest}");
        Assert.True(m.hips!.IsKinematic);
    }
}
