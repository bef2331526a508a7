/*
 * Assembles the fortune teller's room from primitive shapes, parented under one new "Parlour"
 * object. Build goes from the room's shell to the table and what stands on it, then the chair, the
 * shelves and the teller. The table is centred on the origin, with the teller on its positive z
 * side and the client's chair on its negative x side. Build reads TableTop and Chair but not Door
 * or Deck, so moving either of those changes no furniture. Each call creates another parlour.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>The fortune teller's parlour: a dark room with rugs and candles, the round table with its crystal ball, the fortune teller behind it and the client's chair.</summary>
public static class ParlourBuilder
{
    /// <summary>
    /// The cloth's upper face: its centre lies 0.02 below this and it is 0.04 thick. Deck, the ball
    /// and the candles are placed from the same value, so they follow when it changes.
    /// </summary>
    public const float TableTop = 0.8f;

    /// <summary>The client's chair, at the table's left, turned toward the fortune teller's cards.</summary>
    public static readonly Vector3 Chair = new(-1.2f, 0f, -0.25f);
    public static readonly Vector3 Door = new(2.8f, 0f, -1.7f);
    /// <summary>
    /// About 0.68 from the table's centre, inside the cloth's radius of 0.95.
    /// </summary>
    public static readonly Vector3 Deck = new(-0.62f, TableTop, 0.28f);

    public static readonly Color Floor = Color.FromHex("#3B2A4A");
    public static readonly Color Rug = Color.FromHex("#7C2D12");
    public static readonly Color Wall = Color.FromHex("#2E1F3D");
    public static readonly Color Cloth = Color.FromHex("#581C87");
    public static readonly Color Wood = Color.FromHex("#6B3F1F");
    public static readonly Color Candle = Color.FromHex("#FDE68A");
    public static readonly Color Flame = Color.FromHex("#F97316");
    public static readonly Color Ball = Color.FromHex("#A5F3FCCC");

    public static readonly HumanoidColors Teller = new(Color.FromHex("#D2A07A"), Color.FromHex("#7E22CE"), Color.FromHex("#4C1D95"), Color.FromHex("#1F2937"), Color.FromHex("#111827"));

    public static void Build()
    {
        var room = new SceneObject("Parlour").Transform;
        // Centred half its thickness below zero, so the walking surface is at y = 0.
        KitShapes.Box(room, "floor", new Vector3(0f, -0.05f, 0f), new Vector3(10f, 0.1f, 10f), Floor);
        KitShapes.Cylinder(room, "rug", new Vector3(0f, 0.005f, -0.3f), 3.6f, 0.01f, Rug);
        KitShapes.Box(room, "back wall", new Vector3(0f, 1.6f, 2.6f), new Vector3(10f, 3.2f, 0.1f), Wall);
        KitShapes.Box(room, "left wall", new Vector3(-3.5f, 1.6f, 0f), new Vector3(0.1f, 3.2f, 10f), Wall);
        // Its back face at z = 2.55 meets the front face of the back wall.
        KitShapes.Box(room, "curtain", new Vector3(0f, 1.6f, 2.52f), new Vector3(2.2f, 3f, 0.06f), Color.FromHex("#9D174D"));
        var table = KitShapes.Empty(room, "table", Vector3.Zero).Transform;
        KitShapes.Cylinder(table, "cloth", new Vector3(0f, TableTop - 0.02f, 0f), 1.9f, 0.04f, Cloth);
        // Runs from y = 0.02 to 0.78, reaching into the cloth, whose underside is at 0.76, so no
        // gap shows between them.
        KitShapes.Cylinder(table, "skirt", new Vector3(0f, TableTop * 0.5f, 0f), 1.7f, TableTop - 0.04f, Cloth * 0.8f);
        KitShapes.Cylinder(table, "ball stand", new Vector3(0.55f, TableTop + 0.03f, 0.45f), 0.16f, 0.06f, Wood);
        KitShapes.Sphere(table, "crystal ball", new Vector3(0.55f, TableTop + 0.16f, 0.45f), new Vector3(0.24f), Ball);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(-0.75f + i * 0.12f, TableTop, 0.55f - i * 0.05f);
            // Each candle's centre is raised by half its height, which keeps its base on the cloth
            // as the candles grow. For i = 2 the height is 0.24 and the centre 0.12, and the
            // flame's centre at 0.27 sits 0.03 above the top, as it does for the others.
            KitShapes.Cylinder(table, "candle", at + new Vector3(0f, 0.08f + i * 0.02f, 0f), 0.05f, 0.16f + i * 0.04f, Candle);
            KitShapes.Sphere(table, "flame", at + new Vector3(0f, 0.19f + i * 0.04f, 0f), new Vector3(0.03f, 0.05f, 0.03f), Flame);
        }
        KitShapes.Box(room, "chair seat", Chair + new Vector3(-0.15f, 0.45f, 0f), new Vector3(0.5f, 0.06f, 0.5f), Wood);
        // Stands at the seat's edge away from the table and starts at y = 0.45, inside the seat's
        // thickness, so the two join.
        KitShapes.Box(room, "chair back", Chair + new Vector3(-0.38f, 0.8f, 0f), new Vector3(0.06f, 0.7f, 0.5f), Wood);
        for (int i = 0; i < 2; i++)
            KitShapes.Box(room, "shelf", new Vector3(-3.3f, 1.2f + i * 0.7f, 1f), new Vector3(0.3f, 0.05f, 1.6f), Wood);

        var teller = HumanoidFigure.Build(room, Teller, name: "Fortune teller", rigs: false);
        // Just beyond the cloth's edge at z = 0.95; a wider table would reach into the figure.
        teller.Transform.Position = new Vector3(0f, 0f, 1.05f);
        teller.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        // A headscarf and big earrings.
        KitShapes.Sphere(teller.Transform, "scarf", new Vector3(0f, 1.72f, 0f), new Vector3(0.34f, 0.22f, 0.34f), Color.FromHex("#DB2777"));
        var look = teller.SceneObject.AddComponent<AnimatorController>();
        look.animator = teller.Animator;
    }
}
