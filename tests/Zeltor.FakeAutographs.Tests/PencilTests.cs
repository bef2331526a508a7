/*
 * Checks how the pointer drives the pencil: it follows the finger with no button down, and it
 * writes only for a press that begins on the paper. Results are read from the pencil's position,
 * the stroke count and the line renderers parented to the paper.
 */
using System.Numerics;

namespace Zeltor.FakeAutographs.Tests;

public sealed class PencilTests : SigningTest
{
    [Fact]
    public void The_pencil_hovers_under_the_finger_over_the_paper_without_a_press()
    {
        OpenSignature(Line);
        var at = PaperPoint(0.2f, 0.1f);
        Script.MoveTo(at);
        RunScript();
        var expected = SignatureTemplates.OnPaper(new Vector2(0.2f, 0.1f));
        Assert.True(Vector3.Distance(expected, Pencil.pencil!.Position) < 0.01f, $"the pencil is at {Pencil.pencil.Position}, not over {expected}");
        Assert.Equal(0, Stage.Strokes);
    }

    [Fact]
    public void Each_press_is_a_stroke_of_its_own_and_a_press_off_the_paper_extends_nothing()
    {
        OpenSignature(Line);
        StraightStroke(new(-0.3f, 0.1f), new(0.3f, 0.1f));
        StraightStroke(new(-0.3f, -0.1f), new(0.3f, -0.1f));
        var lines = EngineObject.FindObjectsOfType<LineRenderer>().Where(l => l.Transform.Parent == Stage.paper).ToList();
        Assert.Equal(2, lines.Count);
        int before = lines[1].PositionCount;
        // A stroke of 30 steps passes 31 points, so the range allows a few dropped or added at the
        // ends.
        Assert.InRange(before, 25, 40);

        // Pressed off the paper, then held over it: no new line and no growth of the last one.
        var off = new Vector2(270f, 940f);
        var over = PaperPoint(0f, 0f);
        // The callback moves only the pointer, so the button stays down from the press off the
        // paper.
        Script.Press(off).Do(20, (ref InputFrame f, int _) => f.Pointer = over).Release();
        RunScript();
        Assert.Equal((2, before), (Stage.Strokes, lines[1].PositionCount));
    }
}
