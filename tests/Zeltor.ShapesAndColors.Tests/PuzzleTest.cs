using System.Numerics;

namespace Zeltor.ShapesAndColors.Tests;

/// <summary>Drives the real puzzle table headless on a puzzle of the test's choosing, dragging pieces through the pointer as a player would.</summary>
public abstract class PuzzleTest : SceneTest<ShapesAndColorsModule>
{
    /// <summary>Frames held before moving: past the half-second dead zone.</summary>
    protected const int LiftFrames = 36;

    protected PuzzleStage Stage => Find<PuzzleStage>();

    protected DragAndDrop Drag => Find<DragAndDrop>();

    /// <summary>Places in a row, two apart, each joined to the next; the pieces ("cube red", ...) wait in the tray.</summary>
    protected void OpenRow(int places, string[] pieces, float timer = 60f, bool start = true)
    {
        var spots = Enumerable.Range(0, places).Select(i => new { x = (i - (places - 1) * 0.5f) * 2f, z = 3f }).ToArray();
        var lines = Enumerable.Range(0, places - 1).Select(i => new[] { i, i + 1 }).ToArray();
        var items = pieces.Select(p => p.Split(' ')).Select(p => new { shape = p[0], color = p[1] }).ToArray();
        WriteContent(Path.Combine("Puzzles", "Test.json"), new { timer, places = spots, lines, pieces = items });
        WriteRecipe("Puzzle.Test", "Puzzle.End");
        Open();
        if (start) TapToPlay();
    }

    protected Shape Piece(int index) => Stage.Pieces.Single(p => p.SceneObject.Name == $"Piece {index}");

    protected Place Place(int index) => EngineObject.FindObjectsOfType<Place>().Single(p => p.SceneObject.Name == $"Place {index}");

    protected Line Line(int index) => EngineObject.FindObjectsOfType<Line>().Single(l => l.SceneObject.Name == $"Line {index}");

    /// <summary>Press on the piece, hold <paramref name="holdFrames"/>, move over the target for a few frames, let go; then the drop settles.</summary>
    protected void DragTo(Shape piece, Vector3 target, int holdFrames = LiftFrames)
    {
        var from = ScreenOf(piece.Transform.Position);
        var to = ScreenOf(new Vector3(target.X, ShapesAndColorsScene.DragHeight, target.Z));
        Script.Press(from)
            .Do(holdFrames, (ref InputFrame f, int _) => f.Pointer = from)
            .Do(10, (ref InputFrame f, int i) => f.Pointer = Vector2.Lerp(from, to, (i + 1) / 10f))
            .Release();
        RunScript();
        Step(20);
    }

    protected void DragTo(Shape piece, Place place, int holdFrames = LiftFrames) => DragTo(piece, place.Transform.Position, holdFrames);
}
