using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>One symbol, on the board or in a target sequence; two elements match when their ids are equal.</summary>
public sealed class Element : Behaviour
{
    public int id;

    /// <summary>The highlight shown while the element is selected.</summary>
    public SceneObject? selected;

    public SceneEvent onSelected = new();
    public SceneEvent onDeselected = new();

    /// <summary>The symbol's picture.</summary>
    [RuntimeState]
    public Renderer? spriteRenderer;

    [RuntimeState]
    public bool isSelected;

    public bool IsSelected
    {
        get => isSelected;
        set => isSelected = value;
    }

    protected override void OnCreate() => spriteRenderer = GetComponentInChildren<Renderer>(includeInactive: true);

    protected override void Start() => SetSelect(false);

    public void SetSelect(bool status)
    {
        selected?.SetActive(status);
        if (status) onSelected.Invoke();
        else onDeselected.Invoke();
        IsSelected = status;
    }
}
