/*
 * Checks the link from finger to wheels: holding applies motor torque, letting go applies the
 * brakes, and each press raises its events once. The wheel test reads the torques directly, and
 * the rolling test checks the resulting motion. The last test covers the ready screen, where the
 * stretcher must stand still before play.
 */
namespace Zeltor.PoorGuy.Tests;

public sealed class StretcherTests : PoorGuyTest
{
    [Theory]
    [InlineData(1, 30, 30)]
    [InlineData(3, 8, 12)]
    [InlineData(4, 3, 3)]
    public void Holding_drives_every_wheel_and_letting_go_brakes_them_once_per_press(int presses, int held, int gap)
    {
        OpenOn("Corridor.Long");
        var accelerate = Count(Stretcher.onAccelerate);
        var stop = Count(Stretcher.onStopAccelerate);
        for (int i = 0; i < presses; i++)
        {
            // The press takes the first frame and the wait the rest, so held = 3 means one plus
            // two. The finger is still down when the torques are read.
            Script.Press(HoldPoint).Wait(held - 1);
            RunScript(0);
            Assert.True(Stretcher.accelerating);
            Assert.All(Stretcher.wheels, w =>
            {
                // Motor and brake torque exclude each other: when one is set, the other must be
                // zero.
                Assert.Equal(Stretcher.torque, w.wheelCollider!.MotorTorque);
                Assert.Equal(0f, w.wheelCollider.BrakeTorque);
            });
            Script.Release().Wait(gap - 1);
            RunScript(2);
            Assert.False(Stretcher.accelerating);
            Assert.All(Stretcher.wheels, w =>
            {
                Assert.Equal(0f, w.wheelCollider!.MotorTorque);
                Assert.Equal(Stretcher.breakForce, w.wheelCollider.BrakeTorque);
            });
        }
        // Equal counts show that the events fire on the change, not on every held frame.
        Assert.Equal(presses, accelerate());
        Assert.Equal(presses, stop());
        Assert.Equal(4, Stretcher.wheels.Length);
    }

    [Fact]
    public void Holding_rolls_the_stretcher_down_the_corridor_and_letting_go_stops_it()
    {
        OpenOn("Corridor.Long", "Corridor.Long");
        float start = Stretcher.Transform.Position.Z;
        Hold(90, release: false);
        Assert.True(StretcherBody.Velocity.Z > 1.5f, $"rolling at {StretcherBody.Velocity.Z} m/s after 1.5 s held");
        Script.Release();
        RunScript(90);
        Assert.True(MathF.Abs(StretcherBody.Velocity.Z) < 0.1f, $"still rolling at {StretcherBody.Velocity.Z} m/s after 1.5 s of brakes");
        Assert.True(Stretcher.Transform.Position.Z > start + 2f);
        // The roll must neither reach the ward nor lose the passenger, or the speeds above would
        // come from an ended level.
        Assert.Equal(GameState.PLAYING, State);
    }

    [Fact]
    public void On_the_ready_screen_the_stretcher_stands_braked_with_the_passenger_on_it()
    {
        WriteRecipe("Entrance", "Ward", "Corridor");
        Open();
        Step(180);
        Assert.Equal(GameState.READY, State);
        // The component is off until play begins, yet the wheels must be braked, so the brakes
        // cannot rely on its updates running here.
        Assert.False(Stretcher.Enabled);
        Assert.True(MathF.Abs(Stretcher.Transform.Position.Z) < 0.02f);
        Assert.True(MathF.Abs(Patient.Offset.Z) < 0.2f && Patient.Offset.Y > StretcherBuilder.DeckTop, $"passenger at {Patient.Offset}");
        Assert.All(Stretcher.wheels, w => Assert.Equal(Stretcher.breakForce, w.wheelCollider!.BrakeTorque));
    }
}
