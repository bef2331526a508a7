/*
 * Builds the whole play scene in code out of simple shapes. Build is the entry point: it creates
 * one root object and passes its transform to a private helper for each area, and the helpers hang
 * their parts under it. Heights and places that food, tables and bin have in common come from
 * GrillLayout, so the surfaces stay level with one another when a value there changes. No built
 * object is kept in a static field, so the caller must hold on to the grill, touch plane and
 * spatula it gets, and each further call builds another full set.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// The backyard the shifts are played in: a lawn behind a fence with trees and a garden gate, a stone patio, the
/// barbecue (legs, firebox, glowing coals, grate bars, rising smoke) with its cooking volume, the board the raw food
/// waits on, the counter the customers eat at, the bin and the spatula that follows the finger.
/// </summary>
public static class Backyard
{
    public static readonly Color Lawn = Color.FromHex("#7CC96B");
    public static readonly Color LawnDark = Color.FromHex("#6AB85B");
    public static readonly Color Patio = Color.FromHex("#D6CBB8");
    public static readonly Color PatioJoint = Color.FromHex("#BFB29C");
    public static readonly Color Wood = Color.FromHex("#B7793F");
    public static readonly Color WoodDark = Color.FromHex("#8A5A2B");
    public static readonly Color Iron = Color.FromHex("#2B2D31");
    public static readonly Color IronLight = Color.FromHex("#4B4F57");
    /// <summary>
    /// Also the colour of the flame on CookMeter's bars, so a change here shows over the food as
    /// well as in the coals.
    /// </summary>
    public static readonly Color Ember = Color.FromHex("#F0541E");
    public static readonly Color EmberHot = Color.FromHex("#FF9A3C");
    public static readonly Color Board = Color.FromHex("#E3B778");
    public static readonly Color FenceWhite = Color.FromHex("#F4EFE6");

    /// <summary>
    /// Returns the Grill component that sits on the cooking volume, not the barbecue's root. The
    /// touch plane is an empty transform under the yard at carry height, while the spatula is a
    /// root object of its own, so moving or removing the yard leaves it where it is.
    /// </summary>
    public static Grill Build(out Transform touchplane, out Transform spatula)
    {
        var yard = new SceneObject("Backyard").Transform;
        Ground(yard);
        Fences(yard);
        Greenery(yard);
        var grill = Barbecue(yard);
        Table(yard, "Prep table", new Vector3(0f, 0f, GrillLayout.BoardZ), new Vector2(4.9f, 1.25f));
        // Centred half its thickness below TopHeight, which puts its upper face exactly at that
        // height, level with the table top and the grate.
        KitShapes.Box(yard, "Cutting board", new Vector3(0f, GrillLayout.TopHeight - 0.02f, GrillLayout.BoardZ), new Vector3(4.6f, 0.04f, 1.0f), Board);
        Table(yard, "Counter", new Vector3(0f, 0f, GrillLayout.CounterZ), new Vector2(5.6f, 1.1f));
        Bin(yard);

        var plane = KitShapes.Empty(yard, "Touch plane", new Vector3(0f, GrillLayout.CarryHeight, 0f));
        touchplane = plane.Transform;
        spatula = Spatula();
        return grill;
    }

    private static void Ground(Transform yard)
    {
        // One unit thick and centred at -0.5, so the grass surface is at y = 0, the ground level
        // the other helpers build up from.
        var lawn = KitShapes.Box(yard, "Lawn", new Vector3(0f, -0.5f, 2f), new Vector3(40f, 1f, 40f), Lawn);
        lawn.SceneObject.AddComponent<BoxCollider>();
        // Mowing stripes.
        for (int i = -6; i <= 6; i += 2)
            KitShapes.Box(yard, "Lawn stripe", new Vector3(i * 1.6f, 0.002f, 6f), new Vector3(1.6f, 0.004f, 30f), LawnDark);
        // Its top is at y = 0.04, above the lawn stripes, which end at 0.004 and so stay hidden
        // under the stone. The joints span 0.040 to 0.044, just proud of the slab.
        KitShapes.Box(yard, "Patio", new Vector3(0f, 0.02f, 0f), new Vector3(8.6f, 0.04f, 7.6f), Patio);
        for (int x = -4; x <= 4; x++)
            KitShapes.Box(yard, "Patio joint", new Vector3(x * 1f, 0.042f, 0f), new Vector3(0.04f, 0.004f, 7.6f), PatioJoint);
        for (int z = -3; z <= 3; z++)
            KitShapes.Box(yard, "Patio joint", new Vector3(0f, 0.042f, z * 1.1f), new Vector3(8.6f, 0.004f, 0.04f), PatioJoint);
    }

    private static void Fences(Transform yard)
    {
        for (int i = -3; i <= 3; i++)
        {
            // Leaves x = -4 and x = 4 open as gateways; the posts at 3.1 and 4.9 on either side
            // stand around those gaps, so the two must move together.
            if (i == -2 || i == 2) continue;
            KitProps.Fence(yard, new Vector3(i * 2f, 0f, 6.6f), 2f, FenceWhite);
        }
        KitProps.Fence(yard, new Vector3(-7f, 0f, 6.6f), 2f, FenceWhite);
        KitProps.Fence(yard, new Vector3(7f, 0f, 6.6f), 2f, FenceWhite);
        // The gate posts where customers come in and go out.
        foreach (float x in new[] { -4.9f, -3.1f, 3.1f, 4.9f })
            KitShapes.Box(yard, "Gate post", new Vector3(x, 0.7f, 6.6f), new Vector3(0.18f, 1.4f, 0.18f), WoodDark);
    }

    private static void Greenery(Transform yard)
    {
        KitProps.Tree(yard, new Vector3(-6.2f, 0f, 9f), 4.5f);
        KitProps.Tree(yard, new Vector3(0.5f, 0f, 10.5f), 5f);
        KitProps.PineTree(yard, new Vector3(6.4f, 0f, 9.5f), 5f);
        KitProps.Tree(yard, new Vector3(-7.5f, 0f, 1f), 4f);
        KitProps.PineTree(yard, new Vector3(7.6f, 0f, 2f), 4.5f);
        KitProps.Bush(yard, new Vector3(-5.6f, 0f, 4.4f), 1.1f);
        KitProps.Bush(yard, new Vector3(5.8f, 0f, 4f), 1.2f);
        KitProps.Bush(yard, new Vector3(-5.4f, 0f, -3.5f), 1.3f);
        KitProps.Bush(yard, new Vector3(5.6f, 0f, -4.4f), 1f);
        foreach (var (x, z) in new[] { (-4.8f, -1.2f), (4.9f, 0.8f), (-2.5f, 6f), (2.2f, 6.1f) })
            Flower(yard, new Vector3(x, 0f, z));
    }

    /// <summary>
    /// Expects a point on the ground: the stem rises 0.4 from it, and the bloom is centred at 0.44
    /// so that it overlaps the stem's tip.
    /// </summary>
    private static void Flower(Transform yard, Vector3 at)
    {
        KitShapes.Cylinder(yard, "Stem", at + new Vector3(0f, 0.2f, 0f), 0.04f, 0.4f, Color.FromHex("#3F8F3A"));
        KitShapes.Sphere(yard, "Bloom", at + new Vector3(0f, 0.44f, 0f), new Vector3(0.18f), Color.FromHex("#F472B6"));
    }

    private static Grill Barbecue(Transform yard)
    {
        var g = KitShapes.Empty(yard, "Barbecue", new Vector3(0f, 0f, 0f)).Transform;
        // A Vector2 laid flat: X is the width along x, and Y is the depth along z.
        var size = GrillLayout.GrateSize;
        float top = GrillLayout.TopHeight;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            KitShapes.Box(g, "Leg", new Vector3(x * (size.X * 0.5f - 0.15f), 0.3f, z * (size.Y * 0.5f - 0.15f)), new Vector3(0.1f, 0.6f, 0.1f), Iron);
        KitShapes.Box(g, "Shelf", new Vector3(0f, 0.25f, 0f), new Vector3(size.X - 0.3f, 0.04f, size.Y - 0.3f), IronLight);
        KitShapes.Box(g, "Firebox", new Vector3(0f, 0.62f, 0f), new Vector3(size.X + 0.2f, 0.36f, size.Y + 0.2f), Iron);
        // Rims around the grate.
        KitShapes.Box(g, "Rim front", new Vector3(0f, top + 0.02f, -size.Y * 0.5f - 0.07f), new Vector3(size.X + 0.3f, 0.12f, 0.14f), IronLight);
        KitShapes.Box(g, "Rim back", new Vector3(0f, top + 0.02f, size.Y * 0.5f + 0.07f), new Vector3(size.X + 0.3f, 0.12f, 0.14f), IronLight);
        KitShapes.Box(g, "Rim left", new Vector3(-size.X * 0.5f - 0.07f, top + 0.02f, 0f), new Vector3(0.14f, 0.12f, size.Y), IronLight);
        KitShapes.Box(g, "Rim right", new Vector3(size.X * 0.5f + 0.07f, top + 0.02f, 0f), new Vector3(0.14f, 0.12f, size.Y), IronLight);
        Coals(g, size, top);
        for (int i = 0; i < 11; i++)
        {
            // Centres each bar in one of 11 equal slices of the depth, so the outer bars stay half
            // a slice inside the rims and bar 5 falls at z = 0. The 11 here must match the loop's
            // count.
            float z = -size.Y * 0.5f + (i + 0.5f) * size.Y / 11f;
            KitShapes.Box(g, "Grate bar", new Vector3(0f, top - 0.02f, z), new Vector3(size.X, 0.04f, 0.05f), IronLight);
        }
        // The grate the food lies on, and the cooking volume just above it.
        var grate = KitShapes.Empty(g, "Grate", new Vector3(0f, top - 0.05f, 0f));
        // Reaches from 0.1 below TopHeight up to it, so food rests level with the tops of the bars
        // on one flat surface and can't catch between them.
        KitShapes.AddBoxCollider(grate, new Vector3(size.X, 0.1f, size.Y), Vector3.Zero);
        // Raised by half its own height so that its floor is at TopHeight: food lying on the grate
        // is inside it, and food lifted above its upper face is out.
        var volume = KitShapes.Empty(g, "Cooking volume", new Vector3(0f, top + GrillLayout.CookVolumeSize.Y * 0.5f, 0f));
        // Must be a trigger, since Grill counts food through its trigger callbacks and a solid box
        // would hold the food up instead. Grill is added to this same object below.
        KitShapes.AddBoxCollider(volume, GrillLayout.CookVolumeSize, Vector3.Zero, trigger: true);
        Smoke(g, top);
        return volume.AddComponent<Grill>();
    }

    private static void Coals(Transform g, Vector2 size, float top)
    {
        var glow = new Material("Coal glow") { Color = Ember, EmissionColor = Ember.WithAlpha(1f) };
        var hot = new Material("Coal hot") { Color = EmberHot, EmissionColor = EmberHot };
        var dark = KitShapes.MaterialFor(Color.FromHex("#3A2A22"));
        // The fixed seed gives the same bed of coals at each build. Every coal draws x, z and size
        // in that order, so an extra draw in the loop would shift all the coals after it.
        var rng = new Random(7);
        KitShapes.Box(g, "Ash bed", new Vector3(0f, top - 0.2f, 0f), new Vector3(size.X - 0.1f, 0.05f, size.Y - 0.1f), Color.FromHex("#3B3330"));
        for (int i = 0; i < 70; i++)
        {
            float x = (float)(rng.NextDouble() - 0.5) * (size.X - 0.2f);
            float z = (float)(rng.NextDouble() - 0.5) * (size.Y - 0.2f);
            float s = 0.14f + (float)rng.NextDouble() * 0.1f;
            var coal = KitShapes.Sphere(g, "Coal", new Vector3(x, top - 0.14f, z), new Vector3(s, s * 0.6f, s), Ember);
            // Replaces the material made from the Ember colour above. The test for 4 comes first,
            // so coal 20 is dark although 5 divides it too, while coal 5 is hot and coal 1 glows.
            // Of the 70 coals, 18 are dark, 10 hot and 42 glowing.
            coal.SharedMaterial = i % 4 == 0 ? dark : i % 5 == 0 ? hot : glow;
        }
    }

    private static void Smoke(Transform g, float top)
    {
        var p = KitShapes.Empty(g, "Smoke", new Vector3(0f, top + 0.1f, 0.2f)).AddComponent<ParticleSystem>();
        p.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        // With lives of at most 2.2 seconds, about 15 puffs are alive at once, well under the cap
        // of 40. Raising the rate or the lifetime far enough would make the cap thin the smoke
        // out.
        p.EmissionRate = 7f;
        p.StartLifetimeMin = 1.4f;
        p.StartLifetimeMax = 2.2f;
        p.StartSpeedMin = 0.5f;
        p.StartSpeedMax = 0.9f;
        p.StartSizeMin = 0.3f;
        p.StartSizeMax = 0.5f;
        p.EndSizeMultiplier = 3f;
        p.StartColor = new Color(0.92f, 0.92f, 0.92f, 0.35f);
        p.ShapeRadius = 1.1f;
        p.ConeAngle = 12f;
        p.MaxParticles = 40;
    }

    private static void Table(Transform yard, string name, Vector3 at, Vector2 size)
    {
        var t = KitShapes.Empty(yard, name, at).Transform;
        float top = GrillLayout.TopHeight;
        var slab = KitShapes.Box(t, "Top", new Vector3(0f, top - 0.06f, 0f), new Vector3(size.X, 0.12f, size.Y), Wood);
        // One unit per axis fits the slab only as long as KitShapes.Box carries the size in the
        // object's scale; the grate's collider sits on an empty object and takes full measures
        // instead.
        KitShapes.AddBoxCollider(slab.SceneObject, Vector3.One, Vector3.Zero);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            KitShapes.Box(t, "Leg", new Vector3(x * (size.X * 0.5f - 0.15f), (top - 0.12f) * 0.5f, z * (size.Y * 0.5f - 0.15f)), new Vector3(0.12f, top - 0.12f, 0.12f), WoodDark);
    }

    private static void Bin(Transform yard)
    {
        var at = GrillLayout.BinAt;
        KitShapes.Cylinder(yard, "Bin", at + new Vector3(0f, GrillLayout.BinHeight * 0.5f, 0f), GrillLayout.BinRadius * 2f, GrillLayout.BinHeight, Color.FromHex("#4B5563"));
        KitShapes.Cylinder(yard, "Bin rim", at + new Vector3(0f, GrillLayout.BinHeight, 0f), GrillLayout.BinRadius * 2f + 0.08f, 0.06f, Color.FromHex("#374151"));
        // A thin dark disc lying on the rim's top face, 0.03 above the bin's height, not a real
        // opening.
        KitShapes.Cylinder(yard, "Bin hole", at + new Vector3(0f, GrillLayout.BinHeight + 0.035f, 0f), GrillLayout.BinRadius * 1.7f, 0.01f, Color.FromHex("#111827"));
        var label = new SceneObject("Bin label", yard);
        label.Transform.Position = at + new Vector3(0f, GrillLayout.BinHeight + 0.45f, 0f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "BIN";
        text.LineHeight = 0.3f;
        text.Bold = true;
        text.FaceCamera = true;
        text.Color = Color.White;
        text.Outline = 0.05f;
        text.OutlineColor = Color.FromHex("#111827");
    }

    /// <summary>
    /// The parts are placed around an origin 0.16 above the blade's centre, with neck and handle
    /// running toward negative z, so whoever moves the returned transform steers a point over the
    /// blade.
    /// </summary>
    private static Transform Spatula()
    {
        var s = new SceneObject("Spatula").Transform;
        var blade = KitShapes.Box(s, "Blade", new Vector3(0f, -0.16f, 0f), new Vector3(0.5f, 0.02f, 0.42f), Color.FromHex("#C9CED6"));
        blade.CastShadows = false;
        KitShapes.Box(s, "Neck", new Vector3(0f, -0.1f, -0.32f), new Vector3(0.08f, 0.02f, 0.3f), Color.FromHex("#9CA3AF"));
        var handle = KitShapes.Box(s, "Handle", new Vector3(0f, 0.02f, -0.7f), new Vector3(0.11f, 0.09f, 0.55f), Color.FromHex("#1F2937"));
        handle.Transform.LocalRotation = MathX.Euler(-18f, 0f, 0f);
        return s;
    }
}
