using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// The brass tray on the counter: a round dish with a low rim, a solid surface the goods rest on, and above it the
/// trigger volume that carries the <see cref="PlateController"/>. Its origin is on the counter top at its centre.
/// </summary>
internal static class Tray
{
    public const string TriggerName = "Plate";
    public const string ModelName = "model";

    /// <summary>How high the dish's surface stands above the counter.</summary>
    public const float SurfaceHeight = 0.06f;

    /// <summary>The solid surface and the collecting volume are squares this share of the dish's width across.</summary>
    public const float SquareShare = 0.95f;

    /// <summary>How high above the surface the volume that collects goods reaches.</summary>
    public const float VolumeHeight = 0.5f;

    private static readonly Color Brass = Color.FromHex("#D4A017");
    private static readonly Color BrassDark = Color.FromHex("#A16207");

    /// <summary>Whether a point a body rests at, relative to the tray's origin, lies over the tray's surface (with a little slack) and low on it.</summary>
    public static bool Holds(Vector3 offset, float radius, float slack, float maxHeight)
    {
        float half = radius * SquareShare + slack;
        return MathF.Abs(offset.X) <= half && MathF.Abs(offset.Z) <= half && offset.Y >= -slack && offset.Y <= maxHeight;
    }

    public static PlateController Build(Transform parent, Vector3 at, float radius)
    {
        var o = new SceneObject("Tray", parent);
        o.Transform.LocalPosition = at;
        var model = KitShapes.Empty(o.Transform, ModelName, Vector3.Zero).Transform;
        KitShapes.Cylinder(model, "dish", new Vector3(0f, SurfaceHeight * 0.5f, 0f), radius * 2f, SurfaceHeight, BrassDark);
        KitShapes.Cylinder(model, "face", new Vector3(0f, SurfaceHeight + 0.004f, 0f), radius * 1.84f, 0.01f, Brass);
        KitShapes.Cylinder(model, "inlay", new Vector3(0f, SurfaceHeight + 0.008f, 0f), radius * 0.9f, 0.01f, PropColors.Shade(Brass, 0.85f));
        const int segments = 16;
        float length = 2f * MathF.PI * radius / segments * 1.08f;
        for (int i = 0; i < segments; i++)
        {
            float a = i * 360f / segments;
            var rim = KitShapes.Box(model, "rim", Vector3.Transform(new Vector3(0f, SurfaceHeight + 0.03f, radius - 0.02f), MathX.Euler(0f, a, 0f)),
                new Vector3(length, 0.06f, 0.04f), BrassDark);
            rim.Transform.LocalRotation = MathX.Euler(0f, a, 0f);
        }
        var surface = KitShapes.Empty(o.Transform, "surface", new Vector3(0f, SurfaceHeight * 0.5f, 0f));
        float side = 2f * radius * SquareShare;
        KitShapes.AddBoxCollider(surface, new Vector3(side, SurfaceHeight, side), Vector3.Zero);

        var volume = KitShapes.Empty(o.Transform, TriggerName, new Vector3(0f, SurfaceHeight, 0f));
        KitShapes.AddBoxCollider(volume, new Vector3(side, VolumeHeight, side), new Vector3(0f, VolumeHeight * 0.5f, 0f), trigger: true);
        return volume.AddComponent<PlateController>();
    }
}
