using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>
/// Where things are: the camera looks down the street over the board, which stands in the plane z = 0 in the lower
/// half of the portrait screen; the two gunmen face each other across the street beyond it.
/// </summary>
internal static class DuelGeometry
{
    public static readonly Vector3 CameraPosition = new(0f, 9f, -6.5f);
    public const float CameraPitch = 34f;
    public const float FieldOfView = 50f;

    public static Vector3 CameraLookAt => CameraPosition + Vector3.Transform(Vector3.UnitZ, MathX.Euler(CameraPitch, 0f, 0f)) * 10f;

    /// <summary>Centre of the board in the plane z = 0.</summary>
    public static readonly Vector3 BoardCenter = new(0f, 1.8f, 0f);

    /// <summary>Board tiles turn to face the camera; the chain still runs through their origins in z = 0.</summary>
    public static Quaternion FacingCamera(Vector3 at) => MathX.LookRotation(at - CameraPosition);

    public const float BoardWidth = 4.3f;

    /// <summary>Height the board may take as the camera sees it.</summary>
    public const float BoardHeight = 3.3f;

    /// <summary>
    /// The camera sees the plane z = 0 at a slant, so rows are spread further apart in world height than columns are
    /// in width: on the screen the tiles then stand in a square grid.
    /// </summary>
    public static float RowStretch
    {
        get
        {
            var view = Vector3.Normalize(BoardCenter - CameraPosition);
            return 1f / MathF.Max(0.3f, MathF.Abs(view.Z));
        }
    }

    /// <summary>The largest spacing at which the board's columns and rows fit.</summary>
    public static float BoardSpacing(int columns, int rows) => MathF.Min(1.15f, MathF.Min(BoardWidth / columns, BoardHeight / rows));

    /// <summary>Board element position, rows counted from the top.</summary>
    public static Vector3 BoardCell(int column, int row, int columns, int rows)
    {
        float s = BoardSpacing(columns, rows);
        return BoardCenter + new Vector3((column - (columns - 1) * 0.5f) * s, ((rows - 1) * 0.5f - row) * s * RowStretch, 0f);
    }

    /// <summary>The row of the player's target sequence, just above the board.</summary>
    public static Vector3 PlayerRowCenter => BoardCenter + new Vector3(0f, (BoardHeight * 0.5f + 0.6f) * RowStretch, 0f);

    public const float PlayerRowWidth = 3.6f;

    public static float RowSpacing(int count, float width, float most) => MathF.Min(most, width / count);

    public const float StreetZ = 9.5f;
    public const float GunmanX = 2.4f;
    public const float GunmanScale = 1.55f;

    public static readonly Vector3 PlayerSpot = new(-GunmanX, 0f, StreetZ);
    public static readonly Vector3 RivalSpot = new(GunmanX, 0f, StreetZ);
    public static readonly Vector3 HostageSpot = new(GunmanX + 1.1f, 0f, StreetZ + 3f);

    /// <summary>The rival's sequence, on a sign above its head.</summary>
    public static readonly Vector3 RivalRowCenter = new(GunmanX - 0.35f, 4.05f, StreetZ);

    public const float RivalRowWidth = 2.9f;

    /// <summary>Height of the muzzle above the ground.</summary>
    public const float MuzzleHeight = 2.15f;
}
