namespace Zeltor.MergePush;

/// <summary>
/// The bot's reading of the board: the numbers it sees on a grid, and a breadth-first search for the shortest run of
/// swipes that leaves one piece. It works on plain numbers, the way a player thinks ahead; it never touches the board.
/// </summary>
public sealed class BoardPlanner
{
    /// <summary>Swipe directions in the order the search tries them.</summary>
    public static readonly Cell[] Directions = [Board.RightDirection, Board.LeftDirection, Board.UpDirection, Board.DownDirection];

    private readonly int width;
    private readonly int height;

    public BoardPlanner(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>The first swipe of a shortest solution, or null when no run of up to <paramref name="maxStates"/> states leaves one piece.</summary>
    public Cell? FirstMove(int[] grid, int maxStates = 200_000)
    {
        if (Count(grid) <= 1) return null;
        var seen = new HashSet<string> { Key(grid) };
        var queue = new Queue<(int[] Grid, int First)>();
        queue.Enqueue((grid, -1));
        while (queue.Count > 0 && seen.Count < maxStates)
        {
            var (g, first) = queue.Dequeue();
            for (int d = 0; d < Directions.Length; d++)
            {
                var next = Slide(g, Directions[d]);
                if (!seen.Add(Key(next))) continue;
                int f = first < 0 ? d : first;
                if (Count(next) == 1) return Directions[f];
                queue.Enqueue((next, f));
            }
        }
        return null;
    }

    /// <summary>The grid after one swipe: pieces furthest ahead move first; a piece reaching an equal number merges into it.</summary>
    public int[] Slide(int[] grid, Cell direction)
    {
        var cells = new List<int>();
        for (int i = 0; i < grid.Length; i++)
            if (grid[i] != 0) cells.Add(i);
        cells.Sort((a, b) => Ahead(b, direction).CompareTo(Ahead(a, direction)));

        // Numbers compare as they stood before the swipe; merges double their target once the slides end.
        var occupant = new int[grid.Length];
        Array.Fill(occupant, -1);
        for (int i = 0; i < cells.Count; i++) occupant[cells[i]] = cells[i];
        var doublings = new int[grid.Length];
        foreach (var from in cells)
        {
            int c = from % width, r = from / width;
            int target;
            int mergeInto = -1;
            while (true)
            {
                int nc = c + direction.Column, nr = r + direction.Row;
                if (nc < 0 || nc >= width || nr < 0 || nr >= height)
                {
                    target = r * width + c;
                    break;
                }
                int other = occupant[nr * width + nc];
                if (other >= 0)
                {
                    if (grid[other] == grid[from]) mergeInto = other;
                    target = mergeInto >= 0 ? nr * width + nc : r * width + c;
                    break;
                }
                c = nc;
                r = nr;
            }
            occupant[from] = -1;
            if (mergeInto >= 0) doublings[mergeInto]++;
            else occupant[target] = from;
        }
        var result = new int[grid.Length];
        for (int cell = 0; cell < occupant.Length; cell++)
            if (occupant[cell] >= 0)
                result[cell] = grid[occupant[cell]] << doublings[occupant[cell]];
        return result;
    }

    private float Ahead(int cell, Cell direction) => direction.Column * (cell % width) + direction.Row * (cell / width);

    private static int Count(int[] grid)
    {
        int n = 0;
        foreach (var v in grid)
            if (v != 0) n++;
        return n;
    }

    private static string Key(int[] grid) => string.Join(',', grid);
}
