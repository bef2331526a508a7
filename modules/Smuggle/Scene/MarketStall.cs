/*
 * Sets up the static scenery of the level under one "Bazaar" root. SmuggleScene.Build calls Build
 * once per scene; it runs Ground, Counter, OppositeStall and the kit props, and ends with Cart,
 * whose transform is the sole result. Nothing built is kept in a field, so the shared part is the
 * position constants: the scene builder places the inspector by them, and SmuggleStage slides the
 * locked tray to CartLoad in the cart's space, parents it to the cart and tweens the cart to
 * CartAway. Moving a constant therefore changes both the scenery and the end of the level.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// The bazaar: the player's stall counter in front (its top is where goods, produce and the tray stand), the aisle
/// behind it where the inspector stands with his back to the stall, the stalls across the aisle he is looking at, the
/// accomplice's hand cart at the back corner that the loaded tray goes off on, and the houses beyond.
/// </summary>
internal static class MarketStall
{
    /// <summary>
    /// The counter is modelled 0.15 wider than these bounds on every side: the top spans x -2.65 to
    /// 2.65 and z -3.15 to 1.85. Near is the camera's side, far the aisle's.
    /// </summary>
    public const float CounterTop = 0.9f;
    public const float CounterHalfWidth = 2.5f;
    public const float CounterNear = -3f;
    public const float CounterFar = 1.7f;

    public static readonly Vector3 InspectorAt = new(-0.5f, 0f, 4.4f);
    /// <summary>
    /// CartAway shares this height and depth, so the pull is a straight 6.25 along X; change Y or Z
    /// here and the cart drifts sideways or vertically unless CartAway follows.
    /// </summary>
    public static readonly Vector3 CartAt = new(1.75f, 0f, 2.75f);

    /// <summary>Where the tray sits on the cart, relative to the cart.</summary>
    public static readonly Vector3 CartLoad = new(0f, 0.98f, 0f);

    /// <summary>Where the cart goes off to: out of sight to the right.</summary>
    public static readonly Vector3 CartAway = new(8f, 0f, 2.75f);

    private static readonly Color Paving = Color.FromHex("#D6C3A5");
    private static readonly Color PavingDark = Color.FromHex("#C2AB88");
    private static readonly Color Cloth = Color.FromHex("#B91C1C");
    private static readonly Color ClothStripe = Color.FromHex("#FDE68A");
    private static readonly Color CounterWood = Color.FromHex("#A0642C");

    /// <summary>
    /// Picked by index modulo the length: the three stalls across take the first three, the bunting
    /// flags run through all four.
    /// </summary>
    private static readonly Color[] AwningColors =
        [Color.FromHex("#2563EB"), Color.FromHex("#16A34A"), Color.FromHex("#EA580C"), Color.FromHex("#9333EA")];

    /// <summary>Builds the place; returns the hand cart (the tray rides off on it).</summary>
    public static Transform Build()
    {
        // The root stays at the origin unrotated, because CartAt is applied as an offset from it
        // while the inspector's place and the cart's destination are used as scene positions.
        var root = new SceneObject("Bazaar").Transform;
        Ground(root);
        Counter(root);
        for (int i = 0; i < 3; i++) OppositeStall(root, new Vector3(-4.2f + i * 4.2f, 0f, 7.6f), i);
        // Houses stand 5 apart, every second one set 1.5 further back. The 2 + i % 3 argument
        // gives 2, 3, 4, 2, 3 while the colour alternates by two, so no two neighbours match.
        for (int i = 0; i < 5; i++)
            KitProps.Building(root, new Vector3(-10f + i * 5f, 0f, 14f + (i % 2) * 1.5f), 4.6f, 5f, 2 + i % 3,
                Color.FromHex(i % 2 == 0 ? "#E8B48A" : "#F1D9B5"));
        KitProps.StreetLamp(root, new Vector3(-3.3f, 0f, 3.6f));
        KitProps.StreetLamp(root, new Vector3(3.6f, 0f, 5.4f));
        KitProps.Crate(root, new Vector3(-3.3f, 0f, 1.2f), 0.8f);
        // Raised by the lower crate's size of 0.8, so it stands on top of it.
        KitProps.Crate(root, new Vector3(-3.2f, 0.8f, 1.3f), 0.6f);
        KitProps.Tree(root, new Vector3(6.5f, 0f, 10f), 4f);
        KitProps.Tree(root, new Vector3(-6.8f, 0f, 9.5f), 3.6f);
        return Cart(root);
    }

    private static void Ground(Transform root)
    {
        // Centred half its thickness below zero, which puts the walking surface at y = 0, the
        // height the other pieces are placed from. The flags below rise 0.009 above it, so the two
        // surfaces do not flicker.
        var floor = KitShapes.Box(root, "paving", new Vector3(0f, -0.05f, 6f), new Vector3(30f, 0.1f, 36f), Paving);
        KitShapes.AddBoxCollider(floor.SceneObject, new Vector3(1f), Vector3.Zero);
        // Darker flags down the aisle, so the walkway reads as one.
        for (int i = 0; i < 8; i++)
            KitShapes.Box(root, "aisle flag", new Vector3(-7f + i * 2f, 0.004f, 4.6f), new Vector3(1.8f, 0.01f, 1.8f), PavingDark);
    }

    private static void Counter(Transform root)
    {
        var stall = KitShapes.Empty(root, "stall", Vector3.Zero).Transform;
        // With the present bounds: width 5.3, depth 5, midZ -0.65.
        float width = CounterHalfWidth * 2f + 0.3f, depth = CounterFar - CounterNear + 0.3f, midZ = (CounterFar + CounterNear) * 0.5f;
        var top = KitShapes.Box(stall, "counter top", new Vector3(0f, CounterTop - 0.05f, midZ), new Vector3(width, 0.1f, depth), CounterWood);
        KitShapes.AddBoxCollider(top.SceneObject, new Vector3(1f), Vector3.Zero);
        // Eight joints, from 1 to 8, divide the depth into nine boards of about 0.56; 0 and 9
        // would fall on the counter's edges.
        for (int i = 1; i < 9; i++)
            KitShapes.Box(stall, "plank joint", new Vector3(0f, CounterTop + 0.002f, CounterNear - 0.15f + i * depth / 9f), new Vector3(width, 0.004f, 0.025f), PropColors.Shade(CounterWood, 0.78f));
        // The cloth hung down the front, striped so the stall is told from the ground at a glance.
        float front = CounterNear - 0.17f;
        // Reaches from the ground to 0.8, the underside of the top, with its back face flush with
        // the top's front edge at z -3.15.
        KitShapes.Box(stall, "cloth", new Vector3(0f, (CounterTop - 0.1f) * 0.5f, front), new Vector3(width, CounterTop - 0.1f, 0.04f), Cloth);
        // Nine stripes need eight gaps, hence the division by 8: centres run from x -2.35 to 2.35,
        // 0.3 in from each edge.
        for (int i = 0; i < 9; i++)
            KitShapes.Box(stall, "cloth stripe", new Vector3(-width * 0.5f + 0.3f + i * (width - 0.6f) / 8f, (CounterTop - 0.1f) * 0.5f, front - 0.025f),
                new Vector3(0.16f, CounterTop - 0.1f, 0.01f), ClothStripe);
        // Stands out 0.01 further than the stripes, so it covers their upper ends.
        KitShapes.Box(stall, "cloth hem", new Vector3(0f, CounterTop - 0.16f, front - 0.03f), new Vector3(width, 0.1f, 0.02f), PropColors.Shade(Cloth, 0.6f));
        for (int side = -1; side <= 1; side += 2)
        {
            KitShapes.Box(stall, "side cloth", new Vector3(side * width * 0.5f, (CounterTop - 0.1f) * 0.5f, midZ), new Vector3(0.04f, CounterTop - 0.1f, depth), Cloth);
            // Posts at the back corners carry the bunting high above the counter, clear of the view of the aisle.
            KitShapes.Box(stall, "post", new Vector3(side * (width * 0.5f - 0.06f), 2f, CounterFar + 0.1f), new Vector3(0.1f, 4f, 0.1f), PropColors.WoodDark);
        }
        // Flags and dolls are placed relative to this string, so raising it lifts them all
        // together.
        var bunting = KitShapes.Empty(stall, "bunting", new Vector3(0f, 3.8f, CounterFar + 0.1f)).Transform;
        KitShapes.Box(bunting, "string", Vector3.Zero, new Vector3(width, 0.02f, 0.02f), Color.FromHex("#374151"));
        for (int i = 0; i < 11; i++)
        {
            var flag = KitShapes.Cone(bunting, "flag", new Vector3(-width * 0.5f + 0.25f + i * (width - 0.5f) / 10f, -0.14f, 0f), 0.24f, 0.26f, AwningColors[i % AwningColors.Length]);
            flag.Transform.LocalRotation = MathX.Euler(180f, 0f, 0f);
        }
        // The last argument chooses the dress and also the leg speed (5, 5.7 and 6.4), so the
        // dolls do not swing in step.
        RagDolls.Hang(bunting, new Vector3(-1.9f, -0.75f, 0f), 0);
        RagDolls.Hang(bunting, new Vector3(-1.2f, -0.6f, 0f), 1);
        RagDolls.Hang(bunting, new Vector3(2.3f, -0.7f, 0f), 2);
    }

    private static void OppositeStall(Transform root, Vector3 at, int index)
    {
        var s = KitShapes.Empty(root, "stall across", at).Transform;
        // The same index also selects the wares below, so stall 0 is blue with pots, 1 green with
        // rugs, 2 orange with baskets.
        var awning = AwningColors[index % AwningColors.Length];
        KitShapes.Box(s, "counter", new Vector3(0f, 0.45f, 0f), new Vector3(3.4f, 0.9f, 1.2f), PropColors.Wood);
        KitShapes.Box(s, "counter front", new Vector3(0f, 0.42f, -0.61f), new Vector3(3.4f, 0.7f, 0.02f), PropColors.Shade(awning, 0.85f));
        for (int side = -1; side <= 1; side += 2)
            KitShapes.Box(s, "pole", new Vector3(side * 1.65f, 1.3f, -0.5f), new Vector3(0.08f, 2.6f, 0.08f), PropColors.WoodDark);
        // A striped awning sloping down toward the aisle.
        var roof = KitShapes.Empty(s, "awning", new Vector3(0f, 2.65f, 0.1f)).Transform;
        roof.LocalRotation = MathX.Euler(-18f, 0f, 0f);
        // Seven stripes of 0.52 laid edge to edge make 3.64, overhanging the 3.4 counter by 0.12
        // at each end; an odd number leaves both ends coloured.
        for (int i = 0; i < 7; i++)
            KitShapes.Box(roof, "awning stripe", new Vector3(-1.56f + i * 0.52f, 0f, 0f), new Vector3(0.52f, 0.05f, 1.8f), i % 2 == 0 ? awning : Color.White);
        KitShapes.Box(s, "back wall", new Vector3(0f, 1.3f, 0.7f), new Vector3(3.4f, 2.6f, 0.1f), PropColors.Shade(awning, 0.55f));
        // What it sells: pots, rugs or baskets of fruit.
        for (int i = 0; i < 4; i++)
        {
            // The 0.9 is the top of this stall's counter; each ware is then lifted by half its own
            // height to rest on it.
            var p = new Vector3(-1.2f + i * 0.8f, 0.9f, 0f);
            switch (index)
            {
                case 0:
                    KitShapes.Cylinder(s, "pot", p + new Vector3(0f, 0.22f, 0f), 0.38f, 0.44f, Color.FromHex(i % 2 == 0 ? "#C2410C" : "#9A3412"));
                    break;
                case 1:
                    KitShapes.Box(s, "rug", p + new Vector3(0f, 0.08f, 0f), new Vector3(0.66f, 0.16f, 0.8f), Color.FromHex(i % 2 == 0 ? "#BE123C" : "#1D4ED8"));
                    break;
                default:
                    KitShapes.Box(s, "basket", p + new Vector3(0f, 0.1f, 0f), new Vector3(0.6f, 0.2f, 0.6f), Color.FromHex("#CA8A04"));
                    // Its underside lies 0.02 below the basket's top, so the fruit looks sunk in
                    // rather than balanced on it.
                    KitShapes.Sphere(s, "fruit", p + new Vector3(0f, 0.28f, 0f), new Vector3(0.4f, 0.2f, 0.4f), Color.FromHex(i % 2 == 0 ? "#84CC16" : "#FACC15"));
                    break;
            }
        }
    }

    private static Transform Cart(Transform root)
    {
        var cart = KitShapes.Empty(root, "hand cart", CartAt).Transform;
        // The bed is derived from CartLoad: its top comes to 0.97, just 0.01 under the point where
        // the tray is set down, so the two stay matched if the load height changes. The wheels and
        // legs have fixed heights and would not follow.
        KitShapes.Box(cart, "bed", new Vector3(0f, CartLoad.Y - 0.06f, 0f), new Vector3(1.3f, 0.1f, 1.1f), PropColors.WoodDark);
        KitShapes.Box(cart, "side", new Vector3(0f, CartLoad.Y + 0.05f, -0.55f), new Vector3(1.3f, 0.18f, 0.05f), PropColors.Wood);
        KitShapes.Box(cart, "side", new Vector3(0f, CartLoad.Y + 0.05f, 0.55f), new Vector3(1.3f, 0.18f, 0.05f), PropColors.Wood);
        for (int side = -1; side <= 1; side += 2)
        {
            var wheel = KitShapes.Cylinder(cart, "wheel", new Vector3(side * 0.4f, 0.35f, -0.6f), 0.7f, 0.08f, PropColors.WoodDark);
            // Tips the upright cylinder so that its axle lies along Z and the wheel can roll along
            // X, the way the cart leaves.
            wheel.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
            KitShapes.Box(cart, "leg", new Vector3(side * 0.55f, 0.45f, 0.45f), new Vector3(0.08f, 0.9f, 0.08f), PropColors.WoodDark);
        }
        // On the +X end, the side the cart is pulled towards, overlapping the bed by 0.05 so no
        // gap shows.
        KitShapes.Box(cart, "handle", new Vector3(0.9f, CartLoad.Y + 0.1f, 0f), new Vector3(0.6f, 0.06f, 0.9f), PropColors.Wood);
        return cart;
    }
}
