using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>The symbols of the game, each a shape of its own on a tile (and a colour of its own, so colour is never the only cue).</summary>
internal static class Symbols
{
    public const int Count = 8;

    public static readonly string[] Names = ["dot", "square", "diamond", "bar", "plus", "cross", "pill", "pair"];

    public static readonly Color[] Colors =
    [
        Color.FromHex("#E63946"), Color.FromHex("#3A86FF"), Color.FromHex("#FFB703"), Color.FromHex("#2A9D8F"),
        Color.FromHex("#8E44AD"), Color.FromHex("#F3722C"), Color.FromHex("#F15BB5"), Color.FromHex("#00B4D8"),
    ];

    public static readonly Color Tile = Color.FromHex("#F6E7C8");
    public static readonly Color TileEdge = Color.FromHex("#8B5E34");
    public static readonly Color Lit = Color.FromHex("#FFE066");
    public static readonly Color Slot = Color.FromHex("#3B2A20");

    /// <summary>Depth of the tile's face behind the element's origin, so the chain line runs over the tiles.</summary>
    public const float FaceDepth = 0.5f;

    /// <summary>The child holding everything seen of an element.</summary>
    public const string LookName = "look";

    public static bool IsValid(int id) => id >= 0 && id < Count;

    /// <summary>
    /// Builds one element: a tile with the symbol, and the highlight (a lit frame and a glow) shown while it is selected.
    /// The element's origin is the point the chain line passes through; the tile sits just behind it.
    /// </summary>
    public static Element Build(Transform parent, string name, int id, Vector3 position, Quaternion rotation, float size, bool slot)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        // Everything seen sits under one child, so a pop can scale the picture without touching the collider.
        var t = new SceneObject(LookName, o.Transform).Transform;
        float depth = FaceDepth * size;

        var selected = new SceneObject("selected", t);
        selected.Transform.LocalPosition = new Vector3(0f, 0f, depth + 0.04f * size);
        KitShapes.Box(selected.Transform, "frame", Vector3.Zero, new Vector3(1.12f, 1.12f, 0.08f) * size, Lit);
        KitShapes.Box(selected.Transform, "glow", new Vector3(0f, 0f, 0.05f * size), new Vector3(1.3f, 1.3f, 0.02f) * size, Lit with { A = 0.45f });

        KitShapes.Box(t, "edge", new Vector3(0f, 0f, depth + 0.02f * size), new Vector3(1.0f, 1.0f, 0.1f) * size, slot ? Slot : TileEdge);
        KitShapes.Box(t, "tile", new Vector3(0f, 0f, depth - 0.01f * size), new Vector3(0.88f, 0.88f, 0.06f) * size, Tile);
        var symbol = new SceneObject("symbol " + Names[id], t);
        symbol.Transform.LocalPosition = new Vector3(0f, 0f, depth - 0.06f * size);
        symbol.Transform.LocalScale = new Vector3(size);
        Shape(symbol.Transform, id);

        var element = o.AddComponent<Element>();
        element.id = id;
        element.selected = selected;
        selected.SetActive(false);
        o.AddComponent<ElementFeedback>().look = t;
        return element;
    }

    /// <summary>The symbol's shape, about 0.6 units across, facing the element's back (toward the viewer).</summary>
    private static void Shape(Transform t, int id)
    {
        var c = Colors[id];
        const float d = 0.06f;
        switch (id)
        {
            case 0:
                KitShapes.Shape(PrimitiveShape.Sphere, t, "dot", Vector3.Zero, new Vector3(0.56f, 0.56f, d), c);
                break;
            case 1:
                KitShapes.Box(t, "square", Vector3.Zero, new Vector3(0.5f, 0.5f, d), c);
                break;
            case 2:
                Rotated(t, "diamond", Vector3.Zero, new Vector3(0.44f, 0.44f, d), 45f, c);
                break;
            case 3:
                KitShapes.Box(t, "bar", new Vector3(0f, 0.13f, 0f), new Vector3(0.6f, 0.14f, d), c);
                KitShapes.Box(t, "bar", new Vector3(0f, -0.13f, 0f), new Vector3(0.6f, 0.14f, d), c);
                break;
            case 4:
                KitShapes.Box(t, "plus", Vector3.Zero, new Vector3(0.6f, 0.17f, d), c);
                KitShapes.Box(t, "plus", Vector3.Zero, new Vector3(0.17f, 0.6f, d), c);
                break;
            case 5:
                Rotated(t, "cross", Vector3.Zero, new Vector3(0.66f, 0.16f, d), 45f, c);
                Rotated(t, "cross", Vector3.Zero, new Vector3(0.66f, 0.16f, d), -45f, c);
                break;
            case 6:
                KitShapes.Shape(PrimitiveShape.Capsule, t, "pill", Vector3.Zero, new Vector3(0.26f, 0.3f, d), c);
                break;
            default:
                KitShapes.Shape(PrimitiveShape.Sphere, t, "pair", new Vector3(-0.15f, -0.15f, 0f), new Vector3(0.26f, 0.26f, d), c);
                KitShapes.Shape(PrimitiveShape.Sphere, t, "pair", new Vector3(0.15f, 0.15f, 0f), new Vector3(0.26f, 0.26f, d), c);
                break;
        }
    }

    private static void Rotated(Transform t, string name, Vector3 at, Vector3 size, float degrees, Color c) =>
        KitShapes.Box(t, name, at, size, c).Transform.LocalRotation = MathX.Euler(0f, 0f, degrees);
}
