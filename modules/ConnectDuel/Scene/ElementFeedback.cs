using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>A symbol pops when it lights up, so each step of a chain (and of the rival's count) is seen.</summary>
public sealed class ElementFeedback : Behaviour
{
    public static readonly Vector3 Punch = new(0.22f);
    public const float PunchTime = 0.25f;

    /// <summary>What pops: the element's picture (its own transform when unset). Scaling the element itself would resize its collider every frame of the pop.</summary>
    public Transform? look;

    private Element? element;
    private Action? selected;
    private Vector3 rest;

    protected override void OnCreate()
    {
        element = GetComponent<Element>();
        rest = Target.LocalScale;
        selected = Pop;
        element?.onSelected.AddListener(selected);
    }

    protected override void OnDestroy()
    {
        if (selected != null) element?.onSelected.RemoveListener(selected);
    }

    private void Pop()
    {
        // Only a change from unlit to lit pops; re-selecting a lit symbol (every new link of the chain) does not.
        if (element == null || element.IsSelected) return;
        var target = Target;
        target.KillTweens(complete: false);
        target.LocalScale = rest;
        target.TweenPunchScale(Punch, PunchTime, 6, 0.6f);
    }

    private Transform Target => look ?? Transform;
}
