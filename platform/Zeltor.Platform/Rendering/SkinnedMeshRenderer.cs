using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Draws a mesh bent by bone transforms. Skinning runs on the CPU after late updates into world-space vertex and normal buffers kept by the renderer.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Vector3[] skinnedVertices = [];
    private Vector3[] skinnedNormals = [];
    private Matrix4x4[] boneMatrices = [];
    private Bounds skinnedBounds;

    /// <summary>The mesh with bone weights and bind poses (shared, not copied).</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>Bone k moves the vertices weighted to bone index k.</summary>
    public Transform?[] Bones { get; set; } = [];

    /// <summary>Skins also while no camera sees the renderer.</summary>
    public bool UpdateWhenOffscreen { get; set; } = true;

    /// <summary>World-space vertices after the last skinning pass (same order as the mesh's).</summary>
    public Vector3[] SkinnedVertices => skinnedVertices;

    public Vector3[] SkinnedNormals => skinnedNormals;

    /// <summary>Grows by one on each skinning pass; the backend re-uploads the buffers when it changes.</summary>
    public int SkinVersion { get; private set; }

    public override Bounds Bounds => skinnedVertices.Length == 0 ? new Bounds(Transform.Position, default) : skinnedBounds;

    /// <summary>Recomputes the world vertices from the bones' current placement; allocates only when the mesh size changes.</summary>
    public void Skin()
    {
        var mesh = SharedMesh;
        if (mesh == null) return;
        var src = mesh.Vertices;
        var srcNormals = mesh.Normals;
        var weights = mesh.BoneWeights;
        var bind = mesh.BindPoses;
        if (skinnedVertices.Length != src.Length)
        {
            skinnedVertices = new Vector3[src.Length];
            skinnedNormals = new Vector3[src.Length];
        }
        int boneCount = Math.Min(Bones.Length, bind.Length);
        if (boneMatrices.Length < boneCount) boneMatrices = new Matrix4x4[boneCount];
        for (int k = 0; k < boneCount; k++)
        {
            var bone = Bones[k];
            boneMatrices[k] = bone == null ? Matrix4x4.Identity : bind[k] * bone.LocalToWorld;
        }
        var meshToWorld = Transform.LocalToWorld;
        bool hasNormals = srcNormals.Length == src.Length;
        bool skinned = weights.Length == src.Length && boneCount > 0;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < src.Length; i++)
        {
            Vector3 p, n = hasNormals ? srcNormals[i] : Vector3.UnitY;
            if (skinned)
            {
                var w = weights[i];
                p = Vector3.Zero;
                var nn = Vector3.Zero;
                Accumulate(ref p, ref nn, src[i], n, w.BoneIndex0, w.Weight0, boneCount);
                Accumulate(ref p, ref nn, src[i], n, w.BoneIndex1, w.Weight1, boneCount);
                Accumulate(ref p, ref nn, src[i], n, w.BoneIndex2, w.Weight2, boneCount);
                Accumulate(ref p, ref nn, src[i], n, w.BoneIndex3, w.Weight3, boneCount);
                n = nn;
            }
            else
            {
                p = Vector3.Transform(src[i], meshToWorld);
                n = Vector3.TransformNormal(n, meshToWorld);
            }
            skinnedVertices[i] = p;
            skinnedNormals[i] = MathX.SafeNormalize(n);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        skinnedBounds = src.Length == 0 ? default : Bounds.FromMinMax(min, max);
        SkinVersion++;
    }

    private void Accumulate(ref Vector3 p, ref Vector3 n, Vector3 v, Vector3 normal, int bone, float weight, int boneCount)
    {
        if (weight == 0f || (uint)bone >= (uint)boneCount) return;
        ref var m = ref boneMatrices[bone];
        p += Vector3.Transform(v, m) * weight;
        n += Vector3.TransformNormal(normal, m) * weight;
    }
}
