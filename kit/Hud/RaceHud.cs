using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>HUD pieces of races and chases: the distance left to the finish, and a "hold and drag sideways" hint.</summary>
public static class RaceHud
{
    /// <summary>A pill at the top with a chequered flag and a number: the label to write the distance into.</summary>
    public static UIText Distance(LevelFlow flow, KitTheme theme)
    {
        var pill = KitUi.Panel(flow.Canvas.Transform, "distance pill", KitUi.Top, new Vector2(0f, -190f), new Vector2(330f, 100f), theme.Panel, 50f).Transform;
        // A small chequered flag before the number says "to the finish" without words.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 3; i++)
            {
                var square = KitUi.Node(pill, "flag", new Vector2(0f, 0.5f), new Vector2(38f + i * 16f, 8f - row * 16f), new Vector2(16f, 16f))
                    .SceneObject.AddComponent<Image>();
                square.Color = (i + row) % 2 == 0 ? Color.FromHex("#111827") : Color.FromHex("#F8FAFC");
                square.RaycastTarget = false;
            }
        return KitUi.Label(pill, "distance", "0 m", 52f, theme.Text, true, KitUi.Center, new Vector2(30f, 0f), new Vector2(240f, 90f));
    }

    /// <summary>A pulsing hint near the bottom: the text over a fingertip with arrows either side.</summary>
    public static SceneObject DragHint(LevelFlow flow, string text)
    {
        var node = KitUi.Node(flow.Canvas.Transform, "hint", KitUi.Bottom, new Vector2(0f, 330f), new Vector2(900f, 260f)).Transform;
        var label = KitUi.SceneLabel(node, "hint text", text, 46f, true, KitUi.Center, new Vector2(0f, 40f), new Vector2(900f, 140f));
        label.Wrap = true;
        // A fingertip with arrows either side: hold here and drag sideways.
        var finger = KitUi.Node(node, "finger", KitUi.Center, new Vector2(0f, -80f), new Vector2(70f, 70f)).SceneObject.AddComponent<Image>();
        finger.Color = Color.White;
        finger.CornerRadius = 35f;
        finger.RaycastTarget = false;
        KitUi.SceneLabel(node, "arrows", "<            >", 60f, true, KitUi.Center, new Vector2(0f, -80f), new Vector2(400f, 80f));
        node.SceneObject.AddComponent<Pulse>();
        return node.SceneObject;
    }
}
