/*
 * Checks who owns the materials on a food piece's two faces. One test cooks a single face and
 * looks for colour leaking to the other face or to another piece. The other builds and destroys
 * fifty pieces, then checks the count in FoodPiece.LiveMaterials and, through weak references,
 * that the collector could reclaim the material objects.
 */
using System.Runtime.CompilerServices;

namespace Zeltor.GrillMaster.Tests;

/// <summary>The materials each piece makes for its faces: full copies, its own, and given back when it goes.</summary>
public sealed class MaterialTests : GrillTest
{
    [Fact]
    public void Each_face_tints_a_full_copy_of_its_material_of_its_own()
    {
        OpenShift([Guest("steak"), Guest("steak")], foodAtOnce: 2);
        var a = Stage.Pieces[0];
        var b = Stage.Pieces[1];
        var shared = a.CurrentSide.renderer!.GetSharedMaterial(0)!;
        var other = b.CurrentSide.renderer!.GetSharedMaterial(0)!;
        Assert.NotSame(shared, other);
        Assert.NotSame(shared, a.OtherSide.renderer!.GetSharedMaterial(0));
        // The meat grain came along with the colour.
        Assert.NotNull(shared.MainTexture);
        Assert.Same(shared.MainTexture, other.MainTexture);
        var before = other.Color;
        // Heats the current side of the first piece, so one of the compared colours may change.
        // The same starting colour serves for the other two because the faces start out alike.
        a.Cook(3f);
        Assert.NotEqual(before, shared.Color);
        Assert.Equal(before, other.Color);
        Assert.Equal(before, a.OtherSide.renderer!.GetSharedMaterial(0)!.Color);
    }

    [Fact]
    public void Materials_of_fifty_pieces_made_and_destroyed_are_given_back()
    {
        OpenShift([Guest()]);
        // Read after the shift has opened, so the materials of the piece already on the board are
        // part of the baseline.
        int baseline = FoodPiece.LiveMaterials;
        var level = Stage.Pieces[0].Transform.Parent!;
        var made = new List<WeakReference>();
        for (int round = 0; round < 5; round++) MakeAndDestroy(level, made, baseline);
        Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A collected object with a finalizer is freed by a collection after that finalizer has
        // run, hence the second pass.
        GC.Collect();
        Assert.Equal(0, made.Count(w => w.IsAlive));
    }

    // Apart from the test so that no local of this frame keeps a piece alive for the collector.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void MakeAndDestroy(Transform level, List<WeakReference> made, int baseline)
    {
        var pieces = new List<FoodPiece>();
        for (int i = 0; i < 10; i++)
        {
            var food = FoodBuilder.Build((FoodKind)(i % 3), level, new System.Numerics.Vector3(i - 5f, 3f, 8f), 10f);
            pieces.Add(food);
            made.Add(new WeakReference(food.upSide.renderer!.GetSharedMaterial(0)));
            made.Add(new WeakReference(food.downSide.renderer!.GetSharedMaterial(0)));
        }
        // Ten pieces with two faces each add 20 materials.
        Assert.Equal(baseline + 20, FoodPiece.LiveMaterials);
        Step();
        foreach (var food in pieces) EngineObject.Destroy(food.SceneObject);
        Step(2);
        Assert.Equal(baseline, FoodPiece.LiveMaterials);
    }
}
