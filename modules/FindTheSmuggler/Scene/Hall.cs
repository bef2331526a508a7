/*
 * Builds the static scenery from primitive shapes under one root, with X running across the hall
 * from the window wall to the benches and Z along the belt from the cart to the curtain. Belt,
 * sign and cart take their places from HallLayout, while the floor, walls and furniture use fixed
 * numbers, so a change of layout moves only the former. Thin layers are stacked a few thousandths
 * apart to keep their faces from coinciding. Cart also sets up the BagCart that Build returns.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// The airport's baggage hall: a tiled floor, the window wall with planes outside on the left, the baggage belt along
/// it with its rails, rollers and rubber curtain, the customs sign and the luggage cart at its near end, benches,
/// pillars, plants and the arrivals board on the right.
/// </summary>
internal static class Hall
{
    /// <summary>
    /// Copies the Ocean theme and replaces only these four values; the rest still follows Ocean.
    /// </summary>
    public static readonly KitTheme Theme = KitThemes.Ocean with
    {
        Name = "Terminal",
        Sky = Color.FromHex("#BFDBFE"),
        Ground = Color.FromHex("#E7E5E4"),
        GroundAlt = Color.FromHex("#D6D3D1"),
    };

    public static readonly Color Floor = Color.FromHex("#E7E5E4");
    public static readonly Color FloorLine = Color.FromHex("#C9C5C1");
    public static readonly Color Walkway = Color.FromHex("#64748B");
    public static readonly Color Frame = Color.FromHex("#64748B");
    public static readonly Color Rubber = Color.FromHex("#27272A");
    public static readonly Color Steel = Color.FromHex("#CBD5E1");
    public static readonly Color Wall = Color.FromHex("#F1F5F9");
    public static readonly Color Glass = Color.FromHex("#7DD3FC");
    public static readonly Color Customs = Color.FromHex("#15803D");

    /// <summary>
    /// Cart comes last only because its result is returned; the four steps share nothing but the
    /// root.
    /// </summary>
    public static BagCart Build()
    {
        var root = new SceneObject("Hall").Transform;
        FloorAndWalls(root);
        Belt(root);
        Furniture(root);
        return Cart(root);
    }

    private static void FloorAndWalls(Transform root)
    {
        // Centred at -0.1 and 0.2 thick, so the walking surface lies at y = 0, the level the other
        // heights here count from.
        var floor = KitShapes.Box(root, "floor", new Vector3(0f, -0.1f, 14f), new Vector3(24f, 0.2f, 60f), Floor);
        floor.CastShadows = false;
        KitShapes.AddBoxCollider(floor.SceneObject, Vector3.One, Vector3.Zero);
        floor.SceneObject.Layer = SmugglerLayers.Floor;
        // Lines across the hall every 2 units from z = -6; with the lengthwise ones at x = -6 to
        // 10 they draw 2 by 2 tiles. Their tops are at 0.006, below the walkway's 0.012, so the
        // walkway hides them.
        for (int i = 0; i < 30; i++)
            KitShapes.Box(root, "tile line", new Vector3(1f, 0.003f, -6f + i * 2f), new Vector3(16f, 0.006f, 0.05f), FloorLine).CastShadows = false;
        for (int i = -3; i <= 5; i++)
            KitShapes.Box(root, "tile line", new Vector3(i * 2f, 0.003f, 14f), new Vector3(0.05f, 0.006f, 60f), FloorLine).CastShadows = false;
        // The guards' walkway beside the belt.
        KitShapes.Box(root, "walkway", new Vector3(0.35f, 0.006f, 14f), new Vector3(1.7f, 0.012f, 60f), Walkway).CastShadows = false;
        // Starts where the walkway ends, at x = 0.35 + 0.85 = 1.2, and tops out at 0.015, just
        // above it.
        KitShapes.Box(root, "walkway edge", new Vector3(1.23f, 0.008f, 14f), new Vector3(0.06f, 0.014f, 60f), Color.FromHex("#FACC15")).CastShadows = false;

        // The window wall on the left, with the apron and a plane's tail outside.
        KitShapes.Box(root, "wall base", new Vector3(-3.6f, 0.4f, 14f), new Vector3(0.3f, 0.8f, 60f), Wall);
        // Spans y = 0.8 to 4, so it rests on top of the 0.8 high wall base.
        KitShapes.Box(root, "window", new Vector3(-3.62f, 2.4f, 14f), new Vector3(0.1f, 3.2f, 60f), Glass).CastShadows = false;
        // Sixteen bars at z = -4 to 41, reaching x = -3.47 and so standing 0.1 proud of the glass
        // on the hall side.
        for (int i = 0; i < 16; i++)
            KitShapes.Box(root, "mullion", new Vector3(-3.55f, 2.4f, -4f + i * 3f), new Vector3(0.16f, 3.2f, 0.14f), Steel);
        KitShapes.Box(root, "apron", new Vector3(-9f, -0.05f, 14f), new Vector3(10f, 0.1f, 60f), Color.FromHex("#9CA3AF")).CastShadows = false;
        // Three planes 14 apart. Each fuselage is centred 4 nearer than its tail and reaches 4.5
        // along Z, so the two overlap.
        for (int i = 0; i < 3; i++)
        {
            var tail = KitShapes.Box(root, "plane tail", new Vector3(-7.5f, 3f, 6f + i * 14f), new Vector3(0.25f, 3f, 2.2f), Color.FromHex("#F8FAFC"));
            tail.Transform.LocalRotation = MathX.Euler(-18f, 0f, 0f);
            KitShapes.Box(tail.Transform, "livery", new Vector3(0.01f, 0.2f, 0f), new Vector3(0.27f, 0.25f, 0.8f), Color.FromHex("#DC2626"));
            KitShapes.Box(root, "fuselage", new Vector3(-7.5f, 1.6f, 2f + i * 14f), new Vector3(2.2f, 2.2f, 9f), Color.FromHex("#F8FAFC"));
        }
    }

    private static void Belt(Transform root)
    {
        // The belt parts share this length and middle, so they start and end together when
        // HallLayout changes.
        float length = HallLayout.BeltFarZ - HallLayout.BeltEndZ;
        float mid = (HallLayout.BeltFarZ + HallLayout.BeltEndZ) * 0.5f;
        float x = HallLayout.BeltX, w = HallLayout.BeltWidth, top = HallLayout.BeltTop;
        // Half the height as the centre puts the frame's foot at y = 0 and its upper face at top -
        // 0.06, where the rubber begins.
        var frame = KitShapes.Box(root, "belt frame", new Vector3(x, (top - 0.06f) * 0.5f, mid), new Vector3(w + 0.3f, top - 0.06f, length), Frame);
        KitShapes.AddBoxCollider(frame.SceneObject, Vector3.One, Vector3.Zero);
        // Fills top - 0.06 to top - 0.02, so the visible surface is slightly below BeltTop.
        KitShapes.Box(root, "belt rubber", new Vector3(x, top - 0.04f, mid), new Vector3(w, 0.04f, length), Rubber).CastShadows = false;
        // Each rail's inner face is 0.03 outside the rubber, as 0.08 less half the 0.1 rail width.
        for (int side = -1; side <= 1; side += 2)
            KitShapes.Box(root, "belt rail", new Vector3(x + side * (w * 0.5f + 0.08f), top + 0.02f, mid), new Vector3(0.1f, 0.14f, length), Steel);
        // Painted chevrons show the way the belt runs.
        for (int i = 0; i < 18; i++)
        {
            float z = HallLayout.BeltEndZ + 1f + i * 2f;
            // The mirrored offset and angle make a V: a turned stroke reaches about 0.147 to each
            // side of its centre at 0.16, so the two almost meet in the middle. They lie directly
            // on the rubber, from top - 0.02 to top - 0.016.
            for (int side = -1; side <= 1; side += 2)
            {
                var stroke = KitShapes.Box(root, "chevron", new Vector3(x + side * 0.16f, top - 0.018f, z), new Vector3(0.36f, 0.004f, 0.06f), Color.FromHex("#52525B"));
                stroke.Transform.LocalRotation = MathX.Euler(0f, side * -35f, 0f);
                stroke.CastShadows = false;
            }
        }
        var roller = KitShapes.Cylinder(root, "end roller", new Vector3(x, top - 0.06f, HallLayout.BeltEndZ), 0.14f, w + 0.1f, Steel);
        // Cylinders stand upright by default; the quarter turn lays this one across the belt, so
        // its height argument becomes its span.
        roller.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        // A ramp tips the bags from the belt's end onto the cart.
        var ramp = KitShapes.Box(root, "ramp", new Vector3(x, top - 0.18f, HallLayout.BeltEndZ - 0.45f), new Vector3(w, 0.04f, 0.9f), Steel);
        ramp.Transform.LocalRotation = MathX.Euler(18f, 0f, 0f);
        // The rubber curtain where bags come in, at the far end.
        KitShapes.Box(root, "curtain frame", new Vector3(x, 1.3f, HallLayout.BeltFarZ - 0.4f), new Vector3(w + 0.6f, 2.6f, 0.3f), Frame);
        // Six strips spread evenly from -0.42w to +0.42w. They hang down to BeltTop, and stand
        // just nearer than the frame's face because the frame is a solid box that would hide them.
        for (int i = 0; i < 6; i++)
            KitShapes.Box(root, "curtain strip", new Vector3(x - w * 0.42f + i * w * 0.168f, top + 0.35f, HallLayout.BeltFarZ - 0.6f), new Vector3(0.17f, 0.7f, 0.02f), Color.FromHex("#111827"));

        // The customs sign hangs on the window wall over the cart.
        var sign = KitShapes.Empty(root, "customs sign", new Vector3(-3.3f, 1.6f, HallLayout.CartAt.Z + 0.4f));
        sign.Transform.LocalRotation = MathX.Euler(0f, 90f, 0f);
        KitShapes.Box(sign.Transform, "board", Vector3.Zero, new Vector3(1.9f, 0.5f, 0.08f), Customs);
        Text(sign.Transform, "CUSTOMS", new Vector3(0f, 0f, -0.05f), 0.26f, Color.White, faceCamera: true);
    }

    private static void Furniture(Transform root)
    {
        // Pillars stand at z = 2 to 27, each followed by a bench 2.5 further on; only even passes
        // add a plant, at z = 3.2, 13.2 and 23.2.
        for (int i = 0; i < 6; i++)
        {
            float z = 2f + i * 5f;
            KitShapes.Box(root, "pillar", new Vector3(4.6f, 2f, z), new Vector3(0.6f, 4f, 0.6f), Wall);
            KitShapes.Box(root, "pillar band", new Vector3(4.6f, 1.2f, z), new Vector3(0.62f, 0.2f, 0.62f), Walkway);
            Bench(root, new Vector3(6f, 0f, z + 2.5f));
            if (i % 2 == 0) Plant(root, new Vector3(4.6f, 0f, z + 1.2f));
        }
        var board = KitShapes.Empty(root, "arrivals board", new Vector3(3.2f, 3f, 14f));
        KitShapes.Box(board.Transform, "screen", Vector3.Zero, new Vector3(2.6f, 1.3f, 0.1f), Color.FromHex("#0F172A"));
        // The screen's near face is at z = -0.05, so text at -0.06 floats 0.01 before it instead
        // of being buried in the box.
        Text(board.Transform, "ARRIVALS", new Vector3(0f, 0.42f, -0.06f), 0.2f, Color.FromHex("#FACC15"), faceCamera: true);
        Text(board.Transform, "BELT 3  LANDED", new Vector3(0f, 0.05f, -0.06f), 0.16f, Color.FromHex("#86EFAC"), faceCamera: true);
        Text(board.Transform, "CHECK ALL BAGS", new Vector3(0f, -0.3f, -0.06f), 0.16f, Color.White, faceCamera: true);
    }

    private static void Bench(Transform root, Vector3 at)
    {
        var bench = KitShapes.Empty(root, "bench", at).Transform;
        KitShapes.Box(bench, "seat", new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.08f, 2.4f), Color.FromHex("#334155"));
        // On the +X edge of the seat, so whoever sits here looks towards the belt.
        KitShapes.Box(bench, "back", new Vector3(0.28f, 0.75f, 0f), new Vector3(0.08f, 0.5f, 2.4f), Color.FromHex("#334155"));
        KitShapes.Box(bench, "leg", new Vector3(0f, 0.22f, -1f), new Vector3(0.5f, 0.44f, 0.08f), Steel);
        KitShapes.Box(bench, "leg", new Vector3(0f, 0.22f, 1f), new Vector3(0.5f, 0.44f, 0.08f), Steel);
    }

    /// <summary>
    /// Adds the position to each part instead of making a parent as Bench does, so pot and leaves
    /// are separate children of the root. The leaves start at y = 0.5, inside the 0.6 pot, which
    /// leaves no gap.
    /// </summary>
    private static void Plant(Transform root, Vector3 at)
    {
        KitShapes.Cylinder(root, "pot", at + new Vector3(0f, 0.3f, 0f), 0.5f, 0.6f, Color.FromHex("#F5F5F4"));
        KitShapes.Sphere(root, "leaves", at + new Vector3(0f, 0.95f, 0f), new Vector3(0.8f, 0.9f, 0.8f), Color.FromHex("#16A34A"));
    }

    private static BagCart Cart(Transform root)
    {
        var cart = KitShapes.Empty(root, "Luggage cart", HallLayout.CartAt);
        var t = cart.Transform;
        KitShapes.Box(t, "deck", new Vector3(0f, 0.28f, 0f), new Vector3(1.1f, 0.07f, 0.9f), Color.FromHex("#475569"));
        KitShapes.Box(t, "deck edge", new Vector3(0f, 0.33f, -0.44f), new Vector3(1.1f, 0.06f, 0.04f), Color.FromHex("#FACC15"));
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
            {
                var wheel = KitShapes.Cylinder(t, "wheel", new Vector3(sx * 0.45f, 0.12f, sz * 0.34f), 0.24f, 0.08f, PropColors.Tyre);
                // Lays the wheel on its side so that its axle runs along X.
                wheel.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
            }
        KitShapes.Box(t, "handle post", new Vector3(0f, 0.75f, -0.5f), new Vector3(0.05f, 0.9f, 0.05f), Steel);
        KitShapes.Box(t, "handle", new Vector3(0f, 1.2f, -0.5f), new Vector3(0.7f, 0.05f, 0.05f), Steel);
        // Half a bag above 0.32, so a bag centred here has its underside just over the deck's top
        // at 0.315.
        var point = KitShapes.Empty(t, "stack point", new Vector3(0f, 0.32f + BagBuilder.Height * 0.5f, 0f));
        var bagCart = cart.AddComponent<BagCart>();
        bagCart.point = point.Transform;
        bagCart.heightOffset = 1f;
        // One bag height per step, tied to the bag's own size so stacked bags neither overlap nor
        // drift apart if it changes.
        bagCart.heightIncrement = BagBuilder.Height;
        return bagCart;
    }

    /// <summary>
    /// Places bold text in the parent's local space, so it moves with the parent; the height
    /// becomes the line height, not the size of a whole block.
    /// </summary>
    public static TextMesh Text(Transform parent, string text, Vector3 at, float height, Color color, bool faceCamera)
    {
        var o = new SceneObject("text " + text, parent);
        o.Transform.LocalPosition = at;
        var mesh = o.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.LineHeight = height;
        mesh.Bold = true;
        mesh.Color = color;
        mesh.FaceCamera = faceCamera;
        return mesh;
    }
}
