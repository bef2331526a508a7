using System.Numerics;

namespace Zeltor.FindTheContraband;

/// <summary>The places in the open-top car where objects sit, in the car's own space (its front toward +Z).</summary>
public static class CarSlots
{
    public static readonly string[] Names =
        ["frontLeft", "frontRight", "rearLeft", "rearMiddle", "rearRight", "bootLeft", "bootMiddle", "bootRight"];

    private static readonly Vector3[] Positions =
    [
        new(-0.42f, 0.62f, 0.45f), new(0.42f, 0.62f, 0.45f),
        new(-0.48f, 0.62f, -0.55f), new(0f, 0.62f, -0.55f), new(0.48f, 0.62f, -0.55f),
        new(-0.48f, 0.58f, -1.45f), new(0f, 0.58f, -1.45f), new(0.48f, 0.58f, -1.45f),
    ];

    public static bool IsSlot(string? name) => Array.IndexOf(Names, name) >= 0;

    /// <summary>Where an object's base sits.</summary>
    public static Vector3 Position(string name) => Positions[Array.IndexOf(Names, name)];
}
