/*
 * Tests the push bars, the goals they score and the opponent that feeds fighters in. Most tests
 * put fighters on a bar by hand through Attach, which bypasses running and contact, so that the
 * pusher count is exact. They then either measure the bar's speed or step until it reaches a goal.
 * The goal counts are static on PushBar, so they outlive a scene and have to be cleared when a
 * level ends or reloads.
 */
using System.Numerics;

namespace Zeltor.MergePush.Tests;

public sealed class DuelTests : MergePushTest
{
    /// <summary>
    /// Runs for each test, after the base constructor has copied the shipped boards and written the
    /// quiet opponent.
    /// </summary>
    public DuelTests() => WriteBoard("Pair", "2 2");

    /// <summary>
    /// Each net pusher adds 0.1 units a second toward its side's goal, up to 1: 10 against 4 gives
    /// 0.6, 20 against none is held at 1, and 3 enemies alone give -0.3.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 0.6f)]
    [InlineData(20, 0, 1f)]
    [InlineData(0, 3, -0.3f)]
    public void A_bar_moves_by_its_net_pushers(int players, int enemies, float speed)
    {
        Open("Pair");
        var bar = PushBar.All[1];
        Attach(bar, "PlayerFighter", players);
        Attach(bar, "EnemyFighter", enemies);
        Assert.Equal(speed, MeasureSpeed(bar), 2);
    }

    [Fact]
    public void A_pusher_that_dies_slows_its_bar_at_the_next_step()
    {
        Open("Pair");
        var bar = PushBar.All[1];
        var pushers = Attach(bar, "PlayerFighter", 10);
        Assert.Equal(1f, MeasureSpeed(bar), 2);
        pushers[0].Die();
        // Death takes the fighter off the bar at once, leaving nine pushers and a speed of 0.9.
        Assert.Equal(9, bar.Objects.Count);
        Assert.Equal(0.9f, MeasureSpeed(bar), 2);
    }

    /// <summary>
    /// A win stores level 2 for the next start, while a loss leaves the stored level at 1.
    /// </summary>
    [Theory]
    [InlineData("PlayerFighter", GameState.WIN, 2, "Complete")]
    [InlineData("EnemyFighter", GameState.GAME_OVER, 1, "Fail")]
    public void The_first_goal_continues_the_level_and_the_second_ends_it(string side, GameState outcome, int storedLevel, string report)
    {
        Open("Pair");
        var first = PushBar.All[0];
        var scorers = Attach(first, side, 10);
        Assert.True(StepUntil(() => !first.active, 60 * 8), "the first bar never reached a goal");
        // One goal must leave the level running with that bar out of play and its scorers
        // celebrating.
        Assert.Equal(GameState.PLAYING, States.GameState);
        Assert.Equal(1, side == "PlayerFighter" ? PushBar.goalPlayer : PushBar.goalEnemy);
        Assert.False(first.Enabled);
        Assert.All(scorers, p => Assert.True(p.Celebrating));

        Attach(PushBar.All[1], side, 10);
        Assert.True(StepUntil(() => States.GameState == outcome, 60 * 8), $"the level did not end in {outcome}");
        // Both counts are back at zero as soon as the level has ended, ready for the next one.
        Assert.Equal(0, PushBar.goalPlayer + PushBar.goalEnemy);
        Assert.Equal(storedLevel, Engine.Store.GetInt("LEVEL", 1));
        Assert.Contains(AnalyticsEvents, e => e.Event == "progression" && (string)e.Fields["status"] == report);
    }

    [Fact]
    public void Goals_of_an_earlier_level_do_not_count_in_the_next()
    {
        Open("Pair");
        var first = PushBar.All[0];
        Attach(first, "PlayerFighter", 10);
        Assert.True(StepUntil(() => !first.active, 60 * 8));
        Assert.Equal(1, PushBar.goalPlayer);

        // The reload comes with one goal scored and the level undecided, so the end of a level
        // cannot have cleared the count.
        Engine.Scenes.Reload();
        Step(2);
        Assert.Equal(0, PushBar.goalPlayer);
        Assert.Equal(0, PushBar.goalEnemy);
    }

    [Theory]
    [InlineData("no bar in play")]
    [InlineData("level over")]
    public void A_fighter_with_nothing_to_push_stands_idle(string situation)
    {
        Open("Pair");
        // Either cause alone must be enough: the level is over with bars still active, or play
        // goes on with no active bar.
        if (situation == "level over") States.SetState(GameState.WIN);
        else
            foreach (var bar in PushBar.All)
                bar.active = false;
        var fighter = Spawn("PlayerFighter", new Vector3(0f, 0f, 3f));
        Step(10);
        Assert.Null(fighter.Transform.Parent);
        Assert.False(fighter.MoveTween.IsActive);
        Assert.Equal(Pusher.IdleState, fighter.animator!.CurrentStateName);
        Assert.Equal(new Vector3(0f, 0f, 3f), fighter.Transform.Position);
    }

    [Fact]
    public void The_opponent_script_loops_and_its_pieces_open_into_enemy_fighters()
    {
        WriteOpponent("Quick", [(0.1f, 2, 0), (0.1f, 4, 2)]);
        Open("Pair", "Quick");
        var controller = EngineObject.FindFirstObjectOfType<MergeAIController>()!;
        Assert.True(StepUntil(() => controller.Passes >= 3, 60 * 10), "the script did not loop");
        // One pass drops a 2 and a 4, which open into 2 + 4 = 6 enemy fighters.
        Assert.True(StepUntil(() => Fighters("Enemy").Count >= 6, 60 * 5), "the dropped pieces did not open");

        States.SetState(GameState.GAME_OVER);
        int passes = controller.Passes;
        Step(120);
        Assert.Equal(passes, controller.Passes);
    }

    /// <summary>Fighters far behind their side of the bar, attached once they have started (so they never reach it by running).</summary>
    private List<Pusher> Attach(PushBar bar, string template, int count)
    {
        var pushers = new List<Pusher>();
        // Players push toward +z and so stand on the -z side, enemies the other way round; the 40
        // units and more keep them from arriving by themselves.
        float side = template == "PlayerFighter" ? -1f : 1f;
        for (int i = 0; i < count; i++) pushers.Add(Spawn(template, new Vector3(bar.Transform.Position.X, 0f, side * (40f + i))));
        Step(1);
        foreach (var p in pushers) bar.AddPusher(p);
        return pushers;
    }

    /// <summary>The bar's speed along +z over the next 25 physics steps.</summary>
    private float MeasureSpeed(PushBar bar)
    {
        var clock = Engine.Time;
        float z = bar.Transform.Position.Z;
        long steps = clock.FixedStepCount;
        StepUntil(() => clock.FixedStepCount - steps >= 25, 120);
        // Divides by the steps actually taken, since a frame may run more than one physics step
        // and overshoot 25.
        return (bar.Transform.Position.Z - z) / ((clock.FixedStepCount - steps) * clock.FixedDeltaTime);
    }
}
