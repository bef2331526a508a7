using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>The one native window: opens it, paces frames, toggles fullscreen and saves screenshots.</summary>
public sealed class DesktopWindow : IDisposable
{
    private int windowedWidth;
    private int windowedHeight;
    private bool closed;

    public DesktopWindow(WindowOptions? options = null)
    {
        Options = options ?? new WindowOptions();
        DisplayProbe.EnsureAvailable();
        RaylibLog.Install();
        // The window notes the working folder when it opens and writes its F12 captures there.
        if (Options.ScreenshotFolder != null) UseScreenshotFolder(Options.ScreenshotFolder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        var flags = ConfigFlags.ResizableWindow;
        if (Options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (Options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Options.Width, Options.Height, Options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is a display available?)");
        // Esc belongs to the game (back to the hub), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon(Options.IconPath);
        ButtonEventQueue.Install();
        Raylib.SetTargetFPS(Options.TargetFps);
        Raylib.SetWindowMinSize(270, 360);
        if (Options.FitToMonitor) FitToMonitor();
        windowedWidth = Raylib.GetScreenWidth();
        windowedHeight = Raylib.GetScreenHeight();
    }

    public WindowOptions Options { get; }

    private static void SetIcon(string? path)
    {
        if (path == null || !File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        if (image.Width > 0) Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>True once the player closed the window.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Seconds the last frame took, as the window measured it.</summary>
    public float FrameTime => Raylib.GetFrameTime();

    public int Fps => Raylib.GetFPS();

    public bool IsFullscreen => Raylib.IsWindowFullscreen();

    /// <summary>GL errors the driver reported since the window opened.</summary>
    public int GlErrors => RaylibLog.GlErrors;

    public void BeginFrame(Color clear)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(clear.ToRaylib());
    }

    /// <summary>Ends the frame. An F12 capture the window made during it is renamed to a unique, dated file.</summary>
    public void EndFrame()
    {
        Raylib.EndDrawing();
        var captured = RaylibLog.TakeCapturedScreenshot();
        if (captured != null) KeepCapture(captured);
    }

    /// <summary>Folder the F12 screenshots go to. The window's own F12 capture writes into the working folder, so
    /// opening the window makes this folder the working one: a capture can never overwrite a file of the player's.</summary>
    public string? ScreenshotFolder { get; private set; }

    /// <summary>Raised with the path of each F12 screenshot once it is kept.</summary>
    public event Action<string>? ScreenshotTaken;

    private void UseScreenshotFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Directory.SetCurrentDirectory(folder);
            ScreenshotFolder = folder;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"screenshots folder {folder} is not usable ({ex.Message}); F12 writes into {Directory.GetCurrentDirectory()}");
        }
    }

    private void KeepCapture(string captured)
    {
        var source = Path.IsPathRooted(captured) ? captured : Path.Combine(Directory.GetCurrentDirectory(), captured);
        if (!File.Exists(source)) return;
        var folder = Path.GetDirectoryName(source)!;
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = Path.Combine(folder, $"zeltor-{stamp}.png");
        for (int i = 2; File.Exists(target); i++) target = Path.Combine(folder, $"zeltor-{stamp}-{i}.png");
        try
        {
            File.Move(source, target);
        }
        catch (IOException ex)
        {
            Log.Warning($"could not rename the screenshot {source}: {ex.Message}");
            target = source;
        }
        Log.Info($"screenshot saved: {target}");
        ScreenshotTaken?.Invoke(target);
    }

    /// <summary>Asks the driver for errors now (they are counted in <see cref="GlErrors"/>).</summary>
    public void CheckGlErrors() => Rlgl.CheckErrors();

    /// <summary>Switches between the window and the monitor's full size, keeping the window's size for the way back.</summary>
    public void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
        }
    }

    /// <summary>Saves what is drawn so far this frame as a PNG; call before <see cref="EndFrame"/>. Creates the folder; false with a log line on failure.</summary>
    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Finish what is queued so the picture is complete.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            bool ok = Raylib.ExportImage(image, full);
            if (!ok) Log.Error($"could not write the screenshot {full}");
            return ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mh = Raylib.GetMonitorHeight(monitor);
        int mw = Raylib.GetMonitorWidth(monitor);
        if (mh <= 0 || mw <= 0) return;
        // Leave room for the title bar and panels.
        float scale = Math.Min(1f, Math.Min(mh * 0.9f / Options.Height, mw * 0.9f / Options.Width));
        if (scale >= 1f) return;
        Raylib.SetWindowSize((int)(Options.Width * scale), (int)(Options.Height * scale));
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        Raylib.CloseWindow();
    }
}
