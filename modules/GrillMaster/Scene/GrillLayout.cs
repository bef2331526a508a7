using System.Numerics;

namespace Zeltor.GrillMaster;

/// <summary>Where things stand in the backyard: the grill in the middle, the raw-food board toward the player, the counter with the plates and the customers beyond the grill.</summary>
public static class GrillLayout
{
    public const int FoodLayer = 8;
    public const int FoodMask = 1 << FoodLayer;

    /// <summary>Height of the grate, the board and the counter tops.</summary>
    public const float TopHeight = 0.9f;

    /// <summary>Height of the plane the food is carried along.</summary>
    public const float CarryHeight = 1.5f;

    public static readonly Vector3 GrillCentre = new(0f, TopHeight, 0f);
    public static readonly Vector2 GrateSize = new(3.2f, 1.8f);

    /// <summary>The cooking volume over the grate: low enough that food carried above it does not cook.</summary>
    public static readonly Vector3 CookVolumeSize = new(3.1f, 0.32f, 1.7f);

    public const float BoardZ = -2.35f;
    public static readonly float[] BoardSlotsX = [-1.65f, -0.55f, 0.55f, 1.65f];

    public const float CounterZ = 2.35f;
    public const float CustomerZ = 3.35f;

    public static readonly Vector3 BinAt = new(2.62f, 0f, 0.1f);
    public const float BinRadius = 0.42f;
    public const float BinHeight = 1.05f;

    public const float PlateRadius = 0.48f;

    /// <summary>How close to a plate's centre a dropped piece lands on it.</summary>
    public const float ServeRadius = 0.75f;

    /// <summary>Where customers come in through the garden gate and where they go out.</summary>
    public static readonly Vector3 GateIn = new(-5.5f, 0f, 5.2f);
    public static readonly Vector3 GateOut = new(5.5f, 0f, 5.2f);

    public static readonly Vector3 CameraPosition = new(0f, 10.6f, -7.4f);
    public static readonly Vector3 CameraLookAt = new(0f, 0.7f, 1.05f);
    public const float FieldOfView = 52f;

    /// <summary>The turn that lays a card flat on the screen: looking along the camera.</summary>
    public static System.Numerics.Quaternion ScreenFacing => Zeltor.Platform.MathX.LookRotation(CameraLookAt - CameraPosition);

    /// <summary>The x of each plate when the counter has <paramref name="plates"/> of them.</summary>
    public static float PlateX(int plate, int plates) => plates switch
    {
        1 => 0f,
        2 => plate == 0 ? -1.2f : 1.2f,
        _ => (plate - 1) * 1.85f,
    };

    public static Vector3 PlateAt(int plate, int plates) => new(PlateX(plate, plates), TopHeight, CounterZ);

    public static Vector3 BoardSlot(int slot) => new(BoardSlotsX[slot], TopHeight, BoardZ);

    /// <summary>Where the customer of a plate stands.</summary>
    public static Vector3 SpotOf(int plate, int plates) => new(PlateX(plate, plates), 0f, CustomerZ);
}
