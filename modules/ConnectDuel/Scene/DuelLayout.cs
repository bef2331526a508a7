/*
 * Holds the data of one duel, with its JSON-ignored members derived or set in code, and checks
 * that the duel can be played. Validate goes through both sequences, then the board, then the
 * pacing values, and stops at the first breach with a ContentException naming the field.
 * DuelTemplates reads the same fields to build the scene pieces. Columns takes the first row as
 * the width of the whole board, which holds once Validate has found the rows equal.
 */
using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>
/// An authored duel: the player's target sequence, the rival's sequence and pace, and the board of symbols (rows from
/// the top), by symbol number. A level recipe names it as its start piece, "Duel.&lt;file name&gt;".
/// </summary>
public sealed class DuelLayout : IContentAsset
{
    public const int MaxColumns = 4;
    public const int MaxRows = 4;
    public const int MaxSequence = 8;

    public int[] player = [];
    public int[] rival = [];
    public int[][] board = [];
    public float incrementTime = 1.2f;
    public int errorIn = 3;

    /// <summary>A hostage tied up behind the rival, freed when the rival falls.</summary>
    public bool hostage;

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    [JsonIgnore]
    public int Columns => board.Length == 0 ? 0 : board[0].Length;

    [JsonIgnore]
    public int Rows => board.Length;

    /// <summary>
    /// The null and shape checks must stay ahead of the later loops and OnBoard, which index the
    /// arrays without checking them.
    /// </summary>
    public void Validate(string path)
    {
        Sequence(path, player, nameof(player));
        Sequence(path, rival, nameof(rival));
        if (board == null || board.Length == 0) throw new ContentException(path, nameof(board), "needs at least one row");
        if (board.Length > MaxRows) throw new ContentException(path, nameof(board), $"has {board.Length} rows, at most {MaxRows} fit");
        // A null first row counts as width 0, so it is refused with the same message as an empty
        // one.
        int width = board[0]?.Length ?? 0;
        if (width == 0 || width > MaxColumns) throw new ContentException(path, "board[0]", $"needs 1 to {MaxColumns} symbols, found {width}");
        for (int r = 0; r < board.Length; r++)
        {
            if (board[r] == null || board[r].Length != width)
                throw new ContentException(path, $"board[{r}]", $"has {board[r]?.Length ?? 0} symbols, the first row has {width}");
            for (int c = 0; c < width; c++)
                if (!Symbols.IsValid(board[r][c]))
                    throw new ContentException(path, $"board[{r}][{c}]", $"{board[r][c]} is not a symbol (0 to {Symbols.Count - 1})");
        }
        // The board must show a symbol at least as often as the player's sequence uses it. For the
        // sequence 2, 5, 2 the count needed for symbol 2 is 2, so a board with a single 2 is
        // refused at player[0].
        for (int i = 0; i < player.Length; i++)
        {
            int needed = 0;
            for (int k = 0; k < player.Length; k++)
                if (player[k] == player[i]) needed++;
            if (OnBoard(player[i]) < needed)
                throw new ContentException(path, $"player[{i}]", $"symbol {player[i]} is needed {needed} times but the board has it {OnBoard(player[i])} times, so the sequence cannot be drawn");
        }
        // The negated comparison also refuses NaN, since NaN > 0 is false.
        if (!(incrementTime > 0f)) throw new ContentException(path, nameof(incrementTime), $"must be more than 0 seconds, found {incrementTime}");
        if (errorIn < 0) throw new ContentException(path, nameof(errorIn), $"must be 0 or more, found {errorIn}");
    }

    /// <summary>How many board elements show the symbol.</summary>
    public int OnBoard(int id)
    {
        int n = 0;
        for (int r = 0; r < board.Length; r++)
            for (int c = 0; c < board[r].Length; c++)
                if (board[r][c] == id) n++;
        return n;
    }

    /// <summary>
    /// The index goes into the reported field, so a bad third symbol of the rival is named
    /// rival[2].
    /// </summary>
    private static void Sequence(string path, int[]? ids, string field)
    {
        if (ids == null || ids.Length == 0) throw new ContentException(path, field, "needs at least one symbol");
        if (ids.Length > MaxSequence) throw new ContentException(path, field, $"has {ids.Length} symbols, at most {MaxSequence} fit");
        for (int i = 0; i < ids.Length; i++)
            if (!Symbols.IsValid(ids[i])) throw new ContentException(path, $"{field}[{i}]", $"{ids[i]} is not a symbol (0 to {Symbols.Count - 1})");
    }
}
