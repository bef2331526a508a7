using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// A customer who walks up along a route of points when first enabled: after its start delay, one straight leg per
/// point (walking, turned to look along the leg), then it stands idle and says it has arrived.
/// </summary>
public sealed class Person : Behaviour
{
    public const string WalkingState = "Walking";
    public const float TurnTime = 0.5f;

    public Transform[] walkToPoints = [];

    /// <summary>Seconds per leg.</summary>
    public float walkTime = 2f;

    /// <summary>Seconds before the first leg.</summary>
    public float startDelay;

    /// <summary>The last leg ended.</summary>
    public SceneEvent onWalkEnds = new();

    private AnimatorController? animatorController;
    private Sequence walk;
    private bool started;
    private bool arrived;

    public bool Arrived => arrived;

    public bool Walking => walk.IsActive;

    protected override void OnCreate() => animatorController = GetComponent<AnimatorController>();

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        walk = Tween.Sequence();
        var from = Transform.Position;
        for (int i = 0; i < walkToPoints.Length; i++)
        {
            var point = walkToPoints[i];
            if (point == null) continue;
            var to = point.Position;
            var move = Transform.TweenMove(to, walkTime).SetEase(Ease.Linear).OnStart(PlayWalking);
            walk.Append(move);
            var leg = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
            if (leg.LengthSquared() > 1e-6f) walk.Join(Transform.TweenRotate(MathX.LookRotation(leg), TurnTime));
            from = to;
        }
        walk.SetDelay(startDelay).SetOwner(SceneObject).OnComplete(Arrive);
    }

    private void PlayWalking() => animatorController?.SetState(WalkingState);

    private void Arrive()
    {
        arrived = true;
        animatorController?.SetState(AnimatorController.Idle);
        onWalkEnds.Invoke();
    }
}
