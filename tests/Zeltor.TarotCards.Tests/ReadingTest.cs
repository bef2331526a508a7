namespace Zeltor.TarotCards.Tests;

/// <summary>Drives the real parlour headless on a reading of the test's choosing, tapping the deck and the cards as a player would.</summary>
public abstract class ReadingTest : SceneTest<TarotCardsModule>
{
    protected ReadingStage Stage => Find<ReadingStage>();

    protected DrawCardController Draw => Find<DrawCardController>();

    protected void OpenReading(string wish, string[] cards, bool faceDown = false, float showTime = 2f, float animationTime = 2f)
    {
        WriteContent(Path.Combine("Readings", "Test.json"), new { wish, cards, faceDown, showTime, animationTime });
        WriteRecipe("Reading.Test", "Reading.End");
        Open();
        TapToPlay(new System.Numerics.Vector2(270f, 700f));
    }

    protected void WaitUntil(ReadingStage.Phase phase, int maxFrames = 60 * 20)
    {
        if (!StepUntil(() => Stage.Step == phase, maxFrames)) Assert.Fail($"the reading never reached {phase} (at {Stage.Step})");
    }

    protected void TapCard(int index) => Tap(ScreenOf(Stage.Cards[index]));

    /// <summary>Taps the deck until every card lies on the table.</summary>
    protected void DrawAll()
    {
        WaitUntil(ReadingStage.Phase.Drawing);
        while (Stage.Step == ReadingStage.Phase.Drawing)
        {
            TapCard(Draw.index);
            if (!StepUntil(() => !Draw.Drawing, 60 * 10)) Assert.Fail("a card never lay down");
        }
    }
}
