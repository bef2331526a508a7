using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>The module's part of the playing HUD: the client's wish and the step the reading is at.</summary>
internal static class ReadingHud
{
    public const string PlayingHud = "Playing HUD";

    public static void Build(LevelFlow flow, ReadingStage stage)
    {
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var wish = KitUi.Panel(hud, "wish", KitUi.Top, new Vector2(0f, -200f), new Vector2(860f, 120f), theme.Panel, 60f).Transform;
        stage.wishText = KitUi.Label(wish, "wish", "", 50f, theme.Text, true, KitUi.Center, Vector2.Zero, new Vector2(840f, 110f));
        var step = KitUi.SceneLabel(hud, "step", "", 46f, true, KitUi.Bottom, new Vector2(0f, 120f), new Vector2(1000f, 120f));
        step.Wrap = true;
        stage.stepText = step;
    }
}
