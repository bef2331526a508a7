namespace Zeltor.Platform;

/// <summary>Before physics and updates: lays out the UI, decides whether the pointer is over it, hands presses on UI to buttons and sliders
/// (so the game does not see them), fires clicks on release over the pressed button, and runs the joysticks.</summary>
internal sealed class UiInputSystem(RenderWorld world) : IFrameSystem
{
    private Button? pressedButton;
    private Slider? draggedSlider;

    public FramePhase Phase => FramePhase.AfterInput;

    public void Run(Engine engine)
    {
        var ui = world.Ui;
        ui.Layout();
        var input = engine.Input;
        var pointer = input.PointerPosition;
        var hit = ui.HitTest(pointer);
        input.PointerOverUI = hit != null;

        if (input.RawPointerDown())
        {
            ReleaseButton();
            draggedSlider = null;
            if (hit != null)
            {
                input.PressTakenByUI = true;
                pressedButton = ButtonOf(hit);
                draggedSlider = hit is Slider { Interactable: true } s ? s : null;
            }
        }

        if (pressedButton != null) pressedButton.IsPressed = input.RawPointer() && ButtonOf(hit) == pressedButton;
        if (draggedSlider != null && (input.RawPointer() || input.RawPointerUp())) draggedSlider.DragTo(pointer);

        if (input.RawPointerUp())
        {
            var button = pressedButton;
            ReleaseButton();
            draggedSlider = null;
            if (button != null && ButtonOf(hit) == button) button.Click();
        }

        RunJoysticks(engine, input);
    }

    private void ReleaseButton()
    {
        if (pressedButton != null) pressedButton.IsPressed = false;
        pressedButton = null;
    }

    /// <summary>The interactable button the graphic belongs to: on its object or on the nearest parent that has one.</summary>
    private static Button? ButtonOf(UIGraphic? g)
    {
        for (var t = g?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Button { IsActiveAndEnabled: true, Interactable: true } b) return b;
            if (t.SceneObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private void RunJoysticks(Engine engine, InputState input)
    {
        var sticks = world.Ui.Joysticks;
        var direction = System.Numerics.Vector2.Zero;
        for (int i = 0; i < sticks.Count; i++)
        {
            var j = sticks[i];
            j.Process(input, engine.Time.FrameCount);
            if (j.IsHeld || j.Direction != System.Numerics.Vector2.Zero) direction = j.Direction;
        }
        input.JoystickDirection = direction;
    }
}
