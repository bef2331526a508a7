/*
 * Checks the button track that drives the rival, from replay through recording to validation. A
 * track is stored as run lengths that alternate between released and held steps, starting with
 * released, and is read as one bool per physics step. The replay tests write runs into a course
 * and watch the rival's cursor and throttle; the recorder tests open the recorder scene and
 * inspect what the player's button left behind. StartRace plays one step itself, so counts after
 * it start from one.
 */
namespace Zeltor.CarSupPlane.Tests;

/// <summary>The recorded track the rival replays: what is written, what is read back, and where a recording stops.</summary>
public sealed class TrackTests : RaceTest
{
    /// <summary>
    /// Runs of 40, 10 and 5 mean 40 steps released, 10 held and 5 released: 55 steps in all, 10 of
    /// them held. An empty track has no steps, so the rival never accelerates.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 300 }, 300, 300)]
    [InlineData(new[] { 40, 10, 5 }, 55, 10)]
    [InlineData(new int[0], 0, 0)]
    public void The_rival_replays_its_track_one_step_at_a_time_then_coasts(int[] runs, int steps, int held)
    {
        OpenCourse(RoadSeaRoad(), runs);
        StartRace();
        // The cursor is the index of the last step read: 0 once the first step has been played, or
        // -1 for an empty track, where Min(0, 0 - 1) gives -1.
        Assert.Equal(Math.Min(0, steps - 1), Rival.data!.readCursor);
        // The rival's form reads one value each physics step: count the steps it was told to hold.
        int readHeld = Rival.currentVehicle!.Accelerating ? 1 : 0;
        // Starts at 1 because StartRace played step 0, and runs 60 steps past the end to show that
        // the rival coasts and the cursor stays on the last index.
        for (int i = 1; i < steps + 60; i++)
        {
            Step(1);
            if (Rival.currentVehicle!.Accelerating) readHeld++;
            if (i >= steps) Assert.False(Rival.currentVehicle.Accelerating, $"held on step {i}, past the {steps}-step track");
        }
        Assert.Equal(held, readHeld);
        Assert.Equal(steps - 1, Rival.data!.readCursor);
    }

    [Fact]
    public void A_reload_replays_the_rival_from_its_first_step()
    {
        OpenCourse(RoadSeaRoad(), [10, 400]);
        TapToPlay();
        Step(150);
        var first = Rival.currentVehicle!.Transform.Position;
        Assert.True(first.Z > Course.StartZ + 5f, "the rival drove off");
        Engine.Scenes.Reload();
        Step(2);
        // Before the tap nothing has been read, so the cursor must be back at -1 and not where the
        // first run left it.
        Assert.Equal(-1, Rival.data!.readCursor);
        TapToPlay();
        Step(150);
        // Exact equality holds only if the same tap and the same 150 steps give the same motion,
        // so this also guards the determinism that replays depend on.
        Assert.Equal(first, Rival.currentVehicle!.Transform.Position);
    }

    [Fact]
    public void A_full_recording_keeps_its_first_steps_and_stops()
    {
        OpenCourse(RoadSeaRoad(), scene: CarSupPlaneModule.RecorderName);
        var data = Player.data!;
        Assert.True(data.CanEdit);
        StartRace();
        Hold(3);
        Release(2);
        // One released step from StartRace, three held and two released make six.
        Assert.Equal(6, data.Count);
        bool[] start = data.positions[..6];
        Assert.Equal([false, true, true, true, false, false], start);
        // Fill the rest of the track as long play would, then play on past its end.
        while (data.Count < AIData.Capacity - 5) data.Record(true);
        Release(40);
        Assert.Equal(AIData.Capacity, data.Count);
        Assert.Equal(start, data.positions[..6]);
        Assert.False(data.positions[AIData.Capacity - 1]);
    }

    [Fact]
    public void The_recorder_races_alone_and_saves_what_the_button_did()
    {
        OpenCourse([Stretch(Forms.Car, 120f), Stretch(Forms.Submarine, 150f), Stretch(Forms.Car, 100f)], scene: CarSupPlaneModule.RecorderName);
        TapToPlay();
        Step(1);
        Assert.False(Rival.SceneObject.ActiveInHierarchy);
        Release(20);
        Hold(600);
        var state = StepUntilEnded(Steps(60f));
        Assert.Equal(GameState.WIN, state);
        var file = Path.Combine(DataDir, CarSupPlaneModule.ModuleName, TrackRecorder.Folder, "Test.json");
        Assert.True(File.Exists(file), file);
        // The serializer skips public fields unless IncludeFields is set, and the track's runs
        // would then not be loaded.
        var saved = System.Text.Json.JsonSerializer.Deserialize<AIData>(File.ReadAllText(file), new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;
        // Expands the runs into steps, which has to happen before Count and positions are
        // compared.
        saved.Unpack();
        Assert.Equal(Player.data!.Count, saved.Count);
        for (int i = 0; i < saved.Count; i++) Assert.Equal(Player.data.positions[i], saved.positions[i]);
        Assert.False(saved.positions[5]);
        Assert.True(saved.positions[100]);
    }

    [Theory]
    [InlineData(new[] { 5, -1 }, "runs[1]")]
    [InlineData(new[] { 6000, 4001 }, "room for 10000")]
    public void A_bad_track_file_names_what_is_wrong(int[] runs, string fragment)
    {
        var track = new AIData { runs = runs };
        var e = Assert.Throws<ContentException>(() => track.Validate("Tracks/Bad.json"));
        Assert.Contains("Tracks/Bad.json", e.Message);
        Assert.Contains(fragment, e.Message);
    }
}
