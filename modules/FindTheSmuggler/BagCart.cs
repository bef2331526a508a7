/*
 * Listens to the static Bag.OnGrabed event and tweens the bag it reports onto a landing point that
 * climbs after each one.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The luggage cart: every grabbed bag drops onto its stack, one bag's height above the last.</summary>
public sealed class BagCart : Behaviour
{
    public Transform? point;
    public float heightOffset = 1f;
    public float heightIncrement = 0.3f;

    private Action<Bag>? onGrabed;

    protected override void OnCreate()
    {
        onGrabed = Stack;
        Bag.OnGrabed += onGrabed;
    }

    protected override void OnDestroy() => Bag.OnGrabed -= onGrabed;

    private void Stack(Bag bag)
    {
        if (point == null) return;
        var t = bag.Transform;
        t.SetParent(Transform, true);
        // Used as the bag's own local position under the cart, so point needs the cart as its
        // parent.
        var landing = point.LocalPosition;
        Tween.Sequence()
            .Append(t.TweenLocalMove(landing + new Vector3(0f, heightOffset, 0f), 0.2f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMove(landing, 0.25f).SetEase(Ease.OutBounce))
            .SetOwner(bag.SceneObject);
        // Raised at once, not on landing; by default the third bag lands 0.6 above the first.
        point.LocalPosition = landing + new Vector3(0f, heightIncrement, 0f);
    }
}
