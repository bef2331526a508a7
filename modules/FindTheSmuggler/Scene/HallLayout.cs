using System.Numerics;

namespace Zeltor.FindTheSmuggler;

/// <summary>Where things stand in the baggage hall: the belt runs along +z on the left, bags ride it toward the cart at its near end, the guard walks the floor beside it.</summary>
public static class HallLayout
{
    public const float BeltX = -1.9f;
    public const float BeltWidth = 1.15f;
    public const float BeltTop = 0.6f;

    /// <summary>The belt's near end: a bag that rides past it drops onto the cart.</summary>
    public const float BeltEndZ = -1.2f;
    public const float BeltFarZ = 36f;

    /// <summary>Where the first bag of a shift starts on the belt; the others follow at the shift's spacing.</summary>
    public const float FirstBagZ = 6.5f;

    public static readonly Vector3 CartAt = new(BeltX, 0f, -2.6f);
    public static readonly Vector3 GuardStart = new(0.2f, 0f, 1.2f);

    /// <summary>The floor the guard may walk: between the belt and the travellers, from the cart to the far end.</summary>
    public static readonly Vector2 WalkMin = new(-0.7f, -1f);
    public static readonly Vector2 WalkMax = new(3.2f, 30f);

    /// <summary>The follow camera: level with the belt's side, high over the floor, behind the guard.</summary>
    public static readonly Vector3 CameraOffset = new(-0.4f, 8.6f, -6.2f);
    public static readonly Vector3 CameraLookAhead = new(-0.9f, 0f, 3f);
}
