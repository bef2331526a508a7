using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>A flatbed truck of primitives: cab at the front, a low-sided bed with a grid of crate slots, wheels; a kinematic body that traffic can hit.</summary>
internal static class TruckBuilder
{
    public const float Width = 2.4f;
    public const float Length = 7f;
    public const float BedTop = 1.1f;
    public const float CrateSize = 0.7f;
    public const int Columns = 2;
    public const int Rows = 6;
    public const int SlotCount = Columns * Rows;

    /// <summary>Upward kick of a spilled crate: enough to tumble it off the bed while the camera can still see it land.</summary>
    public const float SpillKick = 6f;

    private static readonly float[] RowZ = [1.2f, 0.35f, -0.5f, -1.35f, -2.2f, -3.05f];

    public static readonly Color Crate = Color.FromHex("#C0843D");
    public static readonly Color CrateBand = Color.FromHex("#7C4A1E");
    private static readonly Color Tyre = Color.FromHex("#1F2328");
    private static readonly Color Glass = Color.FromHex("#A7D8F0");
    private static readonly Color Chassis = Color.FromHex("#3A3F47");

    /// <summary>Builds a truck under <paramref name="parent"/>; <paramref name="columnX"/> gives the two slot columns.</summary>
    public static Truck Build(Transform parent, string name, Vector3 at, Color paint, Color bed, float[] columnX, int payload, bool spillable)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var t = o.Transform;
        var body = o.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(Width, 2.6f, Length);
        box.Center = new Vector3(0f, 1.3f, 0f);

        KitShapes.Box(t, "chassis", new Vector3(0f, 0.55f, 0f), new Vector3(Width - 0.3f, 0.3f, Length - 0.2f), Chassis);
        KitShapes.Box(t, "bed", new Vector3(0f, BedTop - 0.2f, -0.85f), new Vector3(Width, 0.4f, 5.3f), bed);
        KitShapes.Box(t, "side left", new Vector3(-Width / 2f + 0.06f, BedTop + 0.15f, -0.85f), new Vector3(0.12f, 0.3f, 5.3f), paint);
        KitShapes.Box(t, "side right", new Vector3(Width / 2f - 0.06f, BedTop + 0.15f, -0.85f), new Vector3(0.12f, 0.3f, 5.3f), paint);
        KitShapes.Box(t, "tailgate", new Vector3(0f, BedTop + 0.15f, -3.44f), new Vector3(Width, 0.3f, 0.12f), paint);
        KitShapes.Box(t, "cab", new Vector3(0f, 1.55f, 2.65f), new Vector3(Width, 2.1f, 1.7f), paint);
        KitShapes.Box(t, "windscreen", new Vector3(0f, 2.05f, 3.51f), new Vector3(Width - 0.3f, 0.75f, 0.04f), Glass);
        KitShapes.Box(t, "rear window", new Vector3(0f, 2.05f, 1.79f), new Vector3(Width - 0.5f, 0.6f, 0.04f), Glass);
        KitShapes.Box(t, "roof light", new Vector3(0f, 2.66f, 2.7f), new Vector3(1.0f, 0.12f, 0.3f), Color.FromHex("#FBBF24"));
        foreach (float z in new[] { -2.5f, -1.4f, 2.6f })
            foreach (float side in new[] { -1f, 1f })
            {
                var wheel = KitShapes.Shape(PrimitiveShape.Cylinder, t, "wheel", new Vector3(side * (Width / 2f - 0.1f), 0.45f, z), new Vector3(0.9f, 0.18f, 0.9f), Tyre);
                wheel.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
            }

        var truck = o.AddComponent<Truck>();
        truck.payload = payload;
        truck.bagsForce = SpillKick;
        truck.slots = new Transform[SlotCount];
        // Row by row from the cab back, so a part load sits as a block behind the cab and the top crate is the rearmost.
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                truck.slots[r * Columns + c] = Slot(t, new Vector3(columnX[c], BedTop + CrateSize / 2f, RowZ[r]), spillable).Transform;
        return truck;
    }

    /// <summary>A crate: a box with a darker band round it.</summary>
    public static SceneObject CrateShape(Transform parent, string name, Vector3 at, float size)
    {
        var crate = new SceneObject(name, parent);
        crate.Transform.LocalPosition = at;
        KitShapes.Box(crate.Transform, "box", Vector3.Zero, new Vector3(size), Crate);
        KitShapes.Box(crate.Transform, "band", Vector3.Zero, new Vector3(size * 1.02f, size * 0.22f, size * 1.02f), CrateBand);
        return crate;
    }

    private static SceneObject Slot(Transform truck, Vector3 at, bool spillable)
    {
        var slot = CrateShape(truck, "slot", at, CrateSize);
        if (!spillable) return slot;
        var body = slot.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = 20f;
        slot.AddComponent<BoxCollider>().Size = new Vector3(CrateSize);
        return slot;
    }
}
