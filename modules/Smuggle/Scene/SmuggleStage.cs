using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// The scene's rules around the stall: dragging works only while the level is played; the inspector counts the level's
/// seconds down from the start; every good resting on the tray counts, and once all of them do the tray locks its goods,
/// the inspector's count stops, and the tray slides onto the accomplice's cart, which is pulled off (the end of that
/// move wins, wired in the stall template); the inspector turning round first loses (wired in the scene builder).
/// Every pick, drop and landing is seen, heard and felt; the first level shows its hint and an arrow until a parcel lands.
/// </summary>
public sealed class SmuggleStage : KitStage
{
    public const string Seen = "The inspector saw the goods";
    public const string FirstHint = "Drag every parcel onto the tray";

    /// <summary>How far the goods may lie past the tray's edge, or above its face, and how slowly they must move, to count as on it.</summary>
    public const float EdgeSlack = 0.05f;
    public const float MaxHeight = 0.45f;
    public const float RestSpeed = 0.4f;

    public const float SlideTime = 0.55f;
    public const float PullTime = 1.6f;

    public DragAndDrop? drag;
    public Inspector? inspector;
    public Transform? cart;
    public HumanoidFigure? accomplice;
    public ParticleSystem? puff;

    /// <summary>The first level's bobbing arrow: over the first parcel, then over the tray, gone once a parcel lands.</summary>
    public Transform? pointer;
    public UIText? goodsText;
    public UIText? timeText;
    public UIText? hint;

    private readonly List<Good> goods = new();
    private readonly List<RigidBody> bodies = new();
    private StallInfo? info;
    private PlateController? plate;
    private Transform? trayModel;
    private string[] counts = [];
    private string[] lostLines = [];
    private string wonLine = "";
    private Action? pullAway;
    private Action? endMove;
    private NumberToString? seconds;
    private int onTray;
    private int shownSeconds = -1;
    private bool locked;
    private bool hintShown;

    public PlateController? Plate => plate;

    public IReadOnlyList<Good> Goods => goods;

    public int OnTray => onTray;

    public bool Locked => locked;

    protected override void OnLevelCreated()
    {
        info = FindFirstObjectOfType<StallInfo>();
        plate = FindFirstObjectOfType<PlateController>();
        trayModel = plate?.Transform.Parent?.Find(Tray.ModelName);
        EngineObject.FindObjectsOfType(goods);
        bodies.Clear();
        for (int i = 0; i < goods.Count; i++) bodies.Add(goods[i].GetComponent<RigidBody>()!);
        counts = new string[goods.Count + 1];
        for (int i = 0; i < counts.Length; i++) counts[i] = i + "/" + goods.Count;
        // The result lines and the tray's move callbacks are made here, so the frames that end the level allocate nothing.
        lostLines = new string[goods.Count + 1];
        for (int i = 0; i < lostLines.Length; i++) lostLines[i] = $"{i} of {goods.Count} goods on the tray";
        wonLine = $"{goods.Count} of {goods.Count} goods smuggled out";
        pullAway = PullAway;
        endMove = EndMove;
        float timer = info?.timer ?? 30f;
        seconds = new NumberToString((int)MathF.Ceiling(timer));
        ShowTime(timer);
        ShowCount();
        plate?.onIngredientAdded.AddListener(OnIngredient);
        if (drag != null)
        {
            drag.Enabled = false;
            drag.onSelect.AddListener(OnPick);
            drag.onRelease.AddListener(OnDrop);
        }
        inspector?.onGlance.AddListener(OnGlance);
    }

    protected override void OnLevelStarted()
    {
        inspector?.Watch(info?.timer ?? 30f);
        if (ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel != 1 || hint == null) return;
        hint.Text = FirstHint;
        hintShown = true;
        if (pointer != null && goods.Count > 0) Point(goods[0].Transform.Position + new Vector3(0f, 0.75f, 0f));
    }

    protected override void OnStateChanged(GameState state)
    {
        if (drag != null) drag.Enabled = state == GameState.PLAYING && !locked;
        if (inspector != null) inspector.Enabled = state == GameState.PLAYING;
    }

    protected override void OnWon() => SetResult(wonLine, goods.Count);

    protected override void OnLost(string reason) => SetResult(lostLines[Math.Min(onTray, lostLines.Length - 1)], onTray);

