/*
 * Checks who shares a material, how properties are looked up by name, and the built-in meshes.
 * Reading a renderer's Material gives it a private copy that also replaces its SharedMaterial,
 * whereas reading SharedMaterial copies nothing. Several assertions therefore depend on which
 * property is read first.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class MaterialTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SharedMaterialChangesEveryUserButOwnCopyOnlyOne()
    {
        var shared = new Material("Paint");
        MeshRenderer a = null!, b = null!;
        host.Load("s", _ =>
        {
            a = new SceneObject("A").AddComponent<MeshRenderer>();
            b = new SceneObject("B").AddComponent<MeshRenderer>();
            a.SharedMaterial = shared;
            b.SharedMaterial = shared;
        });

        shared.SetColor("_BaseColor", Color.Red);
        Assert.Equal(Color.Red, b.SharedMaterial!.Color);

        // The first read makes the copy and later reads return the same one, so edits through it
        // reach this renderer only.
        var own = a.Material;
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.NotSame(shared, own);
        own.SetColor("_Color", Color.Blue);
        // Written as _Color and read as _BaseColor: both names reach the same colour.
        Assert.Equal(Color.Blue, a.GetSharedMaterial(0)!.GetColor("_BaseColor"));
        Assert.Equal(Color.Red, shared.Color);
        Assert.Equal(Color.Red, b.SharedMaterial!.Color);
    }

    [Fact]
    public void CopyOfARendererSharesItsMaterialUntilItAsksForItsOwn()
    {
        MeshRenderer a = null!;
        host.Load("s", _ =>
        {
            a = new SceneObject("A").AddComponent<MeshRenderer>();
            a.Mesh = Mesh.GetPrimitive(PrimitiveShape.Box);
            a.Material.Color = Color.Green;
        });
        var copy = EngineObject.Instantiate(a);
        // Must come before copy.Material is read, since that read swaps in a private copy. The
        // material that was a's own counts as shared for the new renderer.
        Assert.Same(a.SharedMaterial, copy.SharedMaterial);
        Assert.Same(a.Mesh, copy.Mesh);
        Assert.NotSame(a.SharedMaterial, copy.Material);
        Assert.Equal(Color.Green, copy.Material.Color);
    }

    [Fact]
    public void PropertiesByNameWithOffsetsAndUnknownNames()
    {
        var m = new Material();
        m.SetTextureOffset("_MainTex", new Vector2(0.25f, 0f));
        m.SetColor("_EmissionColor", Color.Yellow);
        m.SetColor("_Tint", Color.Gray);
        var copy = new Material(m);
        Assert.Equal(new Vector2(0.25f, 0f), copy.MainTextureOffset);
        Assert.Equal(Color.Yellow, copy.EmissionColor);
        Assert.Equal(Color.Gray, copy.GetColor("_Tint"));
        Assert.Equal(Color.Black, copy.GetColor("_Missing"));
        // Asked after GetColor, so it also shows that reading an unknown name, which yields black,
        // does not add it.
        Assert.False(copy.HasProperty("_Missing"));
    }

    [Fact]
    public void BuiltInShapesAreSharedReadOnlyAndFaceOutward()
    {
        foreach (PrimitiveShape shape in Enum.GetValues<PrimitiveShape>())
        {
            var mesh = Mesh.GetPrimitive(shape);
            Assert.Same(mesh, Mesh.GetPrimitive(shape));
            // The meshes are cached and handed to every caller, so an edit by one would change
            // them for all.
            Assert.Throws<InvalidOperationException>(() => mesh.Vertices = []);
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            Assert.True(t.Length >= 6, $"{shape} has {t.Length / 3} triangles");
            for (int i = 0; i < t.Length; i += 3)
            {
                // The cross product of two edges follows the winding order; a positive dot product
                // with the first corner's normal means both agree. A triangle with no area gives 0
                // and fails as well.
                var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
                Assert.True(Vector3.Dot(face, mesh.Normals[t[i]]) > 0f, $"{shape} triangle {i / 3} faces inward");
            }
        }
        // Extents are half sizes: the box is one unit wide on each axis and the capsule two units
        // tall.
        Assert.Equal(new Vector3(0.5f), Mesh.GetPrimitive(PrimitiveShape.Box).Bounds.Extents);
        Assert.Equal(1f, Mesh.GetPrimitive(PrimitiveShape.Capsule).Bounds.Extents.Y, 4);
    }
}
