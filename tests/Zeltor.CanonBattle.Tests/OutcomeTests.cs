/*
 * Plays levels to their end, or checks that they do not end by themselves. Several tests give a
 * single round, so one tap from the untouched cannon decides the level, and the tower's x decides
 * whether that tap can hit.
 */
namespace Zeltor.CanonBattle.Tests;

/// <summary>How a level ends: every tower down wins, the last round spent with a tower still up loses once the rubble settles.</summary>
public sealed class OutcomeTests : BattleTest
{
    /// <summary>
    /// At x 0 the tower stands in the cannon's line of fire; at 3.5 the same shot passes it by.
    /// </summary>
    [Theory]
    [InlineData(0f, GameState.WIN)]
    [InlineData(3.5f, GameState.GAME_OVER)]
    public void The_last_round_wins_if_it_topples_the_last_tower_and_loses_if_it_misses(float towerX, GameState outcome)
    {
        OpenField(1, Tower(towerX, 8f));
        Script.Tap(Low);
        RunScript();
        Assert.Equal(outcome, StepUntilEnded(Seconds(6f)));
        if (outcome == GameState.WIN) Assert.Equal(0, Stage.Standing);
        else Assert.Equal(BattleStage.OutOfAmmo, Find<Zeltor.Kit.LevelEnd>().LossReason);
    }

    [Fact]
    public void The_loss_waits_for_the_last_shot_to_land()
    {
        OpenField(1, Tower(3.5f, 8f));
        Script.Tap(Low);
        RunScript();
        Assert.Equal(0, Ammunition.Left);
        Assert.True(Stage.InFlight > 0);
        Step(10);
        Assert.Equal(GameState.PLAYING, State);
        Assert.True(StepUntil(() => Stage.InFlight == 0, Seconds(3f)));
        // The ball is down but the level is still playing: the loss must come later, within the
        // next four seconds.
        Assert.Equal(GameState.PLAYING, State);
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(4f)));
    }

    [Fact]
    public void A_standing_field_stays_standing_while_nobody_fires()
    {
        // Stacks of different height, weight and distance must hold for 480 physics steps without
        // a hit, or towers could fall with no shot fired.
        OpenField(3, Tower(-3f, 8f, 3), Tower(0f, 12f, 5, stone: true), Tower(3f, 16f, 6));
        Step(Seconds(8f));
        Assert.Equal((GameState.PLAYING, 3), (State, Stage.Standing));
    }

    [Fact]
    public void The_bot_wins_the_first_shipped_level()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(60f)));
    }

    [Fact]
    public void The_first_level_shows_its_hint_until_the_first_shot()
    {
        OpenField();
        Assert.True(Stage.HintShown);
        Script.Tap(Low);
        RunScript();
        Assert.False(Stage.HintShown);
    }
}
