/*
 * Writes a broken shift file beside a good one, opens the hall and checks that the error names the
 * broken file and its field while the scene still reaches READY. Each case spoils one thing, and
 * the fragment is the text the error must contain.
 */
using Zeltor.FindTheSmuggler;

namespace Zeltor.FindTheSmuggler.Tests;

/// <summary>A designer's shift file that is wrong is named with the field and what is wrong with it.</summary>
public sealed class ShiftContentTests : SceneTest<FindTheSmugglerModule>
{
    [Theory]
    [InlineData("""{ "beltSpeed": 0, "bags": [ { "color": "red", "smuggler": true } ] }""", "beltSpeed")]
    [InlineData("""{ "spacing": 0.2, "bags": [ { "color": "red", "smuggler": true } ] }""", "spacing")]
    [InlineData("""{ "sniffTime": -1, "bags": [ { "color": "red", "smuggler": true } ] }""", "sniffTime")]
    [InlineData("""{ "bags": [] }""", "bags")]
    [InlineData("""{ "bags": [ { "color": "red" } ] }""", "bags: needs at least one bag")]
    [InlineData("""{ "bags": [ { "color": "chartreuse", "smuggler": true } ] }""", "bags[0].color: 'chartreuse'")]
    public void A_bad_shift_is_skipped_with_its_field_named(string json, string fragment)
    {
        WriteContent(Path.Combine("Shifts", "Bad.json"), json);
        WriteContent(Path.Combine("Shifts", "Good.json"), new { bags = new[] { new { color = "red", smuggler = true } } });
        // The recipe lists the good shift only, so READY shows that a bad file beside it does not
        // stop the scene from opening.
        WriteRecipe("Shift.Good", "Shift.End");
        ExpectLoggedError(fragment);
        Open();
        Assert.Contains(Errors, e => e.Contains("Bad.json") && e.Contains(fragment));
        Assert.Equal(GameState.READY, State);
    }
}
