namespace Zeltor.Platform;

/// <summary>Makes its object's graphic clickable: a press on it and a release over it raise <see cref="OnClick"/>; the graphic is tinted by the state.</summary>
public sealed class Button : Behaviour
{
    private UIGraphic? tinted;

    /// <summary>Raised when a press that began on the button is released over it.</summary>
    public SceneEvent OnClick = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that catches the pointer and shows the state; the first graphic on this object when not set.</summary>
    public UIGraphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Held down by the pointer, which is still over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    protected internal override void OnEnable()
    {
        tinted = TargetGraphic ?? SceneObject.GetComponent<UIGraphic>();
        if (tinted != null) tinted.TintSource = this;
    }

    protected internal override void OnDisable()
    {
        if (tinted != null && tinted.TintSource == this) tinted.TintSource = null;
        tinted = null;
        IsPressed = false;
    }

    /// <summary>Raises the click as a tap would (for scripted wiring); does nothing when not interactable.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }
}
