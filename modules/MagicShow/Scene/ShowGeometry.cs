using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>
/// Where things stand on the stage: the box lies across the middle on its trolley, its front toward the audience
/// (the camera, down the stage along +z); the drawing panel stands an arm's length in front of it, so the drawn
/// line pushed back in depth lands on the box's front; the magician waits at stage right, behind the box's end.
/// </summary>
public static class ShowGeometry
{
    public const int PanelLayer = 20;
    public const int PanelMask = 1 << PanelLayer;

    /// <summary>The box's middle when it stands still.</summary>
    public static readonly Vector3 BoxCenter = new(0f, 2.0f, 0f);

    /// <summary>Length (across the stage), height and depth of the box.</summary>
    public static readonly Vector3 BoxSize = new(2.4f, 0.9f, 1.0f);

    public static float BoxFront => BoxCenter.Z - BoxSize.Z * 0.5f;

    /// <summary>How far the drawn line is pushed back, from the panel onto the box's front.</summary>
    public const float LineDepth = 2f;

    /// <summary>The drawn cut floats a hair in front of the box's face, so the face never hides it.</summary>
    public const float InkLift = 0.03f;

    /// <summary>The panel's plane: the box's front brought forward by the line's depth (and the ink's lift).</summary>
    public static float PanelZ => BoxFront - LineDepth - InkLift;

    /// <summary>Size of the panel's surface: the box's front between its ends, with room above and below.</summary>
    public static readonly Vector2 PanelSize = new(2.1f, 2.1f);

    public const float MaxLineOffset = 0.9f;
    public const float MinBand = 0.12f;
    public const float MaxBand = 0.8f;
    public const float MaxSway = 1.2f;

    /// <summary>How close to the box's top and bottom edges the cut must reach.</summary>
    public const float EdgeSlack = 0.2f;

    public static readonly Vector3 CameraPosition = new(0f, 3.4f, -19f);
    public static readonly Vector3 CameraLookAt = new(0f, 2.15f, 0f);
    public const float FieldOfView = 30f;

    /// <summary>The view the camera moves to while the magician saws: closer, from the audience's left.</summary>
    public static readonly Vector3 SawViewPosition = new(-2.6f, 3.9f, -10.5f);
    public static readonly Vector3 SawViewLookAt = new(0.1f, 2.2f, 0.3f);

    public const float MagicianScale = 2.2f;
    public const float AssistantScale = 1.8f;

    /// <summary>The magician's wait at stage right, facing the box.</summary>
    public static readonly Vector3 MagicianStart = new(2.7f, 0f, 1.7f);

    /// <summary>Behind the box, facing the audience, on the cut's line.</summary>
    public static readonly Vector3 SawPointOffset = new(0.35f, -BoxCenter.Y, 1.85f);

    /// <summary>Where the saw waits before sawing: over the box at the cut's top, its tip at the box's front.</summary>
    public static float SawZ => BoxFront - 0.06f;

    public static Quaternion Facing(float degrees) => MathX.Euler(0f, degrees, 0f);
}
