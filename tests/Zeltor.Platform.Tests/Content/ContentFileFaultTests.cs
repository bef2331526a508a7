/*
 * Runs ContentLibrary.LoadAll over a temporary folder in which two good JSON files surround one
 * faulty file made on the spot. Each theory row picks a fault and states the field and the part of
 * the reason that the library's error list must hold. Several faults need Unix features, so the
 * cases return early on Windows.
 */
using System.Diagnostics;

namespace Zeltor.Platform.Tests.Content;

/// <summary>
/// A content folder with one bad file among good ones: the bad one is named and skipped with its field and reason,
/// the rest load, and nothing blocks or runs away (a pipe, an endless device, a huge file, numbers no game can use).
/// </summary>
public sealed class ContentFileFaultTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("zeltor-content-faults-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    public sealed class Pace
    {
        public float speed;
        public double delay;
        public int count;
    }

    /// <summary>
    /// LoadAll takes the name "Levels" relative to the library's root, so this folder must sit
    /// directly under it.
    /// </summary>
    private string Levels => Path.Combine(root, "Levels");

    [Theory]
    [InlineData("infinite float", "speed", "out of the range")]
    [InlineData("infinite double", "delay", "out of the range")]
    [InlineData("pipe", "(file)", "special file")]
    [InlineData("endless device", "(file)", "special file")]
    [InlineData("dangling link", "(file)", "link to a file that does not exist")]
    [InlineData("huge file", "(file)", "more than a content file may hold")]
    [InlineData("no permission", "(file)", "can't be read")]
    public void ABadFileIsSkippedWithItsFieldAndReasonAndTheRestLoad(string fault, string field, string reason)
    {
        if (OperatingSystem.IsWindows() || (fault == "no permission" && Environment.UserName == "root")) return; // root reads any file
        Directory.CreateDirectory(Levels);
        File.WriteAllText(Path.Combine(Levels, "01-good.json"), """{ "speed": 2.5, "delay": 1, "count": 3 }""");
        File.WriteAllText(Path.Combine(Levels, "03-good.json"), """{ "speed": 4, "delay": 0.5, "count": 1 }""");
        // The name sorts between the two good files, so loading 03 shows that work goes on after
        // the failure.
        var bad = Path.Combine(Levels, "02-bad.json");
        switch (fault)
        {
            // Valid JSON numbers that do not fit their field: float ends near 3.4e38 and double
            // near 1.8e308.
            case "infinite float": File.WriteAllText(bad, """{ "speed": 1e39 }"""); break;
            case "infinite double": File.WriteAllText(bad, """{ "delay": 1e400 }"""); break;
            // Opening a pipe for reading normally waits for a writer, and none exists here, so a
            // plain open would hang the test.
            case "pipe": Run("mkfifo", bad); break;
            case "endless device": File.CreateSymbolicLink(bad, "/dev/zero"); break;
            case "dangling link": File.CreateSymbolicLink(bad, Path.Combine(root, "gone.json")); break;
            case "huge file":
                // SetLength gives the file its size without writing content, one byte over the
                // limit.
                using (var f = File.Create(bad)) f.SetLength(ContentLibrary.MaxFileBytes + 1);
                break;
            case "no permission":
                File.WriteAllText(bad, """{ "speed": 1 }""");
                File.SetUnixFileMode(bad, UnixFileMode.None);
                break;
        }
        var library = new ContentLibrary(root, null);

        var loaded = library.LoadAll<Pace>("Levels");

        // Expects the values in file name order, 01 before 03.
        Assert.Equal([2.5f, 4f], loaded.Select(p => p.speed));
        var error = Assert.Single(library.Errors);
        // Faults inside the JSON are reported with a path, so leading "$" and "." characters are
        // cut to leave the bare field name. Faults of the whole file use "(file)".
        Assert.Equal((bad, field), (error.FilePath, error.Field.TrimStart('$', '.')));
        Assert.Contains(reason, error.Reason);
    }

    private static void Run(string program, string argument)
    {
        using var p = Process.Start(program, [argument]);
        // The pipe must exist before the library scans the folder, and a failed mkfifo should stop
        // the test here.
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
