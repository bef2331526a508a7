namespace Zeltor.Platform;

/// <summary>An exclusive lock beside a file, held while one process (or thread) re-reads and rewrites or appends to it.</summary>
internal static class StoreLock
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Waits for the lock of <paramref name="path"/>; dispose the result to let it go.</summary>
    public static FileStream Acquire(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        return OpenExclusive(Path.Combine(dir, $".{Path.GetFileName(full)}.lock"), FileMode.OpenOrCreate);
    }

    /// <summary>Opens <paramref name="path"/> for writing with no one else in it, waiting while another holds it.</summary>
    public static FileStream OpenExclusive(string path, FileMode mode)
    {
        var deadline = DateTime.UtcNow + Patience;
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return new FileStream(path, mode, FileAccess.Write, FileShare.None);
            }
            catch (IOException ex) when (ex is not (FileNotFoundException or DirectoryNotFoundException) && IsHeld(ex) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(Math.Min(1 + attempt, 20));
            }
        }
    }

    // A lock held by someone else is a sharing violation; anything else (a full disk, no permission) is not worth waiting for.
    private static bool IsHeld(IOException ex) => (ex.HResult & 0xFFFF) is 32 or 33 || ex.HResult == 11;
}
