/*
 * Turns the press, hover and release events of ElementInteractable into one growing chain,
 * announced through static events. A press opens the chain, hovering extends it only while
 * pressing holds, and a release empties it before OnRelease goes out.
 */
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>Builds the chain from the pointer on the board: a press starts it, sliding over elements appends them (each at most once), the release ends it.</summary>
public sealed class ElementEventListener : Behaviour
{
    public static event Action<ElementEventListener, ElementStack>? OnAddElement;
    public static event Action? OnRelease;

    [RuntimeState]
    public List<Element> elements = new();

    [RuntimeState]
    public bool pressing;

    [RuntimeState]
    public Element? lastElement;

    private Action<Element>? down;
    private Action<Element>? over;
    private Action<Element>? up;

    protected override void OnCreate()
    {
        down = HandlePointerDown;
        over = HandlePointerOver;
        up = HandlePointerUp;
        ElementInteractable.OnPointerDown += down;
        ElementInteractable.OnPointerOver += over;
        ElementInteractable.OnPointerUp += up;
    }

    protected override void OnDestroy()
    {
        // The events are static and outlive this component, so a handler left on them would keep
        // it reachable and still be called.
        ElementInteractable.OnPointerDown -= down;
        ElementInteractable.OnPointerOver -= over;
        ElementInteractable.OnPointerUp -= up;
    }

    public void Add(Element element)
    {
        // Hover repeats every frame: lastElement rejects the element just added, Contains an
        // earlier one, so A, B, A announces only twice.
        if (element == lastElement || elements.Contains(element)) return;
        lastElement = element;
        elements.Add(element);
        // The stack wraps this same list and fixes only Length, so one kept past the release
        // refers to an emptied list.
        OnAddElement?.Invoke(this, new ElementStack(elements));
    }

    private void HandlePointerDown(Element element)
    {
        pressing = true;
        Add(element);
    }

    private void HandlePointerOver(Element element)
    {
        if (pressing) Add(element);
    }

    private void HandlePointerUp(Element element)
    {
        if (!pressing) return;
        lastElement = null;
        pressing = false;
        elements.Clear();
        OnRelease?.Invoke();
    }
}
