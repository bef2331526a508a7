using System.Numerics;
using Zeltor.Platform;

namespace RopeCreator;

/// <summary>
/// Builds the rope's tube: per bone a centre vertex and a ring of vertices at right angles to the rope, side walls
/// between neighbouring rings, a cap facing outward at each end, and every vertex bound wholly to its own bone.
/// </summary>
public static partial class RopeMeshGenerator
{
    /// <summary>The tube for bones <paramref name="points"/> (in rope order), <paramref name="resolution"/> vertices around.</summary>
    public static Mesh Generate(IReadOnlyList<Transform> points, int resolution, float radius)
    {
        int count = points.Count;
        int size = resolution + 1;
        var vertices = new Vector3[count * size];
        var triangles = new int[count >= 2 ? 6 * resolution * count : 0];
        int written = 0;
        var previous = default(Node);
        for (int k = 0; k < count; k++)
        {
            var node = new Node(points[k], vertices, resolution, k * size);
            FillVertices(resolution, radius, ref node, RingAxis(points, k));
            if (k >= 1)
            {
                if (k == 1) previous.GetTriangles(triangles, ref written, outward: -1);
                previous.GetTrianglesTo(node, triangles, ref written);
                if (k == count - 1) node.GetTriangles(triangles, ref written, outward: 1);
            }
            previous = node;
        }

        var weights = new BoneWeight[vertices.Length];
        var bindPoses = new Matrix4x4[count];
        FillBones(points, resolution, weights, bindPoses);
        var uv = new Vector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) uv[i] = new Vector2(vertices[i].X, vertices[i].Y);

        var mesh = new Mesh(RopeGenerator.RopeName)
        {
            Vertices = vertices,
            Triangles = triangles,
            BindPoses = bindPoses,
            BoneWeights = weights,
            Uv = uv,
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Writes the ring of <paramref name="vertice"/> around its bone, in the plane at right angles to
    /// <paramref name="along"/>: for a rope along +z the ring starts on +x and turns toward +y.
    /// </summary>
    public static void FillVertices(int resolution, float radius, ref Node vertice, Vector3 along)
    {
        var (u, v) = RingBasis(along);
        var center = vertice.Center;
        for (int j = 0; j < resolution; j++)
        {
            float angle = 2f * MathF.PI / resolution * j;
            vertice.Add(center + (MathF.Cos(angle) * u + MathF.Sin(angle) * v) * radius);
        }
    }

    /// <summary>Two unit axes at right angles to <paramref name="along"/> and to each other (x and y for a rope along z).</summary>
    public static (Vector3 U, Vector3 V) RingBasis(Vector3 along)
    {
        var n = MathX.SafeNormalize(along);
        if (n == Vector3.Zero) n = Vector3.UnitZ;
        var u = Vector3.Cross(Vector3.UnitY, n);
        // A rope straight up or down: any horizontal axis will do.
        u = u.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(u);
        var v = Vector3.Cross(n, u);
        return (u, v);
    }

    /// <summary>The rope's own direction at bone <paramref name="k"/>: toward the next bone, or from the one before at the end.</summary>
    private static Vector3 RingAxis(IReadOnlyList<Transform> points, int k)
    {
        int count = points.Count;
        for (int a = k, b = k + 1; b < count; a = b, b++)
        {
            var d = points[b].Position - points[a].Position;
            if (d.LengthSquared() > 1e-10f) return d;
        }
        for (int b = k, a = k - 1; a >= 0; b = a, a--)
        {
            var d = points[b].Position - points[a].Position;
            if (d.LengthSquared() > 1e-10f) return d;
        }
        return Vector3.UnitZ;
    }

    // Node k's bind pose is its bone's world-to-local matrix now; all its vertices follow that bone alone.
    private static void FillBones(IReadOnlyList<Transform> points, int resolution, BoneWeight[] weights, Matrix4x4[] bindPoses)
    {
        int size = resolution + 1;
        for (int k = 0; k < points.Count; k++)
        {
            bindPoses[k] = points[k].WorldToLocal;
            var w = BoneWeight.Single(k);
            for (int i = 0; i < size; i++) weights[k * size + i] = w;
        }
    }
}
