using System.Diagnostics;
using Zeltor.Platform;

namespace Zeltor.Game.Tests;

/// <summary>
/// Opens the real window (in a child process, so a driver crash cannot take the test host down), draws the hub and
/// every registered scene for 60 frames and checks the pictures: no GL error, many colours, visible text.
/// Needs a display: under CI it runs inside a virtual one; without one it is skipped.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "zeltor-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static IEnumerable<object[]> Targets()
    {
        yield return new object[] { "" };
        foreach (var module in ModuleCatalogue.Discover())
            foreach (var scene in GameContext.Describe(module).Scenes)
                yield return new object[] { scene.Name };
    }

    [SkippableTheory]
    [MemberData(nameof(Targets))]
    public void The_window_draws_a_finished_picture(string scene)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        var png = Path.Combine(dir, (scene.Length == 0 ? "hub" : scene) + ".png");
        var args = scene.Length == 0
            ? $"--screenshot {png} --frames 60 --data-dir {dir}"
            : $"play {scene} --screenshot {png} --frames 60 --data-dir {dir}";
        var (code, output) = RunApp(args);
        // The software GL driver under a virtual display now and then dies of a signal while the window opens, on a
        // loaded machine, before the program ran a frame; a second start tells that apart from a fault of ours.
        if (code > 128 && !File.Exists(png))
        {
            var first = $"first start died with exit code {code}\n{output}";
            (code, output) = RunApp(args);
            output = first + "\n--- second start ---\n" + output;
        }

        Assert.True(code == 0, $"exit code {code}\n{output}");
        Assert.Contains("GL errors: 0", output);
        var picture = PngPicture.Load(png);
        Assert.True(picture.Width >= 200 && picture.Height >= 300, $"{picture.Width}x{picture.Height}");
        int colours = PictureChecks.DistinctColours(picture);
        Assert.True(colours >= 200, $"only {colours} distinct colours: the picture looks blank or flat");
        int textRows = PictureChecks.TextLikeRows(picture);
        Assert.True(textRows >= 8, $"only {textRows} rows look like text");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":97531")]
    public void Without_a_display_the_window_says_so_in_one_line_and_exits_1(string? display)
    {
        var (code, output) = RunApp($"--data-dir {dir}", display ?? "");
        Assert.Equal(1, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, output);
        Assert.Contains("needs a display", lines[0]);
        Assert.Contains("--headless", lines[0]);
    }

    private static (int Code, string Output) RunApp(string arguments, string? display = null)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "Zeltor.Game.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{app}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (display != null) start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
