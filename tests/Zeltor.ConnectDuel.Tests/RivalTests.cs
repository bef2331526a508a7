/*
 * Checks the rival's timing by stepping frames and comparing them with SincePlaying, the count
 * since the level first started. Each test picks the sequence, the beat and errorIn through
 * OpenDuel to place the rival's shot at a known moment, then lets the player idle, draw or die
 * around it. An errorIn at or beyond the sequence's length means no slip, which the tests that
 * need a plain countdown rely on.
 */
namespace Zeltor.ConnectDuel.Tests;

/// <summary>The rival's pace, its one slip, its shot, and the outcomes a fall decides.</summary>
public sealed class RivalTests : DuelTest
{
    /// <summary>
    /// The rival slips only where errorIn is less than length. With length 5, errorIn 3 and a beat
    /// of 1.2, it needs 9 beats, so the shot is due at 1 + 8 * 1.2 + 0.5 = 11.1 seconds, frame 666.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1.2f, false)]
    [InlineData(2, 3, 1.2f, false)]
    [InlineData(5, 3, 1.2f, true)]
    [InlineData(4, 0, 0.8f, true)]
    [InlineData(5, 5, 0.6f, false)]
    [InlineData(4, 2, 1.5f, true)]
    public void The_rival_lights_one_symbol_per_beat_slips_once_before_errorIn_reaches_the_end_and_fires_half_a_second_after(
        int length, int errorIn, float beat, bool slips)
    {
        var sequence = Enumerable.Range(0, length).Select(i => i % 8).ToArray();
        OpenDuel([0, 1], sequence, incrementTime: beat, errorIn: errorIn);
        int shotFrame = -1, previous = 0, drops = 0;
        Rival.onShoot.AddListener(() => shotFrame = SincePlaying);
        while (shotFrame < 0 && SincePlaying < Seconds(30f))
        {
            Step(1);
            int lit = Lit(Rival);
            if (lit < previous) drops++;
            // In one frame the sign may gain one symbol at most, but a slip may clear all of them
            // at once.
            Assert.InRange(lit - previous, -length, 1);
            previous = lit;
        }
        // A slip at errorIn 0 clears a sign that is still dark.
        Assert.Equal(slips && errorIn > 0 ? 1 : 0, drops);
        // A slip wastes the errorIn beats already lit plus the beat of the slip itself, and the
        // sequence then starts over.
        int beats = length + (slips ? errorIn + 1 : 0);
        float expected = AICharacterController.FirstDelay + (beats - 1) * beat + AICharacterController.ShotDelay;
        Assert.InRange(shotFrame, Seconds(expected) - 2, Seconds(expected) + 2);

        // The player never drew: the rival's bullet decides the duel.
        Assert.True(StepUntil(() => States.GameState != GameState.PLAYING, Seconds(3f)), "the rival's shot decided nothing");
        Assert.False(Player.isAlive);
        Assert.Equal(GameState.GAME_OVER, States.GameState);
        Assert.Equal(DuelStage.LossReason, Find<Zeltor.Kit.LevelEnd>().LossReason);
        Assert.Equal(1, Engine.Store.GetInt("LEVEL", 1));
    }

    [Fact]
    public void A_dead_gunman_ignores_Shoot_and_further_hits()
    {
        OpenDuel([0, 1], [3, 4], incrementTime: 1f, errorIn: 5);
        int playerShots = 0, playerDeaths = 0;
        Player.onShoot.AddListener(() => playerShots++);
        Player.onDie.AddListener(() => playerDeaths++);
        Assert.True(StepUntil(() => !Player.isAlive, Seconds(6f)), "the rival never hit");

        // Drawing the whole sequence now raises nothing and fires nothing.
        Draw((0, 0), (2, 0));
        Step(Seconds(0.5f));
        Assert.Equal(0, playerShots);
        Assert.Equal(0f, Player.Shooting, 3);
        // Calling Shoot directly goes around the chain, so this tests the gunman's own refusal.
        Player.Shoot();
        Assert.Equal(0, playerShots);

        // A second bullet reaches the fallen gunman and changes nothing.
        Rival.Shoot();
        Step(Seconds(1f));
        Assert.Equal(1, playerDeaths);
        Assert.Equal(GameState.GAME_OVER, States.GameState);
    }

    /// <summary>Both bullets in the air: the rival falls first, the player a moment later; the first fall decides.</summary>
    [Fact]
    public void When_both_gunmen_fall_the_first_fall_decides_the_level()
    {
        OpenDuel([0, 1], [3, 4], incrementTime: 1f, errorIn: 5);
        Slide((0, 0), (2, 0));
        // The rival's shot is due at 1 + 1 + 0.5 = 2.5 seconds, frame 150. Releasing around frame
        // 145 puts the player's bullet ahead by a few frames, while the rival still lives long
        // enough to fire. Subtracting SincePlaying takes out the frames that the slide used.
        Step(Seconds(2.42f) - SincePlaying);
        Release();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(3f)));
        Assert.False(Rival.isAlive);
        Assert.False(Player.isAlive);
        Step(Seconds(1f));
        Assert.Equal(GameState.WIN, State);
        Assert.Equal(2, Engine.Store.GetInt(LevelKey, 1));
    }

    [Fact]
    public void Once_the_rival_falls_it_stops_lighting_and_its_sign_goes_dark()
    {
        OpenDuel([0, 1], [3, 4, 5, 6, 7], incrementTime: 0.5f, errorIn: 9);
        Assert.True(StepUntil(() => Lit(Rival) == 2, Seconds(3f)), "the rival did not start");
        Draw((0, 0), (2, 0));
        Assert.True(StepUntil(() => !Rival.isAlive, Seconds(2f)), "the player's bullet missed");
        Assert.Equal(0, Lit(Rival));
        // The remaining symbols would have been lit within these three seconds, so a rival still
        // counting would show up here.
        Step(Seconds(3f));
        Assert.Equal(0, Lit(Rival));
        Assert.True(Player.isAlive);
        Assert.Equal(GameState.WIN, States.GameState);
    }

    [Fact]
    public void Pausing_holds_the_rivals_pace_and_resuming_does_not_start_it_again()
    {
        OpenDuel([0, 1], [3, 4, 5], incrementTime: 1.2f, errorIn: 3);
        int shotFrame = -1;
        Rival.onShoot.AddListener(() => shotFrame = SincePlaying);
        void Run(int frames)
        {
            for (int i = 0; i < frames && shotFrame < 0; i++) Step(1);
        }
        // At 1.5 seconds the first symbol is lit and the second is not due until 2.2, so the pause
        // falls in the middle of a beat.
        Step(Seconds(1.5f) - SincePlaying);
        States.SetState(GameState.PAUSED);
        Run(Seconds(2f));
        Assert.Equal(1, Lit(Rival));
        States.SetState(GameState.PLAYING);
        Run(Seconds(10f));
        // SincePlaying counts frames through the pause, and PlayingFrame is not set again on
        // resume, so the 2 paused seconds are added: 5.9 in all. A rival that started over on
        // resume would fire about 1.5 seconds later.
        float expected = 1f + 2 * 1.2f + 0.5f + 2f;
        Assert.InRange(shotFrame, Seconds(expected) - 2, Seconds(expected) + 2);
    }
}
