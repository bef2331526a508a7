/*
 * Checks linear blend skinning on the CPU side: a three-vertex mesh is tied to two bones, posed
 * once at rest and once after both bones have moved. The renderer refreshes SkinnedVertices and
 * Bounds during a host step, so each pose change is followed by Step before anything is read.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class SkinnedMeshTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void VerticesFollowTheirBonesAndBlendBetweenThem()
    {
        SkinnedMeshRenderer skin = null!;
        Transform a = null!, b = null!;
        host.Load("s", _ =>
        {
            a = new SceneObject("A").Transform;
            b = new SceneObject("B").Transform;
            b.Position = new Vector3(0, 2, 0);
            var mesh = new Mesh("Rope");
            mesh.Vertices = [new Vector3(0, 0, 0), new Vector3(0, 2, 0), new Vector3(0, 1, 0)];
            mesh.BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(1), new BoneWeight(0, 0.5f, 1, 0.5f)];
            // Bind poses are taken while the bones stand in their rest places. Bone movement and
            // bind pose then cancel out, which is why the first step returns vertex 2 unchanged at
            // (0, 1, 0).
            mesh.BindPoses = [a.WorldToLocal, b.WorldToLocal];
            skin = new SceneObject("Skin").AddComponent<SkinnedMeshRenderer>();
            skin.SharedMesh = mesh;
            skin.Bones = [a, b];
        });
        host.Step();
        Assert.Equal(new Vector3(0, 1, 0), skin.SkinnedVertices[2]);

        b.Position = new Vector3(4, 2, 0);
        a.Rotation = MathX.Euler(0, 0, 90);
        host.Step();
        AssertNear(new Vector3(0, 0, 0), skin.SkinnedVertices[0]);
        AssertNear(new Vector3(4, 2, 0), skin.SkinnedVertices[1]);
        // Halfway between bone A turning (0,1,0) to (-1,0,0) and bone B carrying it to (4,1,0).
        AssertNear(new Vector3(1.5f, 0.5f, 0), skin.SkinnedVertices[2]);
        // The bounds must follow the posed vertices: (4, 2, 0) lies well outside the rest mesh,
        // where x is 0 throughout.
        Assert.True(skin.Bounds.Contains(new Vector3(4, 2, 0)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
