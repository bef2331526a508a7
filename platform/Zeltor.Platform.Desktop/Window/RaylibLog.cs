using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>Routes the native library's log into our log, and counts GL errors so a run can fail on them.</summary>
internal static unsafe class RaylibLog
{
    private static int glErrors;
    private static bool installed;

    /// <summary>GL errors reported since the window opened.</summary>
    public static int GlErrors => Volatile.Read(ref glErrors);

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
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error:
            case TraceLogLevel.Fatal:
                Log.Error("raylib: " + message);
                break;
            case TraceLogLevel.Warning:
                Log.Warning("raylib: " + message);
                break;
            default:
                Log.Debug("raylib: " + message);
                break;
        }
    }
}
