using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>An authored board: rows of piece numbers from the top row down, 0 for an empty cell.</summary>
public sealed class BoardLayout : IContentAsset
{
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
        int width = rows[0]?.Length ?? 0;
        if (width == 0) throw new ContentException(path, "rows[0]", "needs at least one cell");
        int pieces = 0;
        for (int r = 0; r < rows.Length; r++)
        {
            if (rows[r] == null || rows[r].Length != width)
                throw new ContentException(path, $"rows[{r}]", $"has {rows[r]?.Length ?? 0} cells, the first row has {width}");
            for (int c = 0; c < width; c++)
            {
                int n = rows[r][c];
                if (n == 0) continue;
                if (n < 2 || (n & (n - 1)) != 0) throw new ContentException(path, $"rows[{r}][{c}]", $"{n} is not a power of two of at least 2 (or 0 for empty)");
                pieces++;
            }
        }
        if (pieces == 0) throw new ContentException(path, nameof(rows), "holds no piece");
    }
}
