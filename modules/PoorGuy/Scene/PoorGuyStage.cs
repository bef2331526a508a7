using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// The level's life in the scene: the stretcher stands braked on the ready screen and answers the finger once play
/// starts; the passenger is judged only while the level is played; on either ending the stretcher stops listening
/// and brakes where it is.
/// </summary>
public sealed class PoorGuyStage : KitStage
{
    public const string LossThrownOff = "The poor guy fell off the stretcher";

    public Stretcher? stretcher;
    public Patient? patient;
    public PoorGuyHud? hud;

    private float startTime = -1f;
    private Transform? finish;

    /// <summary>The finish volume of the built level (where the passenger is delivered), null before it is built.</summary>
    public Transform? Finish => finish;

    public bool Started => startTime >= 0f;

    protected override void OnLevelCreated()
    {
        finish = null;
        if (LevelCreator.Level != null)
            foreach (var listener in LevelCreator.Level.GetComponentsInChildren<TriggerListener>())
                finish = listener.Transform;
        stretcher?.Halt();
        if (hud != null && stretcher != null && finish != null) hud.Track(stretcher.Transform, stretcher.Transform.Position.Z, finish.Position.Z);
    }

    protected override void OnLevelStarted()
    {
        startTime = Time.GameTime;
        if (stretcher != null) stretcher.Enabled = true;
        patient?.Watch();
    }

    protected override void OnStateChanged(GameState state)
    {
        if (state is not (GameState.WIN or GameState.GAME_OVER)) return;
        if (stretcher != null)
        {
            stretcher.Enabled = false;
            stretcher.Halt();
        }
        if (patient != null) patient.watching = false;
    }

    protected override void OnWon() => SetResult($"Delivered in {RideSeconds:0.0} s", 1);

    protected override void OnLost(string reason)
    {
        hud?.Lost(reason);
        SetResult($"Thrown off after {RideSeconds:0.0} s", 0);
    }

    private float RideSeconds => startTime < 0f ? 0f : Time.GameTime - startTime;
}
