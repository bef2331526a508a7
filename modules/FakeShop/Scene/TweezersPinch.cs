using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>The tweezers' look follows their animator: the prongs pinch together in the "tweezers" state and spread in "Default".</summary>
public sealed class TweezersPinch : Behaviour
{
    public Animator? animator;
    public Transform? left;
    public Transform? right;

    private static readonly int Pinch = AnimatorHash.Of(DragAndDrop.GrabState);
    private bool pinched;

    protected override void LateUpdate()
    {
        if (animator == null || left == null || right == null) return;
        bool now = animator.GetCurrentAnimatorStateInfo(0).NameHash == Pinch;
        if (now == pinched) return;
        pinched = now;
        float angle = now ? 2f : 9f;
        left.LocalRotation = MathX.Euler(0f, 0f, angle);
        right.LocalRotation = MathX.Euler(0f, 0f, -angle);
    }
}
