/*
 * Creates the signing widgets on the level flow's canvas and stores them in the stage's fields.
 * The stage does the rest: it shows and hides the button, and fills and clears the two texts,
 * which start empty. It has to run before SigningStage.Prepare, which attaches the button's
 * listener.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>The module's part of the playing HUD: the "Done" button, the verdict stamp and the first level's hint.</summary>
internal static class SigningHud
{
    public const string PlayingHud = "Playing HUD";

    public static void Build(LevelFlow flow, SigningStage stage)
    {
        // Without a playing HUD under the canvas, the widgets go straight on the canvas.
        var hud = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        stage.done = KitUi.Button(hud, "done", "Done", 64f, theme.Button, theme.ButtonText, KitUi.Bottom, new Vector2(0f, 170f), new Vector2(420f, 150f));
        var verdict = KitUi.Label(hud, "verdict", "", 150f, Color.White, true, KitUi.Center, new Vector2(0f, 250f), new Vector2(1000f, 200f));
        verdict.ShadowOffset = new Vector2(0f, -8f);
        verdict.ShadowColor = new Color(0f, 0f, 0f, 0.4f);
        stage.verdictText = verdict;
        var hint = KitUi.SceneLabel(hud, "hint", "", 46f, true, KitUi.Top, new Vector2(0f, -200f), new Vector2(1000f, 130f));
        hint.Wrap = true;
        stage.hint = hint;
    }
}
