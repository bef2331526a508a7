using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>
/// How a piece looks: its shape, its colour and, because the game is about colour, a row of pips on its white base
/// that says the colour without it (one pip red, two blue, three yellow, four green).
/// </summary>
public static class PieceLook
{
    public static readonly string[] ShapeNames = ["cube", "sphere", "cylinder", "cone", "star"];
    public static readonly string[] ColorNames = ["red", "blue", "yellow", "green"];

    public static readonly Color[] Colors =
    [
        Color.FromHex("#E53935"), Color.FromHex("#1E5BD6"), Color.FromHex("#FBC02D"), Color.FromHex("#2E9E4F"),
    ];

    public const float Size = 0.8f;
    public static readonly Color BaseColor = Color.FromHex("#F8FAFC");
    public static readonly Color PipColor = Color.FromHex("#1F2937");

    public static int ShapeOf(string name) => Array.IndexOf(ShapeNames, name?.ToLowerInvariant());

    public static int ColorOf(string name) => Array.IndexOf(ColorNames, name?.ToLowerInvariant());

    /// <summary>The piece's look under <paramref name="piece"/>, centred on it, resting on its base.</summary>
    public static void Build(Transform piece, int shape, int color)
    {
        var c = Colors[color];
        var model = KitShapes.Empty(piece, "model", Vector3.Zero).Transform;
        switch (shape)
        {
            case 0: KitShapes.Box(model, "cube", Vector3.Zero, new Vector3(Size), c); break;
            case 1: KitShapes.Sphere(model, "sphere", Vector3.Zero, new Vector3(Size), c); break;
            case 2: KitShapes.Cylinder(model, "cylinder", Vector3.Zero, Size * 0.9f, Size, c); break;
            case 3: KitShapes.Cone(model, "cone", Vector3.Zero, Size, Size, c); break;
            default: Star(model, c); break;
        }
        // The base: a white tile under the piece, longer toward the player, with the colour's pips in a row.
        KitShapes.Box(piece, "base", new Vector3(0f, -Size * 0.5f - 0.02f, -0.15f), new Vector3(1f, 0.05f, 1.25f), BaseColor);
        int pips = color + 1;
        for (int i = 0; i < pips; i++)
        {
            float x = (i - (pips - 1) * 0.5f) * 0.2f;
            KitShapes.Cylinder(piece, "pip", new Vector3(x, -Size * 0.5f + 0.01f, -0.62f), 0.13f, 0.02f, PipColor);
        }
    }

    // Three flat bars turned 60 degrees apart: a six-pointed star seen from above, thick enough to read from the side.
    private static void Star(Transform model, Color c)
    {
        for (int i = 0; i < 3; i++)
        {
            var bar = KitShapes.Box(model, "star bar", Vector3.Zero, new Vector3(Size * 1.05f, Size * 0.7f, Size * 0.28f), c);
            bar.Transform.LocalRotation = MathX.Euler(0f, i * 60f, 0f);
        }
    }
}
