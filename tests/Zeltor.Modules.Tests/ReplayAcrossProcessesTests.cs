/*
 * Starts the built game twice in separate processes through the dotnet host: once with the bot
 * playing and recording, once replaying the recorded file. RunGame launches a process and returns
 * its standard output, and Summary parses the last line of that output as JSON. The test then
 * compares end state, state hash and frame count. The replay file and each run's data sit in one
 * temporary folder, which Dispose deletes.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Zeltor.Modules.Tests;

/// <summary>Each scene's bot run is recorded in one process and replayed in another: the state hash must match, and the bot must win.</summary>
public sealed class ReplayAcrossProcessesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("zeltor-replay-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static TheoryData<string> ScenesWithBots => RegisteredScenes.WithBots();

    [Theory]
    [MemberData(nameof(ScenesWithBots))]
    public void ABotRunReplaysToTheSameStateInANewProcess(string scene)
    {
        var file = Path.Combine(dir, scene + ".replay");
        var recorded = Summary(RunGame("run", scene, "--headless", "--bot", "--seed", "1", "--record", file));
        Assert.Equal("WIN", recorded.GetProperty("state").GetString());

        var replayed = Summary(RunGame("run", scene, "--headless", "--replay", file));
        Assert.Equal(recorded.GetProperty("stateHash").GetString(), replayed.GetProperty("stateHash").GetString());
        Assert.Equal(recorded.GetProperty("frames").GetInt32(), replayed.GetProperty("frames").GetInt32());
        Assert.Equal("WIN", replayed.GetProperty("state").GetString());
    }

    private static JsonElement Summary(string output)
    {
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEmpty(lines);
        // Only the last non-empty line is parsed, so anything logged before the summary is
        // ignored. Clone gives the element its own copy, independent of the document's memory.
        return JsonDocument.Parse(lines[^1]).RootElement.Clone();
    }

    private string RunGame(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zeltor.Game.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--data-dir");
        // A new folder for each run, so nothing the recording run saved there can affect the
        // replay.
        psi.ArgumentList.Add(Path.Combine(dir, "data-" + Guid.NewGuid().ToString("N")));
        using var p = Process.Start(psi)!;
        // Errors are drained in the background while the output is read to its end; with neither
        // being read, a full pipe would block the child and hang the test.
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(240_000), $"{string.Join(' ', args)} did not finish");
        Assert.True(p.ExitCode == 0, $"{string.Join(' ', args)} exited {p.ExitCode}: {errors.Result}");
        return output;
    }
}
