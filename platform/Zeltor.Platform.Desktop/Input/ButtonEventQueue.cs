using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// Keeps every mouse-button press and release the window system delivers, between two frames. The window library
/// only keeps the latest state of each button, so a click whose press and release both arrive before the next poll
/// (a touchpad tap, a quick click at a low frame rate) would vanish; here it still reads as a press and a release.
/// The window library keeps its own button callback internal, so the hook finds the library's callback setter in its
/// symbol table, installs itself and hands every event on to the library's own handler. Where that cannot be done
/// (another platform, a stripped library) <see cref="Installed"/> stays false and input is read by polling alone.
/// </summary>
internal static unsafe class ButtonEventQueue
{
    private const string LibraryName = "libraylib.so";
    private const string ExportedAnchor = "InitWindow";
    private const string CallbackSetter = "glfwSetMouseButtonCallback";
    private const int ButtonCount = 3;

    private static delegate* unmanaged<IntPtr, int, int, int, void> libraryCallback;
    private static int pressedSinceDrain;
    private static int releasedSinceDrain;

    /// <summary>True once the hook is in place for the open window.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Installs the hook on the open window; safe to call again (it installs once).</summary>
    public static void Install()
    {
        if (Installed || !OperatingSystem.IsLinux()) return;
        var setter = FindCallbackSetter();
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (setter == null || window == IntPtr.Zero) return;
        libraryCallback = setter(window, &OnButton);
        Installed = true;
    }

    /// <summary>Hands over the presses and releases seen since the last call, as bit sets of the pointer buttons.</summary>
    public static (byte Pressed, byte Released) Drain()
    {
        var result = ((byte)pressedSinceDrain, (byte)releasedSinceDrain);
        pressedSinceDrain = releasedSinceDrain = 0;
        return result;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button >= 0 && button < ButtonCount)
        {
            int bit = 1 << (int)ToPointerButton(button);
            if (action == 1) pressedSinceDrain |= bit;
            else if (action == 0) releasedSinceDrain |= bit;
        }
        if (libraryCallback != null) libraryCallback(window, button, action, mods);
    }

    private static PointerButton ToPointerButton(int native) => native switch
    {
        0 => PointerButton.Primary,
        1 => PointerButton.Secondary,
        _ => PointerButton.Middle,
    };

    private static delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>> FindCallbackSetter()
    {
        string? path = LoadedLibraryPath();
        if (path == null) return null;
        var symbols = ElfSymbols.Read(path, new HashSet<string>(StringComparer.Ordinal) { ExportedAnchor, CallbackSetter });
        if (symbols == null || !symbols.TryGetFunction(ExportedAnchor, out ulong anchorValue) || !symbols.TryGetFunction(CallbackSetter, out ulong setterValue))
            return null;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var handle) || !NativeLibrary.TryGetExport(handle, ExportedAnchor, out var anchor))
            return null;
        // Both symbols sit in the same loaded image, so the exported one tells where the image was loaded.
        ulong loadBase = (ulong)anchor - anchorValue;
        return (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)(loadBase + setterValue);
    }

    private static string? LoadedLibraryPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int at = line.IndexOf('/');
                if (at >= 0 && line.EndsWith(LibraryName, StringComparison.Ordinal)) return line[at..];
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}
