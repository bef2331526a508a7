using System.Runtime.InteropServices;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// The Linux sound library prints its own complaints (no card, no device) straight to standard error, dozens of lines
/// on a machine without sound. This sends them to our log at debug level instead, where the log file keeps them.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool routed;

    public static void RouteToLog()
    {
        if (routed || !OperatingSystem.IsLinux()) return;
        routed = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setter)) return;
        ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setter)(&OnMessage);
    }

    // The library's handler is variadic; the fixed arguments (where it happened and the format) are enough for a log.
    [UnmanagedCallersOnly]
    private static void OnMessage(byte* file, int line, byte* function, int error, byte* format)
    {
        string where = Marshal.PtrToStringUTF8((IntPtr)function) ?? "?";
        string what = Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        Log.Debug($"alsa: {where}: {what} (error {error})");
    }
}
