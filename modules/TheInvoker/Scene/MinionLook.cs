using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>
/// How a minion shows what it does: it rises from where it lay when it stands up, punches with sparks, hops when its
/// enemy falls, and vanishes in a puff when its life runs out; then (or when it has fallen off the street or been left
/// far behind) it goes back to the pool. Nothing here scales the figure: its body parts carry physics bodies.
/// </summary>
public sealed class MinionLook : Behaviour
{
    /// <summary>How far behind the summoner a minion may be left before it is taken back.</summary>
    public const float LeftBehind = 14f;

    /// <summary>Below this height a minion has fallen off the world.</summary>
    public const float FloorOfTheWorld = -8f;

    /// <summary>Seconds a dead minion stays, inside its puff, before it goes back to the pool.</summary>
    public const float Vanish = 0.2f;

    public Minion? minion;
    public Transform? model;
    public ParticleSystem? punch;
    public ParticleSystem? puff;
    public MinionPool? pool;
    public Transform? summoner;

    private Minion.State seen;
    private float deadFor = -1f;
    private Tween rise;
    private Tween hop;
    private SoundMananger? sound;
    private HapticsManager? haptics;

    protected override void OnCreate()
    {
        sound = ServiceContainer.Instance.GetFromScene<SoundMananger>();
        haptics = ServiceContainer.Instance.GetFromScene<HapticsManager>();
    }

    protected override void OnEnable()
    {
        deadFor = -1f;
        seen = Minion.State.Idle;
        rise.Kill();
        hop.Kill();
        if (model == null) return;
        model.LocalPosition = new Vector3(0f, -MinionBuilder.RootHeight, 0f);
        model.LocalRotation = Quaternion.Identity;
    }

    protected override void LateUpdate()
    {
        if (minion == null) return;
        var state = minion.CurrentState;
        if (seen == Minion.State.Ragdool && state != Minion.State.Ragdool) StoodUp();
        seen = state;
        if (deadFor >= 0f)
        {
            deadFor += Time.DeltaTime;
            if (deadFor > Vanish) GoBack();
            return;
        }
        var p = Transform.Position;
        bool fallen = minion.hips != null && minion.hips.Position.Y < FloorOfTheWorld;
        bool behind = summoner != null && p.Z < summoner.Position.Z - LeftBehind && !minion.IsFlying;
        if (fallen || behind) GoBack();
    }

    // The ragdoll's pose snaps back at once; the whole figure swings up from lying to standing over a moment.
    private void StoodUp()
    {
        if (model == null) return;
        model.LocalRotation = MathX.Euler(-80f, 0f, 0f);
        rise.Kill();
        rise = model.TweenLocalRotate(Quaternion.Identity, 0.3f).SetEase(Ease.OutBack);
        sound?.Play(KitSounds.Jump, 1.4f, 0.5f);
    }

    public void FightStarted()
    {
        punch?.Play();
        sound?.Play(KitSounds.Hit, 1.3f, 0.7f);
        haptics?.Light();
    }

    public void WonFight()
    {
        if (model == null || hop.IsActive) return;
        hop = model.TweenPunchPosition(new Vector3(0f, 0.25f, 0f), 0.3f, vibrato: 2);
    }

    /// <summary>The puff is the scene's, so it goes on after the minion has gone back to the pool.</summary>
    public void Died()
    {
        deadFor = 0f;
        sound?.Play(KitSounds.Pop, 1.2f, 0.6f);
        if (puff == null || minion?.hips == null) return;
        puff.Transform.Position = minion.hips.Position;
        puff.Emit(18);
    }

    private void GoBack()
    {
        if (minion == null) return;
        if (pool != null) pool.Return(minion);
        else Destroy(minion.SceneObject);
    }
}
