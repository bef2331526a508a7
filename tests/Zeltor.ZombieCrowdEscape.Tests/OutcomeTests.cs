/*
 * Plays levels through to a win or a loss and checks the result, its text or reason, and that the
 * gunman is switched off afterwards.
 */
using Zeltor.Kit;

namespace Zeltor.ZombieCrowdEscape.Tests;

public sealed class OutcomeTests : EscapeTest
{
    [Fact]
    public void Running_into_the_evacuation_zone_wins_and_says_who_was_saved()
    {
        OpenOn();
        // Stands beside the straight run to the zone, close enough to join in passing.
        SurvivorAt(1.2f, 7f);
        Script.Do(60 * 8, (ref InputFrame f, int _) => f.Stick = new System.Numerics.Vector2(0f, 1f));
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 8));
        Assert.Equal("1 survivor saved", Find<LevelResult>().Line);
        Assert.False(Gunman.Enabled);
    }

    [Fact]
    public void A_zombie_reaching_the_gunman_loses_the_level()
    {
        OpenOn();
        // With the gun off, the zombie lives long enough to arrive.
        PlayerGun.Enabled = false;
        var zombie = ZombieAt(0.5f, 9f, speed: 3f);
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(60 * 5));
        Assert.Equal(ZombieStage.LossBitten, Find<LevelEnd>().LossReason);
        Assert.Same(zombie.Transform, Stage.bite!.Biter);
        Assert.False(Gunman.Enabled);
    }

    [Fact]
    public void The_bot_wins_the_first_shipped_level()
    {
        Open(shipped: true);
        UseBot();
        // Allows the bot up to 3600 frames, one minute of play.
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 60));
    }
}
