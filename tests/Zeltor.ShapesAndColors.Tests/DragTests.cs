/*
 * Drags pieces and checks where they end up: snapped into a place, left alone, resting on the
 * table or sent home to the tray. The tests open a row of two places, which puts place 0 at x -1
 * and place 1 at x 1, both at z 3. The outcome is read from the piece's parent and position and
 * from the place's Current.
 */
using System.Numerics;

namespace Zeltor.ShapesAndColors.Tests;

public sealed class DragTests : PuzzleTest
{
    [Fact]
    public void A_piece_held_past_the_dead_zone_follows_the_finger_and_snaps_into_the_place_below()
    {
        OpenRow(2, ["cube red", "cube blue"]);
        var piece = Piece(0);
        DragTo(piece, Place(1));

        Assert.Same(Place(1).Transform, piece.Transform.Parent);
        Assert.Equal(DragAndDrop.SnapPosition, piece.Transform.LocalPosition);
        Assert.Same(piece, Place(1).Current);
    }

    /// <summary>
    /// Ten held frames and ten moving ones stay under the thirty frames of a half-second dead zone,
    /// so the release comes before the piece may follow the finger.
    /// </summary>
    [Fact]
    public void A_tap_drag_shorter_than_the_dead_zone_leaves_the_piece_but_the_release_still_drops_it()
    {
        OpenRow(2, ["cube red", "cube blue"]);
        var piece = Piece(0);
        var start = piece.Transform.Position;

        // From the tray: it never followed the finger and stays where it was, on the table.
        DragTo(piece, Place(1), holdFrames: 10);
        Assert.Equal(start, piece.Transform.Position);
        Assert.Null(Place(1).Current);

        // On a place: a quick tap lifts and drops it, and it snaps back into that place.
        DragTo(piece, Place(0));
        DragTo(piece, Place(1), holdFrames: 10);
        Assert.Same(Place(0).Transform, piece.Transform.Parent);
        Assert.Equal(DragAndDrop.SnapPosition, piece.Transform.LocalPosition);
        Assert.Same(piece, Place(0).Current);
    }

    [Fact]
    public void A_piece_let_go_over_nothing_comes_down_on_the_table_and_a_drop_on_a_filled_place_sends_the_other_home()
    {
        OpenRow(2, ["cube red", "cube blue", "sphere red"]);
        // Well clear of both places, which lie at z 3, so the release finds no place to drop into.
        var open = new Vector3(2.4f, 0f, 5.5f);
        DragTo(Piece(0), open);
        Assert.Equal(PuzzleTemplates.RestHeight, Piece(0).Transform.Position.Y, 3);
        Assert.Null(Piece(0).Transform.Parent);

        DragTo(Piece(1), Place(0));
        DragTo(Piece(2), Place(0));
        Assert.Same(Piece(2), Place(0).Current);
        // The piece pushed out is parented to its own tray home again, at local zero, and not left
        // on the table.
        Assert.Same(Stage.HomeOf(Piece(1)), Piece(1).Transform.Parent);
        Assert.Equal(Vector3.Zero, Piece(1).Transform.LocalPosition);
    }

    [Fact]
    public void A_piece_passing_over_a_filled_place_leaves_it_filled()
    {
        OpenRow(2, ["cube red", "cube blue", "sphere green"]);
        DragTo(Piece(0), Place(0));
        DragTo(Piece(1), Place(1));
        Assert.True(Line(0).CurrentState);

        // A third piece carried low through the first place's volume and out again.
        var passer = Piece(2).Transform;
        // Moved by its transform and not by the pointer, so no release happens and the place
        // reacts to the overlap alone.
        passer.SetParent(null, true);
        passer.Position = Place(0).Transform.TransformPoint(DragAndDrop.SnapPosition);
        Step(3);
        // While it overlaps, the passer takes over as Current. Once it has left, the place must
        // fall back to piece 0, or the line would lose its good state.
        Assert.Same(Piece(2), Place(0).Current);
        passer.Position = new Vector3(2.4f, PuzzleTemplates.RestHeight, 5.5f);
        Step(3);

        Assert.Same(Piece(0), Place(0).Current);
        Assert.True(Line(0).CurrentState);
    }
}
