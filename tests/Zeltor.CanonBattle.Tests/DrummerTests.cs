namespace Zeltor.CanonBattle.Tests;

/// <summary>The enemy's drummer by the river marches on the spot: its legs swing on their hinges, in opposite phase.</summary>
public sealed class DrummerTests : BattleTest
{
    [Fact]
    public void The_drummers_legs_swing_both_ways_in_opposite_phase()
    {
        OpenField();
        var legs = EngineObject.FindObjectsOfType<RagdoolLegs>();
        Assert.Equal(2, legs.Count);
        float lowest = float.MaxValue, highest = float.MinValue, apart = 0f;
        for (int i = 0; i < 120; i++)
        {
            Step();
            float a = legs[0].bone!.Angle, b = legs[1].bone!.Angle;
            lowest = MathF.Min(lowest, a);
            highest = MathF.Max(highest, a);
            apart = MathF.Max(apart, MathF.Abs(a - b));
        }
        Assert.InRange(highest - lowest, 30f, 90f);
        Assert.True(apart > 30f, $"the legs kept together (at most {apart} degrees apart)");
        foreach (var leg in legs) Assert.True(MathX.IsFinite(leg.Transform.Position));
    }
}
