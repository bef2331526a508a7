/*
 * Plays the module by queuing pointer scripts, one stroke for each call of Play that gets that
 * far. The strokes come from the stage's SignatureInfo, are resampled by SignatureJudge and placed
 * by SignatureTemplates.OnPaper, so the bot writes over the same points the copy is judged by.
 * Once the stroke counter has passed the last stroke, it taps the stage's button a single time.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>Copies the signature as a steady hand would: traces each stroke of the sample on the paper (a press, a drag along it, a release), then taps "Done".</summary>
public sealed class FakeAutographsBot : KitBot
{
    private const int FramesPerCentimetre = 1;

    private SigningStage? stage;
    private int stroke;
    private bool handed;

    protected override void OnSceneLoaded()
    {
        stage = null;
        stroke = 0;
        handed = false;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        frame.SetButton(PointerButton.Primary, false);
        stage ??= EngineObject.FindFirstObjectOfType<SigningStage>();
        var info = stage?.Info;
        if (stage == null || info == null || stage.Handed) return;
        if (stroke < info.strokes.Length)
        {
            var points = SignatureJudge.Resample(info.strokes[stroke]);
            var screen = new Vector2[points.Count];
            for (int i = 0; i < screen.Length; i++)
            {
                // A point with no screen position ends the call before the counter moves, so the
                // same stroke is tried again on the next call.
                if (ScreenOf(SignatureTemplates.OnPaper(points[i])) is not { } at) return;
                screen[i] = at;
            }
            stroke++;
            // One frame per resampled point: a stroke of 31 points is dragged over 31 frames, and
            // the index is clamped to the last point.
            Script.Press(screen[0]).Do(screen.Length * FramesPerCentimetre, (ref InputFrame f, int i) => f.Pointer = screen[Math.Min(screen.Length - 1, i / FramesPerCentimetre)]).Release().Wait(6);
            return;
        }
        if (handed || stage.done == null || stage.done.GetComponent<RectTransform>() is not { } rect) return;
        handed = true;
        var r = rect.ScreenRect;
        Script.Tap(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f)).Wait(10);
    }
}
