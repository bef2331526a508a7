using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Turns the scene's static solid colliders into boxes for the grid baker: boxes keep their orientation, other shapes count as their bounds.</summary>
internal static class NavColliderGeometry
{
    public static void Gather(Engine engine, List<NavBox> into)
    {
        var colliders = new List<Collider>();
        engine.Physics.GetStaticColliders(colliders);
        foreach (var c in colliders)
        {
            if (c is BoxCollider box)
            {
                var t = box.Transform;
                var half = Vector3.Abs(box.Size * t.LossyScale) * 0.5f;
                into.Add(new NavBox(t.TransformPoint(box.Center), half, t.Rotation));
                continue;
            }
            var b = c.Bounds;
            if (b.Extents != Vector3.Zero) into.Add(NavBox.FromBounds(b.Min, b.Max));
        }
    }
}