    protected override void Update()
    {
        if (!Playing || locked || plate == null) return;
        if (inspector != null) ShowTime(inspector.TimeLeft);
        int n = CountOnTray();
        if (n != onTray)
        {
            if (n > onTray) goodsText?.Transform.TweenPunchScale(new Vector3(0.3f), 0.35f, 6, 0.5f);
            onTray = n;
            ShowCount();
        }
        if (goods.Count > 0 && onTray == goods.Count) Lock();
    }

    /// <summary>Whether the body lies on the tray: collected by it, let go, over its surface and low on it, and settled.</summary>
    public bool IsOnTray(RigidBody body)
    {
        if (plate == null || body.IsKinematic || !plate.ingredients.Contains(body)) return false;
        // Over the solid surface it rests on, which is as wide as the volume that collects it.
        return Tray.Holds(body.Position - plate.Transform.Position, info?.plateRadius ?? 0.8f, EdgeSlack, MaxHeight)
               && body.Velocity.LengthSquared() <= RestSpeed * RestSpeed;
    }

    private int CountOnTray()
    {
        int n = 0;
        for (int i = 0; i < bodies.Count; i++)
            if (IsOnTray(bodies[i])) n++;
        return n;
    }

    private void Lock()
    {
        locked = true;
        if (drag != null) drag.Enabled = false;
        inspector?.Stand();
        plate!.LockIngredients();
        Sound.Play(KitSounds.Coin);
        Haptics.Success();
        var tray = plate.Transform.Parent ?? plate.Transform;
        if (cart == null)
        {
            plate.OnPlateEndsMove();
            return;
        }
        tray.TweenMove(cart.TransformPoint(MarketStall.CartLoad), SlideTime).SetEase(Ease.InOutQuad).OnComplete(pullAway);
    }

    private void PullAway()
    {
        var tray = plate!.Transform.Parent ?? plate.Transform;
        tray.SetParent(cart, true);
        Sound.Play(KitSounds.Whoosh);
        if (accomplice != null)
        {
            accomplice.Transform.TweenLocalRotate(new Vector3(0f, 90f, 0f), 0.25f);
            accomplice.Animator?.Play("Walk");
        }
        cart!.TweenMove(MarketStall.CartAway, PullTime).SetEase(Ease.InQuad).OnComplete(endMove);
    }

    private void EndMove() => plate?.OnPlateEndsMove();

    private void OnPick(RigidBody body)
    {
        Sound.Play(KitSounds.Tap);
        Haptics.Light();
        body.GetComponent<Good>()?.model?.TweenPunchScale(new Vector3(0.25f), 0.3f, 6, 0.5f);
        if (hintShown && plate != null) Point(plate.Transform.Position + new Vector3(0f, 0.95f, 0f));
    }

    private void Point(Vector3 at)
    {
        if (pointer == null) return;
        pointer.KillTweens();
        pointer.SceneObject.SetActive(true);
        pointer.Position = at;
        pointer.TweenMoveY(at.Y + 0.25f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    private void HideHint()
    {
        if (!hintShown) return;
        hintShown = false;
        if (hint != null) hint.Text = "";
        if (pointer == null) return;
        pointer.KillTweens();
        pointer.SceneObject.SetActive(false);
    }

    private void OnDrop(RigidBody body) => Sound.Play(KitSounds.Whoosh, 1.3f, 0.5f);

    private void OnIngredient(RigidBody body)
    {
        // A good carried across the tray under the finger is listed too, but only one that falls in lands.
        if (body.IsKinematic) return;
        HideHint();
        Sound.Play(KitSounds.Pop);
        Haptics.Medium();
        trayModel?.TweenPunchScale(new Vector3(0.08f, 0.3f, 0.08f), 0.3f, 6, 0.5f);
        if (puff == null) return;
        puff.Transform.Position = body.Position + new Vector3(0f, 0.1f, 0f);
        puff.Emit(14);
    }

    private void OnGlance()
    {
        Sound.Play(KitSounds.Hit, 0.8f, 0.7f);
        Haptics.Heavy();
    }

    private void ShowTime(float left)
    {
        int s = (int)MathF.Ceiling(left);
        if (s == shownSeconds) return;
        bool tick = shownSeconds > 0 && s <= 5 && s > 0;
        shownSeconds = s;
        if (timeText != null && seconds != null) timeText.Text = seconds.GetNumberToString(s);
        if (!tick) return;
        Sound.Play(KitSounds.Click);
        timeText?.Transform.TweenPunchScale(new Vector3(0.3f), 0.3f, 6, 0.5f);
    }

    private void ShowCount()
    {
        if (goodsText != null && counts.Length > 0) goodsText.Text = counts[Math.Min(onTray, counts.Length - 1)];
    }
}
