/*
 * Covers the path from a key to the password field: a press shows the letter, its release masks
 * it, and a full field raises onPass. Keys are reached by pointer, by calls on Keyboard and by the
 * real keyboard. Each test waits until the scientist is away, because typing in his sight ends the
 * level.
 */
namespace Zeltor.HackComputer.Tests;

public sealed class KeyboardTests : HackTest
{
    [Fact]
    public void Three_keys_show_three_asterisks_and_no_pass_the_fourth_shows_four_and_passes()
    {
        // The long load keeps the hack running, so Stage.Hacking is still true at the end.
        OpenHack(loadTime: 30f);
        WaitUntilAway();
        int passes = 0;
        Field.onPass.AddListener(() => passes++);
        string[] shown = new string[4];
        string[] held = new string[4];
        var letters = new[] { "H", "A", "C", "K" };
        for (int i = 0; i < 4; i++)
        {
            var at = ScreenOf(Key(letters[i]));
            Script.Press(at);
            RunScript(extraFrames: 0);
            // Read before the release, while the newest letter is still plain: the second key
            // gives "*A" held and "**" shown.
            held[i] = Field.Text;
            Script.Release();
            RunScript();
            shown[i] = Field.Text;
            if (i == 2) Assert.Equal(0, passes);
        }
        Assert.Equal(["H", "*A", "**C", "***K"], held);
        Assert.Equal(["*", "**", "***", "****"], shown);
        Assert.Equal(1, passes);
        Assert.True(Stage.Hacking);
    }

    [Fact]
    public void A_press_that_misses_every_key_forgets_the_last_key_so_its_release_does_nothing()
    {
        OpenHack();
        WaitUntilAway();
        var key = Key("Q");
        var at = ScreenOf(key);
        Script.Press(at);
        RunScript(extraFrames: 0);
        Assert.True(key.IsDown);
        Script.Release();
        RunScript();
        // Lands above the keys. The press clears KeyPressed, so the release has no key to act on
        // and the field keeps its one asterisk.
        Tap(new System.Numerics.Vector2(270f, 800f));
        Assert.Null(Find<Keyboard>().KeyPressed);
        Assert.Equal(("*", false), (Field.Text, key.IsDown));
    }

    [Fact]
    public void A_key_text_longer_than_the_field_shows_as_it_is_and_a_failed_login_clears_it()
    {
        OpenHack();
        WaitUntilAway();
        var key = Key("Z");
        // Five characters against a password length of four. Calling the keyboard directly keeps
        // press and release apart, so the text can be checked at both moments.
        key.value = "ADMIN";
        var keyboard = Find<Keyboard>();
        keyboard.Press(key);
        Assert.Equal("ADMIN", Field.Text);
        keyboard.Release(key);
        Assert.Equal("*****", Field.Text);
        Field.ErrorLogin();
        Assert.Equal("", Field.Text);
    }

    [Fact]
    public void A_letter_on_the_real_keyboard_presses_its_3D_key()
    {
        OpenHack();
        WaitUntilAway();
        Script.HoldKey(Platform.Key.G, 3);
        RunScript(extraFrames: 0);
        Assert.Equal(("*", false), (Field.Text, Key("G").IsDown));
        // A height of zero means the key has come back up to its rest position.
        Assert.Equal(0f, Key("G").Transform.LocalPosition.Y);
    }
}
