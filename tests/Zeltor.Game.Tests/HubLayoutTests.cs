/*
 * Checks the hub's card grid as plain numbers, and the play record kept on disk. HubLayout.Build
 * fills a list with the Continue item, group headings and cards, and returns the content height;
 * the tests then look at the rectangles or pass the same list to Move, which takes and returns
 * positions in it. The HubStats test stands apart and uses its own temporary folder.
 */
namespace Zeltor.Game.Tests;

public sealed class HubLayoutTests
{
    [Theory]
    [InlineData(540f, 1)]
    [InlineData(700f, 2)]
    [InlineData(1280f, 3)]
    [InlineData(1400f, 4)]
    [InlineData(4000f, 4)]
    [InlineData(200f, 1)]
    public void Cards_reflow_into_as_many_columns_as_the_width_holds(float width, int columns) =>
        Assert.Equal(columns, HubLayout.Columns(width));

    [Theory]
    [InlineData(540f)]
    [InlineData(1000f)]
    [InlineData(1400f)]
    public void Groups_start_on_their_own_row_under_a_heading_and_no_cards_overlap(float width)
    {
        var items = new List<HubItem>();
        // The index is the card and the value its group: cards 0 to 3 form group 0, card 4 is
        // alone in group 1, and cards 5 and 6 form group 2.
        int[] groups = [0, 0, 0, 0, 1, 2, 2];
        float height = HubLayout.Build(width, hasContinue: true, groups, items);

        Assert.Equal(HubItemKind.Continue, items[0].Kind);
        var cards = items.Where(i => i.Kind == HubItemKind.Card).ToList();
        Assert.Equal(groups.Length, cards.Count);
        foreach (var c in cards)
        {
            Assert.InRange(c.X, 0f, width);
            Assert.InRange(c.X + c.Width, 0f, width);
            Assert.True(c.Top + c.Height <= height, "a card runs past the content's end");
        }
        for (int a = 0; a < items.Count; a++)
            for (int b = a + 1; b < items.Count; b++)
                Assert.False(Overlap(items[a], items[b]), $"{items[a]} overlaps {items[b]}");
        // Every group's heading sits above all of that group's cards and below the previous group's.
        for (int g = 0; g < 3; g++)
        {
            var heading = items.Single(i => i.Kind == HubItemKind.Heading && i.Index == g);
            var own = cards.Where(c => groups[c.Index] == g);
            Assert.All(own, c => Assert.True(c.Top >= heading.Top + heading.Height));
            Assert.All(cards.Where(c => groups[c.Index] < g), c => Assert.True(c.Top + c.Height <= heading.Top));
        }
    }

    [Fact]
    public void Arrow_keys_move_across_a_row_and_to_the_nearest_card_above_or_below()
    {
        var items = new List<HubItem>();
        HubLayout.Build(1000f, hasContinue: true, [0, 0, 0, 0, 1], items);
        // Turns a card's number into its position in items; the two differ because the Continue
        // item and the headings share the list. Move and FirstFocusable work with positions.
        int Card(int i) => items.FindIndex(x => x.Kind == HubItemKind.Card && x.Index == i);

        Assert.Equal(0, HubLayout.FirstFocusable(items));
        Assert.Equal(Card(1), HubLayout.Move(items, 0, 0, 1));           // Continue, down: the card under its middle
        Assert.Equal(Card(1), HubLayout.Move(items, Card(0), 1, 0));     // right along the row
        Assert.Equal(Card(3), HubLayout.Move(items, Card(0), 0, 1));     // down: the card under it (3 columns)
        Assert.Equal(Card(4), HubLayout.Move(items, Card(3), 1, 0));     // right skips the next group's heading
        Assert.Equal(Card(4), HubLayout.Move(items, Card(4), 0, 1));     // nothing below: stays
        Assert.Equal(0, HubLayout.Move(items, Card(1), 0, -1));          // up from the first row: Continue
    }

    [Fact]
    public void The_play_record_adds_up_visits_and_keeps_the_highest_level_and_the_last_game()
    {
        var dir = Path.Combine(Path.GetTempPath(), "zeltor-hubstats-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A new HubStats for each call means the totals must survive from one object to the
            // next.
            new HubStats(dir).Record("Alpha", wins: 1, seconds: 70, highestLevel: 3);
            new HubStats(dir).Record("Beta", wins: 0, seconds: 5, highestLevel: 1);
            new HubStats(dir).Record("Alpha", wins: 2, seconds: 30, highestLevel: 2);
            var stats = new HubStats(dir);

            // Alpha has two visits, 1 + 2 = 3 wins, 70 + 30 = 100 seconds and level 3, since the
            // later visit's level 2 does not lower it.
            Assert.Equal(new SceneStats(2, 3, 100, 3), stats.Get("Alpha"));
            // A game with no record reads as zeros with highest level 1.
            Assert.Equal(new SceneStats(0, 0, 0, 1), stats.Get("Gamma"));
            Assert.Equal("Alpha", stats.LastPlayed);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The 0.01 slack lets items share an edge, or cross by a rounding error, without counting as
    /// overlap.
    /// </summary>
    private static bool Overlap(HubItem a, HubItem b) =>
        a.X < b.X + b.Width - 0.01f && b.X < a.X + a.Width - 0.01f && a.Top < b.Top + b.Height - 0.01f && b.Top < a.Top + a.Height - 0.01f;
}
