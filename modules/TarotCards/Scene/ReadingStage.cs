/*
 * Runs one reading as a state machine over Step, driven by taps in Update and by events of the
 * walk, draw and fate controllers that OnLevelCreated finds. Seated opens Drawing, CardDown moves
 * to Choosing once draw.index reaches the card count, and Pick enters Told. Pick stores the fate,
 * TellFate hands it to the FateController, and that controller's event comes back through
 * Told(Fate), which plays the outcome and schedules Win or Lose. A key enters Told(Fate) twice:
 * first to pick a card, then to settle the level.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>
/// The reading's steps around the level: the client walks in and sits; the player taps the deck to draw its cards
/// one by one; once all lie on the table the player taps the card that tells the client's wish (keys 1-3 name a fate
/// directly where the cards lie face up). The fate told plays out (a partner walks in for a wedding, coins for
/// riches, the client collapses for death) and decides the level: the wished fate wins, any other loses.
/// </summary>
public sealed class ReadingStage : KitStage
{
    public const string LossWrongFate = "The cards told another fate";
    public const string LossDeath = "The cards foretold death";
    public const float OutcomeDelay = 1.6f;
    public const float FlipTime = 0.35f;

    public enum Phase
    {
        Arriving,
        Drawing,
        Choosing,
        Told,
    }

    public UIText? wishText;
    public UIText? stepText;
    public ParticleSystem? coins;

    private readonly List<Card> cards = new();
    private ReadingInfo? info;
    private DrawCardController? draw;
    private FateController? fate;
    private PlayerController? client;
    private WalkController? partner;
    private kissAnimationDirector? couple;
    private Camera? view;
    private Fate told;
    private string[] drawTexts = [];

    public Phase Step { get; private set; }

    public Fate Wish => info?.wish ?? Fate.Riches;

    public IReadOnlyList<Card> Cards => cards;

    public DrawCardController? Draw => draw;

    protected override void OnLevelCreated()
    {
        info = FindFirstObjectOfType<ReadingInfo>();
        draw = FindFirstObjectOfType<DrawCardController>();
        fate = FindFirstObjectOfType<FateController>();
        client = FindFirstObjectOfType<PlayerController>();
        partner = FindFirstObjectOfType<WalkController>();
        couple = FindFirstObjectOfType<kissAnimationDirector>();
        // Later code indexes this list with draw.index, so its order has to match the order in
        // which the controller draws.
        FindObjectsOfType(cards);
        view = Camera.Main;
        Step = Phase.Arriving;
        if (fate != null)
        {
            fate.Enabled = false;
            fate.onMarried.AddPersistentListener(this, static s => s.Told(Fate.Married));
            fate.onDie.AddPersistentListener(this, static s => s.Told(Fate.Death));
            fate.onRich.AddPersistentListener(this, static s => s.Told(Fate.Riches));
        }
        client?.onWalkEnds.AddPersistentListener(this, static s => s.Seated());
        draw?.onDrawStarts.AddPersistentListener(this, static s => s.CardOut());
        draw?.onDrawEnds.AddPersistentListener(this, static s => s.CardDown());
        // One text per count from 0 to cards.Count, so drawTexts[0] exists even without cards.
        // With 3 cards, 0/3 shows on sitting down, 1/3 and 2/3 after the first two draws, and the
        // third draw goes to Choosing instead.
        drawTexts = new string[cards.Count + 1];
        for (int i = 0; i < drawTexts.Length; i++) drawTexts[i] = $"Tap the deck to draw a card ({i}/{cards.Count})";
        if (wishText != null) wishText.Text = $"The client wishes for {CardLook.Name(Wish)}";
        Show("The client is coming in...");
    }

    /// <summary>
    /// The fate keys work only during play and with cards face up; a missing ReadingInfo counts as
    /// face down here, so they stay off.
    /// </summary>
    protected override void OnStateChanged(GameState state)
    {
        if (fate != null) fate.Enabled = state == GameState.PLAYING && !(info?.faceDown ?? true);
    }

    protected override void Update()
    {
        if (!Playing || view == null || !Input.GetPointerDown()) return;
        var ray = view.ScreenPointToRay(Input.PointerPosition);
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, 1 << ReadingTemplates.CardLayer) || hit.Collider == null) return;
        var card = hit.Collider.GetComponent<Card>();
        if (card == null) return;
        int i = cards.IndexOf(card);
        // draw.index counts the cards drawn: at 2, cards 0 and 1 have left the deck and the rest
        // are still in it. A tap on any of the rest draws the controller's next card, and taps
        // during a draw are ignored.
        if (Step == Phase.Drawing && draw != null && i >= draw.index && !draw.Drawing) draw.DrawCard();
        else if (Step == Phase.Choosing && draw != null && i < draw.index) Pick(card);
    }

    protected override void OnWon() => SetResult($"Foretold {CardLook.Name(told)} from {cards.Count} cards", cards.Count);

    protected override void OnLost(string reason) => SetResult($"Foretold {CardLook.Name(told)}, not {CardLook.Name(Wish)}", 0);

    private void Seated()
    {
        client?.animatorController?.Transform.TweenRotate(MathX.Euler(0f, 90f, 0f), 0.4f);
        Step = Phase.Drawing;
        Show(drawTexts[0]);
        Sound.Play(KitSounds.Pop);
    }

    private void CardOut()
    {
        Sound.Play(KitSounds.Whoosh);
        Haptics.Light();
    }

    private void CardDown()
    {
        Sound.Play(KitSounds.Tap);
        if (draw == null) return;
        // The index has already moved past the card just laid, hence the - 1. Marking a face-up
        // card revealed keeps Pick from turning it again.
        if (!(info?.faceDown ?? false)) cards[draw.index - 1].Revealed = true;
        if (draw.index < cards.Count)
        {
            Show(drawTexts[draw.index]);
            return;
        }
        Step = Phase.Choosing;
        Show($"Tap the card that tells {CardLook.Name(Wish)}");
    }

    private void Pick(Card card)
    {
        // The step changes before the delay below, so a second tap during the flip no longer finds
        // Choosing and picks nothing.
        Step = Phase.Told;
        Sound.Play(KitSounds.Click);
        Haptics.Medium();
        if (!card.Revealed)
        {
            card.Revealed = true;
            card.Transform.TweenRotate(Quaternion.Identity, FlipTime);
        }
        card.Transform.TweenPunchScale(new Vector3(0.15f), 0.3f);
        told = card.fate;
        // 0.35 + 0.2 = 0.55 seconds, enough for the flip to end before the fate plays out.
        Invoke(TellFate, FlipTime + 0.2f);
    }

    private void TellFate()
    {
        switch (told)
        {
            case Fate.Married: fate?.Married(); break;
            case Fate.Death: fate?.Die(); break;
            default: fate?.Rich(); break;
        }
    }

    // A fate is told: by the picked card, or by its key where the cards lie face up.
    private void Told(Fate f)
    {
        if (!Playing) return;
        if (Step == Phase.Choosing)
        {
            // A key names a fate: it counts as picking a card that tells it, if one lies on the table.
            var card = FirstWith(f);
            // A key whose fate no drawn card tells leaves the step at Choosing, so the player can
            // still pick.
            if (card == null) return;
            Pick(card);
            return;
        }
        if (Step != Phase.Told || f != told) return;
        PlayOut(f);
        // The wish is compared first, so a client who wishes for death wins by it; LossDeath is
        // kept for an unwished death. The result comes 1.6 seconds after the fate starts to play.
        if (f == Wish) Invoke(Win, OutcomeDelay);
        else Invoke(f == Fate.Death ? LoseToDeath : LoseToFate, OutcomeDelay);
    }

    private void LoseToDeath() => Lose(LossDeath);

    private void LoseToFate() => Lose(LossWrongFate);

    private void PlayOut(Fate f)
    {
        switch (f)
        {
            case Fate.Married:
                partner?.Walk();
                // The templates set man to the client's animator, so it is the client who
                // celebrates while the partner walks in.
                couple?.man?.SetState("Victory");
                Sound.Play(KitSounds.Coin);
                break;
            case Fate.Riches:
                coins?.Emit(40);
                client?.animatorController?.SetState("Victory");
                Sound.Play(KitSounds.Coin);
                Haptics.Success();
                break;
            default:
                client?.animatorController?.SetState("Terrified");
                Sound.Play(KitSounds.Fail);
                Haptics.Heavy();
                break;
        }
    }

    private Card? FirstWith(Fate f)
    {
        for (int i = 0; i < cards.Count && draw != null && i < draw.index; i++)
            if (cards[i].fate == f) return cards[i];
        return null;
    }

    private void Show(string text)
    {
        if (stepText != null) stepText.Text = text;
    }
}
