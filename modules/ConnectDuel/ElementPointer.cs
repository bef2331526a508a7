using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>Hands the runtime's pointer notifications on a board element's collider to its <see cref="ElementInteractable"/>.</summary>
public sealed class ElementPointer : Behaviour
{
    [RuntimeState]
    public ElementInteractable? interactable;

    protected override void OnCreate() => interactable = GetComponent<ElementInteractable>();

    protected override void OnPointerDown() => interactable?.PointerDown();

    protected override void OnPointerUp() => interactable?.PointerUp();

    protected override void OnPointerEnter() => interactable?.PointerEnter();

    protected override void OnPointerExit() => interactable?.PointerExit();
}
