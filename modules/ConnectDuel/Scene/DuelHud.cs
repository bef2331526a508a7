using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>The duel's own HUD: the first level's hint between the street and the board.</summary>
internal static class DuelHud
{
    public const string HintText = "Slide across the symbols in the order shown, then let go";

    public static UIText Build(LevelFlow flow)
    {
        var hint = KitUi.SceneLabel(flow.Canvas.Transform, "duel hint", HintText, 30f, bold: true, KitUi.Bottom, new Vector2(0f, 62f), new Vector2(520f, 70f));
        hint.RaycastTarget = false;
        hint.SceneObject.SetActive(false);
        return hint;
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
