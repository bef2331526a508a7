/*
 * Checks the goal's count and the HUD bar that shows it, first by feeding amounts straight to the
 * goal and then by reading a freshly opened level.
 */
using Zeltor.Kit;

namespace Zeltor.BigFishing.Tests;

public sealed class GoalTests : BigFishingTest
{
    public static TheoryData<int, int[], int, float> Adds => new()
    {
        // total, the adds, the add that completes (0: none), the value left.
        { 5, [2, 2, 2], 3, 5f },
        { 5, [2, 2, 2, 2], 3, 5f },
        { 5, [5], 1, 5f },
        { 5, [1, 1], 0, 2f },
        { 5, [2, -3, 0], 0, 2f },
    };

    [Theory]
    [MemberData(nameof(Adds))]
    public void The_goal_bar_fills_to_its_total_and_completes_exactly_once(int total, int[] adds, int completesOn, float left)
    {
        OpenOn();
        var goal = Stage.Goal!;
        goal.total = total;
        // The slider's maximum is set along with the total, so both share one limit.
        goal.slide!.MaxValue = total;
        int completed = 0, at = 0;
        goal.onCompleted.AddListener(() => completed++);
        for (int i = 0; i < adds.Length; i++)
        {
            goal.Add(adds[i]);
            // Keeps the one-based number of the first completing add: for 2, 2, 2 against 5 the
            // value runs 2, 4, 5, so it is 3. A fourth add must not complete again.
            if (completed == 1 && at == 0) at = i + 1;
        }
        Assert.Equal(completesOn == 0 ? 0 : 1, completed);
        Assert.Equal(completesOn, at);
        Assert.Equal(left, goal.Value);
    }

    [Fact]
    public void The_bar_starts_at_the_levels_total()
    {
        OpenOn("Catch.Brisk");
        Step();
        Assert.Equal(14f, Hud.slider!.MaxValue);
        Assert.Equal(0f, Hud.slider.Value);
        Assert.Equal("0/14", Hud.goalText!.Text);
    }
}
