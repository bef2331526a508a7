/*
 * Runs one shift around the bag being checked. On level creation it gathers the belt's bags and
 * hooks the dog's and the bags' events; in each frame of play it first reads taps, then hands bags
 * past the belt's end to the cart. A tap stops the belt and joystick until a button decides: OPEN
 * leads after a delay to a win, a loss or Confiscate, while CART ends the check at once.
 * Confiscate and CART both go through EndCheck, whose delayed Resume clears the checked bag and
 * restarts the belt.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// The scene's wiring around the shift: the belt runs while the level is played and stops for a check; the dog's
/// verdicts pop up over the bags; a tap on a bag flies the camera in to check it, where OPEN shows what is inside and
/// CART sends it to the cart; bags that ride off the belt's end drop onto the cart by themselves. Opening every
/// smuggler's bag wins; opening a clean bag, or a smuggler's bag reaching the cart, loses.
/// </summary>
public sealed class SmugglerStage : KitStage
{
    public const string OpenedClean = "You opened a clean bag";
    public const string CartedSmuggler = "A smuggler's bag went to the cart";
    public const string PassedSmuggler = "A smuggler's bag rode past you";
    public const string FirstHint = "Hold and drag to walk the dog along the bags";
    public const string FindHint = "Tap the bag with the red ! and OPEN it";

    /// <summary>How far the pointer may move between press and release for a tap on a bag.</summary>
    public const float TapSlop = 24f;

    /// <summary>
    /// A shift of 6 bags with 2 smugglers adds at most 2 * 50 + 4 * 10 = 140, and less if the last
    /// smuggler is opened before the clean bags have reached the cart.
    /// </summary>
    public const int FoundPoints = 50;
    public const int CartPoints = 10;

    /// <summary>How long the opened bag is shown before the close-up ends.</summary>
    public const float ShowTime = 1.1f;

    /// <summary>How long the last smuggler's open bag is shown before the level is won.</summary>
    public const float WinTime = 1.8f;

    /// <summary>The camera's field of view in play; an opened bag is seen narrower, closer.</summary>
    public float fieldOfView = 55f;

    public const float OpenFieldOfView = 40f;

    public GuardController? guard;
    public Dog? dog;
    public CameraController? closeUp;
    public Joystick? joystick;
    public ParticleSystem? burst;
    public UIText? caught;
    public UIText? left;
    public UIText? hint;
    public UIText? checkTitle;
    public UIText? checkLine;
    public Button? openButton;
    public Button? cartButton;
    public SceneObject? checkPanel;

    /// <summary>
    /// Bags not yet opened or sent to the cart, including one under check until a button is
    /// pressed. Its size is the "bags left" number, so a bag must be removed before ShowCounts
    /// runs.
    /// </summary>
    private readonly List<Bag> onBelt = new();
    private ShiftInfo? info;
    private RollConveyour? belt;
    /// <summary>
    /// Set by StartCheck and cleared only in Resume, after the camera has had time to fly back.
    /// While it is set, taps are not read and the belt and joystick stay off.
    /// </summary>
    private Bag? checking;
    private Bag? pressed;
    private Vector2 pressAt;
    /// <summary>
    /// Ready-made label texts indexed by the count itself, so an update picks a string and builds
    /// none.
    /// </summary>
    private string[] caughtTexts = [];
    private string[] leftTexts = [];
    private int found;
    private int carted;
    private bool hintShown;
    private bool findHintShown;
    private Action? resume;
    private Action? lost;
    private Action? won;
    private string lossReason = "";

    public int Found => found;

    public int Carted => carted;

    public Bag? Checking => checking;

    public IReadOnlyList<Bag> OnBelt => onBelt;

    public ShiftInfo? Info => info;

    protected override void OnCreate()
    {
        resume = Resume;
        // Reads lossReason when the delay runs out, not here, so the reason must be set before the
        // call is scheduled.
        lost = () => Lose(lossReason);
        won = Win;
    }

    protected override void OnLevelCreated()
    {
        info = FindFirstObjectOfType<ShiftInfo>();
        belt = info?.belt;
        onBelt.Clear();
        if (belt != null)
        {
            // Fills the list with the bags lying under the belt's carrier; both the count texts
            // and the event hooks below depend on it.
            belt.GetComponentsInChildren(onBelt);
            // The belt stands still until OnStateChanged reports PLAYING.
            belt.Move(false);
            belt.Enabled = false;
        }
        if (info != null)
        {
            caughtTexts = Fractions(info.smugglers);
            leftTexts = Counts(onBelt.Count);
        }
        if (dog != null && info != null)
        {
            dog.totalSniffingTime = info.sniffTime;
            dog.stayOnBagDelay = info.stayDelay;
            dog.onStartSniffing.AddListener(OnStartSniffing);
            dog.onSmuggleFounded.AddListener(OnFound);
            dog.onSmuggleNotFounded.AddListener(OnClean);
        }
        for (int i = 0; i < onBelt.Count; i++)
        {
            // A local of the loop body, so each pair of listeners keeps its own bag.
            var bag = onBelt[i];
            bag.onDetected.AddListener(() => ShowBadge(bag, BagBuilder.FoundBadgeName));
            bag.onSniffed.AddListener(() =>
            {
                if (!bag.HasSmuggle) ShowBadge(bag, BagBuilder.CleanBadgeName);
            });
        }
        ShowCounts();
    }

    protected override void OnLevelStarted()
    {
        if (ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel != 1 || hint == null) return;
        hint.Text = FirstHint;
        hintShown = true;
    }

    protected override void OnStateChanged(GameState state)
    {
        bool playing = state == GameState.PLAYING;
        if (belt != null)
        {
            // Coming back to PLAYING in the middle of a check must not start the belt under the
            // close-up; Resume starts it when the check ends.
            belt.Enabled = playing && checking == null;
            belt.Move(belt.Enabled);
        }
        if (joystick != null) joystick.Enabled = playing && checking == null;
        if (state is GameState.WIN or GameState.GAME_OVER && checkPanel != null) checkPanel.SetActive(false);
    }

    protected override void OnWon()
    {
        Sound.Play(KitSounds.Win);
        SetResult(found + " of " + (info?.smugglers ?? found) + " smugglers caught", Score.Total);
    }

    protected override void OnLost(string reason)
    {
        Haptics.Failure();
        SetResult(found + " of " + (info?.smugglers ?? 0) + " smugglers caught", Score.Total);
    }

    protected override void Update()
    {
        if (!Playing) return;
        // The first hint has done its work once the guard moves.
        if (hintShown && guard != null && guard.Direction != Vector3.Zero)
        {
            hintShown = false;
            if (hint != null) hint.Text = "";
        }
        // Taps come before riding off: a bag picked in this frame is already the checked one, and
        // RideOff then leaves it alone.
        if (checking == null) ReadTap();
        RideOff();
    }

    // A tap on a bag: pressed and released on the same bag without a drag.
    private void ReadTap()
    {
        if (Input.GetPointerDown(PointerButton.Primary) && !Input.PointerOverUI)
        {
            pressAt = Input.PointerPosition;
            pressed = BagAt(pressAt);
        }
        // The pressed bag is kept over the frames between press and release; a press that hit no
        // bag leaves nothing to do.
        if (pressed == null || !Input.GetPointerUp(PointerButton.Primary)) return;
        var bag = pressed;
        pressed = null;
        // The belt keeps moving during the press, so the bag may have ridden off or been grabbed
        // by the time of the release.
        if (Vector2.Distance(Input.PointerPosition, pressAt) > TapSlop || bag.IsDestroyed || bag.IsGrabbed || !onBelt.Contains(bag)) return;
        StartCheck(bag);
    }

    private static Bag? BagAt(Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        // Looks at the bag layer alone, up to 60 units away, and counts trigger colliders as hits.
        if (!Physics.Raycast(camera.ScreenPointToRay(screen), out var hit, 60f, SmugglerLayers.BagMask, QueryTriggerInteraction.Collide)) return null;
        return hit.Collider?.GetComponent<Bag>();
    }

    /// <summary>Bags that rode past the belt's end drop onto the cart.</summary>
    private void RideOff()
    {
        // Runs backwards so that removing an entry does not shift the ones still to be visited.
        for (int i = onBelt.Count - 1; i >= 0; i--)
        {
            var bag = onBelt[i];
            // Bags travel toward smaller z. With the level piece at the origin, the first bag goes
            // from 6.5 to -1.2, which is 7.7 units or about 13 seconds at a speed of 0.6.
            if (bag == checking || bag.Transform.Position.Z > HallLayout.BeltEndZ) continue;
            onBelt.RemoveAt(i);
            ToCart(bag, PassedSmuggler);
        }
    }

    private void StartCheck(Bag bag)
    {
        checking = bag;
        if (belt != null)
        {
            belt.Move(false);
            belt.Enabled = false;
        }
        if (joystick != null) joystick.Enabled = false;
        // The active "found" badge serves as the record of the dog's verdict; no separate flag is
        // kept.
        if (checkTitle != null) checkTitle.Text = bag.Transform.Find(BagBuilder.FoundBadgeName)?.SceneObject.ActiveSelf == true ? "The dog barked at this bag!" : "Check this bag";
        if (checkLine != null) checkLine.Text = "OPEN it, or send it to the CART";
        Sound.Play(KitSounds.Whoosh);
        Haptics.Light();
        bag.Transform.Find(BagBuilder.ModelName)?.TweenPunchScale(new Vector3(0.15f), 0.35f, 6, 0.5f);
        if (findHintShown && hint != null)
        {
            findHintShown = false;
            hint.Text = "";
        }
        bag.StartCheck();
    }

    /// <summary>The check panel's OPEN: the lid swings up on what the bag holds.</summary>
    public void OpenChecked()
    {
        var bag = checking;
        if (bag == null || !Playing) return;
        // The bag stays the checked one through the delay that follows, so the buttons have to go
        // now: a second OPEN would count and score it again.
        checkPanel?.SetActive(false);
        onBelt.Remove(bag);
        var model = bag.Transform.Find(BagBuilder.ModelName);
        model?.Find(BagBuilder.ContentsName)?.SceneObject.SetActive(true);
        model?.Find(BagBuilder.LidName)?.TweenLocalRotate(new Vector3(-110f, 0f, 0f), 0.45f).SetEase(Ease.OutBack);
        HideBadges(bag);
        Sound.Play(KitSounds.Pop);
        Camera.Main?.TweenFieldOfView(OpenFieldOfView, 0.45f);
        if (bag.HasSmuggle)
        {
            found++;
            Score.Add(FoundPoints);
            Sound.Play(KitSounds.Coin);
            Haptics.Success();
            if (burst != null)
            {
                burst.Transform.Position = bag.Transform.Position + new Vector3(0f, 0.3f, 0f);
                burst.Emit(36);
            }
            caught?.Transform.TweenPunchScale(new Vector3(0.35f), 0.4f, 6, 0.5f);
            ShowCounts();
            // With 2 smugglers, the first opened bag makes found 1 and is confiscated after
            // ShowTime; the second makes it 2 and wins after WinTime. The winning path skips
            // EndCheck, so the belt stays stopped and the close-up holds until the win.
            if (info != null && found >= info.smugglers)
            {
                Tween.DelayedCall(WinTime, won!);
                return;
            }
            Tween.DelayedCall(ShowTime, () => Confiscate(bag));
        }
        else
        {
            Sound.Play(KitSounds.Fail);
            Haptics.Failure();
            lossReason = OpenedClean;
            Tween.DelayedCall(ShowTime, lost!);
        }
    }

    /// <summary>The check panel's CART: the close-up ends and the bag goes onto the cart.</summary>
    public void CartChecked()
    {
        var bag = checking;
        if (bag == null || !Playing) return;
        checkPanel?.SetActive(false);
        // Taken off the list first, because ToCart refreshes the counts and RideOff must not send
        // the same bag again.
        onBelt.Remove(bag);
        EndCheck(bag);
        ToCart(bag, CartedSmuggler);
    }

    private void Confiscate(Bag bag)
    {
        // Runs after a delay, and a bag destroyed in the meantime has no check left to end.
        if (bag.IsDestroyed) return;
        EndCheck(bag);
        bag.Transform.TweenScale(0f, 0.35f).SetEase(Ease.InBack).OnComplete(() => bag.SceneObject.SetActive(false));
    }

    private void EndCheck(Bag bag)
    {
        bag.EndCheck();
        // The view widens over the same time as the camera's flight, and Resume waits equally
        // long; without a close-up controller all of it takes zero time.
        Camera.Main?.TweenFieldOfView(fieldOfView, closeUp?.movementTime ?? 0f);
        Tween.DelayedCall(closeUp?.movementTime ?? 0f, resume!);
    }

    private void Resume()
    {
        checking = null;
        // If play has stopped meanwhile, clearing the checked bag is enough: OnStateChanged starts
        // the belt on the next PLAYING.
        if (!Playing) return;
        if (belt != null)
        {
            belt.Enabled = true;
            belt.Move(true);
        }
        if (joystick != null) joystick.Enabled = true;
    }

    /// <summary>
    /// Shared by the CART button and by bags riding off the end. The caller must already have
    /// removed the bag from onBelt, and passes the loss reason that applies if it holds contraband.
    /// </summary>
    private void ToCart(Bag bag, string smugglerReason)
    {
        HideBadges(bag);
        bag.Grab();
        ShowCounts();
        if (bag.HasSmuggle)
        {
            Sound.Play(KitSounds.Fail);
            lossReason = smugglerReason;
            Tween.DelayedCall(0.5f, lost!);
            return;
        }
        carted++;
        Score.Add(CartPoints);
        Sound.Play(KitSounds.Pop, 0.6f, 1.2f);
        Haptics.Light();
        left?.Transform.TweenPunchScale(new Vector3(0.25f), 0.3f, 6, 0.5f);
    }

    private void OnStartSniffing() => Sound.Play(KitSounds.Tap, 0.5f, 0.7f);

    private void OnFound()
    {
        Sound.Play(KitSounds.Hit);
        Haptics.Medium();
        dog?.Transform.Find("model")?.TweenPunchPosition(new Vector3(0f, 0.25f, 0f), 0.5f, 4, 0.5f);
        // Shown on the first level until a smuggler has been caught, and not during a check, where
        // the panel already tells the player what to do. Clearing hintShown keeps the guard's next
        // step from wiping this text.
        if (ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1 && found == 0 && hint != null && checking == null)
        {
            hint.Text = FindHint;
            hintShown = false;
            findHintShown = true;
        }
    }

    private void OnClean() => Sound.Play(KitSounds.Click, 0.5f, 1.1f);

    private static void ShowBadge(Bag bag, string name)
    {
        var badge = bag.Transform.Find(name);
        // A bag already on its way to the cart gets no late verdict.
        if (badge == null || bag.IsGrabbed) return;
        badge.SceneObject.SetActive(true);
        // Starts small so that the tween to full size reads as a pop, also when the badge is shown
        // again.
        badge.LocalScale = new Vector3(0.2f);
        badge.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    private static void HideBadges(Bag bag)
    {
        bag.Transform.Find(BagBuilder.FoundBadgeName)?.SceneObject.SetActive(false);
        bag.Transform.Find(BagBuilder.CleanBadgeName)?.SceneObject.SetActive(false);
    }

    private void ShowCounts()
    {
        // The index is capped at the last text, and the empty arrays of a level without ShiftInfo
        // leave the labels untouched. With 3 smugglers and 2 found, entry 2 gives "2/3".
        if (caught != null && caughtTexts.Length > 0) caught.Text = caughtTexts[Math.Min(found, caughtTexts.Length - 1)];
        if (left != null && leftTexts.Length > 0) left.Text = leftTexts[Math.Min(onBelt.Count, leftTexts.Length - 1)];
    }

    /// <summary>"0/n" … "n/n".</summary>
    private static string[] Fractions(int n)
    {
        var texts = new string[n + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = i + "/" + n;
        return texts;
    }

    private static string[] Counts(int n)
    {
        // One entry more than n, because zero bags left needs a text too.
        var texts = new string[n + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}
