using System.Numerics;
using Zeltor.FindThekey;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// The race's life in the scene: once play starts the airplane flies, the player's tap is heard and the level's
/// rivals hang under the plane; the key opens the door for its carrier only; a rival opening the door, or the player
/// falling off the island, loses; on either ending everything stops where it stands.
/// </summary>
public sealed class RaceStage : KitStage
{
    /// <summary>A runner below this height has fallen off the island.</summary>
    public const float FallHeight = -6f;

    public const string LossRivalDoor = "A rival opened the door first";
    public const string LossFell = "You fell off the island";

    public Airplane? airplane;
    public RunnerPlayerController? controller;
    public Runner? player;
    public Transform[] slots = [];
    public SceneObject? rivalTemplate;
    public RaceHud? hud;

    private SandField? sandField;
    private KeySpot? keySpot;
    private FieldEnd? door;
    private RivalSquad? squad;
    private int startFrame = -1;
    private bool launched;
    private float startTime;

    public IReadOnlyList<RunnerAIController> Rivals => squad != null ? squad.Rivals : [];

    public SandField? Field => sandField;

    public KeySpot? Key => keySpot;

    public FieldEnd? Door => door;

    public bool Launched => launched;

    /// <summary>Called once its settings are given: the plane and the player's controls wait for play to start.</summary>
    public void Prepare()
    {
        if (airplane != null) airplane.Enabled = false;
        if (controller != null) controller.Enabled = false;
        player?.onCollectKey.AddPersistentListener(this, static s => s.KeyTaken(s.player!, isPlayer: true));
    }

    protected override void OnLevelCreated()
    {
        sandField = FindFirstObjectOfType<SandField>();
        keySpot = FindFirstObjectOfType<KeySpot>();
        door = FindFirstObjectOfType<FieldEnd>();
        squad = FindFirstObjectOfType<RivalSquad>();
        // The walkable surface and the rivals are made with the level, in the frame that builds it, so play never
        // pays for them.
        sandField?.navigation?.Bake();
        if (squad != null && rivalTemplate != null && keySpot?.key != null && door?.door != null)
        {
            squad.Build(rivalTemplate, slots, keySpot.key.Transform, door.door.Transform);
            foreach (var rival in squad.Rivals)
            {
                var runner = rival.runner!;
                runner.onCollectKey.AddListener(() => KeyTaken(runner, isPlayer: false));
                Flow.LoseOn(runner.onOpenDoor, LossRivalDoor);
            }
        }
    }

    protected override void OnLevelStarted()
    {
        startFrame = Time.FrameCount;
        startTime = Time.GameTime;
    }

    protected override void Update()
    {
        if (startFrame >= 0 && !launched && Time.FrameCount > startFrame) Launch();
        if (!launched || !Playing || player == null) return;
        if (player.Transform.Position.Y < FallHeight) Lose(LossFell);
    }

    protected override void OnStateChanged(GameState state)
    {
        if (state is GameState.WIN or GameState.GAME_OVER) Freeze();
    }

    protected override void OnWon()
    {
        int rivals = Rivals.Count;
        SetResult($"Through the door in {RaceSeconds:0.0} s, ahead of {rivals} {(rivals == 1 ? "rival" : "rivals")}", rivals);
    }

    protected override void OnLost(string reason)
    {
        hud?.Lost(reason);
        SetResult(player != null && player.HasKey ? $"Out after {RaceSeconds:0.0} s with the key" : $"Out after {RaceSeconds:0.0} s without the key", 0);
    }

    private float RaceSeconds => startFrame < 0 ? 0f : Time.GameTime - startTime;

    // The frame after the start tap: that tap started the level and must not also drop the runner.
    private void Launch()
    {
        launched = true;
        if (airplane != null) airplane.Enabled = true;
        if (controller != null) controller.Enabled = true;
        squad?.Launch();
    }

    private void KeyTaken(Runner carrier, bool isPlayer)
    {
        carrier.SceneObject.Layer = JumpLayers.KeyCarrier;
        door?.Unlock();
        hud?.KeyTaken(isPlayer);
        if (!isPlayer) Sound.Play(KitSounds.Fail);
    }

    private void Freeze()
    {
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

    /// <summary>Where the player's runner stands, for the camera and the bot.</summary>
    public Vector3 PlayerPosition => player?.Transform.Position ?? Vector3.Zero;
}
