using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>
/// What happens to an enemy that dies: a burst, a thud and a pulse, a point on the score, and it topples over; it then
/// lies out of everyone's way (no longer solid, no longer a target) and sinks out of sight.
/// </summary>
public sealed class EnemyFall : Behaviour
{
    public const int Points = 10;
    public const string FallState = "Fall";

    public Enemy? enemy;
    public Transform? model;
    public Collider? solid;
    public ParticleSystem? burst;

    private float fallenFor = -1f;

    /// <summary>True once the enemy went down.</summary>
    public bool Fallen => fallenFor >= 0f;

    public void Fall()
    {
        if (fallenFor >= 0f) return;
        fallenFor = 0f;
        SceneObject.Layer = InvokerLayers.Fallen;
        if (solid != null) solid.Enabled = false;
        enemy?.animatorController?.SetState(FallState);
        burst?.Play();
        var scene = ServiceContainer.Instance;
        scene.GetFromScene<SoundMananger>()?.Play(KitSounds.Hit);
        scene.GetFromScene<HapticsManager>()?.Medium();
        scene.GetFromScene<ScoreManager>()?.Add(Points);
        model?.TweenPunchScale(new Vector3(0.15f), 0.25f);
    }

    protected override void Update()
    {
        if (fallenFor < 0f) return;
        fallenFor += Time.DeltaTime;
        if (fallenFor < 1.6f) return;
        if (model != null) model.LocalPosition -= new Vector3(0f, 0.6f * Time.DeltaTime, 0f);
        if (fallenFor > 3.5f) SceneObject.SetActive(false);
    }
}
