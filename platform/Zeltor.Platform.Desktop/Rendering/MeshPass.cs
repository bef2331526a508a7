using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Zeltor.Platform.Desktop;

/// <summary>Draws mesh and skinned-mesh renderers with the lit shader: opaque ones first, then transparent ones back to front.</summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private static readonly Material DefaultMaterial = new("Default");

    private readonly LitShader shader;
    private readonly GpuMeshCache meshes;
    private readonly TextureCache textures;
    private readonly RlMaterial material;
    private readonly Raylib_cs.Texture2D white;
    private readonly DepthOrder depthOrder = new();
    private Renderer[] transparent = new Renderer[64];
    private float[] depths = new float[64];
    private int transparentCount;

    public MeshPass(LitShader shader, GpuMeshCache meshes, TextureCache textures)
    {
        this.shader = shader;
        this.meshes = meshes;
        this.textures = textures;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Draw calls issued in the last frame.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(RenderWorld world, Camera camera)
    {
        DrawCalls = 0;
        transparentCount = 0;
        int mask = camera.CullingMask;
        var camPos = camera.Transform.Position;
        var list = world.MeshRenderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!Visible(r, mask) || r.Mesh == null) continue;
            var m = r.GetSharedMaterial(0) ?? DefaultMaterial;
            if (m.Transparent) Defer(r, camPos);
            else DrawMesh(r, m);
        }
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

    private void Submit(RlMesh gpu, Material m, in Matrix4x4 world)
    {
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = SafePalette.Apply(m.Color).ToRaylib();
        map->Texture = m.MainTexture != null ? textures.Get(m.MainTexture) : white;
        shader.SetObject(m.EmissionColor, m.Unlit, m.MainTextureOffset, m.MainTextureScale);
        // The native call takes column-vector matrices: ours transposed.
        Raylib.DrawMesh(gpu, material, Matrix4x4.Transpose(world));
        DrawCalls++;
    }

    public void Dispose()
    {
        // The material's shader belongs to the lit shader and its maps to the default material: free only the maps array.
        Raylib.MemFree(material.Maps);
    }

    private sealed class DepthOrder : IComparer<float>
    {
        public int Compare(float x, float y) => x.CompareTo(y);
    }
}
