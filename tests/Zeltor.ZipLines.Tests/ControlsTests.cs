/*
 * Checks what the player's controls do around a crossing: aiming at friends after landing, slow
 * motion on the way over, and the tutorial pointer. Each test opens a one-block level and zips to
 * a pad first, since aiming needs the player on a roof. Time scale and fixed step are engine-wide,
 * so the crossing test also checks that they return to normal.
 */
using System.Numerics;

namespace Zeltor.ZipLines.Tests;

public sealed class ControlsTests : ZipLinesTest
{
    /// <summary>
    /// Friends at 12 and 6 give the second, while 11 and 12 give none, so the view distance lies
    /// between 6 and 11.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, 0)]
    [InlineData(5f, 3f, 1)]
    [InlineData(12f, 6f, 1)]
    [InlineData(11f, 12f, -1)]
    public void Aim_turns_to_the_nearest_enemy_within_the_view_distance(float first, float second, int expected)
    {
        Open(["Block.Easy"]);
        ZipToNextPad();
        var friends = Friends.Take(2).ToList();
        var at = Player.Transform.Position;
        // Drops any target chosen on landing, so the one asserted was picked after the friends
        // were moved.
        Controller.Target = null;
        Place(friends[0], at + new Vector3(-0.5f, 0f, first));
        Place(friends[1], at + new Vector3(0.5f, 0f, second));
        Step(2);
        Assert.Equal(expected < 0 ? null : friends[expected].Transform, Controller.Target);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    public void The_crossing_slows_time_from_eighty_percent_and_restores_it_after(float crossingTime)
    {
        Open(["Block.Easy"]);
        Player.crossingTime = crossingTime;
        Script.Hold(ScreenOf(NextPad()), 6);
        RunScript();
        Assert.True(StepUntil(() => !Player.Grounded, 200), "the hook never landed");
        float landed = Time.GameTime;
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(StepUntil(() => Time.TimeScale < 1f, 200), "slow motion never started");
        // The part of the whole trip, hook pull plus crossing, gone by when time slows. The range
        // leaves room above and below 0.8 because the change is seen at whole steps.
        float share = (Time.GameTime - landed) / (Player.grapTime + crossingTime);
        Assert.InRange(share, 0.78f, 0.86f);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.True(StepUntil(() => Player.Grounded, 200), "the crossing never ended");
        // One more step lets the normal time scale return after the landing.
        Step(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime, 5);
    }

    [Fact]
    public void The_tutorial_pointer_shows_on_first_play_and_hides_after_the_first_throw()
    {
        Open(["Block.Easy"], tutorialSeen: false);
        var tutorial = EngineObject.FindFirstObjectOfType<TutorialController>()!;
        ZipToNextPad();
        Step(5);
        Assert.NotNull(tutorial.Target);
        Assert.True(tutorial.tutorialTransform!.SceneObject.ActiveInHierarchy);
        Script.Hold(new Vector2(270f, 480f), 3);
        RunScript();
        Assert.False(tutorial.tutorialTransform.SceneObject.ActiveInHierarchy);
        // This is the same flag that Open writes to skip the tutorial, so the pointer stays away
        // on later plays.
        Assert.Equal(1, Engine.Store.GetInt("TUTURIAL", 0));
    }
}
