/*
 * Covers the lab around the keyboard: the camera, the loading text, and the ways a hack ends. The
 * ending tests play through the screen and then read the game state and the engine's report. The
 * scientist's round sets the time limit: typing is possible once he is out of sight, and the hack
 * must finish before he returns. The last test lets the bot play a shipped level instead of one
 * written by the test.
 */
using System.Numerics;

namespace Zeltor.HackComputer.Tests;

public sealed class LabTests : HackTest
{
    [Fact]
    public void Drags_turn_the_view_only_while_it_may_move_and_never_past_straight_up_or_down()
    {
        OpenHack();
        var camera = Camera.Transform;
        var start = camera.Rotation;
        var look = Find<HackCameraController>();
        // The same drag is made with movement off and then on, so the flag is what makes the
        // difference.
        look.CanMove = false;
        // Screen points count from the bottom: these drags stay above the keyboard.
        Script.Drag(new Vector2(100f, 700f), new Vector2(400f, 700f), 10);
        RunScript();
        Assert.Equal(start, camera.Rotation);

        look.CanMove = true;
        Script.Drag(new Vector2(100f, 700f), new Vector2(400f, 700f), 10);
        RunScript();
        Assert.NotEqual(start, camera.Rotation);

        // Ten drags the height of the screen: the view tips to its limit, never over.
        for (int i = 0; i < 10; i++)
        {
            Script.Drag(new Vector2(270f, 940f), new Vector2(270f, 420f), 8);
            RunScript();
        }
        // Euler angles may come back between 0 and 360, so 350 is folded to -10 before its size is
        // compared with the limit.
        float pitch = camera.EulerAngles.X > 180f ? camera.EulerAngles.X - 360f : camera.EulerAngles.X;
        Assert.InRange(MathF.Abs(pitch), HackCameraController.MaxPitch - 0.5f, HackCameraController.MaxPitch + 0.01f);
        // A pitch within range can also describe a view that has tipped over, so the camera's up
        // direction is checked as well.
        Assert.True(Vector3.Transform(Vector3.UnitY, camera.Rotation).Y > 0f, "the view turned upside down");
    }

    [Fact]
    public void The_loading_text_counts_from_zero_each_time_it_is_switched_on()
    {
        OpenHack(loadTime: 2f);
        var loading = Find<LoadingBarText>();
        loading.Enabled = true;
        Step(60);
        // Sixty frames are about one second of a two second load, so the value should be near the
        // middle. The wide range leaves the exact curve open.
        Assert.InRange(loading.Value, 10f, 95f);
        Assert.EndsWith("% ", loading.text!.Text);
        loading.Enabled = false;
        // Switching on must reset text and value at once, with no frame stepped in between.
        loading.Enabled = true;
        Assert.Equal(("0% ", 0f), (loading.text.Text, loading.Value));
        // At 60 frames a second this is 2.5 seconds, past the load time of 2.
        Step(150);
        Assert.Equal("100% ", loading.text.Text);
    }

    [Fact]
    public void Typing_while_the_scientist_is_at_the_desk_gets_you_seen()
    {
        OpenHack();
        // No wait comes before the tap, so the scientist is still watching.
        Assert.True(Stage.Watched);
        TapKey("A");
        Step();
        Assert.Equal(GameState.GAME_OVER, State);
        Assert.Equal(HackStage.LossSeenTyping, Engine.Report.LossReason);
    }

    [Theory]
    [InlineData(1f, GameState.WIN)]
    [InlineData(30f, GameState.GAME_OVER)]
    public void The_hack_must_load_before_he_is_back_from_his_coffee(float loadTime, GameState ending)
    {
        // A load of 1 second is longer than the 0.5 seconds away, so winning also depends on the
        // time he spends walking. A load of 30 seconds outlasts both.
        OpenHack(awaySeconds: 0.5f, walkSpeed: 2f, loadTime: loadTime);
        WaitUntilAway();
        foreach (var letter in new[] { "Z", "E", "L", "T" }) TapKey(letter);
        Assert.True(Stage.Hacking);
        Assert.Equal(ending, StepUntilEnded(60 * 40));
        if (ending == GameState.GAME_OVER)
        {
            Assert.True(Scientist.ComingBack);
            Assert.Equal(HackStage.LossCaught, Engine.Report.LossReason);
        }
    }

    [Fact]
    public void The_bot_wins_the_first_shipped_level()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 40));
        Assert.StartsWith("Cracked 4 characters", Engine.Report.Result);
    }
}

