/*
 * Checks how tweens consume time: loops, delays, speed-based durations, relative and from modes,
 * and the normal, fixed, manual and unscaled clocks. Automatic tweens advance through Seconds or
 * Host.Step, manual ones only through Tween.ManualUpdate, which takes a game delta and a real
 * delta. Linear ease is used where a value is read mid-way, so it equals elapsed time over
 * duration. Time settings are static, and sharing one xUnit collection keeps these classes from
 * running in parallel.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Tweening;

[Collection(EngineCollection.Name)]
public sealed class TweenTimingTests : TweenTestBase
{
    /// <summary>
    /// Columns are type, time advanced, expected value and loops finished. At 1.25 s Restart is at
    /// 0.25, Yoyo is coming back at 0.75 and Incremental adds a full loop for 1.25. At 9 s all stop
    /// at three loops; Yoyo ends at 1 because its third leg runs forward.
    /// </summary>
    public static TheoryData<LoopType, float, float, int> LoopCases => new()
    {
        // 3 loops of 0 -> 1 over 1 s, linear: the time past a boundary carries into the next loop.
        { LoopType.Restart, 1.25f, 0.25f, 1 },
        { LoopType.Restart, 2.5f, 0.5f, 2 },
        { LoopType.Restart, 9f, 1f, 3 },
        { LoopType.Yoyo, 1.25f, 0.75f, 1 },
        { LoopType.Yoyo, 2.5f, 0.5f, 2 },
        { LoopType.Yoyo, 9f, 1f, 3 },
        { LoopType.Incremental, 1.25f, 1.25f, 1 },
        { LoopType.Incremental, 2.5f, 2.5f, 2 },
        { LoopType.Incremental, 9f, 3f, 3 },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void LoopsCarryTimeOverTheBoundary(LoopType type, float after, float expected, int completedLoops)
    {
        float value = 0f;
        int steps = 0;
        var t = Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(3, type)
            .SetUpdate(UpdateType.Manual).OnStepComplete(() => steps++);
        // A single update covers the whole time, so one call may cross several loop ends and must
        // fire the step callback for each.
        Tween.ManualUpdate(after, after);
        Assert.Equal(expected, value, 1e-5f);
        Assert.Equal(completedLoops, steps);
        Assert.Equal(after >= 3f, !t.IsActive);
        // The loop count is read only while the handle is active, since a finished tween has been
        // killed.
        if (t.IsActive) Assert.Equal(completedLoops, t.CompletedLoops);
    }

    [Fact]
    public void InfiniteLoopsNeverComplete()
    {
        bool completed = false;
        var t = Tween.Value(0f, 1f, 0.5f, _ => { }).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        Seconds(20f);
        Assert.True(t.IsPlaying);
        Assert.False(completed);
        // 20 s divided by 0.5 s per loop gives 40.
        Assert.Equal(40, t.CompletedLoops);
    }

    public static TheoryData<string, Vector3, Vector3, Vector3> RelativeAndFrom => new()
    {
        // name, where it stands, value right after creation, where it ends
        { "to", new(2, 0, 0), new(2, 0, 0), new(1, 0, 0) },
        { "relative", new(2, 0, 0), new(2, 0, 0), new(3, 0, 0) },
        { "from", new(2, 0, 0), new(1, 0, 0), new(2, 0, 0) },
        { "from relative", new(2, 0, 0), new(3, 0, 0), new(2, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(RelativeAndFrom))]
    public void RelativeAndFromModes(string mode, Vector3 start, Vector3 atCreation, Vector3 end)
    {
        var target = MakeTransform(position: start);
        // With mode "to" none of the branches below apply, and the tween runs plainly from 2 to 1.
        var t = target.TweenMove(new Vector3(1, 0, 0), 1f);
        if (mode == "relative") t.SetRelative();
        if (mode == "from") t.From();
        if (mode == "from relative") t.From(relative: true);
        // Read before any frame: the from modes move the target at once, to 1 or, when relative,
        // to 2 + 1 = 3, and later return it to 2.
        Assert.Equal(atCreation, target.Position);
        Seconds(1f);
        Assert.Equal(end, target.Position);
    }

    [Fact]
    public void AxisMovesLeaveTheOtherAxesToWhoeverMovesThem()
    {
        var target = MakeTransform(position: new Vector3(1, 5, 1));
        target.TweenLocalMoveY(-4.5f, 1f).SetRelative();
        Seconds(0.5f);
        // Changes X mid-tween and keeps the current Y. A tween that wrote whole positions would
        // put X back to 1; Y still ends at 5 - 4.5 = 0.5.
        target.Position = target.Position with { X = 7 };
        Seconds(0.5f);
        Assert.Equal(new Vector3(7, 0.5f, 1), target.Position);
    }

    [Fact]
    public void SpeedBasedDurationFollowsTheDistanceAtTheStart()
    {
        var target = MakeTransform();
        // With SetSpeedBased the 5 is units per second, so 10 units take 2 s. The duration is
        // checked after a second has run because it depends on the distance at the start.
        var t = target.TweenMove(new Vector3(10, 0, 0), 5f).SetSpeedBased().SetEase(Ease.Linear);
        Seconds(1f);
        Assert.Equal(2f, t.Duration);
        Near(new Vector3(5, 0, 0), target.Position);
        Seconds(1f);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void DelayHoldsTheStartAndCarriesTheRemainder()
    {
        float value = -1f;
        bool started = false;
        Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);
        Seconds(0.375f);
        Assert.False(started);
        Assert.Equal(-1f, value);
        // The total is now 0.75 s: 0.5 goes to the delay and the remaining 0.25 to the tween.
        // Until then the setter was not called, so the value kept its -1.
        Seconds(0.375f);
        Assert.True(started);
        Assert.Equal(0.25f, value, 1e-5f);
    }

    /// <summary>
    /// Only the normal tween on real time advances, by 1 s of 2. The manual one stays at 0 even on
    /// real time because nobody calls ManualUpdate.
    /// </summary>
    public static TheoryData<UpdateType, bool, float> ClockCases => new()
    {
        // At time scale 0 for one second of real time: how far 0 -> 1 over 2 s got.
        { UpdateType.Normal, false, 0f },
        { UpdateType.Normal, true, 0.5f },
        { UpdateType.Fixed, false, 0f },
        { UpdateType.Manual, true, 0f },
    };

    [Theory]
    [MemberData(nameof(ClockCases))]
    public void RealTimeTweensRunAtTimeScaleZeroAndGameTimeOnesDoNot(UpdateType type, bool ignoreTimeScale, float expected)
    {
        float value = 0f;
        Tween.Value(0f, 1f, 2f, v => value = v).SetEase(Ease.Linear).SetUpdate(type, ignoreTimeScale);
        Time.TimeScale = 0f;
        Seconds(1f);
        Assert.Equal(expected, value, 1e-5f);
    }

    [Fact]
    public void DelayedCallsRunOnTheirOwnClock()
    {
        var calls = new List<string>();
        Tween.DelayedCall(1f, () => calls.Add("game"));
        Tween.DelayedCall(1f, () => calls.Add("real"), ignoreTimeScale: true);
        // At half speed one real second is 0.5 s of game time, so the game call needs two real
        // seconds.
        Time.TimeScale = 0.5f;
        Seconds(1f);
        Assert.Equal(["real"], calls);
        Seconds(1f);
        Assert.Equal(["real", "game"], calls);
    }

    [Fact]
    public void FixedTweensMoveWithThePhysicsStep()
    {
        float value = 0f;
        Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetUpdate(UpdateType.Fixed);
        Time.FixedDeltaTime = 0.25f;
        Host.FrameDelta = 0.1f;
        // Two frames make 0.2 s, short of one 0.25 s physics step. The third reaches 0.3 s and
        // runs one step, so the tween gets 0.25, not 0.3.
        Host.Step(2);
        Assert.Equal(0f, value);
        Host.Step(1);
        Assert.Equal(0.25f, value, 1e-5f);
    }

    [Fact]
    public void ManualTweensMoveOnlyWhenAdvancedAndByWhatTheyAreGiven()
    {
        float game = 0f, real = 0f;
        Tween.Value(0f, 1f, 1f, v => game = v).SetEase(Ease.Linear).SetUpdate(UpdateType.Manual);
        Tween.Value(0f, 1f, 1f, v => real = v).SetEase(Ease.Linear).SetUpdate(UpdateType.Manual, ignoreTimeScale: true);
        Seconds(1f);
        Assert.Equal(0f, game);
        // Game time gets 0.25 s and real time 0.125 s, so each tween shows which delta it reads.
        Tween.ManualUpdate(2f * Frame, Frame);
        Assert.Equal(0.25f, game, 1e-5f);
        Assert.Equal(0.125f, real, 1e-5f);
    }

    [Fact]
    public void SwitchingARunningTweenToManualHandsItOver()
    {
        float value = 0f;
        var t = Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);
        Seconds(0.25f);
        t.SetUpdate(UpdateType.Manual);
        Seconds(0.25f);
        Assert.Equal(0.25f, value, 1e-5f);
        // The second 0.25 s of frames added nothing. This tween follows game time, so it takes 0.5
        // and goes from 0.25 to 0.75.
        Tween.ManualUpdate(0.5f, 0.25f);
        Assert.Equal(0.75f, value, 1e-5f);
    }
}
