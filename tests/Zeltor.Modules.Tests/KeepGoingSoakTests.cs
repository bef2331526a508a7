using Zeltor.Platform;

namespace Zeltor.Modules.Tests;

/// <summary>
/// Every scene's bot plays on through the win and loss windows, the way a player presses "Next level" or "Retry":
/// it must win levels 1 to 3 (ZELTOR_SOAK_LEVELS for more) within the frame budget (ZELTOR_SOAK_FRAMES), with no
/// error logged. A failure names the scene, the level reached and the frame.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class KeepGoingSoakTests
{
    private static readonly int Levels = RegisteredScenes.Setting("ZELTOR_SOAK_LEVELS", 3);
    private static readonly int Frames = RegisteredScenes.Setting("ZELTOR_SOAK_FRAMES", 12_000 * Levels);

    public static TheoryData<string, string> ScenesWithBots()
    {
        var data = new TheoryData<string, string>();
        foreach (var e in RegisteredScenes.All)
            if (e.Scene.CreateBot != null) data.Add(e.AssemblyName, e.SceneName);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesWithBots))]
    public void TheBotPlaysOnAndWinsTheFirstLevels(string assembly, string scene)
    {
        var data = Directory.CreateTempSubdirectory("zeltor-soak-").FullName;
        string? error = null;
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error) error ??= message;
        }

        int wins = 0, losses = 0, frame = 0;
        bool lossHeard = false;
        string lastLoss = "";
        Log.AddSink(Sink);
        try
        {
            using var game = GameContext.Open(assembly, scene, new GameContextOptions
            {
                DataDir = data,
                AssemblyDirectory = AppContext.BaseDirectory,
                Seed = 1,
                BeforeLoad = c =>
                {
                    var report = c.Engine.Report;
                    c.Engine.Input.Source = c.CreateBot() ?? throw new InvalidOperationException($"{scene} has no bot");
                    report.StateChanged += state =>
                    {
                        if (state == "WIN") wins++;
                        else if (state == "GAME_OVER") lossHeard = true;
                    };
                },
            });
            var engine = game.Engine;
            while (frame < Frames && engine.Report.Level <= Levels && error == null)
            {
                game.Frame(1f / 60f);
                frame++;
                // The game sets its loss reason while it hears the ending, so it is read once the frame is over.
                if (!lossHeard) continue;
                lossHeard = false;
                losses++;
                lastLoss = $"level {engine.Report.Level} at frame {frame}: \"{engine.Report.LossReason}\"";
            }
            Assert.True(error == null, $"{scene}: error logged at frame {frame} on level {engine.Report.Level}: {error}");
            Assert.True(engine.Report.Level > Levels,
                $"{scene}: reached level {engine.Report.Level} after {frame} frames ({wins} wins, {losses} losses" +
                (losses > 0 ? $", last loss on {lastLoss}" : "") +
                $"); the bot must play on through the result windows and win levels 1-{Levels}" +
                $" (run {scene} --headless --bot --keep-going --seed 1)");
        }
        finally
        {
            Log.RemoveSink(Sink);
            Directory.Delete(data, recursive: true);
        }
    }
}
