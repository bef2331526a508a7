using System.Diagnostics;

namespace Zeltor.Bench;

/// <summary>The program as the README runs it (published Release, ReadyToRun for this machine), published once per bench run.</summary>
public static class PublishedGame
{
    private static readonly Lazy<string?> Executable = new(Publish);

    /// <summary>The published program, or null when publishing failed (the reason is on standard error).</summary>
    public static string? Path => Executable.Value;

    /// <summary>Seconds the publish took (0 when it was not needed yet).</summary>
    public static double PublishSeconds { get; private set; }

    /// <summary>Starts the published program with the arguments, its output read by the caller.</summary>
    public static Process Start(IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo(Path ?? throw new InvalidOperationException("the app could not be published"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    private static string? Publish()
    {
        var root = RepositoryRoot();
        if (root == null)
        {
            Console.Error.WriteLine("bench: the repository (Zeltor.slnx) was not found above the bench");
            return null;
        }
        var output = System.IO.Path.Combine(root, "artifacts", "bench-game");
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", System.IO.Path.Combine(root, "app"), "-c", "Release", "--ucr", "-o", output, "-nologo", "-v", "q" })
            psi.ArgumentList.Add(a);
        var t = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        var log = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        PublishSeconds = t.Elapsed.TotalSeconds;
        if (p.ExitCode != 0)
        {
            Console.Error.WriteLine($"bench: publishing the app failed:\n{log}\n{errors.Result}");
            return null;
        }
        return System.IO.Path.Combine(output, OperatingSystem.IsWindows() ? "Zeltor.Game.exe" : "Zeltor.Game");
    }

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Zeltor.slnx"))) return dir.FullName;
        return null;
    }
}
