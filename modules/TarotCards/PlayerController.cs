using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>
/// A character that walks its route by itself: after <see cref="startDelay"/> its animator's object moves leg by leg
/// to each point (turning toward it over the first half second of the leg), "Walking" on every leg, "Idle" and
/// <see cref="onWalkEnds"/> at the end.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public const string WalkingState = "Walking";
    public const float TurnTime = 0.5f;

    public Transform[] walkToPoints = [];
    public float walkTime = 1f;
    public float startDelay;
    public AnimatorController? animatorController;
    public SceneEvent onWalkEnds = new();
    public Sequence walkingSequence;

    protected override void OnCreate()
    {
        var mover = animatorController != null ? animatorController.Transform : Transform;
        walkingSequence = Tween.Sequence();
        var from = mover.Position;
        for (int i = 0; i < walkToPoints.Length; i++)
        {
            var to = walkToPoints[i].Position;
            walkingSequence.AppendCallback(StartLeg);
            walkingSequence.Append(mover.TweenMove(to, walkTime).SetEase(Ease.Linear));
            walkingSequence.Join(mover.TweenRotate(LookRotation(from, to, mover.Rotation), TurnTime));
            from = to;
        }
        walkingSequence.SetDelay(startDelay).OnComplete(EndWalk);
    }

    protected override void OnDestroy() => walkingSequence.Kill();

    private void StartLeg() => animatorController?.SetState(WalkingState);

    private void EndWalk()
    {
        animatorController?.SetState(AnimatorController.Idle);
        onWalkEnds.Invoke();
    }

    /// <summary>The heading from one point to the next (level); the current one when they coincide.</summary>
    internal static Quaternion LookRotation(Vector3 from, Vector3 to, Quaternion fallback)
    {
        var d = to - from;
        d.Y = 0f;
        return d.LengthSquared() < 1e-8f ? fallback : MathX.LookRotation(d);
    }
}
