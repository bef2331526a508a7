using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>
/// Draws the deck's cards one by one: each goes to the middle (a quarter of <see cref="animationTime"/>), is shown
/// for <see cref="showTime"/>, then lies down at its own place (another quarter). Calls after the last card do nothing.
/// </summary>
public sealed class DrawCardController : Behaviour
{
    public float animationTime = 2f;
    public float showTime = 2f;
    public Transform[] cards = [];
    public Transform? middlePoint;
    public Transform[] endPoints = [];
    public SceneEvent onDrawEnds = new();
    public SceneEvent onDrawStarts = new();
    public int index;

    private Sequence drawing;

    /// <summary>True while a card is on its way.</summary>
    public bool Drawing => drawing.IsActive && !drawing.IsComplete;

    public void DrawCard()
    {
        if (index >= cards.Length || middlePoint == null || index >= endPoints.Length) return;
        float d = animationTime * 0.25f;
        var card = cards[index];
        var end = endPoints[index];
        drawing = Tween.Sequence();
        drawing.Append(card.TweenMove(middlePoint.Position, d).SetEase(Ease.Linear));
        drawing.Join(card.TweenRotate(middlePoint.Rotation, d).SetEase(Ease.Linear));
        drawing.AppendInterval(showTime);
        drawing.Append(card.TweenMove(end.Position, d).SetEase(Ease.Linear));
        drawing.Join(card.TweenRotate(end.Rotation, d).SetEase(Ease.Linear));
        drawing.OnPlay(onDrawStarts.Invoke).OnComplete(onDrawEnds.Invoke);
        index++;
    }

    protected override void OnDestroy() => drawing.Kill();
}
