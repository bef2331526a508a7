/*
 * Tests the JSON key-value store and the event log against real files: defaults, damaged or odd
 * files, failed writes, several writers and sudden exits. Every test works in its own temporary
 * folder, and most reopen the path with a new KeyValueStore to see what truly reached the disk.
 * Where a second process, a signal, a kill or a possible hang is involved, StartWriter launches a
 * helper program, and RunWriter also waits for it and collects its output. Stores given a delay of
 * one hour keep the background worker out of the way, so only explicit Flush calls write.
 */
using System.Diagnostics;

namespace Zeltor.Platform.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates one instance per test case, so each case gets an empty folder, deleted again
    /// in Dispose.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("zeltor-store-").FullName;

    private string StorePath => Path.Combine(dir, "Game.store.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void AbsentKeysGiveTheirDefaultsAndWritesAreReadBackByANewStore()
    {
        var store = new KeyValueStore(StorePath);
        Assert.Equal((1, "", false), (store.GetInt("LEVEL", 1), store.GetString("_TEST_ID"), store.HasKey("LEVEL")));
        store.SetInt("LEVEL", 8);
        store.SetString("_TEST_ID", "t1");
        store.Flush();
        var reopened = new KeyValueStore(StorePath);
        Assert.Equal((8, "t1"), (reopened.GetInt("LEVEL", 1), reopened.GetString("_TEST_ID")));
    }

    [Fact]
    public void AWriteInOneProcessIsReadByAnother()
    {
        // The writer process has ended before the file is read, so the value can only have come
        // through the disk. The second half repeats this in the other direction.
        Assert.Equal(0, RunWriter("set", StorePath, "BEST", "42").ExitCode);
        Assert.Equal(42, new KeyValueStore(StorePath).GetInt("BEST"));
        var store = new KeyValueStore(StorePath);
        store.SetInt("BEST", 43);
        store.Flush();
        var get = RunWriter("get", StorePath, "BEST");
        Assert.Equal("43", get.Output.Trim());
    }

    /// <summary>
    /// Each content fails at a different stage: no JSON at all, JSON that breaks off, a value of
    /// the wrong type, and valid JSON whose root is a list.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "garbage", "\u0001\u0002 not json at all" },
        { "truncated", "{\"version\":1,\"ints\":{\"LEVEL\":5" },
        { "wrong type", "{\"version\":1,\"ints\":{\"LEVEL\":\"five\"}}" },
        { "not an object", "[1,2,3]" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsMovedAsideAndPlayStartsFromDefaults(string what, string content)
    {
        File.WriteAllText(StorePath, content);
        var warnings = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        // The log is shared by the whole process, so the sink has to be removed in the finally
        // block or it would go on collecting messages from later tests.
        Log.AddSink(Sink);
        try
        {
            var store = new KeyValueStore(StorePath);
            Assert.Equal(1, store.GetInt("LEVEL", 1));
            Assert.NotNull(store.QuarantinedTo);
            // The damaged bytes must survive unchanged under the new name, so that a player's data
            // can still be recovered by hand.
            Assert.Equal(content, File.ReadAllText(store.QuarantinedTo!));
            Assert.False(File.Exists(StorePath), what);
            Assert.Contains(warnings, w => w.Contains(StorePath));
            // With the bad file out of the way the same store instance must still be able to save.
            store.SetInt("LEVEL", 2);
            store.Flush();
            Assert.Equal(2, new KeyValueStore(StorePath).GetInt("LEVEL", 1));
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }

    /// <summary>
    /// Pairs each kind of odd file with a piece of text the warning must contain, so the message
    /// names the actual cause.
    /// </summary>
    public static TheoryData<string, string> Strange => new()
    {
        { "duplicate key", "appears twice" },
        { "wrong section type", "\"ints\" is a list, not an object" },
        { "bad utf-8", "damaged" },
        { "directory", "directory" },
        { "fifo", "special file" },
        { "device link", "special file" },
        { "dangling link", "does not exist" },
        { "no permission", "could not be read" },
    };

    [Theory]
    [MemberData(nameof(Strange))]
    public void AStrangeStoreFileGivesDefaultsAndOneWarningAndIsKeptAside(string what, string reason)
    {
        if (OperatingSystem.IsWindows()) return;
        switch (what)
        {
            case "duplicate key": File.WriteAllText(StorePath, "{\"ints\":{\"LEVEL\":2,\"LEVEL\":3}}"); break;
            case "wrong section type": File.WriteAllText(StorePath, "{\"ints\":[1,2]}"); break;
            // The bytes 0xff and 0xfe can never occur in UTF-8, so the text is undecodable
            // although the JSON around it is well formed.
            case "bad utf-8": File.WriteAllBytes(StorePath, [.. "{\"texts\":{\"A\":\""u8, 0xff, 0xfe, .. "\"}}"u8]); break;
            case "directory": Directory.CreateDirectory(StorePath); break;
            // Opening a fifo for reading blocks until somebody writes to it, and the device linked
            // below never reaches an end. A store that simply reads its path would hang on either.
            case "fifo": using (var mk = Process.Start("mkfifo", [StorePath])) mk.WaitForExit(); break;
            case "device link": File.CreateSymbolicLink(StorePath, "/dev/zero"); break;
            case "dangling link": File.CreateSymbolicLink(StorePath, Path.Combine(dir, "gone")); break;
            case "no permission":
                if (Environment.UserName == "root") return; // root reads anything
                File.WriteAllText(StorePath, "{}");
                File.SetUnixFileMode(StorePath, UnixFileMode.None);
                break;
        }
        // The store is opened in a child process with a time limit, so a hang shows up as a failed
        // assertion instead of stalling the test run.
        using var p = StartWriter("get", StorePath, "LEVEL");
        Assert.True(p.WaitForExit(15_000), $"{what}: opening the store hung");
        var warnings = p.StandardError.ReadToEnd().Split('\n').Where(l => l.StartsWith("[Warning]", StringComparison.Ordinal)).ToArray();
        // A missing LEVEL comes out of the helper as -1, which shows that nothing from the odd
        // file was taken over.
        Assert.Equal((0, "-1"), (p.ExitCode, p.StandardOutput.ReadToEnd().Trim()));
        var warning = Assert.Single(warnings);
        Assert.Contains(StorePath, warning);
        Assert.Contains(reason, warning);
        Assert.False(Path.Exists(StorePath), $"{what}: the file was not moved aside");
        // Looks for any kind of entry, since what is set aside may be a folder, a fifo or a link.
        Assert.Single(Directory.GetFileSystemEntries(dir, "Game.store.json.damaged-*"));

        Assert.Equal("4", RunWriter("set", StorePath, "LEVEL", "4").Output.Trim());
        Assert.Equal(4, new KeyValueStore(StorePath).GetInt("LEVEL"));
    }

    [Fact]
    public void ADamagedStoreThatCannotBeMovedAsideIsLeftAsItIsAndTheGamePlaysOnInMemory()
    {
        if (OperatingSystem.IsWindows()) return;
        // An immutable folder stops even root from renaming or replacing what is in it (a read-only mount does the
        // same for a player); where the file system has no such flag, there is nothing to test here.
        var locked = Path.Combine(dir, "locked");
        Directory.CreateDirectory(locked);
        var path = Path.Combine(locked, "Game.store.json");
        File.WriteAllText(path, "{\"ints\":{\"LEVEL\":");
        // Without the chattr program, the rights or a file system that supports the flag, the
        // folder stays writable and the test ends early.
        if (!Chattr("+i", locked)) return;
        try
        {
            var (code, output) = RunWriter("set", path, "LEVEL", "5");
            Assert.Equal(0, code);
            // Only the last line is the value; the helper may print messages about the failed save
            // before it.
            Assert.Equal("5", output.Trim().Split('\n')[^1]);
            Assert.Equal("{\"ints\":{\"LEVEL\":", File.ReadAllText(path));
            // The folder holds the damaged file alone: no renamed copy and no temporary file was
            // left beside it.
            Assert.Equal([path], Directory.GetFileSystemEntries(locked));
        }
        finally
        {
            // The flag has to come off again, or Dispose could not delete the folder.
            Chattr("-i", locked);
        }
    }

    /// <summary>
    /// Runs chattr and reports whether it succeeded. A program that cannot be started raises
    /// Win32Exception, which counts as failure just like a non-zero exit code.
    /// </summary>
    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [Fact]
    public void AStoreThatCannotBeWrittenKeepsProgressInMemoryAndSaysSoOnce()
    {
        // A plain file stands where the store expects its folder, so nothing can be created
        // beneath it, whatever rights the user has.
        var blocked = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocked, "");
        var path = Path.Combine(blocked, "Game.store.json");
        var (code, output) = RunWriter("set", path, "LEVEL", "9");
        Assert.Equal(0, code);
        var lines = output.Trim().Split('\n');
        Assert.Single(lines, l => l.StartsWith("cannot save: ", StringComparison.Ordinal));
        Assert.Equal("9", lines[^1]);

        // With an hour's delay the three flushes below are the only attempts to write.
        var store = new KeyValueStore(path, TimeSpan.FromHours(1));
        var told = new List<string>();
        void Tell(string p, string r) => told.Add(r);
        // The event is static, so the handler must be taken off again even if a step throws.
        KeyValueStore.CannotSave += Tell;
        try
        {
            for (int level = 1; level <= 3; level++)
            {
                store.SetInt("LEVEL", level);
                store.Flush();
            }
        }
        finally
        {
            KeyValueStore.CannotSave -= Tell;
        }
        // Three failed flushes give one notice, while the newest value, 3, stays readable and is
        // still marked as unsaved.
        Assert.Single(told);
        Assert.Equal((3, true), (store.GetInt("LEVEL"), store.HasUnsavedChanges));
    }

    [Fact]
    public void TwoProcessesOnOneStoreKeepEachOthersKeys()
    {
        if (OperatingSystem.IsWindows()) return;
        using var paused = StartWriter("hold", StorePath, "BEST", "77");
        // ReadLine waits until the helper reports that it is set up, so the other process writes
        // while this one is already holding its store open.
        Assert.Equal("ready", paused.StandardOutput.ReadLine());
        Assert.Equal(0, RunWriter("set", StorePath, "LEVEL", "12").ExitCode);
        using (var kill = Process.Start("kill", ["-s", "TERM", paused.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        Assert.True(paused.WaitForExit(10_000), "the paused writer did not stop");
        var store = new KeyValueStore(StorePath);
        // Both keys must be there. A writer that replaced the file with only its own view would
        // lose the other's key.
        Assert.Equal((77, 12), (store.GetInt("BEST"), store.GetInt("LEVEL")));
    }

    [Fact]
    public void WritersInOneProcessMergeAndSeeEachOthersKeys()
    {
        var a = new KeyValueStore(StorePath, TimeSpan.FromHours(1));
        var b = new KeyValueStore(StorePath, TimeSpan.FromHours(1));
        a.SetInt("LEVEL", 4);
        b.SetString("NAME", "p");
        a.Flush();
        // When b flushes, the file already holds a's LEVEL, which b never set; its write has to
        // merge with that.
        b.Flush();
        a.DeleteKey("LEVEL");
        // A deletion must be merged too: LEVEL disappears from the file while b's NAME stays.
        a.Flush();
        var reopened = new KeyValueStore(StorePath);
        Assert.Equal((1, "p", "p"), (reopened.GetInt("LEVEL", 1), reopened.GetString("NAME"), b.GetString("NAME")));
    }

    [Fact]
    public void OldTempFilesOfKilledWritesAreRemovedWhenTheStoreOpens()
    {
        // Three leftovers: one of this store two minutes old, one of this store just written, and
        // an old one of another store. Only the first may go, since a fresh file can belong to a
        // write still under way and the last has a different owner.
        var old = Path.Combine(dir, ".Game.store.json.123.abc.tmp");
        var fresh = Path.Combine(dir, ".Game.store.json.456.def.tmp");
        var other = Path.Combine(dir, ".Other.store.json.1.a.tmp");
        foreach (var f in new[] { old, fresh, other }) File.WriteAllText(f, "{");
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddMinutes(-2));
        File.SetLastWriteTimeUtc(other, DateTime.UtcNow.AddMinutes(-2));
        _ = new KeyValueStore(StorePath);
        Assert.Equal((false, true, true), (File.Exists(old), File.Exists(fresh), File.Exists(other)));
    }

    [Fact]
    public void ConcurrentEventLogsAppendWholeLines()
    {
        var path = Path.Combine(dir, "analytics.jsonl");
        var fields = new Dictionary<string, object> { ["text"] = new string('x', 3000) };
        // Eight separate log objects append 40 entries each to one path, which makes 320 lines.
        // With 3000 characters of text in every entry, interleaved writes would break a line, and
        // parsing it would throw.
        Parallel.For(0, 8, w =>
        {
            var log = new EventLogFile("m" + w, path);
            for (int i = 0; i < 40; i++) log.Add("e", fields);
        });
        var lines = File.ReadAllLines(path);
        Assert.Equal(320, lines.Length);
        foreach (var line in lines) System.Text.Json.JsonDocument.Parse(line).Dispose();
    }

    [Fact]
    public void AKillDuringWritesNeverLeavesAHalfWrittenFile()
    {
        for (int round = 0; round < 4; round++)
        {
            using var p = StartWriter("churn", StorePath);
            Assert.Equal("ready", p.StandardOutput.ReadLine());
            // The pauses of 60, 95, 130 and 165 ms let the kill land at different moments of the
            // write cycle. The file is kept between rounds, so each writer starts from what the
            // last kill left.
            Thread.Sleep(60 + round * 35);
            p.Kill(entireProcessTree: true);
            p.WaitForExit();

            var store = new KeyValueStore(StorePath);
            Assert.Null(store.QuarantinedTo);
            var blob = store.GetString("blob");
            // Either no write was completed yet or the blob is whole; any length in between would
            // mean a torn file.
            Assert.True(blob.Length is 0 or 200_000, $"blob of {blob.Length} characters");
        }
    }

    [Fact]
    public void ManySetsReachTheDiskAsOneWriteMadeByTheWorker()
    {
        var store = new KeyValueStore(StorePath, TimeSpan.FromMilliseconds(50));
        for (int score = 1; score <= 500; score++) store.SetInt("BEST", score);
        Assert.Equal(0, store.WriteCount);
        Assert.True(SpinWait.SpinUntil(() => store.WriteCount > 0, 5000), "the worker never wrote the changes");
        // Twice the store's delay, so that a second write, had one been scheduled, would show in
        // the count.
        Thread.Sleep(100);
        Assert.Equal(1, store.WriteCount);
        Assert.Equal(500, new KeyValueStore(StorePath).GetInt("BEST"));

        // Nothing has changed since the worker's write, so flushing must not write again.
        store.Flush();
        Assert.Equal(1, store.WriteCount);
    }

    [Fact]
    public void AGameThatClosesOrReloadsLeavesItsChangesOnDisk()
    {
        // DataDir and StoreName together lead to the same file as StorePath, which lets a separate
        // store check the engine's saves.
        using (var engine = new Engine(new EngineOptions { DataDir = dir, StoreName = "Game" }))
        {
            engine.Scenes.Register("level", _ => { });
            engine.Scenes.Load("level");
            engine.Store.SetInt("LEVEL", 3);
            engine.Scenes.Load("level");
            // Read while the engine is still running: loading a scene has to save by itself, not
            // only closing the engine.
            Assert.Equal(3, new KeyValueStore(StorePath).GetInt("LEVEL"));
            engine.Store.SetInt("LEVEL", 4);
        }
        Assert.Equal(4, new KeyValueStore(StorePath).GetInt("LEVEL"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void AProgramStoppedByASignalWritesWhatItHadNotYet(string signal)
    {
        if (OperatingSystem.IsWindows()) return;
        // A program started in the background of a shell without job control inherits SIGINT ignored, and so does
        // every child it starts: there the writer cannot be stopped by it, whatever the store does.
        if (signal == "INT" && SigIntIgnored()) return;
        using var p = StartWriter("hold", StorePath, "BEST", "77");
        try
        {
            // The signal may be sent only after the helper is ready, or it could die before it has
            // set the value.
            Assert.Equal("ready", p.StandardOutput.ReadLine());
            using (var kill = Process.Start("kill", ["-s", signal, p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
            // Generous: on a machine busy with parallel builds the signal thread can wait seconds for its turn.
            Assert.True(p.WaitForExit(30_000), "the writer did not stop on the signal");
            Assert.Equal(77, new KeyValueStore(StorePath).GetInt("BEST"));
        }
        finally
        {
            // A writer left running would keep every file its parent had open.
            if (!p.HasExited) p.Kill();
        }
    }

    // The ignored-signal mask of this process, from the kernel's status file: bit 1 is SIGINT.
    private static bool SigIntIgnored()
    {
        // Without this file, as on systems that have no such /proc, the signal is taken as not
        // ignored and the test goes on.
        if (!File.Exists("/proc/self/status")) return false;
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        // Skips the seven characters of the label and reads the rest as a hexadecimal mask in
        // which signal n is bit n - 1. SIGINT is 2, so a mask ending in 1002 gives 0x2 and counts
        // as ignored, while 1000 gives 0.
        return line != null && (Convert.ToUInt64(line[7..].Trim(), 16) & 0x2) != 0;
    }

    /// <summary>
    /// Starts the helper program from the test output folder and returns at once; the caller owns
    /// the process and must dispose it. Passing arguments through ArgumentList spares paths with
    /// spaces any quoting.
    /// </summary>
    private static Process StartWriter(params string[] args)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Zeltor.StoreWriter.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(writer);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    private static (int ExitCode, string Output) RunWriter(params string[] args)
    {
        using var p = StartWriter(args);
        // Output is read to its end before waiting. The other way round, a helper that filled the
        // pipe would block and never exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }
}
