using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

/// <summary>
/// A collider made from a triangle mesh in the object's local space. Static (or kinematic) meshes collide triangle by
/// triangle; a <see cref="Convex"/> mesh uses the hull of its vertices, and so does any mesh on a dynamic body.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] triangles = [];
    private bool convex;
    private bool warnedConcave;

    public bool Convex
    {
        get => convex;
        set
        {
            convex = value;
            ShapeChanged();
        }
    }

    public int VertexCount => vertices.Length;

    public int TriangleCount => triangles.Length / 3;

    /// <summary>Sets the mesh (copied): vertices in local space and three vertex indices per triangle.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> meshVertices, ReadOnlySpan<int> meshTriangles)
    {
        if (meshTriangles.Length % 3 != 0)
            throw new ArgumentException($"a mesh needs three indices per triangle; got {meshTriangles.Length}", nameof(meshTriangles));
        for (int i = 0; i < meshTriangles.Length; i++)
            if ((uint)meshTriangles[i] >= (uint)meshVertices.Length)
                throw new ArgumentException($"triangle index {i} is {meshTriangles[i]}, outside the {meshVertices.Length} vertices", nameof(meshTriangles));
        for (int i = 0; i < meshVertices.Length; i++)
            if (!MathX.IsFinite(meshVertices[i])) throw new ArgumentException($"vertex {i} is not finite", nameof(meshVertices));
        vertices = meshVertices.ToArray();
        triangles = meshTriangles.ToArray();
        ShapeChanged();
    }

    internal override bool HasShapes => vertices.Length > 0;

    internal override float Volume(Vector3 scale)
    {
        if (vertices.Length == 0) return 0f;
        var min = vertices[0] * scale;
        var max = min;
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v * scale);
            max = Vector3.Max(max, v * scale);
        }
        var size = max - min;
        return MathF.Max(size.X * size.Y * size.Z, 1e-6f);
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        if (vertices.Length == 0) return;
        var placed = new Vector3[vertices.Length];
        var centre = ScaledCenter(scale);
        for (int i = 0; i < vertices.Length; i++) placed[i] = position + Vector3.Transform(vertices[i] * scale + centre, rotation);
        var points = MemoryMarshal.Cast<Vector3, JVector>(placed.AsSpan());
        bool dynamic = Body?.Rigid is { IsKinematic: false };
        if (convex || dynamic || triangles.Length == 0)
        {
            if (!convex && dynamic && !warnedConcave)
            {
                warnedConcave = true;
                Log.Warning($"mesh collider on '{Name}' moves with a dynamic body: it collides as its convex hull");
            }
            // The hull is built around the mean of its points and moved back into place by the wrap: the library's
            // general ray cast reports hits that are not there on a hull that lies off its own origin.
            var mean = Vector3.Zero;
            for (int i = 0; i < placed.Length; i++) mean += placed[i];
            mean /= placed.Length;
            for (int i = 0; i < placed.Length; i++) placed[i] -= mean;
            var hull = new PointCloudShape(points) { Shift = JVector.Zero };
            into.Add(new ColliderTransformedShape(this, hull, mean, JMatrix.Identity));
            return;
        }
        var mesh = new TriangleMesh(points, triangles, true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new ColliderTriangleShape(this, mesh, i));
    }
}
