using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>
/// Solves the board as a player would by looking at it (the pieces' shapes and colours, which places each line
/// joins), then drags each piece to its place through the pointer: press on the piece, hold past the dead zone,
/// move over the place, let go.
/// </summary>
public sealed class ShapesAndColorsBot : KitBot
{
    private const int HoldFrames = 36;
    private const int MoveFrames = 14;
    private const int SettleFrames = 20;

    private readonly List<Place> places = new();
    private readonly List<Line> lines = new();
    private readonly List<Shape> pieces = new();
    private int[] plan = [];
    private int next;

    protected override void OnSceneLoaded()
    {
        plan = [];
        next = 0;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        frame.SetButton(PointerButton.Primary, false);
        if (next >= plan.Length && !Plan()) return;
        while (next < plan.Length)
        {
            var place = places[next];
            var piece = pieces[plan[next]];
            next++;
            if (place.Current == piece && piece.Transform.Parent == place.Transform) continue;
            if (ScreenOf(piece.Transform.Position) is not { } from) return;
            var over = place.Transform.Position;
            if (ScreenOf(new Vector3(over.X, ShapesAndColorsScene.DragHeight, over.Z)) is not { } to) return;
            Script.Press(from)
                .Do(HoldFrames, (ref InputFrame f, int _) => f.Pointer = from)
                .Do(MoveFrames, (ref InputFrame f, int i) => f.Pointer = Vector2.Lerp(from, to, (i + 1) / (float)MoveFrames))
                .Release()
                .Wait(SettleFrames);
            return;
        }
    }

    /// <summary>Looks at the board and works out which piece goes where; false when the board cannot be solved.</summary>
    private bool Plan()
    {
        EngineObject.FindObjectsOfType(places);
        EngineObject.FindObjectsOfType(lines);
        EngineObject.FindObjectsOfType(pieces);
        var seen = new (int Shape, int Color)[pieces.Count];
        for (int i = 0; i < seen.Length; i++) seen[i] = (pieces[i].shape, pieces[i].color);
        var joins = new int[lines.Count][];
        for (int i = 0; i < joins.Length; i++) joins[i] = [places.IndexOf(lines[i].place1!), places.IndexOf(lines[i].place2!)];
        next = 0;
        if (!PuzzleSolver.TrySolve(seen, places.Count, joins, out plan)) plan = [];
        return plan.Length > 0;
    }
}
