using System.Numerics;

namespace Zeltor.FakeAutographs.Tests;

/// <summary>Drives the real signing table headless on a signature of the test's choosing, writing through the pointer as a player would.</summary>
public abstract class SigningTest : SceneTest<FakeAutographsModule>
{
    protected SigningStage Stage => Find<SigningStage>();

    protected PencilController Pencil => Find<PencilController>();

    protected void OpenSignature(float[][][] strokes, float tolerance = 0.05f, float pass = 0.6f, string guide = "full")
    {
        WriteContent(Path.Combine("Signatures", "Test.json"), new { strokes, tolerance, pass, guide });
        WriteRecipe("Signature.Test", "Signature.End");
        Open();
        TapToPlay(new Vector2(270f, 120f));
    }

    protected static readonly float[][][] Line = [[[-0.3f, 0f], [0.3f, 0f]]];

    protected Vector2 PaperPoint(float x, float y) => ScreenOf(SignatureTemplates.OnPaper(new Vector2(x, y)));

    /// <summary>Presses at the first paper point, moves through the others a frame each, lets go.</summary>
    protected void Stroke(params Vector2[] paper)
    {
        var screen = paper.Select(p => PaperPoint(p.X, p.Y)).ToArray();
        Script.Press(screen[0]).Do(screen.Length, (ref InputFrame f, int i) => f.Pointer = screen[i]).Release();
        RunScript();
    }

    /// <summary>A straight stroke in <paramref name="steps"/> frames.</summary>
    protected void StraightStroke(Vector2 from, Vector2 to, int steps = 30) =>
        Stroke(Enumerable.Range(0, steps + 1).Select(i => Vector2.Lerp(from, to, i / (float)steps)).ToArray());
}
