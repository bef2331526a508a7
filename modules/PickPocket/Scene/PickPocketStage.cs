using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>
/// The square's rules around the level: the thief waits for the start tap; each stolen object counts toward the
/// level's target and the last one wins; a robbed victim grows suspicious while the pull stalls and, at the end of
/// the level's notice window, turns round and the level is lost. Either ending freezes the square.
/// </summary>
public sealed class PickPocketStage : KitStage
{
    public const string LossNoticed = "The victim felt your hand in the pocket";

    public Thief? thief;
    public TheftHud? hud;
    public Joystick? joystick;

    private readonly List<Victim> victims = new();
    private Crowd? crowd;
    private int stolen;
    private int target;
    private float suspicion;
    private float closeUpAt;
    private Victim? robbing;

    public IReadOnlyList<Victim> Victims => victims;

    public int Stolen => stolen;

    public int Target => target;

    /// <summary>How close the victim being robbed is to noticing, 0..1.</summary>
    public float Suspicion => suspicion;

    public float NoticeWindow => crowd?.noticeWindow ?? 4f;

    /// <summary>Called once its settings are given.</summary>
    public void Prepare()
    {
        if (thief == null) return;
        thief.Enabled = false;
        thief.onEnterTheftMode.AddPersistentListener(this, static s => s.CloseUp());
        thief.onExitTheftMode.AddPersistentListener(this, static s => s.Walk());
        thief.onCompletThetf.AddPersistentListener(this, static s => s.Stole());
    }

    protected override void OnLevelCreated()
    {
        victims.Clear();
        FindObjectsOfType(victims);
        crowd = FindFirstObjectOfType<Crowd>();
        target = crowd != null && crowd.target > 0 ? Math.Min(crowd.target, victims.Count) : victims.Count;
        stolen = 0;
        hud?.Begin(target);
    }

    protected override void OnLevelStarted()
    {
        if (thief != null) thief.Enabled = true;
    }

    protected override void Update()
    {
        if (!Playing || thief == null) return;
        if (thief.SeekMode)
        {
            if (thief.Direction != Vector3.Zero) hud?.Walked();
            return;
        }
        if (robbing == null || Time.GameTime - closeUpAt < CameraController.MoveTime) return;
        // Only a stalled (or backward) pull makes the victim wonder; a steady pull never does. The drag is read per
        // frame: progress itself moves only on physics steps, which not every frame has.
        if (thief.Direction.Y > 0f) hud?.Pulled();
        else suspicion += Time.DeltaTime / Math.Max(0.01f, NoticeWindow);
        hud?.SetSuspicion(suspicion);
        if (suspicion >= 1f) Noticed();
    }

    protected override void OnStateChanged(GameState state)
    {
        if (state is GameState.WIN or GameState.GAME_OVER) Freeze();
    }

    protected override void OnWon()
    {
        hud?.ShowSuspicion(false);
        SetLifted();
    }

    protected override void OnLost(string reason) => SetLifted();

    private void SetLifted() => SetResult($"{stolen} of {target} {(target == 1 ? "pocket" : "pockets")} picked", stolen);

    private void CloseUp()
    {
        robbing = thief?.Victim;
        suspicion = 0f;
        closeUpAt = Time.GameTime;
        if (joystick != null) joystick.Enabled = false;
        hud?.ShowSuspicion(true);
        hud?.CloseUp();
        Sound.Play(KitSounds.Whoosh);
        Haptics.Light();
    }

    private void Walk()
    {
        robbing = null;
        if (joystick != null && Playing) joystick.Enabled = true;
        hud?.ShowSuspicion(false);
    }

    private void Stole()
    {
        stolen++;
        hud?.SetCount(stolen);
        Sound.Play(KitSounds.Coin);
        Haptics.Success();
        if (stolen >= target) Win();
    }

    private void Noticed()
    {
        var victim = robbing;
        if (victim != null && thief != null)
        {
            // The victim turns round to face the thief.
            var toThief = thief.Transform.Position - victim.Transform.Position;
            toThief.Y = 0f;
            if (toThief.LengthSquared() > 1e-4f) victim.Transform.TweenRotate(MathX.LookRotation(toThief), 0.25f);
            victim.animatorController?.SetState("Terrified");
        }
        Sound.Play(KitSounds.Fail);
        Lose(LossNoticed);
    }

    private void Freeze()
    {
        if (thief != null) thief.Enabled = false;
        if (joystick != null) joystick.Enabled = false;
        for (int i = 0; i < victims.Count; i++) victims[i].Enabled = false;
    }
}
