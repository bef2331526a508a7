using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// Plays the luggage check through the pointer only: it holds the joystick to walk the guard beside the bag nearest
/// the cart that the dog has not sniffed yet and lets go so the dog can sniff; a bag with the red ! it taps and OPENs,
/// a bag with the green OK it taps and sends to the CART.
/// </summary>
public sealed class FindTheSmugglerBot : KitBot
{
    private const float CloseEnough = 0.5f;
    private const int SettleFrames = 8;

    private static readonly Vector2 StickBase = new(270f, 260f);

    private readonly List<Bag> bags = new();
    private readonly Dictionary<Bag, (Transform? Found, Transform? Clean)> badges = new();
    private readonly List<Button> buttons = new();
    private SmugglerStage? stage;
    private Joystick? stick;
    private Button? open;
    private Button? cart;
    private Bag? tapped;
    private bool tappedFlagged;
    private bool looked;

    protected override void OnSceneLoaded()
    {
        stage = null;
        stick = null;
        open = cart = null;
        tapped = null;
        bags.Clear();
        badges.Clear();
        looked = false;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        stage ??= EngineObject.FindFirstObjectOfType<SmugglerStage>();
        stick ??= EngineObject.FindFirstObjectOfType<Joystick>();
        if (open == null) FindButtons();
        if (!looked) Look();
        var guard = stage?.guard;
        if (stage == null || guard == null)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        if (stage.checkPanel is { ActiveSelf: true })
        {
            frame.SetButton(PointerButton.Primary, false);
            var button = tappedFlagged ? open : cart;
            if (button?.GetComponent<RectTransform>() is { } rect) Script.Tap(rect.ScreenRect.Center).Wait(SettleFrames);
            return;
        }
        if (stage.Checking != null)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        // Bags the dog has judged come first: the barked-at ones, then the clean ones.
        if (TapJudged(ref frame, flagged: true) || TapJudged(ref frame, flagged: false)) return;
        Walk(ref frame, previous, guard);
    }

    private bool TapJudged(ref InputFrame frame, bool flagged)
    {
        var belt = stage!.OnBelt;
        for (int i = 0; i < belt.Count; i++)
        {
            var bag = belt[i];
            if (!Shows(bag, flagged)) continue;
            if (ScreenOf(bag.Transform.Position) is not { } at || !OnScreen(at)) continue;
            frame.SetButton(PointerButton.Primary, false);
            tapped = bag;
            tappedFlagged = flagged;
            Script.Wait(2).Tap(at).Wait(SettleFrames);
            return true;
        }
        return false;
    }

    // Beside the unsniffed bag nearest the cart, on the walkway.
    private void Walk(ref InputFrame frame, in InputFrame previous, GuardController guard)
    {
        var next = NextUnsniffed();
        var at = guard.Transform.Position;
        var goal = new Vector3(0.2f, 0f, next != null ? next.Transform.Position.Z + 0.4f : at.Z);
        var to = goal - at;
        to.Y = 0f;
        if (to.Length() < CloseEnough)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        var direction = Vector3.Normalize(to);
        if (stick == null || !stick.IsHeld)
        {
            frame.Pointer = StickBase;
            frame.SetButton(PointerButton.Primary, !previous.Held(PointerButton.Primary));
            return;
        }
        frame.Pointer = stick.BaseScreenPosition + new Vector2(direction.X, direction.Z) * stick.RadiusPixels * 0.9f;
        frame.SetButton(PointerButton.Primary, true);
    }

    private Bag? NextUnsniffed()
    {
        var belt = stage!.OnBelt;
        Bag? best = null;
        for (int i = 0; i < belt.Count; i++)
        {
            var bag = belt[i];
            // A bag with a verdict over it was sniffed already.
            if (Shows(bag, flagged: true) || Shows(bag, flagged: false)) continue;
            if (best == null || bag.Transform.Position.Z < best.Transform.Position.Z) best = bag;
        }
        return best;
    }

    /// <summary>Whether the red "!" (or the green "OK") shows over the bag.</summary>
    private bool Shows(Bag bag, bool flagged)
    {
        if (!badges.TryGetValue(bag, out var b)) return false;
        var badge = flagged ? b.Found : b.Clean;
        return badge != null && badge.SceneObject.ActiveSelf;
    }

    /// <summary>The bags of the level and the two discs over each, found once a level.</summary>
    private void Look()
    {
        looked = true;
        EngineObject.FindObjectsOfType(bags);
        for (int i = 0; i < bags.Count; i++)
            badges[bags[i]] = (bags[i].Transform.Find(BagBuilder.FoundBadgeName), bags[i].Transform.Find(BagBuilder.CleanBadgeName));
    }

    private static bool OnScreen(Vector2 p) => p.X > 20f && p.X < Input.ScreenWidth - 20f && p.Y > 40f && p.Y < Input.ScreenHeight - 300f;

    private void FindButtons()
    {
        EngineObject.FindObjectsOfType(buttons, includeInactive: true);
        for (int i = 0; i < buttons.Count; i++)
        {
            var caption = buttons[i].GetComponentInChildren<UIText>(includeInactive: true)?.Text;
            if (caption == SmugglerHud.OpenCaption) open = buttons[i];
            else if (caption == SmugglerHud.CartCaption) cart = buttons[i];
        }
    }
}
