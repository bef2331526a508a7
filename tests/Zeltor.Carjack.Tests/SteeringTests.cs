namespace Zeltor.Carjack.Tests;

public sealed class SteeringTests : ChaseTest
{
    public SteeringTests() => FrameDelta = 0.02f;

    /// <summary>Without a finger down the steering eases back toward straight by a tenth of the way per 0.02 s step.</summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.3f)]
    [InlineData(0f)]
    [InlineData(-0.4f)]
    public void Before_the_first_press_the_steering_eases_back_toward_straight(float start)
    {
        OpenOn();
        Player.offset = start;
        float expected = start;
        for (int i = 0; i < 10; i++)
        {
            Step();
            expected += (0.5f - expected) * 0.1f;
            Assert.Equal(expected, Player.offset, 4);
        }
        Step(2);
        Assert.Equal(-40f + 80f * Math.Clamp(Player.offset, 0f, 1f), Heading(StartCar), 1);
    }

    /// <summary>Held still, the finger keeps the steering where it is; the heading is the clamped offset's share of the full lock.</summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 20f)]
    [InlineData(1f, 40f)]
    [InlineData(1.3f, 40f)]
    [InlineData(0.2f, -24f)]
    [InlineData(-0.5f, -40f)]
    public void A_finger_held_still_keeps_the_heading_of_its_offset(float offset, float heading)
    {
        OpenOn();
        Press();
        Player.offset = offset;
        Step(25);
        Assert.Equal(offset, Player.offset, 4);
        Assert.Equal(heading, Heading(StartCar), 1);
        Assert.Equal(0f, StartCar.Transform.Forward.Y, 3);
    }

    [Fact]
    public void Steering_past_full_lock_needs_a_drag_back_past_it_before_the_heading_changes()
    {
        OpenOn();
        Press();
        Player.offset = 1.3f;
        Step(5);
        Assert.Equal(40f, Heading(StartCar), 1);
        // Each pixel dragged moves the steering by sensibility x step / screen width.
        float perPixel = ChaseSlices.Sensibility * 0.02f / Script.ScreenWidth;
        DragBy(-0.2f / perPixel, 10);
        Step(3);
        Assert.InRange(Player.offset, 1.05f, 1.15f);
        Assert.Equal(40f, Heading(StartCar), 1);
        DragBy(-0.3f / perPixel, 10);
        Step(3);
        Assert.InRange(Player.offset, 0.75f, 0.85f);
        Assert.Equal(-40f + 80f * Player.offset, Heading(StartCar), 1);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void The_same_drag_steers_the_same_at_any_frame_rate(int fps)
    {
        FrameDelta = 1f / fps;
        OpenOn();
        Press();
        DragBy(60f, Math.Max(2, fps / 6));
        Step(Seconds(0.1f));
        float perPixel = ChaseSlices.Sensibility * Time.FixedDeltaTime / Script.ScreenWidth;
        Assert.Equal(0.5f + 60f * perPixel, Player.offset, 3);
    }
}
