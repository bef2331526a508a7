/*
 * Measures shipped levels 1 to 3 and compares each with the one before. The test class is no scene
 * test itself: it opens a nested probe for each level, which plays the part of one and is disposed
 * before the next level opens. The figures are plain numbers, so they outlive their probe.
 */
namespace Zeltor.TheInvoker.Tests;

/// <summary>The shipped levels: each later street is longer, holds more enemies and bigger groups.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelTests
{
    private sealed class Probe : InvokerTest
    {
        public (int Enemies, int BiggestGroup, float Length) Measure(int level)
        {
            Open(shipped: true, level: level);
            var enemies = Enemies;
            // Enemies under the same parent count as one group. Max throws if the level has no
            // enemies.
            int biggest = enemies.GroupBy(e => e.Transform.Parent).Max(g => g.Count());
            var gate = EngineObject.FindObjectsOfType<TriggerListener>().Single(t => t.SceneObject.Name == "Finish gate");
            return (enemies.Count, biggest, gate.Transform.Position.Z - Summoner.Transform.Position.Z);
        }
    }

    private static (int Enemies, int BiggestGroup, float Length) Measure(int level)
    {
        using var probe = new Probe();
        return probe.Measure(level);
    }

    [Fact]
    public void Each_of_the_first_three_levels_is_longer_and_more_crowded_than_the_one_before()
    {
        var levels = new[] { 1, 2, 3 }.Select(l => (Level: l, Street: Measure(l))).ToList();
        for (int i = 1; i < levels.Count; i++)
        {
            var (before, now) = (levels[i - 1].Street, levels[i].Street);
            Assert.True(now.Enemies > before.Enemies, $"level {levels[i].Level} has no more enemies than the one before");
            Assert.True(now.BiggestGroup >= before.BiggestGroup, $"level {levels[i].Level} has smaller groups");
            Assert.True(now.Length > before.Length, $"level {levels[i].Level} is no longer");
        }
        // Neighbouring levels may tie on group size, so 2, 2, 3 passes, but 2, 2, 2 fails here.
        Assert.True(levels[2].Street.BiggestGroup > levels[0].Street.BiggestGroup);
    }
}
