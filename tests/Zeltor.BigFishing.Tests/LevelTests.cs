/*
 * Compares the shipped levels' difficulty and checks when the tutorial hints show. The comparison
 * opens each level in a fixture of its own, while the hint tests use the scene of the test class
 * itself.
 */
namespace Zeltor.BigFishing.Tests;

public sealed class LevelTests : BigFishingTest
{
    [Fact]
    public void Shipped_levels_ask_for_more_fish_from_faster_shoals_among_more_hazards()
    {
        // Starting the hazard count at -1 lets level 1 have none and still pass the strict
        // comparison.
        int lastTotal = 0, lastHazards = -1;
        float lastSpeed = 0f;
        for (int level = 1; level <= 3; level++)
        {
            using var test = new Shipped();
            var (total, speed, hazards) = test.Measure(level);
            Assert.True(total > lastTotal, $"level {level} asks for {total}");
            Assert.True(speed > lastSpeed, $"level {level} shoals swim at {speed}");
            Assert.True(hazards > lastHazards, $"level {level} has {hazards} hazards");
            (lastTotal, lastSpeed, lastHazards) = (total, speed, hazards);
        }
    }

    [Fact]
    public void The_first_level_teaches_steering_then_unloading_and_each_hint_goes_once_done()
    {
        OpenOn(level: 1);
        Assert.Equal(FishingHud.SteerHint, Hud.HintText);
        // Steering for ten frames is what clears the first hint; the next appears only once a fish
        // is in the net.
        Steer(new System.Numerics.Vector2(0f, 1f), 10);
        Assert.Equal("", Hud.HintText);
        Net.Catch(AnyFish());
        Step();
        Assert.Equal(FishingHud.UnloadHint, Hud.HintText);
    }

    [Fact]
    public void Later_levels_show_no_hint()
    {
        OpenOn(level: 2);
        Assert.Equal("", Hud.HintText);
    }

    /// <summary>
    /// Deriving from the test base gives access to its protected Open and Stage; the using in the
    /// loop disposes each scene before the next level opens.
    /// </summary>
    private sealed class Shipped : BigFishingTest
    {
        public (int Total, float Speed, int Hazards) Measure(int level)
        {
            Open(level: level, shipped: true);
            // A level's speed is that of its fastest shoal, not an average.
            float fastest = 0f;
            foreach (var s in Stage.Shoals) fastest = MathF.Max(fastest, s.speed);
            return (Stage.Goal!.total, fastest, Stage.Hazards.Count);
        }
    }
}
