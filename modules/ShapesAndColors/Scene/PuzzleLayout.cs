/*
 * Holds a puzzle as plain data and checks it before use. Lines refer to places by index, and
 * pieces name their shape and colour as PieceLook lists them. Validate goes from simple ranges to
 * places, lines and pieces, each step relying on the ones before, and ends by asking PuzzleSolver
 * whether the puzzle can be won.
 */
using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>
/// An authored puzzle: the places on the board (x, z on the table), the lines joining pairs of them, the pieces in
/// the tray (a shape and a colour each, by name) and the seconds the level gives.
/// </summary>
public sealed class PuzzleLayout : IContentAsset
{
    public const int MaxPlaces = 9;
    public const int MaxPieces = 10;
    public const float BoardHalfWidth = 2.6f;
    public const float BoardNear = 0.2f;
    public const float BoardFar = 6f;

    public sealed class Spot
    {
        public float x;
        public float z;
    }

    public sealed class Piece
    {
        public string shape = "";
        public string color = "";
    }

    public float timer = 60f;
    public Spot[] places = [];
    public int[][] lines = [];
    public Piece[] pieces = [];

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    public void Validate(string path)
    {
        ContentRange.Check(path, nameof(timer), timer, 5f, 600f);
        if (places == null || places.Length < 2) throw new ContentException(path, nameof(places), "needs at least two places");
        ContentRange.Check(path, nameof(places), places.Length, 2, MaxPlaces);
        for (int i = 0; i < places.Length; i++)
        {
            var p = places[i] ?? throw new ContentException(path, $"places[{i}]", "is empty");
            ContentRange.Check(path, $"places[{i}].x", p.x, -BoardHalfWidth, BoardHalfWidth);
            ContentRange.Check(path, $"places[{i}].z", p.z, BoardNear, BoardFar);
            // Comparing with earlier places covers each pair once. Both gaps must be under 1.1 to
            // clash: (0, 1) and (1, 2) do, (0, 1) and (0, 2.2) do not, as z differs by 1.2.
            for (int k = 0; k < i; k++)
                if (MathF.Abs(places[k].x - p.x) < 1.1f && MathF.Abs(places[k].z - p.z) < 1.1f)
                    throw new ContentException(path, $"places[{i}]", $"overlaps places[{k}]; places stand at least 1.1 apart");
        }
        if (lines == null || lines.Length == 0) throw new ContentException(path, nameof(lines), "needs at least one line");
        for (int i = 0; i < lines.Length; i++)
        {
            var l = lines[i];
            if (l == null || l.Length != 2) throw new ContentException(path, $"lines[{i}]", "joins exactly two places: [a, b]");
            // Ends are zero-based indexes into places: with three places, 0 to 2.
            ContentRange.Check(path, $"lines[{i}][0]", l[0], 0, places.Length - 1);
            ContentRange.Check(path, $"lines[{i}][1]", l[1], 0, places.Length - 1);
            if (l[0] == l[1]) throw new ContentException(path, $"lines[{i}]", "joins a place to itself");
        }
        // The solver puts a different piece on every place, so fewer pieces than places could
        // never fill the board; spare ones are allowed up to MaxPieces.
        if (pieces == null || pieces.Length < places.Length)
            throw new ContentException(path, nameof(pieces), $"has {pieces?.Length ?? 0} pieces for {places.Length} places");
        ContentRange.Check(path, nameof(pieces), pieces.Length, places.Length, MaxPieces);
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i] ?? throw new ContentException(path, $"pieces[{i}]", "is empty");
            if (PieceLook.ShapeOf(p.shape) < 0)
                throw new ContentException(path, $"pieces[{i}].shape", $"'{p.shape}' is not one of {string.Join(", ", PieceLook.ShapeNames)}");
            if (PieceLook.ColorOf(p.color) < 0)
                throw new ContentException(path, $"pieces[{i}].color", $"'{p.color}' is not one of {string.Join(", ", PieceLook.ColorNames)}");
        }
        // Must stay last: the solver indexes places and pieces without checks of its own, and two
        // unknown names would both become -1 and count as a match.
        if (!PuzzleSolver.TrySolve(this, out _)) throw new ContentException(path, nameof(pieces), "no placement of these pieces makes every line good");
    }
}
