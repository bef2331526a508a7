using System.Runtime.InteropServices;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// Tells, before the window library tries, whether a display can be opened. Without one the library does not fail
/// cleanly (it crashes the process), so the window checks first and gives a sentence a player can act on.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Throws <see cref="InvalidOperationException"/> with the reason when no display can be opened.</summary>
    public static void EnsureAvailable()
    {
        if (!OperatingSystem.IsLinux()) return;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            throw new InvalidOperationException(Needed("no DISPLAY is set"));
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return; // let the window library report it
        try
        {
            var open = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(null);
            if (connection == IntPtr.Zero) throw new InvalidOperationException(Needed($"the display {display} cannot be opened"));
            close(connection);
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static string Needed(string why) =>
        $"the window needs a display ({why}); without one, play headless: run <Module> --headless --bot " +
        "(or give it a virtual display: xvfb-run -a ...)";
}
