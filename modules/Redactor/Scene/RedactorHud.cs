using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>The module's part of the playing HUD: walls burst of the level's count (with a little brick-wall icon), and the first level's hint line.</summary>
internal static class RedactorHud
{
    public const string PlayingHud = "Playing HUD";

    public static void Build(LevelFlow flow, RedactorStage stage)
    {
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var pill = KitUi.Panel(hud, "walls pill", KitUi.Top, new Vector2(0f, -50f), new Vector2(330f, 120f), theme.Panel, 60f).Transform;
        // Three rows of bricks, offset like brickwork: "walls" without a word.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < (row % 2 == 0 ? 3 : 2); i++)
            {
                float x = 40f + i * 30f + (row % 2 == 0 ? 0f : 15f);
                var brick = KitUi.Node(pill, "brick", new Vector2(0f, 0.5f), new Vector2(x, 22f - row * 22f), new Vector2(27f, 19f)).SceneObject.AddComponent<Image>();
                brick.Color = row % 2 == 0 ? CircusColors.Red : PropColors.Shade(CircusColors.Red, 0.8f);
                brick.CornerRadius = 3f;
                brick.RaycastTarget = false;
            }
        stage.wallsText = KitUi.Label(pill, "walls", "0/0", 60f, theme.Text, true, KitUi.Center, new Vector2(45f, 0f), new Vector2(200f, 100f));
        var hint = KitUi.SceneLabel(hud, "hint", "", 54f, true, KitUi.Bottom, new Vector2(0f, 160f), new Vector2(1000f, 120f));
        hint.Wrap = true;
        stage.hint = hint;
    }
}
