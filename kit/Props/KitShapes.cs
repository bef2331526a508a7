using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Coloured primitive props with shared materials: one material per colour, so a scene of many props stays cheap to draw.</summary>
public static class KitShapes
{
    [ThreadStatic]
    private static Dictionary<Color, Material>? materials;

    /// <summary>The shared lit material of a colour.</summary>
    public static Material MaterialFor(Color color)
    {
        materials ??= new Dictionary<Color, Material>();
        if (!materials.TryGetValue(color, out var m))
        {
            m = new Material($"Kit {color}") { Color = color, Transparent = color.A < 1f };
            materials[color] = m;
        }
        return m;
    }

    /// <summary>A primitive shape scaled to <paramref name="size"/> (in units of the shape's own size), placed locally under <paramref name="parent"/>.</summary>
    public static MeshRenderer Shape(PrimitiveShape shape, Transform? parent, string name, Vector3 localPosition, Vector3 size, Color color)
    {
        var o = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(shape);
        renderer.SharedMaterial = MaterialFor(color);
        return renderer;
    }

    /// <summary>A box of <paramref name="size"/> world units.</summary>
    public static MeshRenderer Box(Transform? parent, string name, Vector3 localPosition, Vector3 size, Color color) =>
        Shape(PrimitiveShape.Box, parent, name, localPosition, size, color);
}
