/*
 * Compares the totals of the shipped levels and checks when the first level's hint shows. The
 * comparison loads shipped content through a nested test object per level, while the hint tests
 * run on a written street without blocks.
 */
namespace Zeltor.ZombieCrowdEscape.Tests;

public sealed class LevelTests : EscapeTest
{
    [Fact]
    public void Shipped_levels_bring_more_zombies_fewer_survivors_and_a_longer_street()
    {
        // Starting values chosen so that level 1 passes the same strict comparisons as the later
        // levels.
        int lastZombies = 0, lastSurvivors = int.MaxValue;
        float lastLength = 0f;
        for (int level = 1; level <= 3; level++)
        {
            // Disposed at the end of each pass, so one level's scene is closed before the next
            // opens.
            using var test = new Shipped();
            var (zombies, survivors, length) = test.Measure(level);
            Assert.True(zombies > lastZombies, $"level {level} has {zombies} zombies");
            Assert.True(survivors < lastSurvivors, $"level {level} has {survivors} survivors");
            Assert.True(length > lastLength, $"level {level} is {length} long");
            (lastZombies, lastSurvivors, lastLength) = (zombies, survivors, length);
        }
    }

    [Fact]
    public void The_first_level_shows_a_hint_until_the_first_move()
    {
        WriteRecipe("Street.Start", "Street.Evac");
        Open(level: 1);
        TapToPlay();
        var hud = Stage.hud!;
        Assert.Equal(EscapeHud.FirstHint, hud.HintText);
        Stick(new System.Numerics.Vector2(0f, 1f), 5);
        Assert.Equal("", hud.HintText);
    }

    [Fact]
    public void Later_levels_show_no_hint()
    {
        OpenOn();
        Assert.Equal("", Stage.hud!.HintText);
    }

    /// <summary>
    /// Holds no tests; it derives from EscapeTest to reach the protected Open and Stage.
    /// </summary>
    private sealed class Shipped : EscapeTest
    {
        public (int Zombies, int Survivors, float Length) Measure(int level)
        {
            Open(level: level, shipped: true);
            return (Stage.ZombieTotal, Stage.SurvivorTotal, Stage.EvacZ);
        }
    }
}
