/*
 * Plays levels to their end and checks the result: a win once every object is stolen, a loss when
 * a pull stalls for too long, and no suspicion while the finger keeps moving. The tests walk into
 * a victim with the stick, pull with scripted drags, then read the stage, the counter and the game
 * state.
 */
using Zeltor.Kit;

namespace Zeltor.PickPocket.Tests;

public sealed class OutcomeTests : PickPocketTest
{
    [Fact]
    public void Stealing_every_victims_object_wins_and_the_counter_shows_each()
    {
        OpenOn();
        Assert.Equal(3, Stage.Target);
        Assert.Equal("0/3", Hud.counter!.Text);
        string[] names = ["Victim 1", "Victim 3", "Victim 2"];
        for (int i = 0; i < names.Length; i++)
        {
            WalkInto(VictimNamed(names[i]));
            Step(30);
            // Progress adds up across drags: 0.5 + 0.55 = 1.05, past the 1 that completes a theft.
            Drag(0f, 0.5f);
            Drag(0f, 0.55f);
            Assert.Equal($"{i + 1}/3", Hud.counter.Text);
            // The third theft ends the level, so play is checked and continued only between
            // thefts.
            if (i < names.Length - 1)
            {
                Assert.Equal(GameState.PLAYING, State);
                Step(40);
            }
        }
        Assert.Equal(GameState.WIN, State);
        Assert.False(Thief.Enabled);
    }

    [Fact]
    public void A_stalled_pull_lets_the_victim_notice_within_its_window_and_the_level_is_lost()
    {
        OpenOn();
        var victim = VictimNamed("Victim 1");
        WalkInto(victim);
        Drag(0f, 0.3f);
        float window = Stage.NoticeWindow;
        // Frames at 60 per second. A window of 2 s, for example, gives 150: the first 120 must
        // leave the level in play, and the loss must come within the 90 after them.
        int frames = (int)((window + 0.5f) * 60f);
        Step(frames - 30);
        Assert.Equal(GameState.PLAYING, State);
        Assert.True(Stage.Suspicion > 0.5f);
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(90));
        Assert.Equal(PickPocketStage.LossNoticed, Find<LevelEnd>().LossReason);
        Assert.False(Thief.Enabled);
        Assert.True(victim.HasObject);
    }

    [Fact]
    public void A_steady_pull_never_raises_suspicion()
    {
        OpenOn();
        WalkInto(VictimNamed("Victim 1"));
        Step(30);
        // The finger climbs 2 pixels on each of 100 frames and never rests, unlike the stalled
        // pull.
        Script.Press(PullFrom).Do(100, (ref InputFrame f, int i) =>
        {
            f.Pointer = PullFrom + new System.Numerics.Vector2(0f, (i + 1) * 2f);
            f.SetButton(PointerButton.Primary, true);
        });
        RunScript(0);
        Assert.True(Stage.Suspicion < 0.05f, $"suspicion {Stage.Suspicion}");
    }

    [Fact]
    public void The_bot_wins_the_first_shipped_level()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 60));
    }
}
