/*
 * Checks how a wall breaks up: its pieces are ordered by depth and released in equal chunks, one
 * chunk per tap. Most tests share the eighteen-piece wall from OpenEighteen, whose uneven split
 * exposes the leftover pieces. Some go through taps on the screen, others call Explode directly to
 * ask for chunks that tapping would not reach in that order.
 */
using Zeltor.Platform;

namespace Zeltor.Redactor.Tests;

public sealed class WallTests : RingTest
{
    private WallBurst OpenEighteen()
    {
        // Three by three bricks, two slices deep, in four chunks: chunks of 4, and 2 pieces over.
        WriteWall("Eighteen", columns: 3, rows: 3, slices: 2, parts: 4);
        OpenRing("Start.Stroll", ["Wall.Eighteen"]);
        var wall = Stage.Walls.Single();
        Assert.Equal(18, wall.wall!.rbs.Length);
        return wall;
    }

    [Fact]
    public void Each_tap_releases_the_next_four_pieces_by_depth_and_the_two_over_never_go()
    {
        var burst = OpenEighteen();
        var wall = burst.wall!;
        // A copy, so the indexes keep meaning front to back throughout the test.
        var order = wall.rbs.ToArray();
        // Pieces of the same slice share a depth, hence <= and not <.
        for (int i = 1; i < order.Length; i++) Assert.True(order[i - 1].Transform.Position.Z <= order[i].Transform.Position.Z);

        // Taps 1 to 4 release chunks 1 to 4; the fifth asks for chunk 5 over pieces 17 and 18, and gets nothing.
        int[] releasedAfter = [4, 8, 12, 16, 16];
        for (int tap = 0; tap < releasedAfter.Length; tap++)
        {
            var target = tap < 4 ? FirstStanding(wall) : order[16];
            TapWall(burst, target);
            // The fifth tap is counted even though it releases nothing.
            Assert.Equal(tap + 1, burst.Taps);
            for (int i = 0; i < order.Length; i++)
            {
                bool released = i < releasedAfter[tap];
                Assert.Equal(!released, order[i].IsKinematic);
                Assert.Equal(released ? RedactorLayers.Exploded : RedactorLayers.Wall, order[i].SceneObject.Layer);
            }
        }
        Assert.Equal(16, wall.Released);
        Assert.False(burst.IsOpen);
    }

    [Fact]
    public void A_released_piece_flies_off_to_its_right_and_passes_through_the_clown()
    {
        var burst = OpenEighteen();
        // Taken before the tap, because afterwards this piece no longer counts as standing.
        var piece = FirstStanding(burst.wall!)!;
        TapWall(burst);
        Assert.True(piece.Velocity.X > 5f, $"the piece moves at {piece.Velocity}");
        Assert.True(Physics.GetIgnoreLayerCollision(RedactorLayers.Exploded, RedactorLayers.Clown));
        // Standing pieces must still collide with the clown, or he would walk through the wall.
        Assert.False(Physics.GetIgnoreLayerCollision(RedactorLayers.Wall, RedactorLayers.Clown));
    }

    /// <summary>
    /// Chunks count from 1. Chunk 5 would start at index 16, where only two pieces remain, and for
    /// int.MaxValue a 32-bit (n - 1) * 4 wraps round to -8, so the range check must not trust that
    /// product.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void A_chunk_outside_one_to_parts_releases_nothing(int quarter)
    {
        var wall = OpenEighteen().wall!;
        wall.Explode(quarter);
        Step();
        Assert.Equal(0, ReleasedCount(wall));
        Assert.Equal(0, wall.Released);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    [InlineData(4, 12)]
    public void Chunk_n_releases_the_nth_four_pieces_from_the_front(int quarter, int first)
    {
        var wall = OpenEighteen().wall!;
        var order = wall.rbs.ToArray();
        wall.Explode(quarter);
        // Chunk n starts at index (n - 1) * 4, so chunk 4 covers 12 to 15. Chunks do not depend on
        // earlier ones having gone.
        for (int i = 0; i < order.Length; i++) Assert.Equal(i < first || i >= first + 4, order[i].IsKinematic);
        // Asking again for the same chunk releases nothing more.
        wall.Explode(quarter);
        Assert.Equal(4, ReleasedCount(wall));
    }

    [Fact]
    public void A_bad_wall_file_is_named_with_its_field_and_the_level_says_it_cannot_be_built()
    {
        // Both errors are announced before OpenRing causes them.
        ExpectLoggedError("Broken.json");
        ExpectLoggedError("Wall.Broken");
        WriteWall("Broken", columns: 3, rows: 0, slices: 4, parts: 4);
        // Play is off because the level stays in LOADING and there is nothing to start.
        OpenRing("Start.Stroll", ["Wall.Broken"], play: false);
        Assert.Contains(Errors, e => e.Contains("Broken.json", StringComparison.Ordinal) && e.Contains("rows", StringComparison.Ordinal));
        Assert.Equal(GameState.LOADING, State);
    }
}
