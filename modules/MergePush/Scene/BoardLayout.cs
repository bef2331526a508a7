using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>An authored board: rows of piece numbers from the top row down, 0 for an empty cell.</summary>
public sealed class BoardLayout : IContentAsset
{
    /// <summary>The largest board the arena shows.</summary>
    public const int MaxColumns = 6;

    public const int MaxRows = 8;

    /// <summary>The largest piece: two of them merge into the game's top piece, 2048.</summary>
    public const int MaxNumber = 1024;

    /// <summary>The most fighters a board may hold in all (an opened piece becomes that many); its pieces merge into one piece of their sum.</summary>
    public const int MaxSum = 2048;

    public int[][] rows = [];

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    [JsonIgnore]
    public int Width => rows.Length == 0 ? 0 : rows[0].Length;

    [JsonIgnore]
    public int Height => rows.Length;

    /// <summary>The number at a cell, rows counted from the bottom as on the board.</summary>
    public int NumberAt(int column, int row) => rows[Height - 1 - row][column];

    public void Validate(string path)
    {
        if (rows == null || rows.Length == 0) throw new ContentException(path, nameof(rows), "needs at least one row");
        ContentRange.Check(path, nameof(rows), rows.Length, 1, MaxRows);
        int width = rows[0]?.Length ?? 0;
        ContentRange.Check(path, "rows[0]", width, 1, MaxColumns);
        int pieces = 0;
        int sum = 0;
        for (int r = 0; r < rows.Length; r++)
        {
            if (rows[r] == null || rows[r].Length != width)
                throw new ContentException(path, $"rows[{r}]", $"has {rows[r]?.Length ?? 0} cells, the first row has {width}");
            for (int c = 0; c < width; c++)
            {
                int n = rows[r][c];
                if (n == 0) continue;
                if (n < 2 || n > MaxNumber || (n & (n - 1)) != 0)
                    throw new ContentException(path, $"rows[{r}][{c}]", $"{n} is not a power of two from 2 to {MaxNumber} (or 0 for empty)");
                pieces++;
                sum += n;
            }
        }
        if (pieces == 0) throw new ContentException(path, nameof(rows), "holds no piece");
        if (sum > MaxSum) throw new ContentException(path, nameof(rows), $"its pieces add up to {sum} fighters, more than {MaxSum}");
    }
}
