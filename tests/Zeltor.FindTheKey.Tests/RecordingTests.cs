/*
 * Covers recording a player's run and validating run files. The first test digs with the stick,
 * rests it in the dead zone, then turns the records into a DigRecording and back, expecting the
 * same input at every step. The second deserializes malformed runs from a temporary file and
 * expects Validate to name the file, the field and the problem.
 */
using System.Numerics;

namespace Zeltor.FindThekey.Tests;

public sealed class RecordingTests : FindTheKeyTest
{
    [Fact]
    public void A_held_stick_inside_the_dead_zone_moves_nothing_but_records_a_rest_so_the_replay_keeps_its_length()
    {
        OpenOn();
        var recording = Stage.controller!.recordInputData;
        recording.Recording = true;
        // Records are compared with physics steps, not frames, so the step count at the start is
        // kept as the zero for every index below.
        long steps0 = Engine.Physics.StepCount;
        // The stick stays held, so the dead-zone frames continue the same press instead of
        // beginning a new one.
        Steer(new Vector2(0f, 1f), 40, release: false);
        var held = Player.Transform.Position;
        // Still held, barely off centre: inside the dead zone.
        Script.Do(40, (ref InputFrame f, int _) =>
        {
            f.Pointer = StickBase + new Vector2(0f, 0.05f) * Stick.RadiusPixels;
            f.SetButton(PointerButton.Primary, true);
        });
        long dead0 = Engine.Physics.StepCount;
        RunScript(0);
        long dead1 = Engine.Physics.StepCount;
        Assert.Equal(held, Player.Transform.Position);
        Script.Release();
        RunScript(30);

        long steps = Engine.Physics.StepCount - steps0;
        // One step of difference is tolerated between the records and the physics steps counted.
        Assert.InRange(recording.Count, steps - 1, steps);
        // Turns step counts into record indices and trims the edges, where a record may belong to
        // the neighbouring phase. If the rest spans steps 40 to 80, records 41 to 78 must be zero.
        int deadFrom = (int)(dead0 - steps0) + 1, deadTo = (int)(dead1 - steps0) - 1;
        for (int i = deadFrom; i < deadTo; i++) Assert.Equal(Vector3.Zero, recording.records[i]);

        // The run, replayed by the opponent, lasts as long as the play and ends where the player's moves end.
        var run = DigRecording.From(recording);
        Assert.Equal(recording.Count, run.Steps);
        var copy = new RecordInput();
        run.CopyTo(copy);
        // Read hands back one record per call, so the copy is compared in order, rests included.
        for (int i = 0; i < recording.Count; i++) Assert.Equal(recording.records[i], copy.Read());
    }

    /// <summary>
    /// Each row breaks one rule. Direction (1, 1) has length of about 1.41, over the limit of 1,
    /// and 4000 + 1001 steps come to 5001, one above the total allowed although neither run exceeds
    /// it alone.
    /// </summary>
    public static TheoryData<string, string> BadRuns => new()
    {
        { """{ "runs": [ [0, 1] ] }""", "must be [x, z, steps]" },
        { """{ "runs": [ [1, 1, 10] ] }""", "no longer than 1" },
        { """{ "runs": [ [0, 1, 0] ] }""", "at least 1" },
        { """{ "runs": [ [0, 1, 2.5] ] }""", "whole number" },
        { """{ "runs": [ [0, 1, 4000], [0, -1, 1001] ] }""", "more than the 5000" },
    };

    [Theory]
    [MemberData(nameof(BadRuns))]
    public void A_bad_recording_file_names_the_file_the_field_and_what_is_wrong(string json, string problem)
    {
        var path = Path.Combine(Path.GetTempPath(), $"ftk-bad-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        try
        {
            var error = Assert.Throws<ContentException>(() =>
            {
                // Steps are read as floats, so 2.5 gets through deserialization and is left for
                // Validate to reject.
                var run = System.Text.Json.JsonSerializer.Deserialize<DigRecording>(File.ReadAllText(path), new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;
                run.Validate(path);
            });
            Assert.Contains(problem, error.Message);
            Assert.Contains(path, error.Message);
            Assert.Contains("runs", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
