using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Triangle geometry: vertices, triangles, normals, texture coordinates, colours, and for skinning bone weights and bind poses.
/// Front faces are those where cross(b - a, c - a) points outward. The mesh keeps the arrays it is given; call <see cref="MarkChanged"/> after editing one in place.</summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private int[] triangles = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[] colors = [];
    private BoneWeight[] boneWeights = [];
    private Matrix4x4[] bindPoses = [];

    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>A copy that can be edited without touching the original (for instance of a shared primitive).</summary>
    public Mesh(Mesh source, string? name = null)
    {
        Name = name ?? source.Name;
        vertices = (Vector3[])source.vertices.Clone();
        triangles = (int[])source.triangles.Clone();
        normals = (Vector3[])source.normals.Clone();
        uv = (Vector2[])source.uv.Clone();
        colors = (Color[])source.colors.Clone();
        boneWeights = (BoneWeight[])source.boneWeights.Clone();
        bindPoses = (Matrix4x4[])source.bindPoses.Clone();
        Bounds = source.Bounds;
    }

    public string Name { get; set; }

    /// <summary>The built-in shape this mesh is, if any (the backend may draw it directly). Such meshes are shared and read-only.</summary>
    public PrimitiveShape? Primitive { get; private set; }

    public bool IsReadOnly => Primitive != null;

    /// <summary>Grows by one on every change; the backend re-uploads the mesh when it differs from what it drew.</summary>
    public int Version { get; private set; }

    public Bounds Bounds { get; private set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = Writable(value);
            RecalculateBounds();
        }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            var t = Writable(value);
            if (t.Length % 3 != 0) throw new ArgumentException($"mesh '{Name}': triangle index count {t.Length} is not a multiple of 3");
            for (int i = 0; i < t.Length; i++)
                if ((uint)t[i] >= (uint)vertices.Length)
                    throw new ArgumentException($"mesh '{Name}': triangle index {t[i]} at {i} is outside the {vertices.Length} vertices");
            triangles = t;
            MarkChanged();
        }
    }

    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = Writable(value);
            MarkChanged();
        }
    }

    public Vector2[] Uv
    {
        get => uv;
        set
        {
            uv = Writable(value);
            MarkChanged();
        }
    }

    /// <summary>Per-vertex colours multiplied with the material colour; empty means white.</summary>
    public Color[] Colors
    {
        get => colors;
        set
        {
            colors = Writable(value);
            MarkChanged();
        }
    }

    /// <summary>One entry per vertex, for skinning.</summary>
    public BoneWeight[] BoneWeights
    {
        get => boneWeights;
        set
        {
            boneWeights = Writable(value);
            MarkChanged();
        }
    }

    /// <summary>Per bone, the matrix from mesh space into the bone's space at bind time (usually the bone's world-to-local matrix then).</summary>
    public Matrix4x4[] BindPoses
    {
        get => bindPoses;
        set
        {
            bindPoses = Writable(value);
            MarkChanged();
        }
    }

    public int VertexCount => vertices.Length;

    public void MarkChanged()
    {
        if (IsReadOnly) throw ReadOnlyError();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
        }
        else
        {
            Vector3 min = vertices[0], max = vertices[0];
            for (int i = 1; i < vertices.Length; i++)
            {
                min = Vector3.Min(min, vertices[i]);
                max = Vector3.Max(max, vertices[i]);
            }
            Bounds = Bounds.FromMinMax(min, max);
        }
        if (Primitive == null) Version++;
    }

    /// <summary>Smooth normals: each vertex gets the normalised sum of the face normals of its triangles.</summary>
    public void RecalculateNormals()
    {
        if (IsReadOnly) throw ReadOnlyError();
        var n = normals.Length == vertices.Length ? normals : new Vector3[vertices.Length];
        Array.Clear(n);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = MathX.SafeNormalize(n[i]);
        normals = n;
        Version++;
    }

    /// <summary>The shared read-only mesh of a built-in shape.</summary>
    public static Mesh GetPrimitive(PrimitiveShape shape) => PrimitiveMeshes.Get(shape);

    internal static Mesh CreatePrimitive(PrimitiveShape shape, Vector3[] v, Vector3[] n, Vector2[] uv, int[] t)
    {
        var m = new Mesh(shape.ToString()) { vertices = v, normals = n, uv = uv, triangles = t };
        m.RecalculateBounds();
        m.Primitive = shape;
        return m;
    }

    private T[] Writable<T>(T[] value)
    {
        if (IsReadOnly) throw ReadOnlyError();
        return value ?? [];
    }

    private InvalidOperationException ReadOnlyError() =>
        new($"mesh '{Name}' is a shared built-in shape; edit a copy made with new Mesh(mesh)");
}
