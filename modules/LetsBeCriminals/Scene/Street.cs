/*
 * Lays out the level's scenery under one "Street" root, with x running across the road from its
 * middle and z along it. Build places the flat ground and road pieces first, then calls Pavements
 * and Row once per side, passing -1 for left and 1 for right so that mirrored positions come from
 * one formula. Both helpers read the same row table, which keeps the alley paving matched to the
 * gaps between the buildings. Row hands each finished building to Awning, and Roof adds the
 * lookout's own building at the near end.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// The place: a downtown street running away from the lookout's roof, shops and offices on both sides with alleys
/// between them, a cross street ahead where the police wait, lamps and trees on the pavements, and the roof's edge
/// at the bottom of the view. The buildings hide people from the lookout's view ray.
/// </summary>
internal static class Street
{
    public const float RoadHalfWidth = 3.5f;
    public const float PavementWidth = 2.7f;
    /// <summary>
    /// The building line, 3.5 + 2.7 = 6.2 from the road's middle: Row sets the fronts on it and the
    /// alley paving starts from it.
    /// </summary>
    public const float RowX = RoadHalfWidth + PavementWidth;
    public const float CrossStreetZ = 39f;
    public const float CrossStreetHalfWidth = 4f;
    public const float RoofHeight = 12f;
    public const float RoofEdgeZ = -3.2f;

    public static readonly KitTheme Theme = new(
        "Downtown",
        Sky: Color.FromHex("#9DC3E6"), Ground: Color.FromHex("#6B7280"), GroundAlt: Color.FromHex("#5B6270"),
        Primary: Color.FromHex("#2563EB"), Secondary: Color.FromHex("#FACC15"), Accent: Color.FromHex("#F97316"),
        Danger: Color.FromHex("#DC2626"), Goal: Color.FromHex("#FACC15"),
        Panel: Color.FromHex("#0F172AE6"), Text: Color.FromHex("#F8FAFC"), TextMuted: Color.FromHex("#94A3B8"),
        Button: Color.FromHex("#2563EB"), ButtonText: Color.White);

    private static readonly Color Asphalt = Color.FromHex("#3F444D");
    private static readonly Color Pavement = Color.FromHex("#B9B3A8");
    private static readonly Color Kerb = Color.FromHex("#8D877C");
    private static readonly Color AlleyPaving = Color.FromHex("#9C968B");
    private static readonly Color RoofTar = Color.FromHex("#57534E");
    private static readonly Color Parapet = Color.FromHex("#A8A29E");

    private static readonly Color[] Walls =
    [
        Color.FromHex("#C2410C"), Color.FromHex("#E7D8C9"), Color.FromHex("#9F1239"), Color.FromHex("#D6C6A8"),
        Color.FromHex("#7C6F64"), Color.FromHex("#B45309"), Color.FromHex("#E2E8F0"), Color.FromHex("#A16207"),
    ];

    // Blocks along each side (start z, end z, storeys); the gaps between them are the alleys.
    private static readonly (float From, float To, int Storeys)[] LeftRow =
    [
        (-2f, 8f, 3), (11f, 19f, 4), (22f, 34.5f, 3), (43.5f, 56f, 5), (56.5f, 70f, 3), (70.5f, 100f, 4),
    ];

    /// <summary>
    /// Blocks must stay in ascending z, because Pavements measures each gap from one block's end to
    /// the next one's start. Both rows stop at 34.5 and resume at 43.5, which leaves the cross
    /// street (35 to 43) clear by half a unit at each end.
    /// </summary>
    private static readonly (float From, float To, int Storeys)[] RightRow =
    [
        (-2f, 12f, 4), (15f, 26f, 3), (29f, 34.5f, 5), (43.5f, 60f, 3), (60.5f, 76f, 4), (76.5f, 100f, 3),
    ];

    /// <summary>
    /// Each call creates a new root and a full set of scenery, so a second call in the same scene
    /// would double it.
    /// </summary>
    public static void Build(LevelFlow flow)
    {
        var root = new SceneObject("Street").Transform;
        KitShapes.Box(root, "ground", new Vector3(0f, -0.06f, 45f), new Vector3(80f, 0.1f, 130f), Theme.GroundAlt);
        KitShapes.Box(root, "road", new Vector3(0f, -0.01f, 45f), new Vector3(RoadHalfWidth * 2f, 0.02f, 110f), Asphalt);
        // Its top lies at 0.005 and the road's at 0; the small step keeps the two surfaces from
        // flickering where they cross.
        KitShapes.Box(root, "cross street", new Vector3(0f, -0.005f, CrossStreetZ), new Vector3(80f, 0.02f, CrossStreetHalfWidth * 2f), Asphalt);
        for (float z = 2f; z < 98f; z += 4f)
        {
            // Leaves the junction unmarked: the dashes at 38 and 42 are skipped, while the one at
            // 34 stays because its distance is exactly 5.
            if (MathF.Abs(z - CrossStreetZ) < CrossStreetHalfWidth + 1f) continue;
            KitShapes.Box(root, "lane dash", new Vector3(0f, 0.005f, z), new Vector3(0.16f, 0.01f, 2f), PropColors.RoadPaint);
        }
        for (int i = 0; i < 6; i++)
        {
            float x = -2.6f + i * 1.04f;
            // Stripe centres run from -2.6 to 2.6, inside the road's 3.5. Their tops are 0.001
            // above the lane dashes, so the stripes cover the dash at 34, which they overlap.
            KitShapes.Box(root, "zebra", new Vector3(x, 0.006f, CrossStreetZ - CrossStreetHalfWidth - 1.2f), new Vector3(0.55f, 0.01f, 2f), PropColors.RoadPaint);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            Pavements(root, side, side < 0f ? LeftRow : RightRow);
            Row(root, side, side < 0f ? LeftRow : RightRow);
        }
        for (float z = 4f; z < 90f; z += 12f)
        {
            KitProps.StreetLamp(root, new Vector3(-RoadHalfWidth - 0.5f, 0.06f, z));
            KitProps.StreetLamp(root, new Vector3(RoadHalfWidth + 0.5f, 0.06f, z + 6f));
        }
        // Trees nearer than z 30 go on the right pavement and the others on the left.
        foreach (float z in new[] { 6f, 24f, 50f, 66f })
            KitProps.Tree(root, new Vector3(z < 30f ? RoadHalfWidth + 1.9f : -RoadHalfWidth - 1.9f, 0.06f, z), 3.6f);
        KitProps.Bus(root, new Vector3(-20f, 0f, CrossStreetZ + 1.6f), Color.FromHex("#F59E0B")).Transform.LocalRotation = MathX.Euler(0f, 90f, 0f);
        Roof(root);

        // A flow may have no sun; the street is then built without touching the light.
        if (flow.Sun != null)
        {
            flow.Sun.Color = Color.FromHex("#FFE4C4");
            flow.Sun.Intensity = 1.05f;
            flow.Sun.Transform.Rotation = MathX.Euler(48f, -35f, 0f);
        }
    }

    private static void Pavements(Transform root, float side, (float From, float To, int Storeys)[] row)
    {
        float x = side * (RoadHalfWidth + PavementWidth * 0.5f);
        // Pavement on both sides of the cross street, with the kerb along the road.
        foreach (var (from, to) in new[] { (-4f, CrossStreetZ - CrossStreetHalfWidth), (CrossStreetZ + CrossStreetHalfWidth, 100f) })
        {
            float mid = (from + to) * 0.5f, len = to - from;
            KitShapes.Box(root, "pavement", new Vector3(x, 0.03f, mid), new Vector3(PavementWidth, 0.06f, len), Pavement);
            // Starts at the road's edge and rises 0.02 above the pavement it overlaps, so it shows
            // as a raised rim.
            KitShapes.Box(root, "kerb", new Vector3(side * (RoadHalfWidth + 0.08f), 0.04f, mid), new Vector3(0.16f, 0.08f, len), Kerb);
        }
        // The alleys are paved into the block.
        for (int i = 0; i + 1 < row.Length; i++)
        {
            float from = row[i].To, to = row[i + 1].From;
            // The gap at the cross street is 43.5 - 34.5 = 9 and must stay road. Real alleys are 3
            // wide, and the 0.5 slits between adjoining blocks get a strip too.
            if (to - from > 6f) continue;
            KitShapes.Box(root, "alley", new Vector3(side * (RowX + 5f), 0.02f, (from + to) * 0.5f), new Vector3(10f, 0.04f, to - from), AlleyPaving);
        }
    }

    private static void Row(Transform root, float side, (float From, float To, int Storeys)[] row)
    {
        for (int i = 0; i < row.Length; i++)
        {
            var (from, to, storeys) = row[i];
            float length = to - from, depth = 9f;
            // Half the depth is added so that the front, not the centre, stands on the building
            // line: 6.2 + 4.5 = 10.7.
            var at = new Vector3(side * (RowX + depth * 0.5f), 0f, (from + to) * 0.5f);
            // Steps of 3 through 8 colours don't repeat within a row of six, and the offset of 1
            // gives blocks with the same index on the two sides different walls.
            var wall = Walls[(i * 3 + (side > 0f ? 1 : 0)) % Walls.Length];
            // Width runs along the street; the door faces the road.
            var b = KitProps.Building(root, at, length, depth, storeys, wall, "building", solid: true);
            b.Transform.LocalRotation = MathX.Euler(0f, side < 0f ? 90f : -90f, 0f);
            // The wall blocks the lookout's ray only while Watcher's tagMask includes this layer.
            b.Layer = CriminalsLayers.HidePlayer;
            Awning(b.Transform, length, depth, i);
        }
    }

    private static void Awning(Transform building, float length, float depth, int index)
    {
        var colors = new[] { Color.FromHex("#DC2626"), Color.FromHex("#16A34A"), Color.FromHex("#2563EB"), Color.FromHex("#F59E0B") };
        // Placed in the building's own space, where +z is the front, so it turns with the building
        // and hangs over the pavement. The width stays 1 short of narrow blocks: 4.5 on a 5.5
        // front, 5 on longer ones.
        KitShapes.Box(building, "awning", new Vector3(0f, 2.9f, depth * 0.5f + 0.6f), new Vector3(Math.Min(length - 1f, 5f), 0.12f, 1.2f), colors[index % colors.Length]);
    }

    // The lookout's own roof: tar, a low parapet along its edge, a vent and a water tank behind.
    private static void Roof(Transform root)
    {
        // The slab is centred 0.2 below RoofHeight to bring its top surface to exactly 12, the
        // level on which the parapet, vent and tank stand.
        KitShapes.Box(root, "roof", new Vector3(0f, RoofHeight - 0.2f, RoofEdgeZ - 6f), new Vector3(16f, 0.4f, 12f), RoofTar);
        // Slightly smaller than the slab and reaching 0.2 into it, so the roof overhangs by 0.1
        // and no gap shows beneath.
        KitShapes.Box(root, "roof wall", new Vector3(0f, RoofHeight * 0.5f, RoofEdgeZ - 6f), new Vector3(15.8f, RoofHeight - 0.4f, 11.8f), Color.FromHex("#78716C"));
        KitShapes.Box(root, "parapet", new Vector3(0f, RoofHeight + 0.22f, RoofEdgeZ + 0.1f), new Vector3(16f, 0.44f, 0.3f), Parapet);
        KitShapes.Box(root, "vent", new Vector3(-3.5f, RoofHeight + 0.4f, RoofEdgeZ - 1.6f), new Vector3(1.2f, 0.8f, 1.2f), Color.FromHex("#9CA3AF"));
        KitShapes.Cylinder(root, "tank", new Vector3(4.5f, RoofHeight + 1.2f, RoofEdgeZ - 3f), 2f, 2.4f, Color.FromHex("#92400E"));
    }
}
