using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// The scene's wiring around the cannon: the level's field hands the cannon its rounds, the cannon is the player's
/// only while the level is played, every shot, landing, dry pull and fallen tower is seen, heard and felt, the last
/// tower down wins, and running out of rounds loses once no shot is still flying and the rubble has settled (a tower
/// the last shot brings down still counts). The first level shows its hint until the first shot.
/// </summary>
public sealed class BattleStage : KitStage
{
    public const string OutOfAmmo = "Out of cannonballs";
    public const string FirstHint = "Drag sideways to aim, lift to fire";

    /// <summary>How long the rubble must lie still after the last shot before the level is lost.</summary>
    public const float QuietTime = 0.6f;

    /// <summary>The longest the stage waits for the rubble after the last shot.</summary>
    public const float SettleTimeout = 3f;

    private static readonly int ThrowHash = AnimatorHash.Of("Throw");

    public const int PointsPerTower = 100;
    public const int PointsPerSpareShot = 50;

    public Cannon? cannon;
    public CannonPlayerController? controller;
    public Ammunition? ammunition;
    public AnimatorController? gunner;
    public Transform? barrel;
    public ParticleSystem? muzzleSmoke;
    public ParticleSystem? dust;
    public ParticleSystem? splinters;
    internal BattleHud? hud;

    private readonly List<Tower> towers = new();
    private bool[] down = [];
    private int standing;
    private int fired;
    private float waited;
    private float quiet;
    private NumberToString shotTexts = new(0);
    private NumberToString towerTexts = new(0);
    private bool hintShown;

    public IReadOnlyList<Tower> Towers => towers;

    public int Standing => standing;

    public int Fired => fired;

    /// <summary>Shots fired that have not landed or left the field yet.</summary>
    public int InFlight => cannon?.rack?.Rented ?? 0;

    public bool HintShown => hintShown;

    protected override void OnLevelCreated()
    {
        towers.Clear();
        FindObjectsOfType(towers);
        down = new bool[towers.Count];
        standing = towers.Count;
        var info = FindFirstObjectOfType<FieldInfo>();
        if (ammunition != null && info != null) ammunition.count = info.ammo;
        shotTexts = new NumberToString(ammunition?.count ?? 0);
        towerTexts = new NumberToString(towers.Count);
        if (controller != null) controller.Enabled = false;
        ShowCounts();
    }

    protected override void OnLevelStarted()
    {
        if (ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel != 1 || hud == null) return;
        hud.ShowHint(FirstHint);
        hintShown = true;
    }

    protected override void OnStateChanged(GameState state)
    {
        if (controller != null) controller.Enabled = state == GameState.PLAYING;
    }

    protected override void OnWon()
    {
        int left = ammunition?.Left ?? 0;
        Score.Add(left * PointsPerSpareShot);
        gunner?.SetState("Victory");
        SetResult(TowerCount(towers.Count) + " down, " + Shots(left) + " left", towers.Count);
    }

    protected override void OnLost(string reason)
    {
        Haptics.Failure();
        gunner?.SetState("Terrified");
        int fallen = towers.Count - standing;
        SetResult(fallen + " of " + towers.Count + " towers down", fallen);
    }

    protected override void Update()
    {
        if (!Playing) return;
        bool toppled = false;
        for (int i = 0; i < towers.Count; i++)
        {
            if (down[i] || !towers[i].IsDown) continue;
            down[i] = true;
            standing--;
            toppled = true;
            TowerDown(towers[i]);
        }
        if (standing == 0)
        {
            Win();
            return;
        }
        if (ammunition == null || ammunition.Left > 0 || InFlight > 0)
        {
            waited = quiet = 0f;
            return;
        }
        // No round left and nothing flying: give the last tower hit the time to finish falling.
        waited += Time.DeltaTime;
        quiet = toppled || RubbleMoving() ? 0f : quiet + Time.DeltaTime;
        if (quiet >= QuietTime || waited >= SettleTimeout) Lose(OutOfAmmo);
    }

    /// <summary>A shot left the muzzle: smoke, recoil, the bang, a pulse, one ball fewer on the HUD.</summary>
    internal void OnShot()
    {
        fired++;
        Sound.Play(KitSounds.Whoosh);
        Sound.Play(KitSounds.Hit, 0.7f, 0.8f);
        Haptics.Medium();
        if (muzzleSmoke != null) muzzleSmoke.Emit(24);
        // The gunner swings his arm with the bang.
        gunner?.Animator?.Play(ThrowHash, HumanoidGraph.UpperBodyLayer, 0f);
        if (barrel != null)
        {
            Tween.Kill(barrel, complete: true);
            barrel.TweenPunchPosition(new Vector3(0f, 0.05f, -0.3f), 0.3f, 4, 0.5f);
        }
        if (hud != null) hud.shots.Transform.TweenPunchScale(new Vector3(0.3f), 0.3f, 6, 0.5f);
        if (hintShown && hud != null)
        {
            hintShown = false;
            hud.ShowHint("");
        }
        ShowCounts();
    }

    /// <summary>A shot hit the ground: a puff of dust and a thud.</summary>
    internal void OnLanded(Vector3 at)
    {
        Effects.EmitAt(dust, at + new Vector3(0f, 0.1f, 0f), 14);
        Sound.Play(KitSounds.Pop, 0.6f, 0.6f);
    }

    /// <summary>The finger lifted with no round left: a dry click.</summary>
    internal void OnEmpty()
    {
        Sound.Play(KitSounds.Click);
        Haptics.Light();
        hud?.shots.Transform.TweenPunchScale(new Vector3(0.35f), 0.35f, 8, 0.5f);
    }

    private void TowerDown(Tower tower)
    {
        Score.Add(PointsPerTower);
        Sound.Play(KitSounds.Coin);
        Haptics.Heavy();
        if (tower.crown != null) Effects.EmitAt(splinters, tower.crown.Position, 28);
        tower.guard?.SetState("Fall");
        hud?.towers.Transform.TweenPunchScale(new Vector3(0.4f), 0.4f, 6, 0.5f);
        ShowCounts();
    }

    private bool RubbleMoving()
    {
        for (int i = 0; i < towers.Count; i++)
            if (towers[i].Moving) return true;
        return false;
    }

    private void ShowCounts()
    {
        if (hud == null) return;
        int left = ammunition?.Left ?? 0;
        hud.shots.Text = shotTexts.GetNumberToString(left);
        hud.towers.Text = towerTexts.GetNumberToString(standing);
        hud.ShowBalls(left);
    }

    private static string Shots(int n) => n == 1 ? "1 shot" : n + " shots";

    private static string TowerCount(int n) => n == 1 ? "1 tower" : n + " towers";
}
