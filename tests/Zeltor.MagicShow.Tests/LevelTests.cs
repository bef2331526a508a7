/*
 * Tests tricks as levels: the difficulty steps of the shipped ones, drawing on a moving box, the
 * handling of broken trick files, a full win by the bot, and the hint on level one. Tests of
 * shipped content open the real recipes, while the others build a trick with OpenTrick. Broken
 * files and the error they will log are set up before opening, since the tricks are read then.
 */
using System.Numerics;

namespace Zeltor.MagicShow.Tests;

/// <summary>The shipped tricks, the gliding box, bad trick files, the bot and the first level's hint.</summary>
public sealed class LevelTests : ShowTest
{
    [Fact]
    public void The_shipped_levels_narrow_the_band_curve_the_line_and_set_the_box_gliding()
    {
        var bands = new List<float>();
        var curved = new List<bool>();
        var sways = new List<float>();
        for (int level = 1; level <= 4; level++)
        {
            // Disposed at the end of each pass, so the search below finds the box of this level
            // only.
            using var test = new Shipped(level);
            var box = EngineObject.FindFirstObjectOfType<MagicBox>()!;
            bands.Add(box.band);
            // A line counts as curved when its offsets are not all the same, so a slanted one
            // counts too.
            curved.Add(box.line.Distinct().Count() > 1);
            sways.Add(box.sway);
        }
        // Each band must be strictly narrower than the one before; the sway starts only with level
        // 3 and grows at level 4.
        for (int i = 1; i < bands.Count; i++) Assert.True(bands[i] < bands[i - 1], $"level {i + 1} narrows the band");
        Assert.False(curved[0]);
        Assert.True(curved[1]);
        Assert.Equal(0f, sways[0]);
        Assert.Equal(0f, sways[1]);
        Assert.True(sways[2] > 0f);
        Assert.True(sways[3] > sways[2]);
    }

    [Fact]
    public void What_is_drawn_on_a_gliding_box_glides_with_it_until_the_stroke_ends()
    {
        OpenTrick(line: [0.1f, -0.1f], band: 0.25f, sway: 0.8f, swayPeriod: 3f);
        var box = Box;
        var start = box.Transform.Position;
        Step(Seconds(0.5f));
        // Shows that the box glides before anything is drawn; otherwise the later checks would
        // prove nothing.
        Assert.NotEqual(start, box.Transform.Position);

        // Follow the moving line down, as a player's eye does.
        Script.Press(OnPanel(Top));
        // The panel position is worked out anew in each of the 48 frames because the box moves
        // under the finger. At k = 47 the fraction is 48/48 and the pointer has reached -Top.
        Script.Do(48, (ref InputFrame f, int k) =>
        {
            f.Pointer = OnPanel(Top - 2f * Top * (k + 1) / 48f);
            f.SetButton(PointerButton.Primary, true);
        });
        RunScript(0);
        var line = Panel.line!;
        // The offset from the box, not the world position, has to stay the same while both glide.
        var local = line.GetPosition(0) - box.Transform.Position;
        Step(10);
        Assert.Equal(local.X, (line.GetPosition(0) - box.Transform.Position).X, 3);
        Release();
        var stopped = box.Transform.Position;
        Assert.False(box.Gliding);
        Assert.True(Magician.GoodCut);
        Step(30);
        Assert.Equal(stopped, box.Transform.Position);
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(8)));
    }

    /// <summary>
    /// Each row breaks one rule: too few points, an offset out of range, a band of zero, a negative
    /// sway, a swaying box without a period, and text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("{ \"line\": [0.0], \"band\": 0.3 }", "line")]
    [InlineData("{ \"line\": [0.0, 2.0], \"band\": 0.3 }", "line[1]")]
    [InlineData("{ \"line\": [0.0, 0.0], \"band\": 0 }", "band")]
    [InlineData("{ \"line\": [0.0, 0.0], \"band\": 0.3, \"sway\": -1 }", "sway")]
    [InlineData("{ \"line\": [0.0, 0.0], \"band\": 0.3, \"sway\": 0.5, \"swayPeriod\": 0 }", "swayPeriod")]
    [InlineData("{ \"line\": [0.0, 0.0], \"band\": \"wide\" }", "band")]
    public void A_bad_trick_file_is_named_with_its_field_and_the_good_ones_still_play(string json, string field)
    {
        WriteContent(Path.Combine("Tricks", "Broken.json"), json);
        // Announces the error beforehand, so that the logged line counts as expected.
        ExpectLoggedError("Broken.json");
        OpenTrick();
        Assert.Contains(Errors, e => e.Contains("Broken.json") && e.Contains(field));
        DrawDown();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(10)));
    }

    [Fact]
    public void The_bot_wins_level_one_through_the_pointer()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(20)));
        // The stored level has moved from 1 to 2, so the win was also saved.
        Assert.Equal(2, Engine.Store.GetInt(LevelKey, 1));
    }

    [Fact]
    public void The_first_level_shows_its_hint_until_the_first_stroke()
    {
        Open(shipped: true);
        TapToPlay(new Vector2(270f, 700f));
        // Inactive objects are searched as well, so a hidden hint is still found, and templates
        // are left out so that Single meets one match.
        var hint = EngineObject.FindObjectsOfType<UIText>(includeInactive: true).Single(t => t.Text == ShowHud.HintText && !t.SceneObject.IsTemplate);
        var finger = EngineObject.FindObjectsOfType<HintFinger>(includeInactive: true).Single();
        Assert.True(hint.SceneObject.ActiveInHierarchy);
        Assert.True(finger.SceneObject.ActiveInHierarchy);
        var at = finger.Transform.Position;
        // The finger must have moved after 0.8 seconds, which shows that it is animated and not
        // just visible.
        Step(Seconds(0.8f));
        Assert.NotEqual(at, finger.Transform.Position);
        Stroke(4, OnPanel(Top), OnPanel(Top - 0.3f));
        Assert.False(hint.SceneObject.ActiveInHierarchy);
        Assert.False(finger.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Later_levels_show_no_hint()
    {
        Open(shipped: true, level: 2);
        TapToPlay(new Vector2(270f, 700f));
        // The hint object exists on later levels too; it is only inactive.
        var hint = EngineObject.FindObjectsOfType<UIText>(includeInactive: true).Single(t => t.Text == ShowHud.HintText && !t.SceneObject.IsTemplate);
        Assert.False(hint.SceneObject.ActiveInHierarchy);
    }

    /// <summary>One shipped level opened on its own, to read what the recipe built.</summary>
    private sealed class Shipped : ShowTest
    {
        /// <summary>
        /// Opening in the constructor lets a using statement cover the whole life of the level.
        /// </summary>
        public Shipped(int level) => Open(shipped: true, level: level);
    }
}
