/*
 * Drives the summoner's scene through game states and checks what may happen in each. Tests open a
 * street through InvokerTest, move the state by walking, tapping or running a scene action, and
 * count throws with a listener on the summoner's onThrow. Checks that nothing happened compare
 * against values taken beforehand, so those are read once the wanted state is reached.
 */
using System.Numerics;

namespace Zeltor.TheInvoker.Tests;

/// <summary>Winning, losing and the game states: nothing walks or throws outside play.</summary>
public sealed class FlowTests : InvokerTest
{
    [Fact]
    public void Walking_through_the_finish_gate_wins_the_level()
    {
        Open(["Street"]);
        Assert.True(StepUntil(() => States.GameState != GameState.PLAYING, 60 * 20), "the summoner never reached the gate");
        Assert.Equal(GameState.WIN, States.GameState);
        Assert.False(Summoner.Dead);
        // The fallback of 1 means a missing key fails here too; only a stored 2 passes.
        Assert.Equal(2, Engine.Store.GetInt("LEVEL", 1));
    }

    /// <summary>
    /// Each string must equal a GameState name, since the test compares it with ToString. GAME_OVER
    /// runs through the default branch, so a new row without its own case would play to a loss and
    /// fail that comparison.
    /// </summary>
    public static TheoryData<string> StatesOutsidePlay => new() { "READY", "PAUSED", "WIN", "GAME_OVER" };

    [Theory]
    [MemberData(nameof(StatesOutsidePlay))]
    public void Outside_play_the_summoner_neither_walks_nor_throws_and_enemies_stay_put(string state)
    {
        switch (state)
        {
            case "READY":
                Open(["Lone"], start: false);
                break;
            case "PAUSED":
                Open(["Lone"]);
                Seconds(0.5f);
                EngineObject.FindObjectsOfType<ChangeGameStateAction>().First(a => a.state == GameState.PAUSED).Execute();
                break;
            case "WIN":
                Open(["Lone"]);
                // The brute steps aside for this row: it is the gate that matters.
                Enemies.Single().Transform.Position += new Vector3(30f, 0f, 0f);
                Assert.True(StepUntil(() => States.GameState == GameState.WIN, 60 * 20));
                break;
            default:
                Open(["Lone"]);
                Assert.True(StepUntil(() => States.GameState == GameState.GAME_OVER, 60 * 20));
                break;
        }
        Step(2);
        Assert.Equal(state, States.GameState.ToString());
        int throws = 0;
        // Attached only after the state is reached, so throws made during earlier play do not
        // count.
        Summoner.onThrow.AddListener(() => throws++);
        var summonerAt = Summoner.Transform.Position;
        // ToList takes the positions now; a lazy query would be evaluated at the final comparison
        // and match itself even if enemies had moved.
        var enemiesAt = Enemies.Select(e => e.Transform.Position).ToList();
        int live = Pool.Live.Count;
        // On the ready screen a tap starts play, so that row only waits; elsewhere the taps land on the street
        // beside the summoner, clear of the windows' buttons.
        if (state == "READY") Step(60);
        for (int i = 0; i < 3 && state != "READY"; i++) Script.Tap(new Vector2(110f, 130f)).Wait(10);
        RunScript(60);
        Assert.Equal(0, throws);
        Assert.Equal(live, Pool.Live.Count);
        Assert.Equal(summonerAt, Summoner.Transform.Position);
        Assert.Equal(enemiesAt, Enemies.Select(e => e.Transform.Position).ToList());
    }

    [Fact]
    public void The_tap_that_starts_the_level_throws_nothing_and_the_next_one_throws()
    {
        Open(["Street.Long"], start: false);
        int throws = 0;
        Summoner.onThrow.AddListener(() => throws++);
        // Both taps aim at the same street point, so only the game state differs between them: the
        // first finds READY and is spent on starting play, the second finds PLAYING and throws.
        Script.Tap(ScreenOf(Street(0f, 12f)));
        RunScript(40);
        Assert.Equal(GameState.PLAYING, States.GameState);
        Assert.Equal(0, throws);
        Script.Tap(ScreenOf(Street(0f, 12f)));
        RunScript(40);
        Assert.Equal(1, throws);
    }

    [Fact]
    public void A_throw_held_back_by_a_pause_goes_when_play_resumes()
    {
        Open(["Street.Long"], summonerSpeed: 0f);
        int throws = 0;
        Summoner.onThrow.AddListener(() => throws++);
        TapAt(Street(0f, 12f));
        var actions = EngineObject.FindObjectsOfType<ChangeGameStateAction>();
        // The pause comes straight after the tap, while the throw is still pending. ThrowPending
        // staying true after a paused second shows the throw is held rather than dropped, and the
        // count of 1 after resuming shows it goes once.
        actions.First(a => a.state == GameState.PAUSED).Execute();
        Seconds(1f);
        Assert.Equal(0, throws);
        Assert.True(Summoner.ThrowPending);
        States.SetState(GameState.PLAYING);
        Seconds(0.5f);
        Assert.Equal(1, throws);
    }
}
