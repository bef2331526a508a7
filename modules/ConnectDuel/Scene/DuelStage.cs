using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>
/// The scene's wiring around the duel the level built: the first gunman to fall decides the level (the rival falling
/// wins it, the player falling loses it), every link, lit symbol, shot and hit is heard and felt, and the first
/// level shows its hint until the first link is drawn.
/// </summary>
public sealed class DuelStage : KitStage
{
    /// <summary>Time to watch the fall before the result window comes up.</summary>
    public const float OutcomeDelay = 1.1f;

    public const string LossReason = "The rival shot first";

    private static readonly System.Numerics.Vector3 ShotKick = new(0.08f, 0.05f, -0.12f);

    /// <summary>The first level's hint, shown until the first link is drawn.</summary>
    public SceneObject? hint;

    /// <summary>The first level's pointing finger over the board.</summary>
    public HintFinger? finger;

    private Character? player;
    private Character? rival;
    private HumanCharacterController? human;
    private GameState decided = GameState.PLAYING;
    private bool hintShown;
    private int shots;
    private float startedAt;

    private Action<ElementEventListener, ElementStack>? linked;
    private Action? playerDied;
    private Action? rivalDied;
    private Action? shot;
    private Action? rivalTick;
    private Action? completed;
    private Action? announce;
    private Action? cheer;

    public Character? Player => player;

    public Character? Rival => rival;

    /// <summary>The outcome the first fall decided (PLAYING while both stand).</summary>
    public GameState Decided => decided;

    /// <summary>The level is built: find the two gunmen and listen to them.</summary>
    protected override void OnLevelCreated()
    {
        shots = 0;
        human = FindFirstObjectOfType<HumanCharacterController>();
        player = human?.character;
        rival = FindFirstObjectOfType<AICharacterController>()?.character;
        playerDied = OnPlayerDied;
        rivalDied = OnRivalDied;
        shot = OnShot;
        rivalTick = OnRivalTick;
        completed = OnCompleted;
        announce = Announce;
        cheer = Cheer;
        linked = OnLinked;
        ElementEventListener.OnAddElement += linked;
        if (player != null)
        {
            player.onDie.AddListener(playerDied);
            player.onShoot.AddListener(shot);
        }
        if (rival != null)
        {
            rival.onDie.AddListener(rivalDied);
            rival.onShoot.AddListener(shot);
            for (int i = 0; i < rival.elements.Length; i++) rival.elements[i].onSelected.AddListener(rivalTick);
        }
        human?.onCompleted.AddListener(completed);
    }

    /// <summary>The first level shows how to draw.</summary>
    protected override void OnLevelStarted()
    {
        startedAt = Time.GameTime;
        if (hint == null || ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel != 1) return;
        hint.SetActive(true);
        hintShown = true;
        if (finger != null && player != null) finger.Show(TilesFor(player.currentElements), -Flow.Camera!.Transform.Forward);
    }

    protected override void OnDestroy()
    {
        if (linked != null) ElementEventListener.OnAddElement -= linked;
    }

    private void OnLinked(ElementEventListener sender, ElementStack stack)
    {
        Sound.Play(KitSounds.Tap, 0.9f + 0.08f * stack.Length, 1f);
        Haptics.Light();
        if (!hintShown || hint == null || !Playing) return;
        hintShown = false;
        hint.SetActive(false);
        finger?.Hide();
    }

    /// <summary>A board tile for each symbol of the sequence, in order, each tile once.</summary>
    private static List<Element> TilesFor(Element[] sequence)
    {
        var tiles = FindObjectsOfType<ElementInteractable>();
        var path = new List<Element>();
        for (int i = 0; i < sequence.Length; i++)
        {
            for (int k = 0; k < tiles.Count; k++)
            {
                var e = tiles[k].element;
                if (e == null || e.id != sequence[i].id || path.Contains(e) || !tiles[k].IsActiveAndEnabled) continue;
                path.Add(e);
                break;
            }
        }
        return path;
    }

    protected override void OnWon() => SetDuelResult("Rival down");

    protected override void OnLost(string reason) => SetDuelResult("You fell");

    private void SetDuelResult(string outcome)
    {
        float seconds = Time.GameTime - startedAt;
        SetResult($"{outcome} after {seconds:0.0} s, {shots} {(shots == 1 ? "shot" : "shots")} fired", shots);
    }

    private void OnCompleted()
    {
        shots++;
        Sound.Play(KitSounds.Coin);
        Haptics.Medium();
    }

    private void OnRivalTick()
    {
        if (rival != null && rival.isAlive) Sound.Play(KitSounds.Click);
    }

    private void OnShot()
    {
        Sound.Play(KitSounds.Whoosh);
        Haptics.Medium();
        // The shot kicks the view a little.
        var camera = Flow.Camera;
        if (camera != null && !Tween.IsTweening(camera.Transform)) camera.Transform.TweenPunchPosition(ShotKick, 0.25f, 8, 0.5f);
    }

    private void OnPlayerDied() => Fall(player, GameState.GAME_OVER);

    private void OnRivalDied() => Fall(rival, GameState.WIN);

    private void Fall(Character? fallen, GameState outcome)
    {
        Sound.Play(KitSounds.Hit);
        Haptics.Heavy();
        if (fallen != null)
        {
            // A falling gunman lets the gun drop with him.
            Tween.Kill(fallen);
            fallen.animator?.SetFloat(Character.ShootingParameter, 0f);
            fallen.Transform.FindDeep(GunmanBuilder.HitBurstName)?.GetComponent<ParticleSystem>()?.Play();
        }
        if (decided != GameState.PLAYING || !Playing) return;
        decided = outcome;
        if (outcome == GameState.WIN) Invoke(cheer!, 0.5f);
        Invoke(announce!, OutcomeDelay);
    }

    private void Cheer()
    {
        if (player == null || !player.isAlive) return;
        Tween.Kill(player);
        player.animator?.SetFloat(Character.ShootingParameter, 0f);
        player.animator?.Play("Victory");
    }

    private void Announce()
    {
        if (decided == GameState.WIN) Win();
        else Lose(LossReason);
    }
}
