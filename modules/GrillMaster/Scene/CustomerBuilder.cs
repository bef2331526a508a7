/*
 * Assembles one customer as an inactive object tree and hands back its Customer component. Build
 * makes the figure, the route points and the speech text, then has Bubble draw the order card and
 * store its changing parts on that same Customer, with Icon adding the food picture. Doneness is
 * handled as a share from 0 to 1 of the overcooked time, so one gradient colours both the icon and
 * the scale. Root, bubble and speech text are left inactive, and nothing here switches them on.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// Builds a customer waiting outside the garden gate: a kit humanoid in a shirt of their own, the route up to their
/// plate and the way out, and the order bubble: the food as a small picture, the doneness in words, a cooking scale
/// with the wanted band marked, and the patience bar.
/// </summary>
public static class CustomerBuilder
{
    public const float WalkTime = 1.5f;
    public const float BubbleHeight = 2.75f;
    /// <summary>
    /// Shared by the cooking scale and the patience bar so both line up; the card's BubbleScale
    /// stretches it from 1.2 to 1.32 in the bubble's own units.
    /// </summary>
    public const float ScaleWidth = 1.2f;
    public const float BubbleScale = 1.1f;

    private static readonly Color[] Shirts =
    [
        Color.FromHex("#3B82F6"), Color.FromHex("#F97316"), Color.FromHex("#A855F7"), Color.FromHex("#14B8A6"),
        Color.FromHex("#EAB308"), Color.FromHex("#EC4899"), Color.FromHex("#64748B"), Color.FromHex("#84CC16"),
    ];

    private static readonly Color[] Hair =
    [
        Color.FromHex("#3F2A1D"), Color.FromHex("#111827"), Color.FromHex("#B45309"), Color.FromHex("#D1D5DB"),
    ];

    private static readonly Color[] Skins =
    [
        Color.FromHex("#F1C27D"), Color.FromHex("#C68642"), Color.FromHex("#8D5524"), Color.FromHex("#FFDBAC"),
    ];

    public static readonly Color BubbleColor = Color.FromHex("#FFFBEB");
    public static readonly Color InkColor = Color.FromHex("#1F2937");

    /// <summary>
    /// The index must not be negative, as it picks array entries by remainder. The band is half the
    /// width of the accepted range, in shares of the overcooked time, and the gradient should be
    /// the one for the ordered food, since the icon and the scale take their colours from it.
    /// </summary>
    public static Customer Build(Transform level, int index, Order order, int plate, int plates, float patience, float band, Gradient gradient)
    {
        var root = new SceneObject("Customer " + (index + 1), level);
        // Kept inactive while components are added, so that none comes alive before its fields
        // below are set.
        root.SetActive(false);
        root.Transform.Position = GrillLayout.GateIn;
        root.Transform.Rotation = MathX.Euler(0f, 90f, 0f);

        // Colours wrap round: index 5 gets skin 1, shirt 5 and hair 1. Skins and hair both have
        // four entries, so the same pairs go together, and a whole look repeats after eight
        // customers.
        var colors = new HumanoidColors(Skins[index % Skins.Length], Shirts[index % Shirts.Length], Color.FromHex("#334155"),
            Color.FromHex("#1F2937"), Hair[index % Hair.Length]);
        var figure = HumanoidFigure.Build(root.Transform, colors, name: "Figure", rigs: false);
        var look = root.AddComponent<AnimatorController>();
        look.animator = figure.Animator;

        var spot = GrillLayout.SpotOf(plate, plates);
        var person = root.AddComponent<Person>();
        person.walkTime = WalkTime;
        // The points hang from the level, not from the customer, or they would move along with the
        // walker. The middle one lies 1.3 behind the spot, so the last leg runs straight up to the
        // plate.
        person.walkToPoints =
        [
            Point(level, root.Name + " in", GrillLayout.GateIn + new Vector3(1.4f, 0f, -0.4f)),
            Point(level, root.Name + " up", spot + new Vector3(0f, 0f, 1.3f)),
            Point(level, root.Name + " plate", spot),
        ];

        var customer = root.AddComponent<Customer>();
        customer.order = order;
        customer.plate = plate;
        customer.patience = patience;
        customer.person = person;
        customer.look = look;
        // Leaving starts by backing off to the same place 1.3 behind the spot, then heads for the
        // gate on the other side.
        customer.exitPoints =
        [
            Point(level, root.Name + " back", spot + new Vector3(0f, 0f, 1.3f)),
            Point(level, root.Name + " out", GrillLayout.GateOut),
        ];
        customer.bubbleFacing = GrillLayout.ScreenFacing;
        Bubble(root.Transform, customer, order, band, gradient);

        var say = new SceneObject("say", root.Transform);
        say.Transform.LocalPosition = new Vector3(0f, BubbleHeight + 0.75f, 0f);
        var text = say.AddComponent<TextMesh>();
        text.LineHeight = 0.4f;
        text.Bold = true;
        text.FaceCamera = true;
        text.Outline = 0.06f;
        text.OutlineColor = Color.White;
        say.SetActive(false);
        customer.say = text;
        return customer;
    }

    private static Transform Point(Transform level, string name, Vector3 at)
    {
        var p = new SceneObject(name, level);
        p.Transform.Position = at;
        return p.Transform;
    }

    private static void Bubble(Transform root, Customer customer, Order order, float band, Gradient gradient)
    {
        var bubble = KitShapes.Empty(root, "bubble", new Vector3(0f, BubbleHeight, 0f));
        var t = bubble.Transform;
        var card = KitShapes.Empty(t, "card", Vector3.Zero).Transform;
        // Only this inner card is scaled; the outer bubble, which the customer holds, keeps its
        // own scale. From here on t is the card, so all the parts below grow together.
        card.LocalScale = new Vector3(BubbleScale);
        t = card;
        KitShapes.Box(t, "card", new Vector3(0f, 0.05f, 0f), new Vector3(1.5f, 0.82f, 0.04f), BubbleColor);
        var tail = KitShapes.Box(t, "tail", new Vector3(0f, -0.38f, 0.01f), new Vector3(0.2f, 0.2f, 0.03f), BubbleColor);
        tail.Transform.LocalRotation = MathX.Euler(0f, 0f, 45f);

        float centre = Donenesses.Centre(order.Doneness);
        // The icon shows the colour a face has at the middle of the band, which is the look to aim
        // for.
        Icon(t, order.Food, gradient.Evaluate(centre));

        var word = new SceneObject("doneness", t);
        word.Transform.LocalPosition = new Vector3(0.22f, 0.22f, -0.05f);
        var text = word.AddComponent<TextMesh>();
        text.Text = Donenesses.Word(order.Doneness);
        text.LineHeight = 0.2f;
        text.Bold = true;
        text.Color = InkColor;
        text.FaceCamera = true;

        // The cooking scale, raw on the left to burnt on the right, with the wanted band framed.
        const int steps = 8;
        // Cells are placed by their middles: the first has share 0.0625 and sits at -0.525, the
        // last has 0.9375 and sits at 0.525, each 0.15 wide, so they fill -0.6 to 0.6 without
        // gaps.
        float left = -ScaleWidth * 0.5f;
        for (int i = 0; i < steps; i++)
        {
            float share = (i + 0.5f) / steps;
            KitShapes.Box(t, "scale " + i, new Vector3(left + share * ScaleWidth, -0.1f, -0.03f), new Vector3(ScaleWidth / steps, 0.12f, 0.02f), gradient.Evaluate(share));
        }
        // Clamping keeps the frame on the scale. Well done (0.75) with a band of 0.3 gives 0.45 to
        // 1, so the frame is 0.66 wide around x 0.27, no longer centred on 0.75.
        float lo = MathF.Max(0f, centre - band), hi = MathF.Min(1f, centre + band);
        float mid = left + (lo + hi) * 0.5f * ScaleWidth, width = (hi - lo) * ScaleWidth;
        KitShapes.Box(t, "band top", new Vector3(mid, -0.02f, -0.05f), new Vector3(width, 0.035f, 0.02f), InkColor);
        KitShapes.Box(t, "band bottom", new Vector3(mid, -0.18f, -0.05f), new Vector3(width, 0.035f, 0.02f), InkColor);
        // The height of 0.195 reaches from the outer edge of the top bar to that of the bottom
        // bar, which closes the corners.
        KitShapes.Box(t, "band left", new Vector3(mid - width * 0.5f, -0.1f, -0.05f), new Vector3(0.035f, 0.195f, 0.02f), InkColor);
        KitShapes.Box(t, "band right", new Vector3(mid + width * 0.5f, -0.1f, -0.05f), new Vector3(0.035f, 0.195f, 0.02f), InkColor);

        KitShapes.Box(t, "patience back", new Vector3(0f, -0.62f, 0f), new Vector3(ScaleWidth + 0.06f, 0.14f, 0.04f), Color.FromHex("#1F2937"));
        // This empty sits at the bar's left end and the box is offset by half its length, so
        // scaling the empty along x shrinks the bar towards the left.
        var fill = KitShapes.Empty(t, "patience", new Vector3(left, -0.62f, -0.03f));
        customer.patienceBar = KitShapes.Box(fill.Transform, "fill", new Vector3(ScaleWidth * 0.5f, 0f, 0f), new Vector3(ScaleWidth, 0.09f, 0.02f), Customer.Calm);
        customer.patienceFill = fill.Transform;
        customer.bubble = bubble.Transform;
        bubble.SetActive(false);
    }

    private static void Icon(Transform bubble, FoodKind kind, Color color)
    {
        var at = new Vector3(-0.42f, 0.2f, -0.05f);
        switch (kind)
        {
            case FoodKind.Steak:
                KitShapes.Box(bubble, "steak icon", at, new Vector3(0.42f, 0.28f, 0.03f), color);
                KitShapes.Box(bubble, "steak fat", at + new Vector3(0f, 0.15f, -0.01f), new Vector3(0.38f, 0.05f, 0.03f), Color.FromHex("#F5E6D3"));
                break;
            case FoodKind.Burger:
                var patty = KitShapes.Cylinder(bubble, "burger icon", at, 0.36f, 0.04f, color);
                // Tips the upright cylinder so its round face, not its rim, is seen.
                patty.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
                break;
            default:
                var sausage = KitShapes.Shape(PrimitiveShape.Capsule, bubble, "sausage icon", at, new Vector3(0.14f, 0.22f, 0.06f), color);
                // Lays the capsule's long axis sideways.
                sausage.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
                break;
        }
    }
}
