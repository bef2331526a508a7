using System.Numerics;
using Zeltor.FindThekey;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// The race's life in the scene: once play starts the airplane flies, the player's tap is heard and the rivals of the
/// level hang under the plane; the key opens the door for its carrier only; the player opening the door wins, a rival
/// opening it (or the player falling off the island) loses; on either outcome everything stops where it stands.
/// </summary>
public sealed class RaceStage : Behaviour
{
    /// <summary>A runner below this height has fallen off the island.</summary>
    public const float FallHeight = -6f;

    public const string LossRivalDoor = "A rival opened the door first";
    public const string LossFell = "You fell off the island";

    public GameStateManager? states;
    public Airplane? airplane;
    public RunnerPlayerController? controller;
    public Runner? player;
    public Transform[] slots = [];
    public SceneObject? rivalTemplate;
    public ChangeGameStateAction? win;
    public ChangeGameStateAction? lose;
    public RaceHud? hud;

    private SandField? sandField;
    private KeySpot? keySpot;
    private FieldEnd? door;
    private RivalSquad? squad;
    private int playingFrame = -1;
    private bool launched;
    private bool over;

    public string LossReason { get; private set; } = "";

    public IReadOnlyList<RunnerAIController> Rivals => squad != null ? squad.Rivals : [];

    public SandField? Field => sandField;

    public KeySpot? Key => keySpot;

    public FieldEnd? Door => door;

    protected override void OnCreate()
    {
        states?.onChangeGameState.AddPersistentListener(this, static (s, state) => s.OnState(state));
        if (player == null) return;
        player.onCollectKey.AddPersistentListener(this, static s => s.KeyTaken(s.player!, isPlayer: true));
        player.onOpenDoor.AddPersistentListener(this, static s => s.DoorOpened(isPlayer: true));
        if (airplane != null) airplane.Enabled = false;
        if (controller != null) controller.Enabled = false;
    }

    /// <summary>Finds the level's pieces once the level is built.</summary>
    public void LevelBuilt()
    {
        sandField = FindFirstObjectOfType<SandField>();
        keySpot = FindFirstObjectOfType<KeySpot>();
        door = FindFirstObjectOfType<FieldEnd>();
        squad = FindFirstObjectOfType<RivalSquad>();
    }

    protected override void Update()
    {
        if (playingFrame >= 0 && !launched && Time.FrameCount > playingFrame) Launch();
        if (over || !launched || player == null) return;
        if (player.Transform.Position.Y < FallHeight) Lose(LossFell);
    }

    private void OnState(GameState state)
    {
        if (state == GameState.PLAYING && playingFrame < 0)
        {
            playingFrame = Time.FrameCount;
            return;
        }
        if (state is GameState.WIN or GameState.GAME_OVER) Freeze();
    }

    // The frame after the start tap: that tap started the level and must not also drop the runner.
    private void Launch()
    {
        launched = true;
        if (airplane != null) airplane.Enabled = true;
        if (controller != null) controller.Enabled = true;
        if (squad == null || rivalTemplate == null || keySpot?.key == null || door?.door == null) return;
        squad.Launch(rivalTemplate, slots, keySpot.key.Transform, door.door.Transform);
        foreach (var rival in squad.Rivals)
        {
            var runner = rival.runner!;
            // Made once per rival at the start of play.
            runner.onCollectKey.AddListener(() => KeyTaken(runner, isPlayer: false));
            runner.onOpenDoor.AddPersistentListener(this, static s => s.DoorOpened(isPlayer: false));
        }
    }

    private void KeyTaken(Runner carrier, bool isPlayer)
    {
        carrier.SceneObject.Layer = JumpLayers.KeyCarrier;
        door?.Unlock();
        hud?.KeyTaken(isPlayer);
    }

    private void DoorOpened(bool isPlayer)
    {
        if (over) return;
        if (isPlayer) win?.Execute();
        else Lose(LossRivalDoor);
    }

    private void Lose(string reason)
    {
        if (over) return;
        LossReason = reason;
        hud?.Lost(reason);
        lose?.Execute();
    }

    private void Freeze()
    {
        over = true;
        if (airplane != null) airplane.Enabled = false;
        if (controller != null) controller.Enabled = false;
        if (player != null) player.Enabled = false;
        foreach (var rival in Rivals)
        {
            rival.Enabled = false;
            if (rival.runner == null) continue;
            rival.runner.Enabled = false;
            var agent = rival.runner.GetComponent<NavAgent>();
            if (agent != null) agent.IsStopped = true;
        }
    }

    /// <summary>Where the runner that matters most to the player stands: for the camera and the bot.</summary>
    public Vector3 PlayerPosition => player?.Transform.Position ?? Vector3.Zero;
}
