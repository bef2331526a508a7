/*
 * Draws chains through the pointer and checks the symbols lit on the player's sign, the height of
 * the gun, the shot and the line that follows the finger. A test opens its duel with OpenDuel,
 * then calls Slide, which leaves the finger down, so assertions before Release see a chain still
 * held. The rival gets a 30-second beat, so its two-symbol sequence cannot finish and decide the
 * duel while a test runs.
 */
namespace Zeltor.ConnectDuel.Tests;

/// <summary>Drawing chains on the board: what lights, how far the gun rises, and whether the release fires.</summary>
public sealed class ChainTests : DuelTest
{
    private static readonly int[] Sequence = [0, 1, 2];

    /// <summary>
    /// The number is how many symbols of 0, 1, 2 end up lit, and the flag is whether release fires.
    /// In the wrong-order row the cells hold 0, 2, 1: the 0 lights, the 2 breaks the match, and the
    /// 1 after it no longer counts, so one stays lit.
    /// </summary>
    public static TheoryData<string, (int, int)[], int, bool> Chains => new()
    {
        // Cells are (column, row from the top) of the fixture board: 0 at (0,0) and (2,2), 1 at (2,0), 2 at (1,1).
        { "starts with a wrong symbol", [(1, 0), (0, 0), (2, 0)], 0, false },
        { "right symbols, wrong order", [(0, 0), (1, 1), (2, 0)], 1, false },
        { "matching prefix", [(0, 0), (2, 0)], 2, false },
        { "whole sequence", [(0, 0), (2, 0), (1, 1)], 3, true },
        { "whole sequence from the other dot", [(2, 2), (2, 0), (1, 1)], 3, true },
        { "whole sequence and one symbol more", [(0, 0), (2, 0), (1, 1), (2, 1)], 3, true },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void The_chain_lights_the_matching_prefix_raises_the_gun_by_it_and_fires_only_when_whole(string chain, (int, int)[] cells, int lit, bool fires)
    {
        OpenDuel(Sequence, [3, 4], incrementTime: 30f);
        int shots = 0;
        Player.onShoot.AddListener(() => shots++);

        Slide(cells);
        Step(Seconds(0.3f));
        Assert.True(lit == Lit(Player), chain);
        for (int i = 0; i < Sequence.Length; i++) Assert.Equal(i < lit, Player.currentElements[i].IsSelected);
        // The gun rises by the lit share of the sequence: two of three symbols give 0.667. The 18
        // frames stepped above give it time to get there.
        Assert.Equal(lit / 3f, Player.Shooting, 3);

        Release();
        Assert.Equal(0, Lit(Player));
        Assert.Equal(fires ? 1 : 0, shots);
        Step(Seconds(0.8f));
        Assert.Equal(0f, Player.Shooting, 3);
        if (!fires)
        {
            Assert.True(Rival.isAlive);
            Assert.Equal(GameState.PLAYING, States.GameState);
            return;
        }
        Assert.True(StepUntil(() => States.GameState != GameState.PLAYING, Seconds(3f)), "the shot decided nothing");
        Assert.False(Rival.isAlive);
        Assert.Equal(GameState.WIN, States.GameState);
        Assert.Equal(2, Engine.Store.GetInt("LEVEL", 1));
    }

    [Fact]
    public void Sliding_back_over_the_last_or_any_chained_element_adds_nothing()
    {
        OpenDuel(Sequence, [3, 4], incrementTime: 30f);
        int added = 0;
        Action<ElementEventListener, ElementStack> count = (_, _) => added++;
        // The event is static, so the handler has to come off in the finally block, or it would go
        // on counting in later tests even after a failed assertion here.
        ElementEventListener.OnAddElement += count;
        try
        {
            Slide((0, 0), (2, 0));
            var last = ScreenOf(Cell(2, 0));
            var first = ScreenOf(Cell(0, 0));
            HoldOn(first, 4);
            HoldOn(last, 4);
            HoldOn(first, 4);
            RunScript(0);
            Assert.Equal(2, added);
            Assert.Equal([Cell(0, 0), Cell(2, 0)], Chain.elements);
            Assert.Equal(2, Lit(Player));
        }
        finally
        {
            ElementEventListener.OnAddElement -= count;
        }
    }

    [Fact]
    public void Board_elements_with_the_same_symbol_light_together_and_all_go_dark_on_release()
    {
        OpenDuel(Sequence, [3, 4], incrementTime: 30f);
        // The second cell holds 3 where the sequence wants 1, yet it lights: board cells follow
        // what was chained, not what matched. Cell (2,2) was not touched and lights because it
        // shares symbol 0 with the first cell.
        Slide((0, 0), (1, 0));
        Assert.True(Cell(0, 0).IsSelected);
        Assert.True(Cell(2, 2).IsSelected);
        Assert.True(Cell(1, 0).IsSelected);
        Assert.False(Cell(2, 0).IsSelected);
        Assert.False(Cell(1, 1).IsSelected);
        Release();
        for (int c = 0; c < 3; c++)
            for (int r = 0; r < 3; r++)
                Assert.False(Cell(c, r).IsSelected);
    }

    [Fact]
    public void A_chain_of_eight_grows_the_line_one_segment_per_element_with_no_error()
    {
        // The sequence is the board's symbols read along the path below, so all eight cells match.
        // Changing the board or the path means changing this list too.
        OpenDuel([0, 3, 1, 5, 2, 4, 6, 7], [3, 4], incrementTime: 30f);
        (int, int)[] path = [(0, 0), (1, 0), (2, 0), (2, 1), (1, 1), (0, 1), (0, 2), (1, 2)];
        Slide(path);
        Step(1);
        var line = EngineObject.FindFirstObjectOfType<ConnectLineController>()!;
        Assert.True(line.lines.Length >= path.Length);
        for (int i = 0; i < line.lines.Length; i++)
        {
            var segment = line.lines[i];
            if (i >= path.Length)
            {
                Assert.Equal(0, segment.PositionCount);
                continue;
            }
            Assert.Equal(2, segment.PositionCount);
            Assert.Equal(Cell(path[i].Item1, path[i].Item2).Transform.Position, segment.GetPosition(0));
            // The last segment has no next cell to end on, so its far end is compared on screen
            // below, to the whole pixel.
            if (i + 1 < path.Length) Assert.Equal(Cell(path[i + 1].Item1, path[i + 1].Item2).Transform.Position, segment.GetPosition(1));
        }
        // The free end sits under the finger, which rests on the last element.
        var end = line.lines[path.Length - 1].GetPosition(1);
        var screen = Camera.Main!.WorldToScreenPoint(end);
        Assert.Equal(ScreenOf(Cell(1, 2)).X, screen.X, 0);
        Assert.Equal(ScreenOf(Cell(1, 2)).Y, screen.Y, 0);
        Assert.Equal(8, Lit(Player));

        Release();
        Step(1);
        for (int i = 0; i < line.lines.Length; i++) Assert.Equal(0, line.lines[i].PositionCount);
    }
}
