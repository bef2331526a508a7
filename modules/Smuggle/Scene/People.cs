using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// The two people of the bazaar: the inspector in his blue uniform and peaked cap (a "?" over him while he glances
/// round, a red "!" once he has seen the stall), and the smuggler's accomplice in orange with a head scarf, who waits
/// at the hand cart and pulls it off with the loaded tray.
/// </summary>
internal static class People
{
    public static readonly HumanoidColors InspectorColors =
        new(HumanoidColors.Player.Skin, Color.FromHex("#1D4ED8"), Color.FromHex("#1E293B"), Color.FromHex("#111827"), Color.FromHex("#3F2A1D"));

    public static readonly HumanoidColors AccompliceColors =
        new(HumanoidColors.Player.Skin, Color.FromHex("#F97316"), Color.FromHex("#78350F"), Color.FromHex("#1F2937"), Color.FromHex("#111827"));

    private static readonly Color Cap = Color.FromHex("#0F172A");
    private static readonly Color Badge = Color.FromHex("#FACC15");

    public static Inspector Inspector(Vector3 at)
    {
        var o = new SceneObject("Inspector");
        o.Transform.Position = at;
        var figure = HumanoidFigure.Build(o.Transform, InspectorColors, name: "Model");
        if (figure.Head != null)
        {
            KitShapes.Cylinder(figure.Head, "cap", new Vector3(0f, 0.2f, 0f), 0.28f, 0.1f, Cap);
            KitShapes.Box(figure.Head, "cap peak", new Vector3(0f, 0.16f, 0.15f), new Vector3(0.22f, 0.025f, 0.12f), Cap);
            KitShapes.Box(figure.Head, "cap badge", new Vector3(0f, 0.22f, 0.14f), new Vector3(0.06f, 0.05f, 0.01f), Badge);
        }
        if (figure.Chest != null)
        {
            KitShapes.Box(figure.Chest, "badge", new Vector3(0.1f, 0.06f, 0.14f), new Vector3(0.07f, 0.08f, 0.01f), Badge);
            // A clipboard under his arm: he is checking the stall across the aisle.
            KitShapes.Box(figure.Chest, "clipboard", new Vector3(0f, -0.05f, 0.24f), new Vector3(0.26f, 0.34f, 0.03f), Color.FromHex("#92400E"));
            KitShapes.Box(figure.Chest, "sheet", new Vector3(0f, -0.07f, 0.256f), new Vector3(0.22f, 0.26f, 0.01f), Color.White);
        }
        var inspector = o.AddComponent<Inspector>();
        inspector.figure = figure.Transform;
        inspector.doubt = Bubble(o.Transform, "?", Color.FromHex("#F59E0B"), Color.FromHex("#78350F"));
        inspector.alert = Bubble(o.Transform, "!", Color.FromHex("#DC2626"), Color.FromHex("#7F1D1D"));
        return inspector;
    }

    /// <summary>The accomplice, standing behind the cart facing the counter.</summary>
    public static HumanoidFigure Accomplice(Transform cart)
    {
        var figure = HumanoidFigure.Build(cart, AccompliceColors, name: "Accomplice");
        figure.Transform.LocalPosition = new Vector3(0.2f, 0f, 0.95f);
        figure.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        if (figure.Head != null)
        {
            KitShapes.Sphere(figure.Head, "scarf", new Vector3(0f, 0.12f, -0.02f), new Vector3(0.3f, 0.2f, 0.3f), Color.FromHex("#7C2D12"));
            KitShapes.Box(figure.Head, "scarf knot", new Vector3(0f, 0.08f, -0.16f), new Vector3(0.08f, 0.08f, 0.08f), Color.FromHex("#7C2D12"));
        }
        return figure;
    }

    private static SceneObject Bubble(Transform parent, string mark, Color fill, Color outline)
    {
        var bubble = KitShapes.Empty(parent, mark == "!" ? "alert" : "doubt", new Vector3(0f, 2.35f, 0f));
        KitShapes.Sphere(bubble.Transform, "disc", Vector3.Zero, new Vector3(0.5f), fill);
        var text = new SceneObject("mark", bubble.Transform).AddComponent<TextMesh>();
        text.Text = mark;
        text.LineHeight = 0.46f;
        text.Bold = true;
        text.Color = Color.White;
        text.FaceCamera = true;
        text.Outline = 0.08f;
        text.OutlineColor = outline;
        bubble.SetActive(false);
        return bubble;
    }
}
