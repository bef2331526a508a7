using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>The duel's own HUD: the first level's hint under the board, and the names over the gunmen.</summary>
internal static class DuelHud
{
    public const string HintText = "Slide over the symbols in order, then let go";

    public static SceneObject Build(LevelFlow flow)
    {
        var pill = KitUi.Panel(flow.Canvas.Transform, "duel hint", KitUi.Bottom, new Vector2(0f, 50f), new Vector2(980f, 96f), new Color(0.12f, 0.07f, 0.04f, 0.82f), 48f, shadow: false);
        var hint = KitUi.Label(pill.Transform, "hint text", HintText, 38f, Color.FromHex("#FFF3B0"), bold: true, KitUi.Center, Vector2.Zero, new Vector2(940f, 90f));
        hint.RaycastTarget = false;
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    /// <summary>A name over a gunman's head, in world space so it stays with the figure on any screen.</summary>
    public static void NameTag(Transform parent, string text, Vector3 at, Color color)
    {
        var o = new SceneObject("name " + text, parent);
        o.Transform.LocalPosition = at;
        var label = o.AddComponent<TextMesh>();
        label.Text = text;
        label.LineHeight = 0.42f;
        label.Bold = true;
        label.Color = color;
        label.FaceCamera = true;
        label.Outline = 0.12f;
        label.OutlineColor = Color.FromHex("#1A1A1A");
    }
}
