using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>Routes the native library's log into our log, and counts GL errors so a run can fail on them.</summary>
internal static unsafe class RaylibLog
{
    private static int glErrors;
    private static bool installed;
    private static string? capturedScreenshot;

    /// <summary>GL errors reported since the window opened.</summary>
    public static int GlErrors => Volatile.Read(ref glErrors);

    /// <summary>The file the window's own F12 capture just wrote, if any; cleared by reading.</summary>
    public static string? TakeCapturedScreenshot() => Interlocked.Exchange(ref capturedScreenshot, null);

    public static void Install()
    {
        if (installed) return;
        installed = true;
        Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)args);
        if (message.Contains("GL: Error", StringComparison.Ordinal) || message.Contains("GL error", StringComparison.OrdinalIgnoreCase))
            Interlocked.Increment(ref glErrors);
        if (message.Contains("Screenshot taken successfully", StringComparison.Ordinal))
        {
            int open = message.IndexOf('[');
            int close = message.IndexOf(']');
            if (open >= 0 && close > open) capturedScreenshot = message.Substring(open + 1, close - open - 1);
        }
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error:
            case TraceLogLevel.Fatal:
                Log.Error("raylib: " + message);
                break;
            case TraceLogLevel.Warning:
                // The library's warnings are about its own set-up (no sound device, a missing extension); what a
                // player must know the program says itself, so these go to the log file.
                Log.Info("raylib: " + message);
                break;
            default:
                Log.Debug("raylib: " + message);
                break;
        }
    }
}
