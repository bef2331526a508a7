using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// Draws mesh and skinned-mesh renderers with the lit shader: opaque ones first, then transparent ones back to front.
/// Opaque renderers that share a mesh and a material (a crowd's heads, a street's kerbs) are drawn together in one
/// instanced call.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private static readonly Material DefaultMaterial = new("Default");

    private readonly LitShader shader;
    private readonly LitShader instancedShader;
    private readonly GpuMeshCache meshes;
    private readonly TextureCache textures;
    private readonly RlMaterial material;
    private readonly RlMaterial instancedMaterial;
    private readonly Dictionary<(Mesh, Material), int> batchOf = new();
    private Batch[] batches = new Batch[64];
    private int batchCount;
    private readonly Raylib_cs.Texture2D white;
    private readonly DepthOrder depthOrder = new();
    private Renderer[] transparent = new Renderer[64];
    private float[] depths = new float[64];
    private int transparentCount;

    public MeshPass(LitShader shader, LitShader instancedShader, GpuMeshCache meshes, TextureCache textures)
    {
        this.shader = shader;
        this.instancedShader = instancedShader;
        this.meshes = meshes;
        this.textures = textures;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        instancedMaterial = Raylib.LoadMaterialDefault();
        instancedMaterial.Shader = instancedShader.Shader;
        white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Draw calls issued in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Meshes drawn in the last frame (an instanced call draws many).</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>
    /// Milliseconds the last frame spent sorting the opaque renderers into batches (culling, matrices): our own CPU
    /// work, apart from the time the GL driver takes in the draw calls.
    /// </summary>
    public double BatchingMs { get; private set; }

    public void Draw(RenderWorld world, Camera camera)
    {
        DrawCalls = 0;
        MeshesDrawn = 0;
        transparentCount = 0;
        int mask = camera.CullingMask;
        var camPos = camera.Transform.Position;
        var list = world.MeshRenderers;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!Visible(r, mask) || r.Mesh == null) continue;
            var m = r.GetSharedMaterial(0) ?? DefaultMaterial;
            if (m.Transparent) Defer(r, camPos);
            else Collect(r, m);
        }
        BatchingMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        DrawBatches();
        var skinned = world.SkinnedMeshRenderers;
        for (int i = 0; i < skinned.Count; i++)
        {
            var r = skinned[i];
            if (!Visible(r, mask)) continue;
            var m = r.GetSharedMaterial(0) ?? DefaultMaterial;
            if (m.Transparent) Defer(r, camPos);
            else DrawSkinned(r, m);
        }
        if (transparentCount == 0) return;

        Array.Sort(depths, transparent, 0, transparentCount, depthOrder);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparentCount; i++)
        {
            var r = transparent[i];
            var m = r.GetSharedMaterial(0) ?? DefaultMaterial;
            if (r is MeshRenderer mr) DrawMesh(mr, m);
            else if (r is SkinnedMeshRenderer sr) DrawSkinned(sr, m);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Array.Clear(transparent, 0, transparentCount);
    }

    private static bool Visible(Renderer r, int mask) => r.IsVisible && (mask & (1 << r.SceneObject.Layer)) != 0;

    private void Defer(Renderer r, Vector3 camPos)
    {
        if (transparentCount == transparent.Length)
        {
            Array.Resize(ref transparent, transparent.Length * 2);
            Array.Resize(ref depths, depths.Length * 2);
        }
        transparent[transparentCount] = r;
        // Farthest first: sort ascending on the negated distance.
        depths[transparentCount] = -Vector3.DistanceSquared(r.Bounds.Center, camPos);
        transparentCount++;
    }

    /// <summary>Puts an opaque renderer with the others of its mesh and material.</summary>
    private void Collect(MeshRenderer r, Material m)
    {
        var key = (r.Mesh!, m);
        if (!batchOf.TryGetValue(key, out int index))
        {
            if (!meshes.TryGet(r.Mesh!, out var gpu)) return;
            index = batchCount++;
            if (index == batches.Length) Array.Resize(ref batches, batches.Length * 2);
            var fresh = batches[index] ??= new Batch();
            fresh.Gpu = gpu;
            fresh.Material = m;
            fresh.Count = 0;
            batchOf[key] = index;
        }
        batches[index].Add(Matrix4x4.Transpose(r.Transform.LocalToWorld));
    }

    private void DrawBatches()
    {
        for (int i = 0; i < batchCount; i++)
        {
            var b = batches[i];
            if (b.Count == 1) SubmitTransposed(b.Gpu, b.Material, b.Transforms[0]);
            else SubmitInstanced(b);
            b.Material = null!;
        }
        batchCount = 0;
        batchOf.Clear();
    }

    private void SubmitInstanced(Batch b)
    {
        var m = b.Material;
        var map = &instancedMaterial.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = SafePalette.Apply(m.Color).ToRaylib();
        map->Texture = m.MainTexture != null ? textures.Get(m.MainTexture) : white;
        instancedShader.SetObject(m.EmissionColor, m.Unlit, m.MainTextureOffset, m.MainTextureScale);
        fixed (Matrix4x4* transforms = b.Transforms) Raylib.DrawMeshInstanced(b.Gpu, instancedMaterial, transforms, b.Count);
        DrawCalls++;
        MeshesDrawn += b.Count;
    }

    private void DrawMesh(MeshRenderer r, Material m)
    {
        if (!meshes.TryGet(r.Mesh!, out var gpu)) return;
        Submit(gpu, m, r.Transform.LocalToWorld);
    }

    private void DrawSkinned(SkinnedMeshRenderer r, Material m)
    {
        // Skinned vertices are already in world space.
        if (!meshes.TryGet(r, out var gpu)) return;
        Submit(gpu, m, Matrix4x4.Identity);
    }

    // The native calls take column-vector matrices: ours transposed.
    private void Submit(RlMesh gpu, Material m, in Matrix4x4 world) => SubmitTransposed(gpu, m, Matrix4x4.Transpose(world));

    private void SubmitTransposed(RlMesh gpu, Material m, in Matrix4x4 transposed)
    {
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = SafePalette.Apply(m.Color).ToRaylib();
        map->Texture = m.MainTexture != null ? textures.Get(m.MainTexture) : white;
        shader.SetObject(m.EmissionColor, m.Unlit, m.MainTextureOffset, m.MainTextureScale);
        Raylib.DrawMesh(gpu, material, transposed);
        DrawCalls++;
        MeshesDrawn++;
    }

    public void Dispose()
    {
        // The materials' shaders belong to the lit shaders and their maps to the default material: free only the maps arrays.
        Raylib.MemFree(material.Maps);
        Raylib.MemFree(instancedMaterial.Maps);
    }

    /// <summary>The world matrices (transposed for the native call) of one frame's renderers of one mesh and material.</summary>
    private sealed class Batch
    {
        public RlMesh Gpu;
        public Material Material = null!;
        public Matrix4x4[] Transforms = new Matrix4x4[8];
        public int Count;

        public void Add(in Matrix4x4 transposed)
        {
            if (Count == Transforms.Length) Array.Resize(ref Transforms, Transforms.Length * 2);
            Transforms[Count++] = transposed;
        }
    }

    private sealed class DepthOrder : IComparer<float>
    {
        public int Compare(float x, float y) => x.CompareTo(y);
    }
}
