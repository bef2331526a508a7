/*
 * Lets the bot play shipped level one to a win, then taps through to level two by script.
 */
namespace Zeltor.MergePush.Tests;

public sealed class BotTests : MergePushTest
{
    [Fact]
    public void The_bot_wins_level_one_and_the_win_window_starts_level_two()
    {
        OpenShipped(seed: 1);
        UseBot();
        // The limit is 10,800 frames, three minutes of play at 60 frames a second.
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 180));
        Assert.Equal(2, Engine.Store.GetInt("LEVEL", 1));

        UseScript();
        TapButton("Next level");
        Assert.True(StepUntil(() => State == GameState.READY && EngineObject.FindFirstObjectOfType<Hole>() != null, 60),
            "the button did not load level two (its board and holes)");
        Assert.Contains(EngineObject.FindObjectsOfType<UIText>(), t => t.SceneObject.ActiveInHierarchy && t.Text == "Level 2");
    }
}
