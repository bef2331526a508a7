/*
 * Turns authored puzzle layouts into named scene templates, which the level flow can then create
 * by name. Register, called while the scene is being built, makes the bare end template and passes
 * each layout to Build. Build lays down the board and tray, then the places, then the lines that
 * point at those places, and last the pieces, each as a child of its own tray spot. PuzzleStage
 * later finds these components in the created level and takes a piece's parent as its home, so
 * this nesting must stay.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>
/// The start pieces the level recipes name, one per authored puzzle ("Puzzle.&lt;name&gt;"): the board with its places
/// and lines, and the tray with the pieces; and the empty end piece "Puzzle.End".
/// </summary>
public static class PuzzleTemplates
{
    public const string Prefix = "Puzzle.";
    /// <summary>
    /// Spelled out in full rather than built from Prefix, so change the two together; a puzzle
    /// asset named "End" would claim the same template name.
    /// </summary>
    public const string End = "Puzzle.End";
    /// <summary>
    /// Layer numbers, not masks: ShapesAndColorsScene shifts 1 by them to tell the drag what it may
    /// pick up and where it may drop.
    /// </summary>
    public const int PieceLayer = 8;
    public const int PlaceLayer = 9;

    /// <summary>Height of a place's origin: a snapped piece sits <see cref="DragAndDrop.SnapPosition"/> above it, on the table.</summary>
    public const float PlaceHeight = -0.75f;

    /// <summary>Height of a piece's centre when it rests on the table.</summary>
    public const float RestHeight = 0.45f;

    public const int TrayColumns = 5;
    public const float TraySpacing = 1.15f;
    public const float TrayFirstRow = -1.25f;
    /// <summary>
    /// A piece's white base is 1.25 deep, so a gap of 1.55 leaves 0.3 free between rows.
    /// </summary>
    public const float TrayRowGap = 1.55f;

    public static readonly Color LineColor = Color.FromHex("#94A3B8");
    public static readonly Color BoardColor = Color.FromHex("#F1E4CC");
    public static readonly Color PadColor = Color.FromHex("#D9C6A3");
    public static readonly Color TrayColor = Color.FromHex("#8A5A3C");
    public static readonly Color BadgeColor = Color.FromHex("#FFFFFF");

    public static void Register(Scene scene, IReadOnlyList<PuzzleLayout> puzzles)
    {
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        foreach (var puzzle in puzzles) Build(scene, puzzle);
    }

    /// <summary>Where tray spot <paramref name="index"/> is: rows of five along the near edge of the table.</summary>
    public static Vector3 TraySpot(int index, int count)
    {
        // With 7 pieces, spots 0 to 4 fill row 0 at x -2.3 to 2.3. Row 1 holds the remaining 2,
        // centred on their own at x -0.575 and 0.575, with z at -2.8.
        int row = index / TrayColumns;
        int inRow = Math.Min(TrayColumns, count - row * TrayColumns);
        float x = (index % TrayColumns - (inRow - 1) * 0.5f) * TraySpacing;
        return new Vector3(x, RestHeight, TrayFirstRow - row * TrayRowGap);
    }

    private static void Build(Scene scene, PuzzleLayout puzzle)
    {
        var root = scene.CreateTemplate(Prefix + puzzle.AssetName);
        root.AddComponent<LevelSlice>();
        // PuzzleStage reads this when the level is created and starts its clock from it.
        root.AddComponent<PuzzleInfo>().timer = puzzle.timer;
        var t = root.Transform;
        // The board and the tray both have their top face at y 0, the table level that RestHeight
        // and the pads are measured from.
        KitShapes.Box(t, "board", new Vector3(0f, -0.04f, 3.1f), new Vector3(6.4f, 0.08f, 6.6f), BoardColor);
        // A raised wooden rim round the board.
        KitShapes.Box(t, "rim far", new Vector3(0f, 0.06f, 6.45f), new Vector3(6.7f, 0.2f, 0.18f), TrayColor);
        KitShapes.Box(t, "rim near", new Vector3(0f, 0.06f, -0.25f), new Vector3(6.7f, 0.2f, 0.18f), TrayColor);
        KitShapes.Box(t, "rim left", new Vector3(-3.27f, 0.06f, 3.1f), new Vector3(0.18f, 0.2f, 6.9f), TrayColor);
        KitShapes.Box(t, "rim right", new Vector3(3.27f, 0.06f, 3.1f), new Vector3(0.18f, 0.2f, 6.9f), TrayColor);
        // Centred between two rows and 3.3 deep, it spans z -3.675 to -0.375. That carries ten
        // pieces; a third row would lie beyond its near edge.
        KitShapes.Box(t, "tray", new Vector3(0f, -0.03f, TrayFirstRow - TrayRowGap * 0.5f), new Vector3(6.2f, 0.06f, 3.3f), TrayColor);

        var places = new Place[puzzle.places.Length];
        // Places come first because lines name their ends by index into this array, so each index
        // in a layout's lines must be below the number of places.
        for (int i = 0; i < places.Length; i++) places[i] = BuildPlace(t, puzzle.places[i], i);
        for (int i = 0; i < puzzle.lines.Length; i++) BuildLine(t, places[puzzle.lines[i][0]], places[puzzle.lines[i][1]], i);
        for (int i = 0; i < puzzle.pieces.Length; i++)
        {
            var spot = KitShapes.Empty(t, $"Spot {i}", TraySpot(i, puzzle.pieces.Length));
            BuildPiece(spot.Transform, PieceLook.ShapeOf(puzzle.pieces[i].shape), PieceLook.ColorOf(puzzle.pieces[i].color), i);
        }
    }

    private static Place BuildPlace(Transform parent, PuzzleLayout.Spot spot, int index)
    {
        var o = KitShapes.Empty(parent, $"Place {index}", new Vector3(spot.x, PlaceHeight, spot.z));
        o.Layer = PlaceLayer;
        var place = o.AddComponent<Place>();
        // The trigger is centred on the snap position, not on the sunken origin, so it surrounds
        // the spot where a dropped piece comes to lie.
        KitShapes.AddBoxCollider(o, new Vector3(0.9f, 1f, 0.9f), DragAndDrop.SnapPosition, trigger: true);
        // Subtracting PlaceHeight cancels the sunken origin: local y 0.76 is 0.01 above the table.
        // The centre disc is 0.01 higher and board-coloured, so the pad shows as a ring.
        KitShapes.Cylinder(o.Transform, "pad", new Vector3(0f, -PlaceHeight + 0.01f, 0f), 1.15f, 0.03f, PadColor);
        KitShapes.Cylinder(o.Transform, "pad centre", new Vector3(0f, -PlaceHeight + 0.02f, 0f), 0.9f, 0.03f, BoardColor);
        return place;
    }

    private static void BuildLine(Transform parent, Place a, Place b, int index)
    {
        var from = a.Transform.LocalPosition;
        var to = b.Transform.LocalPosition;
        var mid = (from + to) * 0.5f;
        var o = KitShapes.Empty(parent, $"Line {index}", new Vector3(mid.X, 0.02f, mid.Z));
        var along = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        // Taking off 1.1 ends the bar just inside the rim of each pad, which is 1.15 across.
        // Places 2 apart get a bar of 0.9, and very close ones still get 0.1.
        float length = MathF.Max(0.1f, along.Length() - 1.1f);
        var bar = KitShapes.Box(o.Transform, "bar", Vector3.Zero, new Vector3(0.18f, 0.03f, length), LineColor);
        // The bar's length is on its Z axis, which this turns toward the second place. The two
        // places must differ in x or z, or there is no direction to face.
        bar.Transform.LocalRotation = MathX.LookRotation(along);
        var line = o.AddComponent<Line>();
        line.place1 = a;
        line.place2 = b;
        line.mainRenderer = bar;
        LineBadge.Build(o.Transform, line);
    }

    private static void BuildPiece(Transform spot, int shape, int color, int index)
    {
        // Zero offset from the spot matters: PuzzleStage sends a piece home by moving its local
        // position back to zero under that spot.
        var o = KitShapes.Empty(spot, $"Piece {index}", Vector3.Zero);
        o.Layer = PieceLayer;
        var s = o.AddComponent<Shape>();
        s.shape = shape;
        s.color = color;
        o.AddComponent<RigidBody>().IsKinematic = true;
        KitShapes.AddBoxCollider(o, new Vector3(PieceLook.Size), Vector3.Zero);
        PieceLook.Build(o.Transform, shape, color);
    }
}
