/*
 * Runs the game program inside the test process through GameProgram.Run, with string writers in
 * place of the console, and judges it by exit code, output lines and error text. A headless run
 * prints one JSON object per line, state changes first and then a summary, whose stateHash the
 * tests compare to tell whether two runs ended alike. Exit code 0 means the run was done and 2
 * that it was refused.
 */
using System.Text.Json;

namespace Zeltor.Game.Tests;

/// <summary>
/// Classes in one xUnit collection do not run side by side, which keeps these in-process runs apart
/// from the other tests that share EngineCollection.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ProgramRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder, made in the
    /// constructor and deleted in Dispose.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "zeltor-run-" + Guid.NewGuid().ToString("N"));

    public ProgramRunTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static (int Code, string[] Lines, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = GameProgram.Run(args, output, error);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), error.ToString());
    }

    [Fact]
    public void A_bot_run_prints_each_state_change_and_a_summary_that_repeats_with_the_seed()
    {
        var first = Run("run", "Demo", "--headless", "--bot", "--seed", "7");
        Assert.Equal(0, first.Code);
        var states = first.Lines[..^1].Select(l => JsonDocument.Parse(l).RootElement.GetProperty("state").GetString()).ToArray();
        Assert.Equal(new[] { "LOADING", "READY", "PLAYING", "WIN" }, states);

        var summary = JsonDocument.Parse(first.Lines[^1]).RootElement;
        foreach (var field in new[] { "module", "level", "state", "frames", "simMsP50", "simMsP99", "simMsMax", "openMs", "allocBytesPerFrame", "allocBytesMeanPerFrame", "allocFrames", "liveObjects", "stateHash" })
            Assert.True(summary.TryGetProperty(field, out _), $"summary lacks {field}");
        Assert.Equal("WIN", summary.GetProperty("state").GetString());

        var again = Run("run", "Demo", "--headless", "--bot", "--seed", "7");
        // Just the text before simMsP50 is compared, since the measured times from there on differ
        // between runs; the hash is therefore checked separately.
        Assert.Equal(first.Lines[^1].Split("\"simMsP50\"")[0], again.Lines[^1].Split("\"simMsP50\"")[0]);
        Assert.Equal(Hash(first.Lines[^1]), Hash(again.Lines[^1]));
    }

    [Theory]
    [InlineData("TruckHeist", "6 of 6 crates stolen", 6)]
    [InlineData("MergePush", "Goals 2 : 0", 2)]
    [InlineData("Demo", "All 3 orbs, 19 s to spare", 49)]
    public void The_win_line_carries_the_games_own_result(string module, string result, int score)
    {
        var r = Run("run", module, "--headless", "--bot", "--seed", "1");
        // The summary also has a state of WIN, but it comes later, so First finds the state-change
        // line, whose result and score are checked.
        var win = r.Lines.Select(l => JsonDocument.Parse(l).RootElement).First(e => e.TryGetProperty("state", out var s) && s.GetString() == "WIN");
        Assert.Equal((result, score), (win.GetProperty("result").GetString(), win.GetProperty("score").GetInt32()));
        Assert.True(win.TryGetProperty("newBest", out _) && win.TryGetProperty("best", out _));
    }

    [Fact]
    public void Each_of_several_opens_in_one_process_plays_like_the_first()
    {
        var r = Run("run", "FrameworkDemo", "--headless", "--bot", "--seed", "4", "--opens", "3");
        Assert.Equal(0, r.Code);
        var summaries = r.Lines.Select(l => JsonDocument.Parse(l).RootElement).Where(e => e.TryGetProperty("stateHash", out _)).ToArray();
        Assert.Equal([1, 2, 3], summaries.Select(e => e.GetProperty("open").GetInt32()));
        // One distinct hash among the three means no open left anything behind that changed how
        // the next one ended.
        Assert.Single(summaries.Select(e => e.GetProperty("stateHash").GetString()).Distinct());
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_state()
    {
        var file = Path.Combine(dir, "run.replay");
        var recorded = Run("run", "Demo", "--headless", "--bot", "--seed", "3", "--level", "2", "--record", file);
        Assert.Equal(0, recorded.Code);
        // No seed or level is given here, so the level 2 checked below has to come from the replay
        // file.
        var replayed = Run("run", "Demo", "--headless", "--replay", file);
        Assert.Equal(0, replayed.Code);
        Assert.Equal(Hash(recorded.Lines[^1]), Hash(replayed.Lines[^1]));
        Assert.Equal(2, JsonDocument.Parse(replayed.Lines[^1]).RootElement.GetProperty("level").GetInt32());
    }

    [Fact]
    public void A_replay_with_a_data_folder_leaves_the_players_progress_alone()
    {
        var file = Path.Combine(dir, "run.replay");
        Assert.Equal(0, Run("run", "Demo", "--headless", "--bot", "--level", "3", "--record", file).Code);
        var data = Path.Combine(dir, "data");
        // A short run at level 7 first fills the data folder with store files; the replay at level
        // 3 must then leave their text unchanged.
        Assert.Equal(0, Run("run", "Demo", "--headless", "--level", "7", "--frames", "5", "--data-dir", data).Code);
        var stores = Directory.GetFiles(data, "*.store.json");
        var before = stores.Select(File.ReadAllText).ToArray();

        var replayed = Run("run", "Demo", "--headless", "--replay", file, "--data-dir", data);
        Assert.Equal(0, replayed.Code);
        Assert.Equal(3, JsonDocument.Parse(replayed.Lines[^1]).RootElement.GetProperty("level").GetInt32());
        Assert.Equal(before, stores.Select(File.ReadAllText).ToArray());
    }

    [Fact]
    public void A_record_path_that_cannot_be_written_is_refused_before_the_run_and_makes_no_folder()
    {
        var missing = Path.Combine(dir, "no", "such", "run.replay");
        var r = Run("run", "Demo", "--headless", "--bot", "--record", missing);
        // Exit code 2 with no output lines shows that the refusal came before any state change was
        // printed.
        Assert.Equal((2, 0), (r.Code, r.Lines.Length));
        Assert.Contains("does not exist", r.Error);
        // Looks for the outermost missing folder, so creating even part of the path would fail the
        // test.
        Assert.False(Directory.Exists(Path.Combine(dir, "no")));

        // An ordinary file standing where the path needs a folder must also be refused, as must a
        // path that is itself a folder.
        var blocker = Path.Combine(dir, "file");
        File.WriteAllText(blocker, "");
        Assert.Equal(2, Run("run", "Demo", "--headless", "--bot", "--record", Path.Combine(blocker, "run.replay")).Code);
        Assert.Contains("is a folder", Run("run", "Demo", "--headless", "--bot", "--record", dir).Error);
    }

    [Fact]
    public void Without_input_a_run_stops_at_the_frame_limit()
    {
        var r = Run("run", "Demo", "--headless", "--frames", "30");
        var summary = JsonDocument.Parse(r.Lines[^1]).RootElement;
        // No bot or replay taps to start, so all 30 frames pass in READY.
        Assert.Equal(30, summary.GetProperty("frames").GetInt32());
        Assert.Equal("READY", summary.GetProperty("state").GetString());
    }

    [Theory]
    [InlineData("run Nope --headless", "unknown module 'Nope'")]
    [InlineData("play Nope", "unknown module 'Nope'")]
    [InlineData("run Demo --headless --frames -1", "--frames needs a whole number")]
    public void Bad_arguments_exit_2_with_one_line(string line, string reason)
    {
        var r = Run(line.Split(' '));
        Assert.Equal(2, r.Code);
        Assert.Empty(r.Lines);
        // A stack trace or usage text would add lines, so a single one means just the reason was
        // printed.
        Assert.Single(r.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, r.Error);
    }

    [Fact]
    public void A_damaged_replay_file_is_refused_with_its_path()
    {
        var file = Path.Combine(dir, "bad.replay");
        File.WriteAllText(file, "not a replay\n");
        var r = Run("run", "Demo", "--headless", "--replay", file);
        Assert.Equal(2, r.Code);
        Assert.Contains(file, r.Error);
    }

    [Fact]
    public void List_names_every_scene_by_module_scene_and_title()
    {
        var r = Run("list");
        Assert.Equal(0, r.Code);
        Assert.Contains(r.Lines, l => l.StartsWith("Demo\tDemo\t", StringComparison.Ordinal));
    }

    /// <summary>
    /// Throws when the line has no stateHash, so a run that ends without a summary fails the test
    /// here.
    /// </summary>
    private static string Hash(string summaryLine) => JsonDocument.Parse(summaryLine).RootElement.GetProperty("stateHash").GetString()!;
}
