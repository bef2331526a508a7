using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>How the summoner shows what it does: a spark, a whoosh, a pulse and a punch on each throw, a shudder while held, a fall when it dies.</summary>
public sealed class SummonerLook : Behaviour
{
    public Invoker? invoker;
    public Transform? model;
    public ParticleSystem? spark;

    private SoundMananger? sound;
    private HapticsManager? haptics;
    private bool held;
    private Vector3 scale = Vector3.One;

    protected override void OnCreate()
    {
        sound = ServiceContainer.Instance.GetFromScene<SoundMananger>();
        haptics = ServiceContainer.Instance.GetFromScene<HapticsManager>();
        if (model != null) scale = model.LocalScale;
    }

    public void Threw()
    {
        spark?.Play();
        sound?.Play(KitSounds.Whoosh);
        haptics?.Light();
        if (model == null) return;
        model.KillTweens();
        model.LocalScale = scale;
        model.TweenPunchScale(new Vector3(0.08f, -0.06f, 0.08f), 0.25f);
    }

    public void Died()
    {
        invoker?.animatorController?.SetState("Death");
        haptics?.Failure();
    }

    protected override void LateUpdate()
    {
        if (invoker == null) return;
        bool now = invoker.Attackers.Count > 0 && !invoker.Dead;
        if (now && !held) haptics?.Heavy();
        held = now;
    }
}
