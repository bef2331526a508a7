using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>The primary pointer's drag, as fractions of the screen size so it reads the same on every screen.</summary>
public class TouchInputManager : Behaviour
{
    /// <summary>Drags shorter than this have no direction.</summary>
    public const float DirectionEpsilon = 0.00001f;

    public Vector2 startMousePosition;
    public Vector2 currentMousePosition;
    public Vector2 lastMousePosition;

    /// <summary>The whole drag of the last finished press, up to its last held position.</summary>
    public Vector2 LastDeltaSinceStartTouch { get; set; }

    /// <summary>This update's drag as a fraction of the screen; zero on the press, at rest and after release.</summary>
    public Vector2 Delta => ToSreenPosition(currentMousePosition - lastMousePosition);

    public float Horizontal => Delta.X;

    public float Vertical => Delta.Y;

    /// <summary><see cref="Delta"/> of length 1, or zero when there is no drag.</summary>
    public Vector2 Direction
    {
        get
        {
            var d = Delta;
            float length = d.Length();
            return length <= DirectionEpsilon ? Vector2.Zero : d / length;
        }
    }

    /// <summary>The drag since the press; meaningful only while pressed (use <see cref="LastDeltaSinceStartTouch"/> after release).</summary>
    public Vector2 DeltaSinceStartTouch => ToSreenPosition(currentMousePosition - startMousePosition);

    /// <summary>A pixel position as a fraction of the screen size.</summary>
    public static Vector2 ToSreenPosition(Vector2 position) =>
        new(position.X / Math.Max(1, Input.ScreenWidth), position.Y / Math.Max(1, Input.ScreenHeight));

    protected override void Update()
    {
        if (Input.GetPointerDown())
        {
            startMousePosition = currentMousePosition = lastMousePosition = Input.PointerPosition;
        }
        else if (Input.GetPointer())
        {
            lastMousePosition = currentMousePosition;
            currentMousePosition = Input.PointerPosition;
        }
        else if (Input.GetPointerUp())
        {
            LastDeltaSinceStartTouch = DeltaSinceStartTouch;
            currentMousePosition = lastMousePosition = Vector2.Zero;
        }
    }
}
