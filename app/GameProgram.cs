using Zeltor.Platform;

namespace Zeltor.Game;

/// <summary>The program's entry: parses the command line and runs the hub, a game, a headless run or the list.</summary>
public static class GameProgram
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        try
        {
            var options = CommandLine.Parse(args);
            switch (options.Command)
            {
                case CommandKind.Help:
                    output.WriteLine(UsageText.Text);
                    return 0;
                case CommandKind.Version:
                    output.WriteLine("Zeltor " + ProgramVersion.Text);
                    return 0;
                case CommandKind.List:
                    return List(SceneDirectory.Discover(), output);
                case CommandKind.Run:
                    {
                        Log.ConsoleLevel = LogLevel.Warning;
                        var scenes = SceneDirectory.Discover();
                        return new HeadlessRunner(options, scenes.Require(options.Module!), output).Run();
                    }
                default:
                    {
                        var scenes = SceneDirectory.Discover();
                        var direct = options.Command == CommandKind.Play ? scenes.Require(options.Module!) : null;
                        // A player's terminal shows warnings and errors; the whole log goes to the data folder.
                        Log.ConsoleLevel = options.Verbose ? LogLevel.Debug : LogLevel.Warning;
                        // Fixed now: the window may change the working folder a relative XDG_DATA_HOME is read against.
                        options = options with { DataDir = options.DataDir ?? EngineOptions.DefaultDataDir };
                        using var logFile = LogFile.Open(Path.Combine(options.DataDir, "zeltor.log"));
                        using var app = new WindowedApp(options, scenes);
                        return app.Run(direct);
                    }
            }
        }
        catch (UsageException ex)
        {
            error.WriteLine("zeltor: " + ex.Message);
            return 2;
        }
        catch (Exception ex)
        {
            error.WriteLine("zeltor: " + ex.Message.ReplaceLineEndings(" "));
            Log.Debug(ex.ToString());
            return 1;
        }
    }

    private static int List(SceneDirectory scenes, TextWriter output)
    {
        foreach (var e in scenes.Entries) output.WriteLine($"{e.ModuleName}\t{e.SceneName}\t{e.Title}");
        return 0;
    }
}
