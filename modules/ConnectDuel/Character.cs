using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>
/// A gunman: shows its target sequence, raises the gun as far as its owner says, fires a bullet, dies when a bullet
/// reaches it, and can walk on to a second stage with a second sequence.
/// </summary>
public sealed class Character : Behaviour
{
    public const string ShootingParameter = "Shooting";
    public const string DeathTrigger = "Death";
    public const string RunningState = "Running";
    public const string IdleState = "Idle";
    public const string BulletTag = "BadObject";

    /// <summary>Impulse given to a fired bullet along the spawn point's forward.</summary>
    public const float ShotImpulse = 50f;

    /// <summary>How long the gun takes to reach a new raise.</summary>
    public const float RaiseTime = 0.2f;

    /// <summary>How long the walk to the second stage's point takes.</summary>
    public const float WalkTime = 2f;

    /// <summary>A bullet that hits nothing is cleared away after this long.</summary>
    public const float BulletLifetime = 4f;

    public Animator? animator;

    public int stages = 1;

    [RuntimeState]
    public int currentStage = 1;

    public SceneObject? elementsParent;
    public SceneObject? elementsParent2;
    public Element[] elements = [];
    public Element[] elements2 = [];
    public Transform? nextPoint;

    [RuntimeState]
    public Element[] currentElements = [];

    public RigidBody? bullet;
    public Transform? spawnPoint;
    public ParticleSystem? shootParticle;

    [RuntimeState]
    public bool isAlive = true;

    public SceneEvent onWalkEnds = new();
    public SceneEvent onShoot = new();
    public SceneEvent onDie = new();

    private int shootingHash;
    private Tween evaluationTween;
    private Func<float>? readShooting;
    private Action<float>? writeShooting;
    private Action? arrived;

    public bool HasNext => stages >= currentStage + 1;

    /// <summary>The gun raise the animator holds now, 0..1.</summary>
    public float Shooting => animator != null ? animator.GetFloat(shootingHash) : 0f;

    protected override void OnCreate()
    {
        shootingHash = Animator.StringToHash(ShootingParameter);
        readShooting = ReadShooting;
        writeShooting = WriteShooting;
        arrived = Arrived;
        bullet?.SceneObject.SetActive(false);
        elementsParent2?.SetActive(false);
        currentElements = elements;
    }

    /// <summary>Moves the gun raise toward <paramref name="evaluation"/> over a fifth of a second.</summary>
    public void SetAnimation(float evaluation)
    {
        evaluationTween.Kill();
        if (animator == null) return;
        evaluationTween = Tween.To(readShooting!, writeShooting!, evaluation, RaiseTime).SetTarget(this);
    }

    /// <summary>Same as <see cref="SetAnimation"/>, while the gunman lives.</summary>
    public void SetValue(float value)
    {
        if (isAlive) SetAnimation(value);
    }

    public void Shoot()
    {
        if (!isAlive || bullet == null || spawnPoint == null) return;
        var shot = Instantiate(bullet);
        var body = shot.SceneObject;
        body.SetActive(true);
        // The bullet faces the way its gunman faces; the gunman's root is its own transform, not the level's.
        shot.Transform.SetPositionAndRotation(spawnPoint.Position, MathX.LookRotation(Transform.Forward));
        shot.AddForce(spawnPoint.Forward * ShotImpulse, ForceMode.Impulse);
        Destroy(body, BulletLifetime);
        shootParticle?.Play();
        onShoot.Invoke();
    }

    public void Die()
    {
        isAlive = false;
        animator?.SetTrigger(DeathTrigger);
        onDie.Invoke();
    }

    /// <summary>Moves on to the second sequence and walks to <see cref="nextPoint"/>; false when there is no further stage.</summary>
    public bool NextStage()
    {
        currentStage += 1;
        if (stages < currentStage) return false;
        elementsParent?.SetActive(false);
        elementsParent2?.SetActive(true);
        currentElements = elements2;
        animator?.Play(RunningState);
        if (nextPoint != null) Transform.TweenMove(nextPoint.Position, WalkTime).SetEase(Ease.Linear).OnComplete(arrived);
        else Arrived();
        return true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isAlive) return;
        var hit = other.AttachedRigidBody?.SceneObject ?? other.SceneObject;
        if (!hit.CompareTag(BulletTag) && !other.SceneObject.CompareTag(BulletTag)) return;
        hit.SetActive(false);
        Die();
    }

    protected override void OnDestroy() => evaluationTween.Kill();

    private float ReadShooting() => animator != null ? animator.GetFloat(shootingHash) : 0f;

    private void WriteShooting(float value) => animator?.SetFloat(shootingHash, value);

    private void Arrived()
    {
        animator?.Play(IdleState);
        onWalkEnds.Invoke();
    }
}
