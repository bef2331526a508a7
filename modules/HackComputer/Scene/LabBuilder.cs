/*
 * Lays out the room in world coordinates with the floor's surface at y = 0, x from -4 to 4 and z
 * from -2 to 8, the player sitting at the low z end. Build makes the shell, then the desk, benches
 * and coffee corner, and adds the navigation surface last, when their colliders are in place. The
 * public points tie the room to the rest of the scene: the keyboard is built at one, and the
 * scientist walks between the other two. Moving furniture means checking those points as well.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>
/// The lab: a tiled floor and walls, the desk with its monitor in front of the player, shelves and benches, and the
/// coffee machine at the far end where the scientist goes. The floor and the furniture are solid, so the scientist's
/// way is baked around them.
/// </summary>
public static class LabBuilder
{
    /// <summary>
    /// Height of the desk's surface above the floor. The legs, collider, monitor and KeyboardCentre
    /// derive from it, so they move together.
    /// </summary>
    public const float DeskTop = 0.75f;

    public static readonly Vector3 KeyboardCentre = new(0f, DeskTop, -0.2f);
    /// <summary>
    /// Where the scientist starts and returns to. HackStage also measures its sight distance of 3
    /// from here, not from the desk itself.
    /// </summary>
    public static readonly Vector3 ComputerPoint = new(0.95f, 0f, 0.05f);
    /// <summary>
    /// Stands 0.65 in front of the counter, whose front is at z = 7.3 - 0.45 = 6.85, which is more
    /// than the agent radius of 0.3. The break starts only within 0.6 of this point, so it has to
    /// stay reachable. It lies about 6.4 from ComputerPoint, well out of sight distance.
    /// </summary>
    public static readonly Vector3 CoffeePoint = new(2.6f, 0f, 6.2f);

    public static readonly Color Floor = Color.FromHex("#CBD5E1");
    public static readonly Color FloorAlt = Color.FromHex("#B8C4D4");
    public static readonly Color Wall = Color.FromHex("#E2E8F0");
    public static readonly Color Desk = Color.FromHex("#8B5E3C");
    public static readonly Color Metal = Color.FromHex("#64748B");
    public static readonly Color Screen = Color.FromHex("#0F3D5C");
    public static readonly Color ScreenGlow = Color.FromHex("#22D3EE");
    public static readonly Color Bench = Color.FromHex("#F8FAFC");
    public static readonly Color Coffee = Color.FromHex("#B91C1C");

    /// <summary>Builds the room; returns the floor's navigation surface.</summary>
    public static NavSurface Build()
    {
        var lab = new SceneObject("Lab");
        var t = lab.Transform;
        // Tiles are 0.98 wide on a grid of 1, which leaves thin joints. The lowest bit of x + z
        // alternates the colours and also works for negative sums, where a remainder could be -1.
        for (int x = -4; x < 4; x++)
            for (int z = -2; z < 8; z++)
                KitShapes.Box(t, "tile", new Vector3(x + 0.5f, -0.05f, z + 0.5f), new Vector3(0.98f, 0.1f, 0.98f), ((x + z) & 1) == 0 ? Floor : FloorAlt);
        // Its top at -0.1 meets the undersides of the tiles, so the joints show metal instead of
        // empty space.
        KitShapes.Box(t, "floor base", new Vector3(0f, -0.11f, 3f), new Vector3(8f, 0.02f, 10f), Metal);
        // One collider covers all 80 tiles, its top at y = 0 level with theirs.
        var floor = KitShapes.Empty(t, "floor", new Vector3(0f, -0.05f, 3f));
        KitShapes.AddBoxCollider(floor, new Vector3(8f, 0.1f, 10f), Vector3.Zero);
        // The inner faces of the walls lie on the floor's edges: 8.05 - 0.05 = 8 here. No wall is
        // built at z = -2, behind the camera.
        KitShapes.Box(t, "back wall", new Vector3(0f, 1.75f, 8.05f), new Vector3(8.2f, 3.5f, 0.1f), Wall);
        KitShapes.Box(t, "left wall", new Vector3(-4.05f, 1.75f, 3f), new Vector3(0.1f, 3.5f, 10.2f), Wall);
        KitShapes.Box(t, "right wall", new Vector3(4.05f, 1.75f, 3f), new Vector3(0.1f, 3.5f, 10.2f), Wall);
        KitShapes.Box(t, "ceiling", new Vector3(0f, 3.5f, 3f), new Vector3(8.2f, 0.1f, 10.2f), Color.FromHex("#F1F5F9"));
        // Each lamp reaches down to 3.42, just below the ceiling's underside at 3.45, so it stays
        // visible.
        for (int i = 0; i < 3; i++)
            KitShapes.Box(t, "light", new Vector3(0f, 3.44f, 1.5f + i * 2.5f), new Vector3(2.4f, 0.04f, 0.4f), Color.White);
        KitShapes.Box(t, "whiteboard", new Vector3(-1.2f, 1.7f, 7.98f), new Vector3(2f, 1.1f, 0.04f), Color.White);
        KitShapes.Box(t, "door", new Vector3(1.2f, 1.05f, 7.98f), new Vector3(0.9f, 2.1f, 0.05f), Metal);

        DeskWithMonitor(t);
        Benches(t);
        CoffeeCorner(t);
        // The radius keeps paths 0.3 clear of obstacles; a larger one narrows the ways between the
        // furniture.
        var nav = lab.AddComponent<NavSurface>();
        nav.AgentRadius = 0.3f;
        nav.CellSize = 0.2f;
        return nav;
    }

    private static void DeskWithMonitor(Transform t)
    {
        var desk = KitShapes.Empty(t, "desk", new Vector3(0f, 0f, 0.1f));
        // The slab is 0.06 thick, so its centre is 0.03 below DeskTop and its surface exactly on
        // it.
        KitShapes.Box(desk.Transform, "top", new Vector3(0f, DeskTop - 0.03f, 0f), new Vector3(1.5f, 0.06f, 0.8f), Desk);
        foreach (var x in new[] { -0.7f, 0.7f })
            KitShapes.Box(desk.Transform, "leg", new Vector3(x, (DeskTop - 0.06f) * 0.5f, 0f), new Vector3(0.06f, DeskTop - 0.06f, 0.7f), Metal);
        // A single block from floor to desk top, so the space between the legs is closed to the
        // scientist too.
        KitShapes.AddBoxCollider(desk, new Vector3(1.5f, DeskTop, 0.8f), new Vector3(0f, DeskTop * 0.5f, 0f));
        // The monitor stands low and to the left, so the player sees past it down the lab to the coffee machine.
        var monitor = KitShapes.Empty(desk.Transform, "monitor", new Vector3(-0.42f, DeskTop, 0.2f));
        monitor.Transform.LocalRotation = MathX.Euler(0f, -20f, 0f);
        KitShapes.Box(monitor.Transform, "stand", new Vector3(0f, 0.07f, 0.03f), new Vector3(0.06f, 0.14f, 0.05f), Metal);
        KitShapes.Box(monitor.Transform, "frame", new Vector3(0f, 0.27f, 0f), new Vector3(0.5f, 0.3f, 0.035f), Metal);
        // The front faces step toward the player, frame at -0.0175, screen at -0.025 and bar at
        // -0.028, so that no two share a plane and flicker.
        KitShapes.Box(monitor.Transform, "screen", new Vector3(0f, 0.27f, -0.02f), new Vector3(0.46f, 0.26f, 0.01f), Screen);
        KitShapes.Box(monitor.Transform, "screen bar", new Vector3(0f, 0.37f, -0.026f), new Vector3(0.46f, 0.03f, 0.004f), ScreenGlow);
        KitShapes.Box(desk.Transform, "mug", new Vector3(0.55f, DeskTop + 0.06f, -0.1f), new Vector3(0.08f, 0.11f, 0.08f), Coffee);
        KitShapes.Box(desk.Transform, "papers", new Vector3(-0.55f, DeskTop + 0.01f, -0.05f), new Vector3(0.22f, 0.02f, 0.3f), Bench);
    }

    // Lab benches with glassware down the left side of the room.
    private static void Benches(Transform t)
    {
        for (int i = 0; i < 3; i++)
        {
            // Centres at 2.2, 4.0 and 5.8; with bodies 0.8 deep, 1.0 stays free between
            // neighbours.
            float z = 2.2f + i * 1.8f;
            var bench = KitShapes.Empty(t, "bench", new Vector3(-2.8f, 0f, z));
            KitShapes.Box(bench.Transform, "body", new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.9f, 0.8f), Bench);
            KitShapes.Box(bench.Transform, "top", new Vector3(0f, 0.92f, 0f), new Vector3(1.7f, 0.05f, 0.9f), Metal);
            KitShapes.Cylinder(bench.Transform, "flask", new Vector3(-0.4f, 1.08f, 0f), 0.14f, 0.28f, Color.FromHex("#34D399"));
            KitShapes.Cylinder(bench.Transform, "beaker", new Vector3(0.3f, 1.03f, 0.1f), 0.12f, 0.18f, Color.FromHex("#60A5FA"));
            // Covers the body only; the metal top juts out 0.05 past it on each side.
            KitShapes.AddBoxCollider(bench, new Vector3(1.6f, 0.9f, 0.8f), new Vector3(0f, 0.45f, 0f));
        }
    }

    private static void CoffeeCorner(Transform t)
    {
        var corner = KitShapes.Empty(t, "coffee corner", new Vector3(2.8f, 0f, 7.3f));
        KitShapes.Box(corner.Transform, "counter", new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.9f, 0.9f), Desk);
        KitShapes.Box(corner.Transform, "machine", new Vector3(0f, 1.2f, 0.1f), new Vector3(0.5f, 0.6f, 0.45f), Coffee);
        KitShapes.Box(corner.Transform, "spout", new Vector3(0f, 1.05f, -0.15f), new Vector3(0.16f, 0.1f, 0.12f), Metal);
        KitShapes.Cylinder(corner.Transform, "cup", new Vector3(0.45f, 0.97f, -0.1f), 0.1f, 0.12f, Bench);
        // Only the counter is solid; it alone stands in the scientist's way, and the machine and
        // cup rest on top of it.
        KitShapes.AddBoxCollider(corner, new Vector3(1.8f, 0.9f, 0.9f), new Vector3(0f, 0.45f, 0f));
    }
}
