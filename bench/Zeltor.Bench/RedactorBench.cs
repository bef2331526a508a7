/*
 * Measures how one bot-played game performs, in a child process and inside the bench itself. Fresh
 * starts the published program and reads its figures from the JSON lines it prints; a failed run
 * there adds a failed row but does not stop Run. BotRun.AddRows then drives the game in this
 * process, and Finale follows if that call returns true. Finale steps the frames itself, first
 * with the bot playing and then with a script that supplies a single timed tap.
 */
using System.Diagnostics;
using System.Text.Json;
using Zeltor.Platform;
using Zeltor.Redactor;

namespace Zeltor.Bench;

/// <summary>
/// Redactor: the bot's show in a new process of the published program (what a player gets: level 1, then a second
/// open in the same process), the bot through levels 1 to 3 and on in the app's own runner (cold, then warm), the
/// frames of the busiest show (the finale's four walls knocked down with the bricks flying and settling), and the one
/// frame of a tap that bursts a chunk.
/// </summary>
public sealed class RedactorBench : IBenchSuite
{
    private const int BotFrames = 3600;
    private const int ShowFrames = 1200;

    public string Name => "redactor";

    public void Run(BenchTable table)
    {
        Fresh(table);
        if (BotRun.AddRows(table, "Redactor", RedactorModule.SceneName, BotFrames)) Finale(table);
    }

    private static void Fresh(BenchTable table)
    {
        if (PublishedGame.Path == null)
        {
            table.AddText("publish the app (Release, ReadyToRun)", "failed", "published", false);
            return;
        }
        using var p = PublishedGame.Start(["run", RedactorModule.SceneName, "--headless", "--bot", "--seed", "1", "--opens", "2"]);
        // Drains standard error without keeping it. Left unread, a full pipe could block the child
        // while ReadToEnd below waits for its output to close.
        _ = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var summaries = new List<JsonElement>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // A line that is not valid JSON makes Parse throw. Lines with a stateHash property
            // count as run summaries and the rest are dropped; Clone detaches the element from its
            // document.
            var e = JsonDocument.Parse(line).RootElement;
            if (e.TryGetProperty("stateHash", out _)) summaries.Add(e.Clone());
        }
        if (p.ExitCode != 0 || summaries.Count != 2)
        {
            table.AddText("Redactor fresh process run", "failed", "exit 0", false);
            return;
        }
        var first = summaries[0];
        double p99 = first.GetProperty("simMsP99").GetDouble();
        double worst = first.GetProperty("simMsMax").GetDouble();
        int allocating = first.GetProperty("allocFrames").GetInt32();
        double second = summaries[1].GetProperty("simMsP99").GetDouble();
        table.AddText("Redactor (fresh process, level 1): result", first.GetProperty("state").GetString() ?? "", "WIN", first.GetProperty("state").GetString() == "WIN");
        table.Add("Redactor (fresh process, level 1): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
        table.Add("Redactor (fresh process, level 1): frame median", first.GetProperty("simMsP50").GetDouble(), "ms");
        table.Add("Redactor (fresh process, level 1): worst frame", worst, "ms", "< 16 ms", worst < 16.0);
        table.Add("Redactor (fresh process, level 1): bytes per frame (median)", first.GetProperty("allocBytesPerFrame").GetInt64(), "B", "0", first.GetProperty("allocBytesPerFrame").GetInt64() == 0);
        // The frame total goes into the unit column, so the row reads like "3 of 900"; it has no
        // target.
        table.Add("Redactor (fresh process, level 1): steady frames that allocated", allocating, $"of {first.GetProperty("frames").GetInt32()}");
        table.Add("Redactor (fresh process, level 1): open", first.GetProperty("openMs").GetDouble(), "ms", "< 500 ms", first.GetProperty("openMs").GetDouble() < 500.0);
        table.Add("Redactor (same process, second open, level 2): frame p99", second, "ms", "< 2 ms", second < 2.0);
    }

    /// <summary>The finale, the bot tapping: four walls, 264 bricks, most of them knocked out and flying by the end.</summary>
    private static void Finale(BenchTable table)
    {
        using var host = BotRun.OpenScene("Redactor", RedactorModule.SceneName, RedactorScene.Build, 3, out double start);
        host.Engine.Input.Source = new RedactorBot();
        var stats = new FrameStats(ShowFrames);
        var states = EngineObject.FindFirstObjectOfType<GameStateManager>()!;
        // Ends at a win or a loss, or after 1,200 frames, which is 20 seconds of game time. In
        // that last case the result row shows the unfinished state and fails.
        for (int i = 0; i < ShowFrames && states.GameState is not (GameState.WIN or GameState.GAME_OVER); i++)
        {
            stats.Begin();
            host.Engine.Frame(1f / 60f);
            stats.End();
        }
        BotRun.AddFrameRows(table, "finale", stats, "4 walls knocked down, bricks flying");
        table.AddText("finale: result", states.GameState.ToString(), "WIN", states.GameState == GameState.WIN);
        table.Add("level start (load, build, first frame; cold)", start, "ms");

        BotRun.AddReloadRow(table, host);

        host.Script.Tap(new System.Numerics.Vector2(270f, 150f));
        // From here the script replaces the bot as input, so the bot's taps cannot disturb the
        // measured frame.
        host.Engine.Input.Source = host.Script;
        host.RunScript(2);
        var wall = EngineObject.FindFirstObjectOfType<WallBurst>();
        // A missing wall, or one with no pieces, makes the comparison false and piece null; the
        // tap row is then left out.
        var piece = wall?.wall?.rbs.Length > 0 ? wall.wall.rbs[0] : null;
        if (piece == null) return;
        // Projects the piece through the current camera, so the press is aimed at where it appears
        // on screen.
        var s = Camera.Main!.WorldToScreenPoint(piece.Transform.Position);
        host.Script.Press(new System.Numerics.Vector2(s.X, s.Y));
        // Started after the press has been handed to the script, so it covers RunScript alone.
        var tap = Stopwatch.StartNew();
        host.RunScript(0);
        double ms = tap.Elapsed.TotalMilliseconds;
        table.Add("a tap that bursts a chunk (ray, release, feedback; one frame)", ms, "ms", "< 16 ms", ms < 16.0);
    }
}
