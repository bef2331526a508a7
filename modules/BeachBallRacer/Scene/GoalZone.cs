using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>The goal at the end of the course: it tells which ball rolled in.</summary>
public sealed class GoalZone : Behaviour
{
    /// <summary>Raised with the body of each ball that enters.</summary>
    public event Action<RigidBody>? OnBallIn;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Runner.ProjectileTag) || other.AttachedRigidBody is not { } body) return;
        OnBallIn?.Invoke(body);
    }
}
