namespace Zeltor.Platform;

/// <summary>Draws a mesh (a built-in shape or a procedural one) at its object's placement with its materials (one per sub-mesh, slot 0 for all triangles).</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => Mesh == null ? new Bounds(Transform.Position, default) : BoundsMath.Transform(Mesh.Bounds, Transform.LocalToWorld);
}
