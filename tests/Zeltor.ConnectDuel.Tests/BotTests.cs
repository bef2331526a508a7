namespace Zeltor.ConnectDuel.Tests;

public sealed class BotTests : DuelTest
{
    [Fact]
    public void The_bot_wins_level_one_through_the_pointer()
    {
        OpenShipped();
        Host.Engine.Input.Source = new ConnectDuelBot();
        Assert.True(Host.StepUntil(() => States.GameState is GameState.WIN or GameState.GAME_OVER, Seconds(60f)), "the level did not end");
        Assert.Equal(GameState.WIN, States.GameState);
        Assert.True(Player.isAlive);
        Assert.Equal(2, Host.Engine.Store.GetInt("LEVEL", 1));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_first_level_shows_its_hint_until_the_first_link()
    {
        OpenShipped();
        Host.Script.Tap(new System.Numerics.Vector2(270f, 900f));
        Host.RunScript(2);
        var label = EngineObject.FindObjectsOfType<UIText>(includeInactive: true).Single(t => t.Text == DuelHud.HintText);
        Assert.True(label.SceneObject.ActiveInHierarchy);
        Slide((0, 0));
        Assert.False(label.SceneObject.ActiveInHierarchy);
    }
}
