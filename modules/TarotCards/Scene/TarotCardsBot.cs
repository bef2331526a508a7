using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>
/// Plays the reading as a player with a good memory: taps the deck while cards are left, looks at each card while it
/// is shown in the middle and remembers its fate, then taps the card that tells the client's wish.
/// </summary>
public sealed class TarotCardsBot : KitBot
{
    private const int GapFrames = 8;

    private readonly Dictionary<Card, Fate> seen = new();
    private ReadingStage? stage;
    private bool picked;

    protected override void OnSceneLoaded()
    {
        stage = null;
        seen.Clear();
        picked = false;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        frame.SetButton(PointerButton.Primary, false);
        stage ??= EngineObject.FindFirstObjectOfType<ReadingStage>();
        var draw = stage?.Draw;
        if (stage == null || draw == null) return;
        Look(draw);
        if (stage.Step == ReadingStage.Phase.Drawing && !draw.Drawing && draw.index < stage.Cards.Count)
        {
            if (ScreenOf(stage.Cards[draw.index].Transform.Position) is { } deck) Script.Tap(deck).Wait(GapFrames);
            return;
        }
        if (stage.Step != ReadingStage.Phase.Choosing || picked) return;
        foreach (var (card, fate) in seen)
        {
            if (fate != stage.Wish || ScreenOf(card.Transform.Position) is not { } at) continue;
            picked = true;
            Script.Tap(at).Wait(GapFrames);
            return;
        }
    }

    // A card raised toward the player shows its face: its fate can be read.
    private void Look(DrawCardController draw)
    {
        if (draw.middlePoint == null || draw.index == 0) return;
        var card = stage!.Cards[draw.index - 1];
        if (Vector3.Distance(card.Transform.Position, draw.middlePoint.Position) < 0.05f) seen[card] = card.fate;
    }
}
