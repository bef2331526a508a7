using System.Diagnostics;
using Xunit.Abstractions;

namespace Zeltor.Game.Tests;

/// <summary>
/// The sound a player hears, end to end: the real window plays into a private sound server with a null output, and
/// a recording of that output shows each sound where it was played. Without a server the window runs silent.
/// Needs a display, PulseAudio's server and tools and xdotool (CI has them); skipped without them. It runs alone: the
/// keys go to whatever window is under the pointer.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AudioPathTests : IDisposable
{
    private const double Window = 0.05;
    private const float Heard = 0.01f;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "zeltor-audio-" + Guid.NewGuid().ToString("N"));

    private readonly ITestOutputHelper output;

    public AudioPathTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(dataDir);
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private static void SkipWithoutTools()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        Skip.If(!VirtualSoundServer.Installed, "PulseAudio (pulseaudio, pactl, parec) is not installed");
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed");
    }

    [SkippableFact]
    public void The_hub_click_and_the_game_music_reach_the_sound_server_when_played_and_stop_when_the_game_closes()
    {
        SkipWithoutTools();
        using var sound = new VirtualSoundServer();
        sound.StartRecording();
        var clock = Stopwatch.StartNew();
        using var app = StartApp($"--data-dir {dataDir}", sound);
        double click, escape;
        try
        {
            string window = XDoTool("search --sync --name ^Zeltor$").Trim().Split('\n')[0];
            XDoTool($"mousemove --window {window} 20 20");
            Thread.Sleep(2500);
            XDoTool("key Down");
            Thread.Sleep(300);
            click = clock.Elapsed.TotalSeconds;
            XDoTool("key Return");
            Thread.Sleep(5000);
            escape = clock.Elapsed.TotalSeconds;
            XDoTool("key Escape");
            Thread.Sleep(2500);
        }
        finally
        {
            if (!app.HasExited) app.Kill(entireProcessTree: true);
        }
        var loudness = Loudness(sound.StopRecording());
        string log = File.ReadAllText(Path.Combine(dataDir, "zeltor.log"));
        Assert.Contains("PulseAudio", log);

        string trace = Trace(loudness, click, escape);
        output.WriteLine(trace);
        // The hub is quiet until the click; the click sounds at once.
        Assert.True(Loud(loudness, 0.5, click - 0.3) == 0, "sound before the click\n" + trace);
        double first = FirstLoud(loudness, click - 0.3);
        Assert.True(first >= click - 0.15 && first <= click + 0.35, $"the click was heard at {first:0.00} s, pressed at {click:0.00} s\n" + trace);
        // The game's music plays while the game is open, then fades out over the hub.
        Assert.True(Loud(loudness, click + 2.5, escape) >= 0.7, "the music is missing while the game is open\n" + trace);
        Assert.True(Loud(loudness, escape + 1.5, escape + 2.3) == 0, "the music did not stop after the game closed\n" + trace);
    }

    [SkippableFact]
    public void A_games_effects_reach_the_sound_server_one_by_one()
    {
        SkipWithoutTools();
        // Music off: what remains are the effects, each a burst between quiet stretches.
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), "{\"musicVolume\": 0}");
        using var sound = new VirtualSoundServer();
        sound.StartRecording();
        using var app = StartApp($"play Demo --bot --seed 3 --frames 600 --data-dir {dataDir}", sound);
        Assert.True(app.WaitForExit(90_000), "the game did not finish its frames");
        Assert.Equal(0, app.ExitCode);
        var loudness = Loudness(sound.StopRecording());

        int bursts = 0;
        int quiet = 0;
        foreach (float l in loudness)
        {
            if (l >= Heard && quiet >= 2) bursts++;
            quiet = l >= Heard ? 0 : quiet + 1;
        }
        Assert.True(bursts >= 4, $"only {bursts} separate effects were heard\n{Trace(loudness, -1, -1)}");
        Assert.True(loudness.Max() < 0.95f, "the mix clipped");
    }

    [SkippableFact]
    public void Without_a_sound_server_the_game_plays_silent()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        var start = AppStart($"play Demo --bot --frames 120 --data-dir {dataDir}");
        start.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(dataDir, "no-server");
        using var app = Process.Start(start)!;
        string output = app.StandardOutput.ReadToEnd() + app.StandardError.ReadToEnd();
        Assert.True(app.WaitForExit(90_000), "the game did not finish its frames");
        Assert.True(app.ExitCode == 0, output);
        // Where the machine has no sound card (CI), nothing else can play it.
        if (!Directory.Exists("/dev/snd")) Assert.Contains("no audio device: sound is off", File.ReadAllText(Path.Combine(dataDir, "zeltor.log")));
    }

    private static Process StartApp(string arguments, VirtualSoundServer sound)
    {
        var start = AppStart(arguments);
        sound.Environment(start);
        var p = Process.Start(start)!;
        p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEndAsync();
        return p;
    }

    private static ProcessStartInfo AppStart(string arguments) =>
        new("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "Zeltor.Game.dll")}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };

    // Peak of each 50 ms stretch of the recording.
    private static float[] Loudness(float[] samples)
    {
        int per = (int)(VirtualSoundServer.Rate * Window);
        var peaks = new float[samples.Length / per];
        for (int w = 0; w < peaks.Length; w++)
            for (int i = w * per; i < (w + 1) * per; i++) peaks[w] = MathF.Max(peaks[w], MathF.Abs(samples[i]));
        return peaks;
    }

    // Share of the stretches between two moments that were heard.
    private static double Loud(float[] loudness, double from, double to)
    {
        int a = Math.Max(0, (int)(from / Window)), b = Math.Min(loudness.Length, (int)(to / Window));
        if (b <= a) throw new InvalidOperationException($"the recording ({loudness.Length * Window:0.0} s) does not cover {from:0.0}-{to:0.0} s");
        int heard = 0;
        for (int i = a; i < b; i++)
            if (loudness[i] >= Heard) heard++;
        return heard / (double)(b - a);
    }

    private static double FirstLoud(float[] loudness, double from)
    {
        for (int i = Math.Max(0, (int)(from / Window)); i < loudness.Length; i++)
            if (loudness[i] >= Heard) return i * Window;
        return double.PositiveInfinity;
    }

    private static string Trace(float[] loudness, double click, double escape) =>
        $"click {click:0.00} s, escape {escape:0.00} s; peaks per 50 ms (x100): " + string.Join(' ', loudness.Select(l => ((int)(l * 100)).ToString()));

    private static string XDoTool(string arguments)
    {
        using var x = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, UseShellExecute = false })!;
        string output = x.StandardOutput.ReadToEnd();
        x.WaitForExit(10_000);
        return output;
    }
}
