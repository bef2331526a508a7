using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>The module's part of the playing HUD: the goal score of both sides and a hint line for the current step.</summary>
internal static class MergeHud
{
    public const string PlayingHud = "Playing HUD";

    public static void Build(LevelFlow flow, MergeStage stage)
    {
        // The kit's window manager already knows its windows; the module's HUD lives inside the playing one.
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var score = KitUi.Panel(hud, "goal score", KitUi.Top, new Vector2(0f, -200f), new Vector2(520f, 120f), theme.Panel, 60f).Transform;
        KitUi.Label(score, "you", "YOU", 40f, theme.TextMuted, true, KitUi.Center, new Vector2(-170f, 0f), new Vector2(140f, 100f));
        stage.playerGoals = KitUi.Label(score, "player goals", "0", 80f, MergePushScene.PlayerColor, true, KitUi.Center, new Vector2(-60f, 0f), new Vector2(90f, 110f));
        KitUi.Label(score, "dash", ":", 70f, theme.Text, true, KitUi.Center, Vector2.Zero, new Vector2(40f, 110f));
        stage.enemyGoals = KitUi.Label(score, "enemy goals", "0", 80f, MergePushScene.EnemyColor, true, KitUi.Center, new Vector2(60f, 0f), new Vector2(90f, 110f));
        KitUi.Label(score, "rival", "RIVAL", 40f, theme.TextMuted, true, KitUi.Center, new Vector2(175f, 0f), new Vector2(150f, 100f));
        stage.hint = KitUi.SceneLabel(hud, "hint", "", 52f, true, KitUi.Bottom, new Vector2(0f, 70f), new Vector2(1040f, 90f));
    }
}
