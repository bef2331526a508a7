using System.Numerics;

namespace Zeltor.MergePush.Tests;

public sealed class BotTests : MergePushTest
{
    [Fact]
    public void The_bot_wins_level_one_and_the_win_window_starts_level_two()
    {
        OpenShipped(seed: 1);
        Host.Engine.Input.Source = new MergePushBot();
        Assert.True(Host.StepUntil(() => States.GameState is GameState.WIN or GameState.GAME_OVER, 60 * 180), "the level did not end");
        Assert.Equal(GameState.WIN, States.GameState);
        Assert.Equal(2, Host.Engine.Store.GetInt("LEVEL", 1));

        Host.Engine.Input.Source = Host.Script;
        var next = EngineObject.FindObjectsOfType<Button>().Single(b => b.SceneObject.ActiveInHierarchy);
        Assert.Equal("Next level", next.GetComponentInChildren<UIText>()!.Text);
        var at = next.Transform.Position;
        Host.Script.Tap(new Vector2(at.X, at.Y));
        Host.RunScript();
        Assert.True(Host.StepUntil(() => States.GameState == GameState.READY && EngineObject.FindFirstObjectOfType<Hole>() != null, 60),
            "the button did not load level two (its board and holes)");
        Assert.Contains(EngineObject.FindObjectsOfType<UIText>(), t => t.SceneObject.ActiveInHierarchy && t.Text == "Level 2");
    }
}
