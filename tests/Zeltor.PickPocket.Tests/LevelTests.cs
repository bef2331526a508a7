/*
 * Checks that the three shipped levels get harder in step and that the hints appear on level 1
 * only. The difficulty test opens each level with its shipped content through the nested fixture,
 * while the hint tests use the small crowd that OpenOn sets up.
 */
namespace Zeltor.PickPocket.Tests;

public sealed class LevelTests : PickPocketTest
{
    [Fact]
    public void Shipped_levels_grow_in_crowd_and_pace_and_notice_sooner()
    {
        int lastCount = 0;
        // Starting at zero and at the largest float lets level 1 pass on any positive count and
        // speed and any ordinary window.
        float lastSpeed = 0f, lastWindow = float.MaxValue;
        for (int level = 1; level <= 3; level++)
        {
            using var test = new Shipped();
            var (count, speed, window) = test.Measure(level);
            Assert.True(count > lastCount, $"level {level} has {count} victims");
            Assert.True(speed > lastSpeed, $"level {level} walks at {speed}");
            Assert.True(window < lastWindow, $"level {level} notices after {window}");
            (lastCount, lastSpeed, lastWindow) = (count, speed, window);
        }
    }

    [Fact]
    public void The_first_level_teaches_the_walk_then_the_pull_and_each_hint_goes_once_done()
    {
        OpenOn(level: 1);
        Assert.Equal(TheftHud.WalkHint, Hud.HintText);
        var victim = VictimNamed("Victim 1");
        WalkInto(victim);
        Assert.Equal(TheftHud.PullHint, Hud.HintText);
        Step(40);
        // A fifth of the screen height is only a partial pull, so the hint goes before the object
        // is out.
        Drag(0f, 0.2f);
        Assert.Equal("", Hud.HintText);
    }

    [Fact]
    public void Later_levels_show_no_hint()
    {
        OpenOn(level: 2);
        Assert.Equal("", Hud.HintText);
    }

    private sealed class Shipped : PickPocketTest
    {
        public (int Count, float Speed, float Window) Measure(int level)
        {
            Open(level: level, shipped: true);
            return (Stage.Victims.Count, Stage.Victims[0].speed, Stage.NoticeWindow);
        }
    }
}
