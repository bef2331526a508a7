using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// The player's group: a survivor whose collider enters its trigger joins the crowd (once), the followers walk to a
/// gathering point beside the group each physics step, and each frame the guns share out the zombies in the player
/// gun's range: the player's gun takes the first one found, follower i the one after the player's and the i before it.
/// </summary>
public sealed class CrowdController : Behaviour
{
    public const int MaxTargets = 10;

    /// <summary>The followers' walking speed, units per second.</summary>
    public float speed = 5f;

    /// <summary>The followers' gathering point relative to the group's position.</summary>
    public Vector3 offset;

    public Gun? playerGun;
    public CharacterMover? playerCharacterMover;
    public PlayerController? playerController;

    /// <summary>The layers zombies are on.</summary>
    public int enemyLayers = 1 << 7;

    /// <summary>The layer a rescued follower moves to.</summary>
    public int followerLayer = 8;

    private readonly List<Follower> followers = new();
    private readonly Collider[] targets = new Collider[MaxTargets];
    private int targetCount;

    /// <summary>The followers in joining order.</summary>
    public IReadOnlyList<Follower> Followers => followers;

    /// <summary>The zombies found in range this frame, in the order the guns take them.</summary>
    public ReadOnlySpan<Collider> Targets => targets.AsSpan(0, targetCount);

    protected override void OnTriggerEnter(Collider other)
    {
        var follower = other.GetComponent<Follower>();
        if (follower == null || followers.Contains(follower)) return;
        follower.Transform.Rotation = Quaternion.Identity;
        follower.onRescued.Invoke();
        followers.Add(follower);
        follower.SceneObject.Layer = followerLayer;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        var point = Transform.Position + offset;
        float step = speed * dt;
        for (int i = 0; i < followers.Count; i++)
        {
            var follower = followers[i];
            var at = follower.Transform.Position;
            var toward = Vector3.Lerp(at, point, step) - at;
            float distance = Vector3.Distance(at, point);
            // The last bit of the way is walked exactly, so a follower on its point stands instead of stepping back and forth across it.
            follower.Move(MathX.SafeNormalize(toward) * MathF.Min(step, distance));
        }
    }

    protected override void Update()
    {
        if (playerGun == null) return;
        Array.Clear(targets);
        targetCount = Physics.OverlapSphereNonAlloc(Transform.Position, playerGun.Range, targets, enemyLayers);
        if (targetCount == 0)
        {
            if (playerController != null) playerGun.Aim(playerController.Direction);
            return;
        }
        var first = targets[0].Transform;
        playerGun.Aim(first);
        if (playerGun.CanShoot) playerGun.Shoot(first);
        for (int i = 0; i + 1 < targetCount && i < followers.Count; i++)
        {
            var follower = followers[i];
            var zombie = targets[i + 1].Transform;
            follower.Aim(zombie);
            if (follower.Gun != null && follower.Gun.CanShoot) follower.Shoot(zombie);
        }
    }
}
