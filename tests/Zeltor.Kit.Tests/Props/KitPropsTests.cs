/*
 * Builds the kit's props and checks their size, footing, shared materials and road markings. The
 * bounds test runs once for each row of Footprints, whose name picks the builder in BuildProp and
 * whose vector gives the stated width, height and depth. WorldBounds measures what is drawn, not
 * the colliders. The gallery and road tests instead walk the mesh renderers, reading their
 * materials or counting parts by name.
 */
using System.Numerics;

namespace Zeltor.Kit.Tests.Props;

/// <summary>The prop builders: each stands on the ground inside its stated bounds, and every part draws with the one shared material of its colour.</summary>
public sealed class KitPropsTests : KitTest
{
    /// <summary>
    /// A new prop needs a row here and an arm of the same name in BuildProp; a name without an arm
    /// throws.
    /// </summary>
    public static TheoryData<string, Vector3> Footprints => new()
    {
        { "Car", KitProps.CarSize },
        { "Truck", KitProps.TruckSize },
        { "Bus", KitProps.BusSize },
        { "Crate", new Vector3(0.8f) },
        { "Barrier", new Vector3(2f, 1f, 0.6f) },
        { "Cone", new Vector3(0.46f, 0.82f, 0.46f) },
        { "Fence", new Vector3(4f, 1f, 0.12f) },
        { "Lamp", new Vector3(0.34f, 3.6f, 1.2f) },
        { "Building", new Vector3(6.3f, 12.3f, 7f) },
        { "Tree", new Vector3(2.1f, 3.6f, 2.1f) },
        { "Pine", new Vector3(2.2f, 4.05f, 2.2f) },
    };

    private static SceneObject BuildProp(string kind) => kind switch
    {
        "Car" => KitProps.Car(null, Vector3.Zero, Color.Red, solid: true),
        "Truck" => KitProps.Truck(null, Vector3.Zero, Color.Blue, solid: true),
        "Bus" => KitProps.Bus(null, Vector3.Zero, Color.Green, solid: true),
        "Crate" => KitProps.Crate(null, Vector3.Zero, solid: true),
        "Barrier" => KitProps.Barrier(null, Vector3.Zero, solid: true),
        "Cone" => KitProps.TrafficCone(null, Vector3.Zero, solid: true),
        "Fence" => KitProps.Fence(null, Vector3.Zero, solid: true),
        "Lamp" => KitProps.StreetLamp(null, Vector3.Zero, solid: true),
        "Building" => KitProps.Building(null, Vector3.Zero, solid: true),
        "Tree" => KitProps.Tree(null, Vector3.Zero, solid: true),
        "Pine" => KitProps.PineTree(null, Vector3.Zero, solid: true),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void A_prop_stands_on_the_ground_within_its_bounds(string kind, Vector3 size)
    {
        Host.Load("props", _ => { });
        var prop = BuildProp(kind);
        // Moving the finished prop away from the origin shows that its parts follow the root.
        prop.Transform.Position = new Vector3(5f, 0f, -3f);
        var bounds = WorldBounds(prop);

        Assert.InRange(bounds.Min.Y, -0.02f, 0.01f);
        // The height may fall short by a fifth but exceed the stated size by only 0.01: a crate of
        // 0.8 must reach between 0.64 and 0.81. Width and depth are looser, from 0.6 to 1.0 for
        // that crate.
        Assert.InRange(bounds.Max.Y, size.Y * 0.8f, size.Y + 0.01f);
        Assert.InRange(bounds.Size.X, size.X * 0.75f, size.X + 0.2f);
        Assert.InRange(bounds.Size.Z, size.Z * 0.75f, size.Z + 0.2f);
        // The origin is the foot of the prop: inside its footprint, so placing it at a point puts it there.
        Assert.True(bounds.Contains(new Vector3(5f, bounds.Center.Y, -3f)), $"{kind}: {bounds}");
        // Looks on the root itself, so a collider on a child part would not do.
        Assert.NotNull(prop.GetComponent<BoxCollider>());
    }

    [Fact]
    public void The_gallery_shares_one_material_per_colour_and_logs_nothing()
    {
        Host.Load(PropGallery.SceneName, PropGallery.Build);
        Host.Step(3);

        var byColour = new Dictionary<Color, Material>();
        int renderers = 0;
        foreach (var r in EngineObject.FindObjectsOfType<MeshRenderer>())
        {
            renderers++;
            var m = r.SharedMaterial!;
            // Asking the kit for the same colour must give back this very instance; an equal copy
            // would fail.
            Assert.Same(KitShapes.MaterialFor(m.Color), m);
            Assert.Equal(m.Color.A < 1f, m.Transparent);
            if (byColour.TryGetValue(m.Color, out var seen)) Assert.Same(seen, m);
            else byColour[m.Color] = m;
        }
        // Guards against an empty or half-built gallery, on which the loop's checks would pass
        // without proving much.
        Assert.True(renderers > 200, $"{renderers} renderers");
        // Shading a colour must not leak into its alpha: only water and foam are see-through.
        int clear = 0;
        // Counts distinct colours, not renderers, so several pieces of water still count once.
        foreach (var m in byColour.Values)
            if (m.Transparent) clear++;
        Assert.Equal(2, clear);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Road_tiles_mark_their_lanes()
    {
        Host.Load("roads", _ => { });
        // Counts by exact part name inside one road, so the two tiles can lie on the same spot
        // without mixing.
        int Count(SceneObject road, string part)
        {
            int n = 0;
            foreach (var r in road.GetComponentsInChildren<MeshRenderer>())
                if (r.SceneObject.Name == part) n++;
            return n;
        }
        var oneWay = KitProps.RoadTile(null, Vector3.Zero, length: 12f, lanes: 3);
        var twoWay = KitProps.RoadTile(null, Vector3.Zero, length: 12f, lanes: 2, twoWay: true);

        // Three lanes have two boundaries, and each carries three dashes over the 12 units of
        // length. With two lanes of opposite traffic the only boundary is the centre line, so no
        // dashes remain.
        Assert.Equal(2 * 3, Count(oneWay, "dash"));
        Assert.Equal(0, Count(oneWay, "centre line"));
        Assert.Equal(0, Count(twoWay, "dash"));
        Assert.Equal(1, Count(twoWay, "centre line"));
        Assert.InRange(WorldBounds(oneWay).Size.X, KitProps.RoadWidth(3) - 0.01f, KitProps.RoadWidth(3) + 0.01f);
    }

    private static Bounds WorldBounds(SceneObject prop)
    {
        var renderers = prop.GetComponentsInChildren<MeshRenderer>();
        // Starts from the first renderer because an empty box at the origin would stretch the
        // result to include it. A prop without renderers fails here with an index error.
        var b = renderers[0].Bounds;
        for (int i = 1; i < renderers.Length; i++) b.Encapsulate(renderers[i].Bounds);
        return b;
    }
}
