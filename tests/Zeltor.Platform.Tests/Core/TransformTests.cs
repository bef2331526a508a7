/*
 * Checks the transform hierarchy: axis directions, conversion between local and world space,
 * change tracking, zero-length directions and lookup by path or component type. The tests build
 * small object trees in an empty scene and read the results straight away, without stepping the
 * host, so transforms must be up to date as soon as they are set.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TransformTests() => host.Load("s", _ => { });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares by distance so rounding is tolerated. A NaN component fails too, since a comparison
    /// with NaN is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void AQuarterTurnAboutUpTurnsForwardTowardRight()
    {
        var t = new SceneObject("t").Transform;
        t.Rotate(Vector3.UnitY, 90f);
        Near(Vector3.UnitX, t.Forward);
        // Forward starts as +Z and right as +X, so a positive quarter turn about Y takes them to
        // +X and -Z.
        Near(-Vector3.UnitZ, t.Right);
        Near(new Vector3(0, 90, 0), t.EulerAngles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ParentingKeepsTheWorldOrTheLocalPlacement(bool keepWorld)
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = MathX.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c").Transform;
        // Set while the child has no parent, so this is both its world and its local position
        // before SetParent.
        child.Position = new Vector3(1, 2, 3);

        child.SetParent(parent, keepWorld);

        if (keepWorld)
        {
            Near(new Vector3(1, 2, 3), child.Position);
            // Under a parent scaled by 2 the child's own scale has to drop to 0.5 for its world
            // scale to remain 1.
            Near(Vector3.One, child.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 2, 3), child.LocalPosition);
            // The local point (1, 2, 3) is scaled to (2, 4, 6), turned to (6, 4, -2) and moved to
            // (16, 4, -2).
            Near(parent.TransformPoint(new Vector3(1, 2, 3)), child.Position);
        }
        // Whichever placement was kept, the local and world positions must convert into each other
        // both ways.
        Near(child.Position, parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void MovingAParentMovesItsChildrenAndMarksThemChanged()
    {
        var parent = new SceneObject("p").Transform;
        var child = new SceneObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        // Read before the flag is cleared and the version noted, so nothing this read may update
        // is mistaken for an effect of the parent's move.
        _ = child.Position;
        child.HasChanged = false;
        int version = child.Version;
        parent.Position = new Vector3(5, 0, 0);
        Assert.True(child.HasChanged);
        Assert.NotEqual(version, child.Version);
        Near(new Vector3(5, 0, 1), child.Position);
    }

    public static TheoryData<string> DegenerateCases => new() { "look at itself", "look along zero", "normalise zero", "angle axis zero" };

    [Theory]
    [MemberData(nameof(DegenerateCases))]
    public void DegenerateDirectionsGiveZeroOrIdentityNeverNaN(string what)
    {
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(1, 1, 1);
        switch (what)
        {
            // The target equals the position, so the direction to it has no length and the
            // rotation has to remain identity.
            case "look at itself": t.LookAt(t.Position); break;
            case "look along zero": t.Rotation = MathX.LookRotation(Vector3.Zero); break;
            case "normalise zero": Assert.Equal(Vector3.Zero, MathX.SafeNormalize(Vector3.Zero)); break;
            // A zero axis cannot be normalised, so the 45 degrees must have no effect.
            case "angle axis zero": t.Rotation = MathX.AngleAxis(45f, Vector3.Zero); break;
        }
        Assert.True(MathX.IsFinite(t.Rotation));
        Assert.Equal(Quaternion.Identity, t.Rotation);
    }

    [Fact]
    public void FindWalksPathsAndChildrenAreFoundByType()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var b = new SceneObject("b", a.Transform);
        b.AddComponent<MarkerBehaviour>();
        Assert.Same(b.Transform, root.Transform.Find("a/b"));
        Assert.Same(b.Transform, root.Transform.FindDeep("b"));
        // Find matches the first name against direct children only, and b is a grandchild;
        // FindDeep above searches further down. A trailing slash also gives null.
        Assert.Null(root.Transform.Find("b"));
        Assert.Null(root.Transform.Find("a/b/"));
        Assert.Null(root.Transform.Find("a/c"));
        // The same lookup already ran above, so one-time costs are not measured. The counter
        // covers this thread only, so work elsewhere does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        root.Transform.Find("a/b");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotNull(root.GetComponentInChildren<MarkerBehaviour>());
        // Only a is switched off, but b lies beneath it and so counts as inactive in the search.
        a.SetActive(false);
        Assert.Null(root.GetComponentInChildren<MarkerBehaviour>());
        Assert.NotNull(root.GetComponentInChildren<MarkerBehaviour>(includeInactive: true));
        Assert.Same(root.Transform, b.GetComponentInParent<Transform>(includeInactive: true)?.Root);
    }

    private sealed class MarkerBehaviour : Behaviour
    {
    }
}
