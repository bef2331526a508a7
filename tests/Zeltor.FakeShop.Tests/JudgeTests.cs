/*
 * Plays jobs in the scene frame by frame and checks how they end. A job is opened with a chosen
 * customer time, sprayed or left alone, then stepped until the game state leaves PLAYING; a loss
 * must also carry the expected reason. Separate cases time the customer's arrival and let the bot
 * play a shipped job.
 */
using System.Numerics;

namespace Zeltor.FakeShop.Tests;

public sealed class JudgeTests : JobTest
{
    public static TheoryData<string, bool, GameState> Jobs => new()
    {
        { "patch", false, GameState.WIN },
        { "nothing", false, GameState.GAME_OVER },
        { "astray", false, GameState.GAME_OVER },
        { "patch", true, GameState.GAME_OVER },
    };

    [Theory]
    [MemberData(nameof(Jobs))]
    public void The_customer_buys_only_a_job_done_as_asked(string work, bool badge, GameState ending)
    {
        OpenJob(customerSeconds: 12f, badge: badge);
        if (work == "patch") SprayOver(OverPatch());
        if (work == "astray") SprayOver([SprayPoint(0.9f, 0.7f), SprayPoint(0.9f, 1.7f), SprayPoint(-1.1f, 1.7f), SprayPoint(-1.1f, 0.7f)], 30);
        Assert.Equal(GameState.PLAYING, State);
        // The 900 frames allowed outlast the customer's 12 s (720 frames), however few of them the
        // spraying has used.
        Assert.Equal(ending, StepUntilEnded(60 * 15));
        if (ending == GameState.GAME_OVER) Assert.Equal(JobStage.LossSeen, Engine.Report.LossReason);
    }

    [Fact]
    public void The_customer_comes_when_the_jobs_time_is_up()
    {
        OpenJob(customerSeconds: 6f);
        var customer = Find<PlayerController>();
        int arrived = 0;
        customer.onWalkEnds.AddListener(() => arrived++);
        // At 60 frames a second the customer is due at frame 360: none may arrive by 350, and
        // exactly one by 370.
        Step(60 * 6 - 10);
        Assert.Equal(0, arrived);
        Step(20);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void The_bot_wins_the_first_shipped_job()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 40));
    }
}
