/*
 * Creates simple coloured primitives and box colliders from code. Add makes a new child object and
 * returns its renderer, while Box puts the collider on the object it is given.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>Small helpers for the scene's primitive looks: a coloured primitive as a child of an object.</summary>
internal static class Shapes
{
    public static MeshRenderer Add(Transform parent, string name, PrimitiveShape shape, Vector3 localPosition, Vector3 localScale, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = localScale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(shape);
        // A new material for each call, so recolouring one shape through it leaves the others as
        // they are.
        renderer.SharedMaterial = new Material(name) { Color = color };
        return renderer;
    }

    public static BoxCollider Box(SceneObject obj, Vector3 size, Vector3 center, bool trigger)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = trigger;
        return box;
    }
}
