/*
 * Steps an open stall for three seconds and checks in each frame that the dolls' legs stay in
 * range and mirror each other.
 */
namespace Zeltor.Smuggle.Tests;

public sealed class DollTests : SmuggleTest
{
    [Fact]
    public void The_rag_dolls_swing_their_legs_against_each_other_within_the_swing()
    {
        OpenStall(["watch -1.2 -2.2"]);
        var legs = EngineObject.FindObjectsOfType<RagdoolLegs>();
        Assert.Equal(6, legs.Count);
        float widest = 0f;
        for (int frame = 0; frame < Seconds(3f); frame++)
        {
            Step();
            // Six legs make three dolls, read as pairs 0-1, 2-3 and 4-5, so a doll's two legs must
            // be found side by side.
            for (int i = 0; i < legs.Count; i += 2)
            {
                float a = legs[i].bone!.Angle, b = legs[i + 1].bone!.Angle;
                // A spring too stiff for a leg this light overshoots and spins it round the hip.
                Assert.InRange(a, -55f, 55f);
                Assert.InRange(b, -55f, 55f);
                // Mirrored angles cancel out: 30 and -27 add up to 3.
                Assert.True(MathF.Abs(a + b) < 8f, $"the legs of a doll swing in opposite phase ({a:F1}, {b:F1})");
                widest = MathF.Max(widest, MathF.Abs(a));
            }
        }
        // Without this, legs that hang still would pass the checks above.
        Assert.True(widest > 20f, "the legs swing");
    }
}
