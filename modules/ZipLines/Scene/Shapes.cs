/*
 * Builds plain scene objects in code: empties, coloured primitive meshes and box colliders. Add
 * draws each shape with a material from MaterialFor, which keeps one per colour in a static
 * dictionary, so equal colours share a material across calls. Add gives a shape no collider; Box
 * puts one on an object separately.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Coloured primitives and colliders for the scene's looks.</summary>
internal static class Shapes
{
    private static readonly Dictionary<Color, Material> Materials = new();

    public static Material MaterialFor(Color color)
    {
        if (!Materials.TryGetValue(color, out var material))
        {
            material = new Material("ZipLines " + color) { Color = color };
            Materials.Add(color, material);
        }
        return material;
    }

    public static MeshRenderer Add(Transform? parent, string name, PrimitiveShape shape, Vector3 localPosition, Vector3 localScale, Color color)
    {
        // Without a parent the object stands at the scene root, where local and world positions
        // agree.
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = localScale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(shape);
        // SharedMaterial points at the cached instance, so changing that material recolours every
        // shape that uses it.
        renderer.SharedMaterial = MaterialFor(color);
        return renderer;
    }

    public static BoxCollider Box(SceneObject obj, Vector3 size, Vector3 center, bool trigger = false)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = trigger;
        return box;
    }

    public static SceneObject Empty(Transform? parent, string name, Vector3 localPosition)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }
}
