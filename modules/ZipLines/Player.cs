using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>The zip-line character: walks rails, crosses gaps on a hook line, aims and shoots, and dies when a friend touches it.</summary>
public sealed class Player : Behaviour
{
    private static readonly int DirectionHash = Animator.StringToHash("Direction");

    public LineCreator? lineCreator;
    public float crossingTime = 0.5f;
    public float grapTime = 0.1f;
    public float movementSpeed = 10f;
    public float viewDistance = 10f;
    public float startMoveDelay = 1f;
    public float viewSpeed = 5f;
    public Transform? lineHookPosition;
    public AnimatorController? animatorController;
    public Projectile? projectilePrefab;
    public float force = 20f;
    public Transform? gunPosition;
    public Transform? hook;
    public Transform? spawnPoint;
    public SceneEvent onThrow = new();

    private int directionPrameter;
    private bool isDied;
    private RailMover? railMovement;
    private Vector3 crossingStart;
    private Vector3 crossingEnd;
    private Action<float>? slide;
    private Action? crossingDone;

    /// <summary>Raised when a friend touches the player; raised once, however many contacts follow.</summary>
    public event Action<Player>? OnDie;

    public float ViewDistance => viewDistance;

    public Vector3 HookPosition => (lineHookPosition ?? Transform).Position;

    public Vector3 GunPosition => (gunPosition ?? Transform).Position;

    public bool Grounded { get; set; } = true;

    public bool IsOnEdge { get; set; } = true;

    public bool IsDied => isDied;

    /// <summary>The current rail walk, if any.</summary>
    public RailMover? RailMovement => railMovement;

    protected override void OnCreate()
    {
        directionPrameter = DirectionHash;
        slide = Slide;
        crossingDone = CrossingDone;
    }

    /// <summary>Walks along <paramref name="rail"/> after the start delay; at its end the player stands on an edge again.</summary>
    public void MoveOn(Rail rail)
    {
        if (isDied) return;
        float distance = rail.GetDesplacement(Transform.Position);
        railMovement = new RailMover(Transform, rail, distance / movementSpeed, startMoveDelay);
        railMovement.OnCompleted += ReachedRailEnd;
        railMovement.Start();
    }

    private void ReachedRailEnd() => IsOnEdge = true;

    /// <summary>Grabs the line and slides to just past <paramref name="point"/>; returns the running crossing so callers can add callbacks.</summary>
    public Sequence HookTo(Vector3 point)
    {
        Grounded = false;
        IsOnEdge = false;
        lineCreator?.Create(HookPosition, point);
        crossingEnd = point + MathX.Forward + MathX.Right;
        crossingStart = Transform.Position - MathX.Up + MathX.Right;
        var sequence = Tween.Sequence()
            .Append(Transform.TweenMove(crossingStart, grapTime).SetEase(Ease.OutBounce))
            .Append(Tween.Value(0f, 1f, crossingTime, slide!));
        sequence.OnComplete(crossingDone);
        return sequence;
    }

    private void Slide(float share) => Transform.Position = Vector3.Lerp(crossingStart, crossingEnd, share);

    private void CrossingDone()
    {
        Grounded = true;
        lineCreator?.Hide();
    }

    public void ShootZipLine(Vector3 to) => lineCreator?.Create(HookPosition, to);

    /// <summary>Fires one projectile from the spawn point along the gun's forward, then raises <see cref="onThrow"/>.</summary>
    public void Shoot()
    {
        if (projectilePrefab == null) return;
        var gun = gunPosition ?? Transform;
        var origin = (spawnPoint ?? gun).Position;
        var projectile = Instantiate(projectilePrefab, origin, gun.Rotation);
        projectile.Throw(gun.Forward * force);
        onThrow.Invoke();
    }

    public void AimTo(Vector3 worldPosition)
    {
        if (gunPosition == null) return;
        var direction = MathX.SafeNormalize(worldPosition - gunPosition.Position);
        if (direction != Vector3.Zero) gunPosition.Rotation = MathX.LookRotation(direction);
    }

    public void LockTo(Quaternion direction, float deltaTime)
    {
        if (isDied) return;
        float t = MathX.Clamp01(viewSpeed * deltaTime);
        Transform.Rotation = MathX.SafeNormalize(Quaternion.Lerp(Transform.Rotation, direction, t));
    }

    public void ShowGun() => gunPosition?.SceneObject.SetActive(true);

    public void HideGun() => gunPosition?.SceneObject.SetActive(false);

    public void ShowHook() => hook?.SceneObject.SetActive(true);

    public void HideHook() => hook?.SceneObject.SetActive(false);

    public void Stop() => animatorController?.Animator?.SetFloat(directionPrameter, 0f);

    /// <summary>
    /// The player falls: the rail walk pauses where it is and <see cref="OnDie"/> is raised. A body touching the player
    /// again (a ragdoll rolling on, a second friend) is the same death, so it is told only once.
    /// </summary>
    public void Die()
    {
        if (isDied) return;
        isDied = true;
        railMovement?.Stop();
        OnDie?.Invoke(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidBody;
        if (body != null && body.GetComponent<Friend>() != null) Die();
    }
}
