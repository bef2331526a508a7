/*
 * Plays tarot readings headless and checks which pick or key press wins or loses them. Custom
 * readings go through OpenReading, which writes the content and taps to play, then DrawAll, which
 * lays out the cards, before a tap or key chooses. The bot test plays the shipped content instead.
 */
namespace Zeltor.TarotCards.Tests;

public sealed class FateTests : ReadingTest
{
    /// <summary>
    /// The wish is riches, at index 1, so picking 1 wins face up or face down, 0 meets death, and 2
    /// meets married, which loses only for not being the wish.
    /// </summary>
    [Theory]
    [InlineData(1, false, GameState.WIN, "")]
    [InlineData(0, false, GameState.GAME_OVER, ReadingStage.LossDeath)]
    [InlineData(2, false, GameState.GAME_OVER, ReadingStage.LossWrongFate)]
    [InlineData(1, true, GameState.WIN, "")]
    public void The_card_picked_tells_the_fate_and_only_the_wished_one_wins(int pick, bool faceDown, GameState ending, string reason)
    {
        OpenReading("riches", ["death", "riches", "married"], faceDown, showTime: 0.3f, animationTime: 0.4f);
        DrawAll();
        Assert.Equal(ReadingStage.Phase.Choosing, Stage.Step);
        TapCard(pick);
        Assert.Equal(ending, StepUntilEnded(60 * 5));
        Assert.Equal(reason, Engine.Report.LossReason);
        Assert.True(Stage.Cards[pick].Revealed);
    }

    [Fact]
    public void Keys_name_a_fate_only_once_the_cards_lie_face_up()
    {
        OpenReading("married", ["death", "married"], showTime: 0.3f, animationTime: 0.4f);
        WaitUntil(ReadingStage.Phase.Drawing);
        // Pressed before the cards are laid out: the step has to stay Drawing, and the same key
        // wins later.
        Script.KeyPress(Platform.Key.Alpha1);
        RunScript();
        Assert.Equal(ReadingStage.Phase.Drawing, Stage.Step);
        DrawAll();
        Script.KeyPress(Platform.Key.Alpha1);
        RunScript();
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 5));
    }

    [Fact]
    public void A_face_down_reading_ignores_the_keys()
    {
        OpenReading("married", ["death", "married"], faceDown: true, showTime: 0.3f, animationTime: 0.4f);
        DrawAll();
        Script.KeyPress(Platform.Key.Alpha1);
        RunScript();
        Step(120);
        Assert.Equal((GameState.PLAYING, ReadingStage.Phase.Choosing), (State, Stage.Step));
    }

    [Fact]
    public void The_bot_wins_the_first_shipped_reading()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 40));
    }
}
