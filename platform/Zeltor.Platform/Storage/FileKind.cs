using System.Runtime.InteropServices;

namespace Zeltor.Platform;

/// <summary>What sits at a path (a store, a content file, a replay), found without opening it: a FIFO opened for reading would wait for a writer forever.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Directory,
    Special,
    DanglingLink,
}

/// <summary>Looks at a path's file type (following links) without opening it.</summary>
internal static class FileKinds
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    public static FileKind Of(string path)
    {
        var info = new FileInfo(path);
        bool isLink = info.LinkTarget != null;
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!File.Exists(path)) return isLink ? FileKind.DanglingLink : FileKind.Missing;
        if (OperatingSystem.IsWindows()) return FileKind.Regular;
        int? mode = Mode(path);
        if (mode == null) return isLink ? FileKind.DanglingLink : FileKind.Regular;
        return (mode.Value & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "it is a directory, not a file",
        FileKind.Special => "it is a special file (a pipe, device or socket), not a regular file",
        FileKind.DanglingLink => "it is a link to a file that does not exist",
        _ => "",
    };

    // The runtime's own native layer gives the file mode in a layout that is the same on every Unix; the type bits
    // of the mode are the same on Linux and macOS.
    private static int? Mode(string path)
    {
        try
        {
            return Stat(path, out var status) == 0 ? status.Mode : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return RegularType;
        }
    }

#pragma warning disable SYSLIB1054 // a plain import keeps this free of unsafe code and source generation
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out NativeFileStatus status);
#pragma warning restore SYSLIB1054

    [StructLayout(LayoutKind.Sequential, Size = 512)]
    private struct NativeFileStatus
    {
        public int Flags;
        public int Mode;
    }
}
