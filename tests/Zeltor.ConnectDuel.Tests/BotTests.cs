/*
 * Plays the shipped levels headless rather than a duel authored by the test. One test hands level
 * one to the bot and checks the win, and the other two look at the hint label and finger, which
 * level one shows and level two leaves hidden.
 */
namespace Zeltor.ConnectDuel.Tests;

public sealed class BotTests : DuelTest
{
    [Fact]
    public void The_bot_wins_level_one_through_the_pointer()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(60f)));
        Assert.True(Player.isAlive);
        // The stored level must read 2, which differs from the fallback of 1, so an unsaved win
        // fails here.
        Assert.Equal(2, Engine.Store.GetInt(LevelKey, 1));
    }

    [Fact]
    public void The_first_level_shows_its_hint_until_the_first_link()
    {
        Open(shipped: true);
        TapToPlay(new System.Numerics.Vector2(270f, 900f));
        // Single throws on a second match, so templates are filtered out, and inactive objects are
        // included so that a hidden hint is still found.
        var label = EngineObject.FindObjectsOfType<UIText>(includeInactive: true).Single(t => t.Text == DuelHud.HintText && !t.SceneObject.IsTemplate);
        var finger = EngineObject.FindObjectsOfType<HintFinger>(includeInactive: true).Single(f => !f.SceneObject.IsTemplate);
        Assert.True(label.SceneObject.ActiveInHierarchy);
        Assert.True(finger.SceneObject.ActiveInHierarchy);
        var start = finger.Transform.Position;
        Step(Seconds(0.6f));
        Assert.NotEqual(start, finger.Transform.Position);
        Slide((0, 0));
        Assert.False(label.SceneObject.ActiveInHierarchy);
        Assert.False(finger.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Later_levels_show_no_hint()
    {
        Open(shipped: true, level: 2);
        TapToPlay(new System.Numerics.Vector2(270f, 900f));
        var label = EngineObject.FindObjectsOfType<UIText>(includeInactive: true).Single(t => t.Text == DuelHud.HintText && !t.SceneObject.IsTemplate);
        Assert.False(label.SceneObject.ActiveInHierarchy);
    }
}
