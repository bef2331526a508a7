using System.Runtime.InteropServices;

namespace Zeltor.Platform;

/// <summary>What sits at a store's path, found without opening it: a FIFO opened for reading would wait for a writer forever.</summary>
internal enum StoreFileKind
{
    Missing,
    Regular,
    Directory,
    Special,
    DanglingLink,
}

/// <summary>Looks at a path's file type (following links) without opening it.</summary>
internal static class StoreFileKinds
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    public static StoreFileKind Of(string path)
    {
        var info = new FileInfo(path);
        bool isLink = info.LinkTarget != null;
        if (Directory.Exists(path)) return StoreFileKind.Directory;
        if (!File.Exists(path)) return isLink ? StoreFileKind.DanglingLink : StoreFileKind.Missing;
        if (OperatingSystem.IsWindows()) return StoreFileKind.Regular;
        int? mode = Mode(path);
        if (mode == null) return isLink ? StoreFileKind.DanglingLink : StoreFileKind.Regular;
        return (mode.Value & TypeMask) switch
        {
            RegularType => StoreFileKind.Regular,
            DirectoryType => StoreFileKind.Directory,
            _ => StoreFileKind.Special,
        };
    }

    public static string Describe(StoreFileKind kind) => kind switch
    {
        StoreFileKind.Directory => "it is a directory, not a file",
        StoreFileKind.Special => "it is a special file (a pipe, device or socket), not a regular file",
        StoreFileKind.DanglingLink => "it is a link to a file that does not exist",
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
