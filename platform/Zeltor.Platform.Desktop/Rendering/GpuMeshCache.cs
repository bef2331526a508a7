/*
 * Keeps GPU copies of meshes and hands them out through two TryGet overloads, one for shared
 * static meshes and one for skinned renderers. Both compare stored versions with the current ones
 * and go to Upload when nothing usable is cached. A skinned entry whose source is unchanged only
 * has its positions and normals rewritten by Refresh. The cache owns the uploaded meshes: a handle
 * stays usable until its entry is replaced or Clear runs, so callers must not unload it or keep it
 * for later.
 */
using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// Our meshes uploaded to the GPU, once per mesh and again only when the mesh's version changes; skinned renderers
/// keep a dynamic copy whose vertex and normal buffers are refreshed after each skinning pass.
/// Triangles are uploaded in reverse winding: the GL view mirrors our left-handed world, which flips the winding.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents have separate entries.
    /// </summary>
    private readonly Dictionary<Mesh, Entry> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SkinnedMeshRenderer, Entry> skinned = new(ReferenceEqualityComparer.Instance);

    public int Count => meshes.Count + skinned.Count;

    /// <summary>The uploaded mesh, or false for an empty one.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        if (meshes.TryGetValue(mesh, out var e) && e.Version == mesh.Version)
        {
            gpu = e.Mesh;
            return e.Valid;
        }
        // A miss leaves e at its default with Valid false, so this frees only a stale upload that
        // is being replaced.
        if (e.Valid) Raylib.UnloadMesh(e.Mesh);
        e = Upload(mesh, mesh.Vertices, mesh.Normals, dynamic: false);
        // An empty mesh is stored as well, with Valid false, so it is not tried again until its
        // version changes.
        e.Version = mesh.Version;
        meshes[mesh] = e;
        gpu = e.Mesh;
        return e.Valid;
    }

    public bool TryGet(SkinnedMeshRenderer renderer, out RlMesh gpu)
    {
        gpu = default;
        var mesh = renderer.SharedMesh;
        var vertices = renderer.SkinnedVertices;
        if (mesh == null || vertices.Length == 0) return false;
        // Buffer sizes and triangle order come from the source mesh, so a different mesh, mesh
        // version or vertex count needs a full upload. A new pose alone does not.
        if (skinned.TryGetValue(renderer, out var e) && e.Source == mesh && e.SourceVersion == mesh.Version && e.VertexCount == vertices.Length)
        {
            if (e.Valid && e.Version != renderer.SkinVersion)
            {
                Refresh(e, mesh.Triangles, vertices, renderer.SkinnedNormals);
                e.Version = renderer.SkinVersion;
                // Entry is a struct and e is a copy, so the new version must be written back or
                // the buffers would be refreshed on each call.
                skinned[renderer] = e;
            }
            gpu = e.Mesh;
            return e.Valid;
        }
        if (e.Valid) Raylib.UnloadMesh(e.Mesh);
        e = Upload(mesh, vertices, renderer.SkinnedNormals, dynamic: true);
        e.Source = mesh;
        e.SourceVersion = mesh.Version;
        e.Version = renderer.SkinVersion;
        skinned[renderer] = e;
        gpu = e.Mesh;
        return e.Valid;
    }

    private static Entry Upload(Mesh mesh, Vector3[] vertices, Vector3[] normals, bool dynamic)
    {
        var tris = mesh.Triangles;
        if (vertices.Length == 0 || tris.Length == 0) return new Entry { VertexCount = vertices.Length };
        // 16-bit indices reach 65,535 vertices; larger meshes are uploaded unindexed.
        bool indexed = vertices.Length <= ushort.MaxValue;
        // Unindexed meshes store one vertex per triangle corner: 70,000 vertices with 300,000
        // triangle indices become 300,000 vertices.
        int count = indexed ? vertices.Length : tris.Length;
        var m = new RlMesh(count, tris.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        // Colours are used only when there is one for each vertex; otherwise the buffer stays null
        // and the checks below skip it.
        if (colors.Length == vertices.Length) m.AllocColors();
        var v = m.VerticesAs<Vector3>();
        var n = m.NormalsAs<Vector3>();
        var t = m.TexCoordsAs<Vector2>();
        var c = m.Colors != null ? m.ColorsAs<Raylib_cs.Color>() : default;
        for (int i = 0; i < count; i++)
        {
            // Maps a corner to its source vertex with the winding reversed: corners 3, 4, 5 read
            // tris[3], tris[5], tris[4].
            int src = indexed ? i : tris[i - i % 3 + ReversedCorner(i % 3)];
            v[i] = vertices[src];
            // Missing normals fall back to straight up, and missing texture coordinates to zero.
            n[i] = src < normals.Length ? normals[src] : Vector3.UnitY;
            t[i] = src < uv.Length ? uv[src] : Vector2.Zero;
            if (m.Colors != null) c[i] = colors[src].ToRaylib();
        }
        if (indexed)
        {
            m.AllocIndices();
            var idx = m.IndicesAs<ushort>();
            for (int i = 0; i < tris.Length; i++) idx[i] = (ushort)tris[i - i % 3 + ReversedCorner(i % 3)];
        }
        Raylib.UploadMesh(ref m, dynamic);
        return new Entry { Mesh = m, Valid = true, Indexed = indexed, VertexCount = vertices.Length };
    }

    /// <summary>Corner order 0, 2, 1: the same triangle with its winding reversed.</summary>
    private static int ReversedCorner(int corner) => corner == 0 ? 0 : 3 - corner;

    /// <summary>
    /// Rewrites the CPU arrays the mesh points to, then sends them to the GPU. The source mapping
    /// must stay the same as in Upload, or vertices would land on the wrong corners. If the normal
    /// count does not match, the earlier normals remain.
    /// </summary>
    private static void Refresh(in Entry e, int[] tris, Vector3[] vertices, Vector3[] normals)
    {
        var v = e.Mesh.VerticesAs<Vector3>();
        var n = e.Mesh.NormalsAs<Vector3>();
        bool hasNormals = normals.Length == vertices.Length;
        for (int i = 0; i < v.Length; i++)
        {
            int src = e.Indexed ? i : tris[i - i % 3 + ReversedCorner(i % 3)];
            v[i] = vertices[src];
            if (hasNormals) n[i] = normals[src];
        }
        // Buffer 0 holds positions and buffer 2 normals, in raylib's fixed order.
        Raylib.UpdateMeshBuffer(e.Mesh, 0, e.Mesh.Vertices, v.Length * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(e.Mesh, 2, e.Mesh.Normals, n.Length * sizeof(Vector3), 0);
    }

    /// <summary>Frees every uploaded mesh (a game context closed).</summary>
    public void Clear()
    {
        foreach (var e in meshes.Values)
            if (e.Valid) Raylib.UnloadMesh(e.Mesh);
        foreach (var e in skinned.Values)
            if (e.Valid) Raylib.UnloadMesh(e.Mesh);
        meshes.Clear();
        skinned.Clear();
    }

    public void Dispose() => Clear();

    private struct Entry
    {
        public RlMesh Mesh;
        public bool Valid;
        public bool Indexed;
        /// <summary>
        /// The mesh's version for a static entry, but the skinning version for a skinned one, whose
        /// mesh version is in SourceVersion.
        /// </summary>
        public int Version;
        public int VertexCount;
        public Mesh? Source;
        public int SourceVersion;
    }
}
