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
    public static readonly Vector3 SawViewPosition = new(-2.4f, 3.7f, -12.5f);
    public static readonly Vector3 SawViewLookAt = new(0.3f, 2.1f, 0.5f);

    public const float MagicianScale = 2.0f;
    public const float AssistantScale = 1.8f;

    /// <summary>The magician's wait at stage right, facing the box.</summary>
    public static readonly Vector3 MagicianStart = new(2.3f, 0f, 2.2f);

    /// <summary>Length of the saw's blade, from its tip to the handle.</summary>
    public const float SawLength = 1.6f;

    /// <summary>The saw's turn about the vertical: its blade runs back and to the right from the tip.</summary>
    public const float SawTurn = 45f;

    /// <summary>How high over the lid the saw's tip waits.</summary>
    public const float SawRestHeight = 0.12f;

    /// <summary>Behind the box, facing the audience, with the saw's handle at his hands (from the cut's top).</summary>
    public static Vector3 SawPointOffset
    {
        get
        {
            var handle = Vector3.Transform(new Vector3(0f, 0f, SawLength + 0.14f), Facing(SawTurn));
            return new Vector3(handle.X, -BoxCenter.Y, SawZ - BoxCenter.Z + handle.Z + 0.55f);
        }
    }

    /// <summary>Where the saw's tip cuts: a hair in front of the box's face.</summary>
    public static float SawZ => BoxFront - 0.06f;

    public static Quaternion Facing(float degrees) => MathX.Euler(0f, degrees, 0f);
}
