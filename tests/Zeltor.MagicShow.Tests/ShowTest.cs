using System.Numerics;

namespace Zeltor.MagicShow.Tests;

/// <summary>Drives the real show scene headless on a trick of the test's choosing, through the pointer as a player would.</summary>
public abstract class ShowTest : SceneTest<MagicShowModule>
{
    /// <summary>The panel, also once the saw has hidden it.</summary>
    protected DrawPanel Panel => EngineObject.FindFirstObjectOfType<DrawPanel>(includeInactive: true) ?? throw new InvalidOperationException("no panel");

    protected Magician Magician => Find<Magician>();

    protected MagicBox Box => Find<MagicBox>();

    protected ShowStage Stage => Find<ShowStage>();

    /// <summary>Opens the scene on one trick and taps to play (on the backdrop, clear of the panel).</summary>
    protected void OpenTrick(float[]? line = null, float band = 0.35f, float sway = 0f, float swayPeriod = 4f)
    {
        WriteContent(Path.Combine("Tricks", "Test.json"), new { title = "Test", line = line ?? [0f, 0f], band, sway, swayPeriod });
        WriteRecipe("Trick.Test", "Trick.End");
        Open();
        TapToPlay(new Vector2(270f, 700f));
    }

    /// <summary>The screen point over the box's dotted line at height <paramref name="y"/> above its middle, plus a sideways offset, on the panel.</summary>
    protected Vector2 OnPanel(float y, float dx = 0f)
    {
        var p = Box.LinePoint(y);
        return ScreenOf(new Vector3(p.X + dx, p.Y, ShowGeometry.PanelZ));
    }

    protected static float Top => ShowGeometry.BoxSize.Y * 0.5f + 0.3f;

    /// <summary>Presses at the first point and slides through the others, <paramref name="framesPerLeg"/> frames a leg, holding.</summary>
    protected void Stroke(int framesPerLeg, params Vector2[] points)
    {
        Script.Press(points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            var from = points[i - 1];
            var to = points[i];
            Script.Do(framesPerLeg, (ref InputFrame f, int k) =>
            {
                f.Pointer = Vector2.Lerp(from, to, (k + 1) / (float)framesPerLeg);
                f.SetButton(PointerButton.Primary, true);
            });
        }
        RunScript(0);
    }

    protected void Release()
    {
        Script.Release();
        RunScript(0);
    }

    /// <summary>A stroke down the dotted line (shifted sideways by <paramref name="dx"/>) from above the box to below it, released.</summary>
    protected void DrawDown(float dx = 0f, float from = float.NaN, float to = float.NaN)
    {
        float a = float.IsNaN(from) ? Top : from;
        float b = float.IsNaN(to) ? -Top : to;
        var points = new Vector2[9];
        for (int i = 0; i < points.Length; i++) points[i] = OnPanel(a + (b - a) * i / (points.Length - 1), dx);
        Stroke(6, points);
        Release();
    }

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);
}
