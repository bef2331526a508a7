using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Coloured primitive props with shared materials: one material per colour, so a scene of many props stays cheap to draw.</summary>
public static class KitShapes
{
    [ThreadStatic]
    private static Dictionary<Color, Material>? materials;

    /// <summary>The shared lit material of a colour; a colour with alpha below 1 is drawn transparent.</summary>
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
        var o = Empty(parent, name, localPosition);
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(shape);
        renderer.SharedMaterial = MaterialFor(color);
        return renderer;
    }

    /// <summary>A box of <paramref name="size"/> world units.</summary>
    public static MeshRenderer Box(Transform? parent, string name, Vector3 localPosition, Vector3 size, Color color) =>
        Shape(PrimitiveShape.Box, parent, name, localPosition, size, color);

    /// <summary>An upright cylinder of the given diameter and height, centred on <paramref name="localPosition"/>.</summary>
    public static MeshRenderer Cylinder(Transform? parent, string name, Vector3 localPosition, float diameter, float height, Color color) =>
        Shape(PrimitiveShape.Cylinder, parent, name, localPosition, new Vector3(diameter, height * 0.5f, diameter), color);

    /// <summary>An upright cone of the given base diameter and height, centred on <paramref name="localPosition"/>.</summary>
    public static MeshRenderer Cone(Transform? parent, string name, Vector3 localPosition, float diameter, float height, Color color) =>
        Shape(PrimitiveShape.Cone, parent, name, localPosition, new Vector3(diameter, height, diameter), color);

    /// <summary>A sphere (or, with unequal axes, an ellipsoid) of <paramref name="size"/> world units.</summary>
    public static MeshRenderer Sphere(Transform? parent, string name, Vector3 localPosition, Vector3 size, Color color) =>
        Shape(PrimitiveShape.Sphere, parent, name, localPosition, size, color);

    /// <summary>An empty object placed locally under <paramref name="parent"/> (a scene root when null).</summary>
    public static SceneObject Empty(Transform? parent, string name, Vector3 localPosition)
    {
        var o = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>Adds a box collider (or trigger) of <paramref name="size"/> around <paramref name="center"/> in the object's own units.</summary>
    public static BoxCollider AddBoxCollider(SceneObject obj, Vector3 size, Vector3 center, bool trigger = false)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = trigger;
        return box;
    }
}
