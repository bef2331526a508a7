/*
 * Checks that slow motion scales both the time scale and the fixed step, and that stopping it or
 * leaving the scene puts both back. These are engine-wide values, so each test sets its own step
 * first.
 */
using Zeltor.Platform;

namespace Zeltor.Tests.Feedback;

[Collection(EngineCollection.Name)]
public sealed class TimeManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TimeManagerTests() => ServiceContainer.ResetForTests();

    public void Dispose()
    {
        host.Dispose();
        ServiceContainer.ResetForTests();
    }

    private TimeManager Load(float step)
    {
        // Set before the manager exists, so that this is the normal step it finds.
        host.Engine.Time.FixedDeltaTime = step;
        TimeManager time = null!;
        host.Load("time", _ => time = new SceneObject("time").AddComponent<TimeManager>());
        return time;
    }

    [Theory]
    [InlineData(0.02f, 0.5f, 0.01f)]
    [InlineData(0.02f, 0.25f, 0.005f)]
    [InlineData(1f / 60f, 0.5f, 1f / 120f)]
    public void SlowMotionScalesTimeAndStepAndStoppingRestoresThem(float step, float factor, float slowStep)
    {
        var time = Load(step);
        time.slowdownFactor = factor;
        time.ActiveSlowMotion();
        // The second call must not scale again: 0.02 × 0.5 stays 0.01 and does not become 0.005.
        time.ActiveSlowMotion();
        Assert.Equal(factor, Time.TimeScale);
        Assert.Equal(slowStep, Time.FixedDeltaTime, 6);
        time.StopSlowMotion();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(step, Time.FixedDeltaTime);
        // With slow motion already over, another stop must leave a time scale set elsewhere alone.
        Time.TimeScale = 0.3f;
        time.StopSlowMotion();
        Assert.Equal(0.3f, Time.TimeScale);
    }

    [Fact]
    public void LeavingTheSceneInSlowMotionRestoresTheStepForTheNext()
    {
        var time = Load(0.02f);
        time.ActiveSlowMotion();
        // Leaves without stopping first, so the restoring has to come from the scene change.
        host.Load("time");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }
}
