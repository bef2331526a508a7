using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>
/// The pointer on one board element: announces the press on it, every frame the pointer is over it, and the release
/// of a press that began on it; and lights the element while its symbol is anywhere in the chain.
/// </summary>
public sealed class ElementInteractable : Behaviour
{
    // The names hide the runtime's pointer callbacks on purpose: ElementPointer receives those and hands them on.
    public static new event Action<Element>? OnPointerDown;
    public static event Action<Element>? OnPointerOver;
    public static new event Action<Element>? OnPointerUp;

    [RuntimeState]
    public Element? element;

    private bool hovered;
    private Action<ElementEventListener, ElementStack>? added;
    private Action? released;

    /// <summary>True while the pointer rests on this element's collider.</summary>
    public bool IsHovered => hovered;

    protected override void OnCreate()
    {
        element = GetComponent<Element>();
        added = OnAddElement;
        released = OnRelease;
    }

    protected override void OnEnable()
    {
        ElementEventListener.OnAddElement += added;
        ElementEventListener.OnRelease += released;
    }

    protected override void OnDisable()
    {
        ElementEventListener.OnAddElement -= added;
        ElementEventListener.OnRelease -= released;
        hovered = false;
    }

    protected override void Update()
    {
        if (hovered && element != null) OnPointerOver?.Invoke(element);
    }

    /// <summary>The pointer went down on this element's collider.</summary>
    internal void PointerDown()
    {
        if (element != null && IsActiveAndEnabled) OnPointerDown?.Invoke(element);
    }

    /// <summary>The pointer went up after a press that began on this element.</summary>
    internal void PointerUp()
    {
        if (element != null && IsActiveAndEnabled) OnPointerUp?.Invoke(element);
    }

    internal void PointerEnter() => hovered = IsActiveAndEnabled;

    internal void PointerExit() => hovered = false;

    private void OnAddElement(ElementEventListener sender, ElementStack stack)
    {
        if (element == null) return;
        bool same = false;
        for (int i = 0; i < stack.Length && !same; i++) same = stack[i].id == element.id;
        element.SetSelect(same);
    }

    private void OnRelease() => element?.SetSelect(false);
}
