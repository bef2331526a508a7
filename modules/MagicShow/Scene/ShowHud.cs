using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>The show's own HUD: the trick's name under the level pill, and the first level's hint at the bottom.</summary>
internal static class ShowHud
{
    public const string HintText = "Trace the dotted line, top to bottom, in one stroke";

    public static readonly Color HintInk = Color.FromHex("#FFE8A3");

    /// <summary>The trick's name on a dark ribbon below the top bar.</summary>
    public static UIText Title(LevelFlow flow)
    {
        var ribbon = KitUi.Panel(flow.Canvas.Transform, "trick ribbon", KitUi.Top, new Vector2(0f, -210f), new Vector2(700f, 76f), new Color(0.1f, 0.04f, 0.16f, 0.78f), 38f, shadow: false);
        var label = KitUi.Label(ribbon.Transform, "trick title", "", 36f, HintInk, bold: true, KitUi.Center, Vector2.Zero, new Vector2(680f, 72f));
        label.RaycastTarget = false;
        ribbon.SceneObject.SetActive(false);
        return label;
    }

    public static SceneObject Hint(LevelFlow flow)
    {
        var pill = KitUi.Panel(flow.Canvas.Transform, "show hint", KitUi.Bottom, new Vector2(0f, 60f), new Vector2(1000f, 96f), new Color(0.1f, 0.04f, 0.16f, 0.85f), 48f, shadow: false);
        var hint = KitUi.Label(pill.Transform, "hint text", HintText, 36f, HintInk, bold: true, KitUi.Center, Vector2.Zero, new Vector2(960f, 90f));
        hint.RaycastTarget = false;
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }
}
