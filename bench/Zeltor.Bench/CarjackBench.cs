using System.Diagnostics;
using System.Text.Json;
using Zeltor.Game;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// The two chase scenes at their busiest: level 3 (the thief variant has over 40 cars and the ragdoll) played by the
/// bot through the app's own headless runner, cold (first run in the process) and warm; and the frames around a
/// level start, built through a game context and timed one by one (first in the process, and again once the code
/// has run): the scene build, then the worst frame of the first two seconds, the tap to play included.
/// </summary>
public sealed class CarjackBench : IBenchSuite
{
    private const int Frames = 3600;
    private const int StartFrames = 120;

    private static readonly (string Assembly, string Scene)[] Scenes = [("Zeltor.Carjack", "Carjack"), ("Zeltor.CarjackPit", "CarjackPit")];

    public string Name => "carjack";

    public void Run(BenchTable table)
    {
        foreach (var (assembly, scene) in Scenes)
        {
            LevelStart(table, assembly, scene, "first in the process");
            var cold = Play(scene);
            var warm = Play(scene);
            LevelStart(table, assembly, scene, "again");
            if (cold == null || warm == null)
            {
                table.AddText($"{scene} bot run", "failed", "exit 0", false);
                continue;
            }
            var s = warm.Value;
            double coldP99 = cold.Value.GetProperty("simMsP99").GetDouble();
            double p99 = s.GetProperty("simMsP99").GetDouble();
            long bytes = s.GetProperty("allocBytesPerFrame").GetInt64();
            table.Add($"{scene} level 3 (cold): frame p99", coldP99, "ms", "< 2 ms", coldP99 < 2.0);
            table.Add($"{scene} level 3 (warm): frame median", s.GetProperty("simMsP50").GetDouble(), "ms");
            table.Add($"{scene} level 3 (warm): frame p99", p99, "ms", "< 2 ms", p99 < 2.0);
            table.Add($"{scene} level 3 (warm): bytes per frame (median)", bytes, "B", "0", bytes == 0);
            table.Add($"{scene} level 3 (warm): bytes per frame (mean)", s.GetProperty("allocBytesMeanPerFrame").GetDouble(), "B");
        }
    }

    private static JsonElement? Play(string scene)
    {
        string[] args = ["run", scene, "--headless", "--bot", "--seed", "1", "--level", "3", "--frames", Frames.ToString(), "--keep-going"];
        var output = new StringWriter();
        int code = GameProgram.Run(args, output, TextWriter.Null);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (code != 0 || lines.Length == 0) return null;
        return JsonDocument.Parse(lines[^1]).RootElement.Clone();
    }

    private static void LevelStart(BenchTable table, string assembly, string scene, string when)
    {
        var data = Path.Combine(Path.GetTempPath(), "zeltor-bench-cj-" + Guid.NewGuid().ToString("N"));
        var clock = Stopwatch.StartNew();
        double worst = 0;
        using (var context = GameContext.Open(assembly, scene, new GameContextOptions
        {
            Seed = 1,
            DataDir = data,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            BeforeLoad = c => c.Engine.Store.SetInt("LEVEL", 3),
        }))
        {
            context.Engine.Input.Source = context.CreateBot();
            context.Frame(1f / 60f);
            double build = clock.Elapsed.TotalMilliseconds;
            for (int i = 0; i < StartFrames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                context.Frame(1f / 60f);
                worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            table.Add($"{scene} level 3 ({when}): scene build and first frame", build, "ms");
            table.Add($"{scene} level 3 ({when}): worst frame of the first 2 s, the tap to play included", worst, "ms", "< 16 ms", worst < 16.0);
        }
        Directory.Delete(data, recursive: true);
    }
}
