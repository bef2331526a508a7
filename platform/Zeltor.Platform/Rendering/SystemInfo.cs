namespace Zeltor.Platform;

/// <summary>What the device offers; the desktop backend fills it in when the window opens.</summary>
public static class SystemInfo
{
    private static int graphicsMemorySize = 2048;

    /// <summary>Graphics memory in megabytes (2048 when unknown).</summary>
    public static int GraphicsMemorySize
    {
        get => Volatile.Read(ref graphicsMemorySize);
        set => Volatile.Write(ref graphicsMemorySize, Math.Max(0, value));
    }
}
