/*
 * Measures each discovered scene as a child process of the published app instead of inside the
 * bench process, so compilation and loading start cold every time. Run builds the command line for
 * a scene, Play starts the process and picks the JSON summaries out of its standard output, and
 * Run turns the pair into table rows. Frame figures come from the first opening; the second
 * contributes only its open time.
 */
using System.Text.Json;
using Zeltor.Game;

namespace Zeltor.Bench;

/// <summary>
/// What a player gets: every registered scene in a new process of the program as the README runs it, playing its
/// default bot run (idle where it has none) and then opening the game a second time in the same process.
/// </summary>
public sealed class FreshBench : IBenchSuite
{
    private const int IdleFrames = 1200;

    public string Name => "fresh";

    public void Run(BenchTable table)
    {
        if (PublishedGame.Path == null)
        {
            table.AddText("publish the app (Release, ReadyToRun)", "failed", "published", false);
            return;
        }
        table.Add("publish the app (Release, ReadyToRun)", PublishedGame.PublishSeconds, "s");
        foreach (var entry in SceneDirectory.Discover(AppContext.BaseDirectory).Entries)
        {
            // Two opens in one process make the run print two summaries, the count Play insists
            // on.
            var args = new List<string> { "run", entry.SceneName, "--headless", "--opens", "2" };
            // A bot run passes no frame count and so keeps the program's default length; only idle
            // scenes are cut at IdleFrames.
            if (entry.Scene.CreateBot != null) args.Add("--bot");
            else args.AddRange(["--frames", IdleFrames.ToString()]);
            var runs = Play(args);
            string scene = entry.SceneName + (entry.Scene.CreateBot != null ? "" : " (idle)");
            if (runs == null)
            {
                table.AddText($"{scene}: run", "failed", "exit 0", false);
                continue;
            }
            var (first, second) = runs.Value;
            double p99 = first.GetProperty("simMsP99").GetDouble();
            double worst = first.GetProperty("simMsMax").GetDouble();
            int allocating = first.GetProperty("allocFrames").GetInt32();
            double open = first.GetProperty("openMs").GetDouble();
            double again = second.GetProperty("openMs").GetDouble();
            table.Add($"{scene}: frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
            table.Add($"{scene}: worst frame", worst, "ms", "< 16 ms", worst < 16.0);
            if (first.TryGetProperty("spawnMsMax", out var spawn))
                table.Add($"{scene}: worst frame spawning 50+ objects", spawn.GetDouble(), "ms", "< 16 ms", spawn.GetDouble() < 16.0);
            table.Add($"{scene}: steady frames that allocated", allocating, $"of {first.GetProperty("frames").GetInt32()}", "0", allocating == 0);
            if (first.TryGetProperty("jitMethods", out var jit))
                table.Add($"{scene}: methods compiled while playing", jit.GetInt32(), "");
            table.Add($"{scene}: open", open, "ms", "< 500 ms", open < 500.0);
            table.Add($"{scene}: second open in the process", again, "ms", "<= first", again <= open);
        }
    }

    /// <summary>
    /// Returns null on a non-zero exit code and also when the output doesn't hold exactly two
    /// summaries; Run reports both as a failed run and goes on to the next scene.
    /// </summary>
    private static (JsonElement First, JsonElement Second)? Play(List<string> args)
    {
        using var p = PublishedGame.Start(args);
        // Drained in the background: a child that fills the stderr pipe would block, and the
        // ReadToEnd on stdout below would then never finish.
        _ = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) return null;
        var summaries = new List<JsonElement>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // Every non-empty stdout line must be valid JSON, or Parse throws; lines without a
            // stateHash are skipped.
            var e = JsonDocument.Parse(line).RootElement;
            if (e.TryGetProperty("stateHash", out _)) summaries.Add(e.Clone());
        }
        return summaries.Count == 2 ? (summaries[0], summaries[1]) : null;
    }
}
