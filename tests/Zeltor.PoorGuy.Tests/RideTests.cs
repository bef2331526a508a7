/*
 * Plays whole rides and checks how they end. The bot must win shipped levels, while scripted
 * fingers on small built levels either deliver the passenger or lose him. The other tests cover
 * when a floor touch counts and how the legs swing. The tests act through the base class helpers,
 * which need an opened level before Patient or Stage can be found.
 */
namespace Zeltor.PoorGuy.Tests;

public sealed class RideTests : PoorGuyTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_delivers_the_passenger_to_the_ward(int level)
    {
        Open(shipped: true, level: level);
        UseBot();
        // The cap is 5400 frames, or 90 seconds at 60 frames a second.
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 90));
        Assert.StartsWith("Delivered in ", Find<Zeltor.Kit.LevelResult>().Line);
    }

    public enum Finger
    {
        HeldAllTheWay,
        LiftedWhileHeFlies,
    }

    [Theory]
    [InlineData(Finger.HeldAllTheWay, GameState.WIN, "Pad.Up")]
    [InlineData(Finger.HeldAllTheWay, GameState.WIN, "Pad.Up", "Pad.Up")]
    [InlineData(Finger.HeldAllTheWay, GameState.GAME_OVER, "Pad.Up", "Pad.Ahead")]
    [InlineData(Finger.HeldAllTheWay, GameState.GAME_OVER, "Pad.Back.Strong")]
    [InlineData(Finger.LiftedWhileHeFlies, GameState.GAME_OVER, "Pad.Up")]
    [InlineData(Finger.LiftedWhileHeFlies, GameState.GAME_OVER, "Pad.Ahead")]
    public void The_passenger_arrives_or_is_thrown_off_by_how_the_finger_meets_the_pads(Finger finger, GameState expected, params string[] pads)
    {
        // Each pad gets a corridor on both sides: "Pad.Up", "Pad.Ahead" becomes Corridor, Pad.Up,
        // Corridor, Pad.Ahead, Corridor.
        var pieces = new List<string> { "Corridor" };
        foreach (var pad in pads)
        {
            pieces.Add(pad);
            pieces.Add("Corridor");
        }
        OpenOn([.. pieces]);
        bool held = false;
        // Stops as soon as the level ends. A ride still going after 3600 frames leaves the state
        // at PLAYING and fails the check below.
        for (int frame = 0; frame < 60 * 60 && State == GameState.PLAYING; frame++)
        {
            // In the lifting case the finger comes down again once he has landed.
            bool hold = finger == Finger.HeldAllTheWay || !Patient.Flying;
            // Input is queued only on a change, so one long hold is one press. held starts false,
            // which makes the first frame press.
            if (hold != held)
            {
                if (hold) Script.Press(HoldPoint);
                else Script.Release();
                held = hold;
            }
            Step();
        }
        Assert.Equal(expected, State);
        if (expected == GameState.GAME_OVER)
        {
            Assert.True(Patient.ThrownOff);
            Assert.Equal(PoorGuyStage.LossThrownOff, Engine.Report.LossReason);
        }
    }

    [Fact]
    public void Touching_the_floor_loses_only_while_the_level_is_played()
    {
        WriteRecipe("Entrance", "Ward", "Corridor");
        Open();
        // On the ready screen he is not judged: a limb on the floor ends nothing.
        Patient.TouchedFloor();
        Step(5);
        Assert.Equal(GameState.READY, State);
        Assert.False(Patient.ThrownOff);
        TapToPlay();
        // Two touches arrive before the next step, so a repeated call must do no harm.
        Patient.TouchedFloor();
        Patient.TouchedFloor();
        Step();
        Assert.Equal(GameState.GAME_OVER, State);
        Assert.Equal(PoorGuyStage.LossThrownOff, Engine.Report.LossReason);
    }

    [Fact]
    public void The_passenger_kicks_his_legs_in_turn_all_the_way()
    {
        // No finger goes down after the starting tap, so the kicking cannot depend on the
        // stretcher being driven.
        OpenOn("Corridor");
        var legs = Patient.GetComponentsInChildren<RagdoolLegs>();
        Assert.Equal(2, legs.Length);
        Assert.NotEqual(legs[0].inverse, legs[1].inverse);
        float leftLow = float.MaxValue, leftHigh = float.MinValue;
        int opposite = 0, samples = 0;
        for (int i = 0; i < 120; i++)
        {
            Step();
            float a = legs[0].bone!.Angle, b = legs[1].bone!.Angle;
            leftLow = MathF.Min(leftLow, a);
            leftHigh = MathF.Max(leftHigh, a);
            // The middle of the first leg's range serves for both legs, so the sign test assumes
            // that they share the same limits.
            float mid = (legs[0].min + legs[0].max) * 0.5f;
            // The product is negative when one angle is above the middle and the other below, for
            // example 15 * -10.
            if ((a - mid) * (b - mid) < 0f) opposite++;
            samples++;
        }
        Assert.True(leftHigh - leftLow > 20f, $"the leg swung only between {leftLow} and {leftHigh} degrees");
        // With 120 samples, at least 61 must be on opposite sides.
        Assert.True(opposite > samples / 2, $"the legs were on opposite sides of their swing in {opposite} of {samples} frames");
    }
}
