namespace Zeltor.Platform;

/// <summary>After the UI has had the pointer: casts the main camera's ray through it and raises the pointer notifications on the collider's
/// object (and on its rigid body's object): enter / exit as the pointed-at object changes, down on a press, drag while held, up on the release
/// after a press on it, and up-as-button when that release is over the same object. A pointer over the UI points at nothing.</summary>
internal sealed class ColliderPointerSystem(RenderWorld world) : IFrameSystem
{
    private Collider? hovered;
    private Collider? pressed;

    public FramePhase Phase => FramePhase.AfterInput;

    public void Run(Engine engine)
    {
        var input = engine.Input;
        var now = PointedAt(engine, input);
        if (hovered is { IsAlive: false }) hovered = null;
        if (pressed is { IsAlive: false }) pressed = null;

        if (now != hovered)
        {
            var old = hovered;
            hovered = now;
            if (old != null) Raise(old, PointerCall.Exit);
            if (now != null) Raise(now, PointerCall.Enter);
        }

        bool down = input.RawPointerDown() && !input.PressTakenByUI;
        if (down && hovered != null)
        {
            pressed = hovered;
            Raise(pressed, PointerCall.Down);
        }
        else if (pressed != null && input.RawPointer())
        {
            Raise(pressed, PointerCall.Drag);
        }

        if (input.RawPointerUp() && pressed != null)
        {
            var target = pressed;
            pressed = null;
            Raise(target, PointerCall.Up);
            if (target == hovered) Raise(target, PointerCall.UpAsButton);
        }
    }

    private Collider? PointedAt(Engine engine, InputState input)
    {
        if (input.PointerOverUI) return null;
        var camera = world.MainCamera;
        if (camera == null) return null;
        var ray = camera.ScreenPointToRay(input.PointerPosition);
        float reach = camera.FarClipPlane - camera.NearClipPlane;
        return engine.Physics.Raycast(ray, out var hit, reach, camera.CullingMask) ? hit.Collider : null;
    }

    private static void Raise(Collider collider, PointerCall call)
    {
        if (collider.OwnerOrNull is not { } owner) return;
        RaiseOn(owner, call);
        if (collider.AttachedRigidBody?.OwnerOrNull is { } bodyOwner && bodyOwner != owner) RaiseOn(bodyOwner, call);
    }

    private static void RaiseOn(SceneObject o, PointerCall call)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                switch (call)
                {
                    case PointerCall.Enter:
                        b.OnPointerEnter();
                        break;
                    case PointerCall.Exit:
                        b.OnPointerExit();
                        break;
                    case PointerCall.Down:
                        b.OnPointerDown();
                        break;
                    case PointerCall.Drag:
                        b.OnPointerDrag();
                        break;
                    case PointerCall.Up:
                        b.OnPointerUp();
                        break;
                    case PointerCall.UpAsButton:
                        b.OnPointerUpAsButton();
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{b} pointer {call}");
            }
        }
    }

    private enum PointerCall
    {
        Enter,
        Exit,
        Down,
        Drag,
        Up,
        UpAsButton,
    }
}
