using System.Numerics;

namespace Zeltor.Platform;

/// <summary>The on-screen stick. Its rectangle is the touch area; a floating stick appears where the finger goes down.
/// <see cref="Direction"/> is the knob's offset as a share of the radius (length at most 1); it is also written to the input model each frame.
/// It never takes the press from the game: movement code reads the held pointer alongside it.</summary>
public sealed class Joystick : UIGraphic
{
    /// <summary>A gamepad stick pushed less than this share of its travel counts as resting (worn sticks drift).</summary>
    public const float GamepadDeadZone = 0.2f;

    private int pointerFrame = -1;

    public Joystick()
    {
        RaycastTarget = false;
        Color = new Color(1f, 1f, 1f, 0.25f);
    }

    public override UIGraphicKind Kind => UIGraphicKind.Joystick;

    /// <summary>Knob travel in canvas units.</summary>
    public float Radius { get; set; } = 120f;

    /// <summary>Deflections whose squared length is at or below this count as resting (callers compare; the direction is reported as it is).</summary>
    public float DeadZone { get; set; } = 0.01f;

    /// <summary>The stick appears where the press starts; otherwise it stays at the centre of its rectangle.</summary>
    public bool Floating { get; set; } = true;

    /// <summary>Hides the floating stick while it is not held.</summary>
    public bool HideWhenReleased { get; set; } = true;

    public Color KnobColor { get; set; } = new(1f, 1f, 1f, 0.6f);

    public Vector2 Direction { get; private set; }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    public bool IsHeld { get; private set; }

    /// <summary>True when the deflection's squared length does not exceed <see cref="DeadZone"/>.</summary>
    public bool IsInDeadZone => Direction.LengthSquared() <= DeadZone;

    /// <summary>Centre of the stick's base in screen pixels.</summary>
    public Vector2 BaseScreenPosition { get; private set; }

    public Vector2 KnobScreenPosition => BaseScreenPosition + Direction * RadiusPixels;

    public float RadiusPixels => Radius * PixelScale;

    /// <summary>Whether the backend draws it now.</summary>
    public bool IsShown => IsHeld || !Floating || !HideWhenReleased;

    protected internal override void OnEnable() => Engine.Require().Render.Ui.AddJoystick(this);

    protected internal override void OnDisable()
    {
        Engine.Require().Render.Ui.RemoveJoystick(this);
        Release();
    }

    /// <summary>Reads this frame's pointer; a press taken by another UI element does not start the stick.</summary>
    internal void Process(InputState input, int frame)
    {
        if (pointerFrame == frame) return;
        pointerFrame = frame;
        var p = input.PointerPosition;
        var area = RectTransform.ScreenRect;
        if (!Floating) BaseScreenPosition = area.Center;
        if (!IsHeld && input.RawPointerDown() && !input.PressTakenByUI && area.Contains(p))
        {
            IsHeld = true;
            if (Floating) BaseScreenPosition = p;
        }
        if (IsHeld && !input.RawPointer()) Release();
        if (!IsHeld)
        {
            // A gamepad's left stick steers like a held stick while the finger is off the screen.
            var pad = input.GamepadStick;
            Direction = pad.LengthSquared() > GamepadDeadZone * GamepadDeadZone ? ClampLength(pad) : Vector2.Zero;
            return;
        }
        float r = RadiusPixels;
        Direction = r <= 0f ? Vector2.Zero : ClampLength((p - BaseScreenPosition) / r);
    }

    private void Release()
    {
        IsHeld = false;
        Direction = Vector2.Zero;
    }

    private static Vector2 ClampLength(Vector2 v)
    {
        float len = v.Length();
        return len > 1f ? v / len : v;
    }
}
