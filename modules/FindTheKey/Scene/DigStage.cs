using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>
/// The race's life in the scene: the level's block puts both diggers in their pits, the sensor gets one light per
/// zone around the key, and the opponent gets its recorded run. Both start digging when play starts; the key opens
/// the door for its carrier only; on either ending everything stops where it stands. When the scene is opened to
/// record a run, the player digs at the opponent's speed from the opponent's pit and the run is written out at the end.
/// </summary>
public sealed class DigStage : KitStage
{
    public const string LossRivalDoor = "The red digger opened the door first";

    public Digger? player;
    public PlayerController? controller;
    public Digger? rival;
    public DiggerAIController? ai;
    public DigHud? hud;
    public FollowDigger? follow;
    public IReadOnlyList<DigRecording> recordings = [];

    /// <summary>Where a recorded run is written at the end of the level; null in ordinary play.</summary>
    public string? recordTo;

    private SandBlock? block;
    private KeySpot? keySpot;
    private DoorEnd? door;
    private float startTime = -1f;

    public SandBlock? Block => block;

    public KeySpot? Key => keySpot;

    public DoorEnd? Door => door;

    public bool Started => startTime >= 0f;

    /// <summary>Called once its settings are given: both diggers wait for play to start.</summary>
    public void Prepare()
    {
        if (controller != null) controller.Enabled = false;
        if (ai != null) ai.Enabled = false;
        player?.onCollectKey.AddPersistentListener(this, static s => s.KeyTaken(s.player!, isPlayer: true));
        rival?.onCollectKey.AddPersistentListener(this, static s => s.KeyTaken(s.rival!, isPlayer: false));
    }

    protected override void OnLevelCreated()
    {
        block = FindFirstObjectOfType<SandBlock>();
        keySpot = FindFirstObjectOfType<KeySpot>();
        door = FindFirstObjectOfType<DoorEnd>();
        var spot = FindFirstObjectOfType<RivalSpot>();
        if (block != null)
        {
            Place(player, recordTo != null ? block.rivalStart : block.playerStart);
            Place(rival, block.rivalStart);
        }
        if (hud != null && player?.Sensor != null) hud.Use(player.Sensor, keySpot?.zones.Length ?? 0);
        if (ai != null && spot != null)
        {
            ai.speed = spot.speed;
            Recording(spot.recording)?.CopyTo(ai.dataIA);
        }
        if (recordTo == null || controller == null) return;
        // Authoring: the run is dug as the opponent will replay it.
        rival?.SceneObject.SetActive(false);
        if (ai != null)
        {
            controller.speed = ai.speed;
            controller.speedBuster = ai.speedBuster;
        }
        controller.recordInputData.Recording = true;
    }

    protected override void OnLevelStarted()
    {
        startTime = Time.GameTime;
        if (controller != null) controller.Enabled = true;
        if (ai != null) ai.Enabled = true;
    }

    protected override void OnStateChanged(GameState state)
    {
        if (state is not (GameState.WIN or GameState.GAME_OVER)) return;
        if (controller != null) controller.Enabled = false;
        if (ai != null) ai.Enabled = false;
        if (player != null) player.Enabled = false;
        if (rival != null) rival.Enabled = false;
        follow?.Hold();
        if (recordTo != null && controller != null) DigRecording.From(controller.recordInputData).Save(recordTo);
    }

    protected override void OnWon()
    {
        Sound.Play(KitSounds.Win);
        SetResult($"Through the door in {RaceSeconds:0.0} s", 1);
    }

    protected override void OnLost(string reason)
    {
        hud?.Lost(reason);
        Haptics.Failure();
        SetResult(player != null && player.HasKey ? $"Out after {RaceSeconds:0.0} s with the key" : $"Out after {RaceSeconds:0.0} s without the key", 0);
    }

    private float RaceSeconds => startTime < 0f ? 0f : Time.GameTime - startTime;

    private DigRecording? Recording(string name)
    {
        for (int i = 0; i < recordings.Count; i++)
            if (recordings[i].AssetName == name) return recordings[i];
        return null;
    }

    private static void Place(Digger? digger, Vector3 at)
    {
        digger?.PlaceAt(new Vector3(at.X, DiggerBuilder.OriginHeight, at.Z));
    }

    private void KeyTaken(Digger carrier, bool isPlayer)
    {
        carrier.SceneObject.Layer = DigLayers.KeyCarrier;
        door?.Unlock();
        hud?.KeyTaken(isPlayer);
        if (!isPlayer) Sound.Play(KitSounds.Fail);
    }
}
