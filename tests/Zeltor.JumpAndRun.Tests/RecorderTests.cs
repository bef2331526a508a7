/*
 * Checks the buffer that records a runner's directions and replays them. One test drives the
 * buffer directly to pin down its capacity and rewinding; the other attaches it to the live
 * controller, scripts several finger gestures and compares the recorded length with a count of
 * physics steps.
 */
using System.Numerics;

namespace Zeltor.JumpAndRun.Tests;

public sealed class RecorderTests : JumpAndRunTest
{
    [Fact]
    public void A_full_recording_drops_further_steps_and_a_new_replay_reads_from_the_first_slot()
    {
        var data = new RunnerRecordInput { Recording = true };
        // The loop runs Capacity + 1 times, so the final vector, with X equal to Capacity, finds
        // no slot. The last slot therefore still holds Capacity - 1.
        for (int i = 0; i <= RunnerRecordInput.Capacity; i++) data.Record(new Vector3(i, 0f, 0f));
        Assert.Equal(RunnerRecordInput.Capacity, data.Count);
        Assert.Equal(RunnerRecordInput.Capacity - 1, data.records[^1].X);

        data.Recording = false;
        Assert.Equal(0f, data.Read().X);
        Assert.Equal(1f, data.Read().X);
        // Assigning false rewinds the reader even when the value was false already: after reading
        // 0 and 1, the next read gives 0 again.
        data.Recording = false;
        Assert.Equal(0f, data.Read().X);
        Assert.Equal(Vector3.Zero, new RunnerRecordInput { Recording = true }.Read());
    }

    public enum Hand { Released, HeldInDeadZone, Steering }

    /// <summary>
    /// Counts physics steps independently of the recorder, giving the test a length to compare
    /// with.
    /// </summary>
    private sealed class StepCounter : Behaviour
    {
        public int steps;

        protected override void FixedUpdate() => steps++;
    }

    // Every physics step records one direction, whatever the finger does, so a replay lasts as long as the play.
    [Theory]
    [InlineData(new[] { Hand.Released })]
    [InlineData(new[] { Hand.HeldInDeadZone })]
    [InlineData(new[] { Hand.Steering, Hand.HeldInDeadZone, Hand.Released, Hand.Steering })]
    public void A_recorded_play_replays_for_as_many_steps_as_it_was_played(Hand[] hands)
    {
        OpenOn();
        DropAt();
        var data = new RunnerRecordInput { Recording = true };
        var counter = new SceneObject("Step counter").AddComponent<StepCounter>();
        Controller.recordInputData = data;
        float r = Stick.RadiusPixels;
        int steering = 0;
        foreach (var hand in hands)
        {
            // A deflection of 0.05 of the radius stays inside the dead zone, so the finger is down
            // but the recorded direction is zero.
            var deflection = hand == Hand.Steering ? new Vector2(1f, 0f) : new Vector2(0.05f, 0f);
            if (hand == Hand.Released)
            {
                Script.Wait(30);
            }
            else
            {
                Script.Press(StickBase).Do(30, (ref InputFrame f, int _) =>
                {
                    f.Pointer = StickBase + deflection * r;
                    f.SetButton(PointerButton.Primary, true);
                }).Release();
            }
            int before = counter.steps;
            // No extra frames are run, so the difference in the counter belongs to this gesture
            // alone.
            RunScript(0);
            if (hand == Hand.Steering) steering += counter.steps - before;
        }
        // Detaching the recorder first keeps later steps out of the data.
        Controller.recordInputData = null;
        // The counter joined one step later than the recorder could have.
        Assert.InRange(data.Count, counter.steps, counter.steps + 1);

        data.Recording = false;
        int moves = 0;
        for (int i = 0; i < data.Count; i++)
            if (data.Read() != Vector3.Zero) moves++;
        // Each held stretch begins with the finger down at rest and ends with it lifted.
        int stretches = hands.Count(h => h == Hand.Steering);
        // Up to three steps per steering stretch may record no movement. The case with two such
        // stretches therefore accepts as many as six fewer moves than steering steps.
        Assert.InRange(moves, Math.Max(0, steering - 3 * stretches), steering);
    }
}
