/*
 * Checks the hint text and arrow through the first level's opening move: over a parcel, over the
 * tray once it is picked up, gone once it lands. A second test opens the same stall as level 2,
 * where neither shows.
 */
namespace Zeltor.Smuggle.Tests;

public sealed class HintTests : SmuggleTest
{
    private static readonly string[] TwoGoods = ["watch -1.2 -2.2", "cash 0.2 -2.2"];

    [Fact]
    public void The_first_level_points_at_a_parcel_then_at_the_tray_and_lets_go_once_one_lands()
    {
        OpenStall(TwoGoods);
        var hint = Stage.hint!;
        var arrow = Stage.pointer!;
        Assert.Equal(SmuggleStage.FirstHint, hint.Text);
        Assert.True(arrow.SceneObject.ActiveSelf);
        // Comparing x is enough, as the parcel stands at -1.2 and the tray at 1.2.
        Assert.True(MathF.Abs(arrow.Position.X - Good(0).Position.X) < 0.01f, "the arrow is over the first parcel");

        Script.Press(ScreenOfGood(Good(0)));
        RunScript(0);
        Assert.True(MathF.Abs(arrow.Position.X - Plate.Transform.Position.X) < 0.01f, "picked up, the arrow moves over the tray");
        Assert.Equal(SmuggleStage.FirstHint, hint.Text);

        Script.MoveTo(OverTray()).Release();
        RunScript(60);
        Assert.Equal("", hint.Text);
        Assert.False(arrow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Later_levels_show_no_hint()
    {
        // Only the level number differs from the test above, so that alone turns the hint off.
        OpenStall(TwoGoods, level: 2);
        Assert.Equal("", Stage.hint!.Text);
        Assert.False(Stage.pointer!.SceneObject.ActiveSelf);
    }
}
