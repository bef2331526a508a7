namespace Zeltor.Platform;

/// <summary>Plays a module with <see cref="MonkeyInput"/> and checks it stays sound: no error, no NaN or infinite position, bounded live objects, only known game states; reloads after each ending.</summary>
public static class MonkeyRunner
{
    private static readonly HashSet<string> KnownStates = new(StringComparer.Ordinal)
    {
        "LOADING", "READY", "PLAYING", "WIN", "GAME_OVER", "PAUSED",
    };

    // Objects are counted a moment after each load, when every level is at the same point: a reload may leave a few
    // more (pools, persistent services), a leak grows from load to load. Play itself may spawn freely up to a cap.
    private const float LeakFactor = 1.5f;
    private const int LeakSlack = 64;
    private const int FramesAfterLoad = 30;
    private const int LiveObjectCap = 100_000;

    public static MonkeyReport Run(string assemblyName, string? sceneName, int seed, int frames, GameContextOptions options)
    {
        MonkeyInput? monkey = null;
        string? failure = null;
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error && failure == null) failure = $"error logged: {message}";
        }

        Log.AddSink(Sink);
        GameContext? context = null;
        int reloads = 0, maxLive = 0, baseline = -1;
        long frame = 0;
        try
        {
            context = GameContext.Open(assemblyName, sceneName, new GameContextOptions
            {
                Seed = seed,
                DataDir = options.DataDir,
                ContentRoot = options.ContentRoot,
                AssemblyDirectory = options.AssemblyDirectory,
                Isolated = options.Isolated,
                BeforeLoad = ctx =>
                {
                    monkey = new MonkeyInput(seed, ctx.Entry.Keys);
                    ctx.Engine.Input.Source = monkey;
                    options.BeforeLoad?.Invoke(ctx);
                },
            });
            var engine = context.Engine;
            int loadsSeen = engine.Scenes.LoadCount;
            int endedAt = -1;
            long loadedAt = 0;
            for (frame = 0; frame < frames && failure == null; frame++)
            {
                context.Frame(1f / 60f);
                var state = engine.Report.State;
                if (!KnownStates.Contains(state))
                {
                    failure = $"unknown game state '{state}'";
                    break;
                }
                if (frame % 30 == 0) failure ??= FindNonFinite(engine);

                if (engine.Scenes.LoadCount != loadsSeen)
                {
                    loadsSeen = engine.Scenes.LoadCount;
                    reloads++;
                    endedAt = -1;
                    loadedAt = frame;
                }
                if (frame - loadedAt == FramesAfterLoad)
                {
                    int afterLoad = engine.LiveObjectCount;
                    if (baseline < 0) baseline = afterLoad;
                    else if (afterLoad > baseline * LeakFactor + LeakSlack)
                        failure ??= $"live objects after a load grew from {baseline} to {afterLoad} over {reloads} reloads";
                }
                if (state is "WIN" or "GAME_OVER")
                {
                    if (endedAt < 0) endedAt = (int)frame;
                    // The player would press the window's button; if the monkey has not, do it for them.
                    else if (frame - endedAt > 120) engine.Scenes.Reload();
                }
                if (frame % 60 == 59)
                {
                    int live = engine.LiveObjectCount;
                    maxLive = Math.Max(maxLive, live);
                    if (live > LiveObjectCap) failure ??= $"{live} live objects: spawning without bound";
                }
            }
        }
        catch (Exception ex)
        {
            failure ??= $"exception: {ex}";
        }
        finally
        {
            Log.RemoveSink(Sink);
            context?.Dispose();
        }
        var name = sceneName ?? assemblyName;
        if (failure != null)
            failure = $"{name} seed {seed} failed at frame {frame}: {failure}\nlast input frames:\n{monkey?.DescribeRecentFrames()}";
        return new MonkeyReport(name, seed, frame, reloads, maxLive, failure);
    }

    private static string? FindNonFinite(Engine engine)
    {
        foreach (var o in engine.Lifecycle.AllObjects)
        {
            if (o.IsDestroyed || o.IsTemplate) continue;
            var t = o.Transform;
            if (!MathX.IsFinite(t.Position) || !MathX.IsFinite(t.Rotation) || !MathX.IsFinite(t.LossyScale))
                return $"object '{o.Name}' has a non-finite placement {t.Position} {t.Rotation}";
        }
        return null;
    }
}
