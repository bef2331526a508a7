using System.Diagnostics;

namespace Zeltor.Game.Tests;

/// <summary>
/// Drives the real window with quick clicks and key taps (press and release sent back to back) while the window runs
/// at a low frame rate, so each press and its release reach the window between two of its frames: none may be lost.
/// Needs a display and xdotool (CI has both); skipped without them. It runs alone: another test's window under the
/// pointer would take the clicks.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class QuickClickTests
{
    private const int Clicks = 5;
    private const int EscTaps = 3;

    [SkippableFact]
    public void Quick_clicks_and_key_taps_between_slow_frames_are_all_seen()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed");

        var probe = Path.Combine(AppContext.BaseDirectory, "Zeltor.InputProbe.dll");
        // 80 ms frames: a click sent back to back always lands inside one frame's gap.
        using var p = Process.Start(new ProcessStartInfo("dotnet", $"\"{probe}\" 80 60")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        var stderr = p.StandardError.ReadToEndAsync();
        try
        {
            Assert.Equal("ready", p.StandardOutput.ReadLine());
            string window = XDoTool("search --sync --name \"input probe\"").Trim().Split('\n')[0];
            XDoTool($"mousemove --window {window} 160 120");
            Thread.Sleep(400);
            for (int i = 0; i < Clicks; i++)
            {
                XDoTool("mousedown 1 mouseup 1");
                Thread.Sleep(250);
            }
            for (int i = 0; i < EscTaps; i++)
            {
                XDoTool("keydown Escape keyup Escape");
                Thread.Sleep(250);
            }
            // The stop key is held across several frames, so the probe stops even where quick taps are lost.
            XDoTool("keydown q sleep 0.4 keyup q");
            Assert.True(p.WaitForExit(30_000), "the probe did not stop");
            string counts = p.StandardOutput.ReadToEnd().Trim();
            Assert.True(counts == $"presses {Clicks} releases {Clicks} escapes {EscTaps}", counts + "\n" + stderr.Result);
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
        }
    }

    private static string XDoTool(string arguments)
    {
        using var x = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        string output = x.StandardOutput.ReadToEnd();
        x.WaitForExit(10_000);
        return output;
    }
}
