using System.Diagnostics;

namespace Zeltor.Game.Tests;

/// <summary>
/// A private sound server for a test: PulseAudio with one null output and its own socket (nothing of the machine's
/// sound is touched), plus a recorder of what the output plays, as mono 16-bit samples at <see cref="Rate"/>.
/// </summary>
public sealed class VirtualSoundServer : IDisposable
{
    public const int Rate = 22050;
    private const string Sink = "zeltor_test";
    private readonly string dir = Path.Combine(Path.GetTempPath(), "zeltor-pulse-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly Process server;
    private Process? recorder;
    private MemoryStream? recording;
    private Task? copying;

    /// <summary>The server's tools are installed here (CI installs them; a developer's machine may not have them).</summary>
    public static bool Installed => File.Exists("/usr/bin/pulseaudio") && File.Exists("/usr/bin/parec") && File.Exists("/usr/bin/pactl");

    public VirtualSoundServer()
    {
        Directory.CreateDirectory(dir);
        var start = new ProcessStartInfo("pulseaudio",
            $"-n --daemonize=no --exit-idle-time=-1 --disallow-exit --use-pid-file=no --log-target=stderr " +
            $"-L \"module-null-sink sink_name={Sink} rate=44100\" -L \"module-native-protocol-unix socket={Socket} auth-anonymous=1\"")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        Environment(start);
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var ready = Stopwatch.StartNew();
        while (!Run("pactl", "info"))
        {
            if (server.HasExited || ready.Elapsed > TimeSpan.FromSeconds(15)) throw new InvalidOperationException("the sound server did not start");
            Thread.Sleep(100);
        }
    }

    private string Socket => Path.Combine(dir, "native");

    /// <summary>Points a child process at this server (and keeps it away from the user's own).</summary>
    public void Environment(ProcessStartInfo start)
    {
        start.Environment["PULSE_SERVER"] = "unix:" + Socket;
        start.Environment["XDG_RUNTIME_DIR"] = dir;
        start.Environment["HOME"] = dir;
    }

    /// <summary>Starts recording what the null output plays.</summary>
    public void StartRecording()
    {
        var start = new ProcessStartInfo("parec", $"-d {Sink}.monitor --format=s16le --rate={Rate} --channels=1 --latency-msec=20")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        Environment(start);
        recorder = Process.Start(start)!;
        var kept = recording = new MemoryStream();
        var output = recorder.StandardOutput.BaseStream;
        copying = Task.Run(() => output.CopyTo(kept));
        // The stream is connected once bytes arrive (silence counts).
        var wait = Stopwatch.StartNew();
        while (kept.Length == 0 && wait.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
    }

    /// <summary>Stops the recorder and returns the samples it kept, scaled to -1..1.</summary>
    public float[] StopRecording()
    {
        if (recorder == null || recording == null) throw new InvalidOperationException("not recording");
        recorder.Kill();
        recorder.WaitForExit(5000);
        copying!.Wait(5000);
        recorder.Dispose();
        recorder = null;
        var bytes = recording.ToArray();
        var samples = new float[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, 2 * i) / 32768f;
        return samples;
    }

    private bool Run(string tool, string arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        Environment(start);
        using var p = Process.Start(start)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        return p.WaitForExit(5000) && p.ExitCode == 0;
    }

    public void Dispose()
    {
        if (recorder is { HasExited: false }) recorder.Kill();
        recorder?.Dispose();
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
            // The server may still be letting go of its socket; the temp folder is cleaned later.
        }
    }
}
