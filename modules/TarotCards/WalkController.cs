using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>
/// A character that walks its route when told to: <see cref="Walk"/> plays the built walk, which moves this object
/// leg by leg to each point (turning toward it over the first half second of the leg), raising
/// <see cref="onWalkStarts"/> at every leg and <see cref="onWalkEnds"/> at the end.
/// </summary>
public sealed class WalkController : Behaviour
{
    public Transform[] walkToPoints = [];
    public float walkTime = 1f;
    public float startDelay;
    public SceneEvent onWalkStarts = new();
    public SceneEvent onWalkEnds = new();
    public Sequence walkingSequence;

    protected override void OnCreate()
    {
        walkingSequence = Tween.Sequence();
        var from = Transform.Position;
        for (int i = 0; i < walkToPoints.Length; i++)
        {
            var to = walkToPoints[i].Position;
            walkingSequence.AppendCallback(onWalkStarts.Invoke);
            walkingSequence.Append(Transform.TweenMove(to, walkTime).SetEase(Ease.Linear));
            walkingSequence.Join(Transform.TweenRotate(PlayerController.LookRotation(from, to, Transform.Rotation), PlayerController.TurnTime));
            from = to;
        }
        walkingSequence.SetDelay(startDelay).OnComplete(onWalkEnds.Invoke);
        walkingSequence.Pause();
    }

    protected override void OnDestroy() => walkingSequence.Kill();

    public void Walk() => walkingSequence.Play();
}
