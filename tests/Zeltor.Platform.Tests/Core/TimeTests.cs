/*
 * Checks how frame time becomes physics steps and clock readings, and that RandomSource keeps its
 * bounds and repeats with its seed. The time tests set the scale, physics step or frame delta on a
 * fresh host, advance sixty frames and read the totals.
 */
namespace Zeltor.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class TimeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TimeTests() => host.Load("s", _ => { });

    public void Dispose() => host.Dispose();

    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        public float SeenDelta;

        protected internal override void FixedUpdate()
        {
            Steps++;
            SeenDelta = Time.DeltaTime;
        }
    }

    /// <summary>
    /// Sixty frames of 1/60 s make one second, so 0.02 s steps give 50, or 25 at half scale. In the
    /// last row a 1 s frame has room for 50 steps but is held to 8, giving 480.
    /// </summary>
    public static TheoryData<float, float, float, int> StepCases => new()
    {
        // frame delta, time scale, physics step, steps expected over 60 frames
        { 1f / 60f, 1f, 0.02f, 50 },
        { 1f / 60f, 0.5f, 0.02f, 25 },
        { 1f / 60f, 0f, 0.02f, 0 },
        { 1f / 60f, 1f, 0.01f, 100 },
        { 1f, 1f, 0.02f, 60 * 8 },
    };

    [Theory]
    [MemberData(nameof(StepCases))]
    public void PhysicsStepsFollowGameTimeWithACatchUpCap(float dt, float scale, float step, int expected)
    {
        var c = new SceneObject("c").AddComponent<StepCounter>();
        host.Engine.Time.TimeScale = scale;
        host.Engine.Time.FixedDeltaTime = step;
        host.FrameDelta = dt;
        host.Step(60);
        // One step fewer is accepted because summed float frame times can end just short of the
        // last step.
        Assert.InRange(c.Steps, expected - 1, expected);
        // Inside FixedUpdate DeltaTime must read as the physics step, not the frame's. With no
        // steps expected, SeenDelta was never written.
        if (expected > 0) Assert.Equal(step, c.SeenDelta);
    }

    [Fact]
    public void ClocksSeparateGameAndRealTime()
    {
        host.Engine.Time.TimeScale = 0.25f;
        host.Step(60);
        Assert.Equal(1f, host.Engine.Time.RealTime, 3);
        Assert.Equal(0.25f, host.Engine.Time.GameTime, 3);
        Assert.Equal(60, host.Engine.Time.FrameCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Engine.Time.TimeScale = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Engine.Time.FixedDeltaTime = 0f);
    }

    public static TheoryData<int, int> IntRanges => new() { { 0, 3 }, { -5, 5 }, { 7, 8 } };

    [Theory]
    [MemberData(nameof(IntRanges))]
    public void RandomRangesKeepTheirBoundsAndRepeatWithTheSeed(int min, int max)
    {
        var a = new RandomSource(5);
        var b = new RandomSource(5);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = a.Range(min, max);
            Assert.Equal(v, b.Range(min, max));
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
            float f = a.Range(-1f, 1f);
            // The result is dropped, but the draw keeps b level with a; without it the next
            // integer comparison would fail.
            b.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
            Assert.True(a.InsideUnitCircle().LengthSquared() <= 1f);
            b.InsideUnitCircle();
        }
        // The upper bound is exclusive, so { -5, 5 } has ten values, and 2000 draws must reach
        // them all.
        Assert.Equal(max - min, seen.Count);
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(3, new RandomSource(1).Range(3, 3));
    }
}
