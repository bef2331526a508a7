namespace Zeltor.ShapesAndColors;

/// <summary>
/// Finds a placement of pieces on places that makes every line good (its two pieces share a shape or a colour), by
/// trying pieces place by place and backing up at the first bad line. Boards are small: at most ten pieces.
/// </summary>
public static class PuzzleSolver
{
    public static bool TrySolve(PuzzleLayout layout, out int[] pieceAt)
    {
        var pieces = new (int Shape, int Color)[layout.pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
            pieces[i] = (PieceLook.ShapeOf(layout.pieces[i].shape), PieceLook.ColorOf(layout.pieces[i].color));
        return TrySolve(pieces, layout.places.Length, layout.lines, out pieceAt);
    }

    /// <summary>True and, for each place, the index of the piece to put there; false when no placement works.</summary>
    public static bool TrySolve((int Shape, int Color)[] pieces, int places, int[][] lines, out int[] pieceAt)
    {
        pieceAt = new int[places];
        Array.Fill(pieceAt, -1);
        var used = new bool[pieces.Length];
        return Place(0, pieces, lines, pieceAt, used);
    }

    public static bool Good((int Shape, int Color) a, (int Shape, int Color) b) => a.Shape == b.Shape || a.Color == b.Color;

    private static bool Place(int place, (int Shape, int Color)[] pieces, int[][] lines, int[] pieceAt, bool[] used)
    {
        if (place == pieceAt.Length) return true;
        for (int p = 0; p < pieces.Length; p++)
        {
            if (used[p]) continue;
            pieceAt[place] = p;
            if (Fits(place, pieces, lines, pieceAt))
            {
                used[p] = true;
                if (Place(place + 1, pieces, lines, pieceAt, used)) return true;
                used[p] = false;
            }
            pieceAt[place] = -1;
        }
        return false;
    }

    // Every line from this place to a place already filled is good.
    private static bool Fits(int place, (int Shape, int Color)[] pieces, int[][] lines, int[] pieceAt)
    {
        foreach (var line in lines)
        {
            int other = line[0] == place ? line[1] : line[1] == place ? line[0] : -1;
            if (other < 0 || pieceAt[other] < 0) continue;
            if (!Good(pieces[pieceAt[place]], pieces[pieceAt[other]])) return false;
        }
        return true;
    }
}
