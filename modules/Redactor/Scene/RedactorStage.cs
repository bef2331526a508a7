using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>
/// The show around the walk: the level's start piece sets the clown's pace and his place on the podium; each tap that
/// bursts a chunk is seen, heard and felt (dust, a shake, a knock that rises in pitch, a pulse); the HUD counts the
/// walls knocked open. The level is won at the exit curtain and lost when a standing wall stops the clown (both wired
/// in the scene). The first level points at the first wall until the first burst.
/// </summary>
public sealed class RedactorStage : KitStage
{
    public const string Blocked = "A wall stopped the clown";
    public const string FirstHint = "Tap the wall to knock it down!";

    /// <summary>How near the clown's nose a standing wall is when its badge starts throbbing.</summary>
    public const float WarnDistance = 2.5f;

    public Clown? clown;
    public WallBurster? burster;
    public RingCamera? ringCamera;
    public HintFinger? finger;
    public ParticleSystem? dust;
    public ParticleSystem? confetti;
    public UIText? wallsText;
    public UIText? hint;

    private readonly List<WallBurst> walls = new();
    private string[] wallTexts = [];
    private int open;
    private WallBurst? warned;

    /// <summary>The level's walls, nearest first.</summary>
    public IReadOnlyList<WallBurst> Walls => walls;

    /// <summary>Walls no piece of which stands any more.</summary>
    public int OpenWalls => open;

    protected override void OnLevelCreated()
    {
        walls.Clear();
        FindObjectsOfType(walls);
        walls.Sort(static (a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
        open = 0;
        wallTexts = new string[walls.Count + 1];
        for (int i = 0; i < wallTexts.Length; i++) wallTexts[i] = i + "/" + walls.Count;
        ShowCount();
        if (clown == null) return;
        if (FindFirstObjectOfType<RingInfo>() is { } info) clown.speed = info.clownSpeed;
        if (FindFirstObjectOfType<PlayerSpawner>() is { } spawn)
            clown.Transform.Position = spawn.Position + new Vector3(0f, ClownBuilder.OriginHeight + 0.02f, 0f);
        clown.gravity = Vector3.Zero;
    }

    protected override void OnLevelStarted()
    {
        if (ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel != 1 || walls.Count == 0) return;
        if (hint != null) hint.Text = FirstHint;
        var first = walls[0];
        finger?.Show(first.Transform.Position + new Vector3(0.8f, 1.6f, -0.4f));
    }

    protected override void OnStateChanged(GameState state)
    {
        if (burster == null) return;
        if (state == GameState.PLAYING) burster.Arm();
        else burster.Disarm();
    }

    protected override void OnWon()
    {
        SetCount();
        if (clown == null) return;
        var model = clown.Transform.Find(ClownBuilder.ModelName);
        model?.TweenPunchPosition(new Vector3(0f, 0.6f, 0f), 0.8f, 3, 0.5f);
        if (confetti != null)
        {
            confetti.Transform.Position = clown.Transform.Position + new Vector3(0f, 1.5f, 0.5f);
            confetti.Emit(60);
        }
    }

    protected override void OnLost(string reason)
    {
        SetCount();
        ringCamera?.Kick(0.25f);
        if (clown == null) return;
        // Knocked back against the bricks.
        clown.Transform.Find(ClownBuilder.ModelName)?.TweenPunchRotation(new Vector3(-25f, 0f, 0f), 0.7f, 4, 0.6f);
        Sound.Play(KitSounds.Hit, 0.6f, 1f);
    }

    // The badge of a standing wall close ahead of the clown throbs: tap now.
    protected override void Update()
    {
        WallBurst? near = null;
        if (Playing && clown != null)
        {
            float nose = clown.Transform.Position.Z + ClownBuilder.Radius;
            for (int i = 0; i < walls.Count; i++)
            {
                var w = walls[i];
                if (w.IsOpen || w.FrontZ < nose - 0.1f) continue;
                if (w.FrontZ - nose < WarnDistance) near = w;
                break;
            }
        }
        if (warned != null && warned != near && warned.badge != null) warned.badge.LocalScale = Vector3.One;
        warned = near;
        if (near?.badge != null) near.badge.LocalScale = new Vector3(1f + 0.18f * MathF.Abs(MathF.Sin(Time.GameTime * 9f)));
    }

    /// <summary>A tap burst a chunk of <paramref name="wall"/>.</summary>
    public void OnHit(WallBurst wall)
    {
        HideHint();
        bool opened = wall.IsOpen;
        Sound.Play(opened ? KitSounds.Pop : KitSounds.Hit, 0.9f + 0.12f * wall.Taps, 1f);
        if (opened) Haptics.Heavy();
        else Haptics.Medium();
        ringCamera?.Kick(opened ? 0.18f : 0.08f);
        if (wall != warned) wall.badge?.TweenPunchScale(new Vector3(0.35f), 0.3f, 6, 0.5f);
        if (dust != null && burster != null)
        {
            dust.Transform.Position = burster.LastHit;
            dust.Emit(opened ? 40 : 22);
        }
        int now = CountOpen();
        if (now == open) return;
        open = now;
        ShowCount();
        Sound.Play(KitSounds.Coin);
        wallsText?.Transform.TweenPunchScale(new Vector3(0.35f), 0.4f, 6, 0.5f);
    }

    /// <summary>A tap found no standing wall under it.</summary>
    public void OnMiss() => Sound.Play(KitSounds.Tap, 0.7f, 0.5f);

    private void HideHint()
    {
        finger?.Hide();
        if (hint != null && hint.Text.Length > 0) hint.Text = "";
    }

    private int CountOpen()
    {
        int n = 0;
        for (int i = 0; i < walls.Count; i++)
            if (walls[i].IsOpen) n++;
        return n;
    }

    private void ShowCount()
    {
        if (wallsText != null && wallTexts.Length > 0) wallsText.Text = wallTexts[Math.Min(open, wallTexts.Length - 1)];
    }

    private void SetCount()
    {
        HideHint();
        string noun = walls.Count == 1 ? "wall" : "walls";
        SetResult($"{open} of {walls.Count} {noun} knocked down", open);
    }
}
