using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>A hole in the field: objects tagged as bad sink into it; a player body that touches it starts to fall.</summary>
public sealed class Hole : Behaviour
{
    public const string BadObjectTag = "BadObject";
    public const string PlayerTag = "Player";

    public SceneEvent onFited = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BadObjectTag))
        {
            // An object touches the hole with each of its colliders; it is fitted once.
            if (other.Transform.Parent == Transform) return;
            if (other.AttachedRigidBody != null) other.AttachedRigidBody.IsKinematic = true;
            FitBadObject(other.Transform);
        }
        else if (other.CompareTag(PlayerTag) && other.AttachedRigidBody != null)
        {
            other.AttachedRigidBody.IsKinematic = false;
        }
    }

    /// <summary>Centres the object over the hole and sinks it, then raises onFited.</summary>
    public void FitBadObject(Transform otherTransform)
    {
        otherTransform.SetParent(Transform, true);
        var local = otherTransform.LocalPosition;
        Tween.Sequence()
            .Append(otherTransform.TweenLocalMove(new Vector3(0f, local.Y, 0f), 0.1f).SetEase(Ease.Linear))
            .Append(otherTransform.TweenLocalMoveY(-0.5f, 0.1f).SetRelative(true).SetEase(Ease.Linear))
            .OnComplete(onFited.Invoke);
    }
}
