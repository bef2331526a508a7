/*
 * Follows the HUD's text through play: the first level's hint changes after a hold and then hides,
 * and the status line tracks the passenger's flight and landing.
 */
namespace Zeltor.PoorGuy.Tests;

public sealed class HudTests : PoorGuyTest
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_first_level_teaches_the_hold_and_the_hint_goes_once_it_is_made(int level, bool taught)
    {
        WriteRecipe("Entrance", "Ward", "Corridor.Long");
        Open(level: level);
        TapToPlay();
        var hud = Find<PoorGuyHud>();
        Assert.Equal(taught, hud.hint!.SceneObject.ActiveSelf);
        if (taught) Assert.Equal(PoorGuyHud.HoldHint, hud.hint.Text);
        // Hold also lifts the finger at the end. On level 1 the hint moves on to its second text
        // and stays visible; on level 2 it stays hidden throughout.
        Hold(20);
        Assert.Equal(taught, hud.hint.SceneObject.ActiveSelf);
        if (taught) Assert.Equal(PoorGuyHud.CatchHint, hud.hint.Text);
        Step(60 * 4);
        Assert.False(hud.hint.SceneObject.ActiveSelf);
    }

    [Fact]
    public void While_he_flies_the_line_says_catch_him_and_he_lands_with_a_thud_once()
    {
        OpenOn("Corridor", "Pad.Up", "Corridor");
        var hud = Find<PoorGuyHud>();
        var landings = Count(Patient.onLanded);
        Script.Press(HoldPoint);
        Assert.True(StepUntil(() => Patient.Flying, 600), "the passenger never left the stretcher");
        // Gives the HUD a frame to react to the state on which StepUntil stopped.
        Step();
        Assert.Equal(PoorGuyHud.CatchHim, hud.status!.Text);
        Assert.True(StepUntil(() => !Patient.Flying, 240), "the passenger never came down");
        Step();
        Assert.Equal(PoorGuyHud.Deliver, hud.status.Text);
        Assert.Equal(1, landings());
    }
}
