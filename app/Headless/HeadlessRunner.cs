using System.Diagnostics;
using System.Globalization;
using Zeltor.Platform;

namespace Zeltor.Game;

/// <summary>
/// Runs one scene without a window at a fixed frame delta: prints a JSON line per game-state change and a JSON
/// summary at the end (first WIN or GAME_OVER, or the frame limit).
/// </summary>
public sealed class HeadlessRunner(CliOptions options, SceneEntry entry, TextWriter output)
{
    /// <summary>Frames after which allocations count as steady state.</summary>
    public const int WarmupFrames = 120;

    /// <summary>A frame that adds at least this many live objects (and loads no scene) is a spawn: <c>spawnMsMax</c> is the worst of them.</summary>
    public const int SpawnObjects = 50;

    private const string LevelKey = "LEVEL";

    /// <summary>Plays the run; 1 when the scene could not build its level (the summary says why), else 0.</summary>
    public int Run()
    {
        for (int open = 1; open <= options.Opens; open++)
            if (!RunOnce(open)) return 1;
        return 0;
    }

    private bool RunOnce(int open)
    {
        InputRecording? replay = options.Replay != null ? LoadReplay(options.Replay) : null;
        int seed = replay?.Seed ?? options.Seed ?? 0;
        float dt = replay?.FrameDelta ?? options.Dt;
        int? level = replay != null && replay.Level > 0 ? replay.Level : options.Level;
        int maxFrames = options.Frames ?? CliOptions.DefaultRunFrames;
        var recording = options.Record != null
            ? new InputRecording { Module = entry.ModuleName, Scene = entry.SceneName, Seed = seed, FrameDelta = dt }
            : null;

        int frame = 0;
        bool ended = false;
        var changes = new List<(string State, int Level)>();
        long openStart = Stopwatch.GetTimestamp();
        var context = GameContext.Open(entry.AssemblyName, entry.SceneName, new GameContextOptions
        {
            Seed = seed,
            // A replay shows what happened; it must not write the recorded level over the player's progress.
            DataDir = replay != null ? null : options.DataDir,
            Headless = true,
            BeforeLoad = c =>
            {
                var engine = c.Engine;
                if (level != null) engine.Store.SetInt(LevelKey, level.Value);
                engine.Input.Source = replay != null ? new ReplayInput(replay)
                    : options.Bot ? c.CreateBot() ?? throw new UsageException($"{entry.SceneName} has no bot")
                    : new ScriptedInput();
                if (recording != null)
                {
                    recording.Level = Math.Max(1, engine.Store.GetInt(LevelKey, 1));
                    recording.Attach(engine.Input);
                }
                engine.Report.StateChanged += state =>
                {
                    // Printed once the frame is over: the game sets its result while it hears the ending.
                    changes.Add((state, engine.Report.Level));
                    if (!options.KeepGoing && state is "WIN" or "GAME_OVER") ended = true;
                };
            },
        });

        double openMs = Stopwatch.GetElapsedTime(openStart).TotalMilliseconds;
        using (context)
        {
            var all = new FrameStats(Math.Min(maxFrames, 1 << 16));
            var steady = new FrameStats(Math.Min(maxFrames, 1 << 16));
            var engine = context.Engine;
            int allocatingFrames = 0;
            long compiledBefore = System.Runtime.JitInfo.GetCompiledMethodCount();
            double spawnMsMax = -1;
            PrintChanges(changes, frame, engine.Report);
            while (frame < maxFrames && !ended)
            {
                frame++;
                int loads = engine.Scenes.LoadCount;
                int live = engine.LiveObjectCount;
                all.Begin();
                context.Frame(dt);
                all.End();
                if (engine.Scenes.LoadCount == loads && engine.LiveObjectCount - live >= SpawnObjects)
                    spawnMsMax = Math.Max(spawnMsMax, all.LastMs);
                PrintChanges(changes, frame, engine.Report);
                // A level that cannot be built never gets ready: nothing to play, so the run ends here.
                if (engine.Report.BuildError.Length > 0) break;
                // A frame that loads a scene builds it: not a steady frame, but its time counts like any other.
                if (frame <= WarmupFrames || engine.Scenes.LoadCount != loads) continue;
                steady.Add(all.LastMs, all.LastBytes);
                if (all.LastBytes > 0) allocatingFrames++;
            }
            var allocs = steady.Count > 0 ? steady : all;
            var report = engine.Report;
            JsonLine.Write(output, w =>
            {
                w.WriteString("module", entry.ModuleName);
                w.WriteString("scene", entry.SceneName);
                w.WriteNumber("level", report.Level);
                w.WriteString("state", report.State);
                w.WriteNumber("frames", frame);
                w.WriteNumber("seed", seed);
                if (options.Opens > 1) w.WriteNumber("open", open);
                w.WriteNumber("simMsP50", Math.Round(all.MedianMs, 4));
                w.WriteNumber("simMsP99", Math.Round(all.P99Ms, 4));
                w.WriteNumber("simMsMax", Math.Round(all.MaxMs, 4));
                w.WriteNumber("openMs", Math.Round(openMs, 2));
                if (spawnMsMax >= 0) w.WriteNumber("spawnMsMax", Math.Round(spawnMsMax, 4));
                w.WriteNumber("allocBytesPerFrame", allocs.MedianBytes);
                w.WriteNumber("allocBytesMeanPerFrame", Math.Round(allocs.MeanBytes, 1));
                w.WriteNumber("allocFrames", allocatingFrames);
                // Methods compiled at run time while playing: code the precompiled image and the warm-up missed.
                w.WriteNumber("jitMethods", System.Runtime.JitInfo.GetCompiledMethodCount() - compiledBefore);
                w.WriteNumber("liveObjects", engine.LiveObjectCount);
                w.WriteString("stateHash", StateHasher.Hash(engine).ToString("x16", CultureInfo.InvariantCulture));
                if (report.BuildError.Length > 0) w.WriteString("error", report.BuildError);
            });
            if (recording != null) recording.Save(options.Record!);
            return report.BuildError.Length == 0;
        }
    }

    private void PrintChanges(List<(string State, int Level)> changes, int frame, GameReport report)
    {
        foreach (var (state, level) in changes) PrintState(frame, state, level, report);
        changes.Clear();
    }

    private void PrintState(int frame, string state, int level, GameReport report) =>
        JsonLine.Write(output, w =>
        {
            w.WriteNumber("frame", frame);
            w.WriteString("state", state);
            w.WriteNumber("level", level);
            w.WriteNumber("score", report.Score);
            if (state is not ("WIN" or "GAME_OVER")) return;
            // The result as the result window shows it.
            if (report.Result.Length > 0) w.WriteString("result", report.Result);
            w.WriteNumber("best", report.Best);
            w.WriteBoolean("newBest", report.NewBest);
            if (state == "GAME_OVER") w.WriteString("reason", report.LossReason);
        });

    private InputRecording LoadReplay(string path)
    {
        InputRecording replay;
        try
        {
            replay = InputRecording.Load(path);
        }
        catch (ContentException ex)
        {
            throw new UsageException(ex.Message.ReplaceLineEndings(" "));
        }
        if (!string.Equals(replay.Module, entry.ModuleName, StringComparison.OrdinalIgnoreCase))
            throw new UsageException($"{path} was recorded on {replay.Module}, not {entry.ModuleName}");
        if (replay.Scene.Length > 0 && !string.Equals(replay.Scene, entry.SceneName, StringComparison.OrdinalIgnoreCase))
            throw new UsageException($"{path} was recorded on the scene {replay.Scene}, not {entry.SceneName}");
        return replay;
    }
}
