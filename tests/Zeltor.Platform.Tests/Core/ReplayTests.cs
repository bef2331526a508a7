/*
 * Records a scripted input session to a text file, plays it back in a fresh headless engine and
 * compares state hashes, then checks that files which cannot be played are refused. The round trip
 * runs host, recording, file, loaded frames, second host, and a third host with another seed acts
 * as the control. The remaining tests write small files and call only InputRecording.Load, reading
 * the ContentException's Field and Reason. Temp names are unique, so runs cannot collide, and the
 * shared xUnit collection keeps these tests from running beside others that use the engine.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class ReplayTests
{
    /// <summary>Moves toward the pointer while it is held and jitters by the seeded randomness.</summary>
    private sealed class Chaser : Behaviour
    {
        protected internal override void Update()
        {
            var p = Transform.Position;
            // With the pointer at (400, 800) one frame adds (0.13, 0, 0.32). The move accumulates,
            // so a pointer frame lost or changed in the file shifts the final position.
            if (Input.GetPointer())
                p += new Vector3(Input.PointerPosition.X - 270, 0, Input.PointerPosition.Y - 480) * 0.001f;
            // The height is replaced on each update, not added to, so the final value depends on
            // the seed and on how many draws came before it.
            p.Y = Rng.Range(0f, 0.1f);
            Transform.Position = p;
            if (Input.GetKeyDown(Key.Space)) Transform.Rotate(Vector3.UnitY, 30f);
            p.X += Input.GamepadStick.X * 0.01f;
            if (!Input.WindowFocused) Transform.Rotate(Vector3.UnitX, 5f);
        }
    }

    private static void Build(Scene _)
    {
        for (int i = 0; i < 5; i++) new SceneObject($"c{i}").AddComponent<Chaser>();
    }

    [Fact]
    public void AReplayReproducesTheRecordedStateHash()
    {
        var path = Path.Combine(Path.GetTempPath(), $"zeltor-replay-{Guid.NewGuid():N}.txt");
        ulong recordedHash;
        using (var host = new HeadlessHost(new EngineOptions { Seed = 77 }))
        {
            // The seed is copied by hand and must equal the one in EngineOptions, because the
            // replay host is built from the value in the file.
            var rec = new InputRecording { Module = "test", Scene = "s", Seed = 77 };
            // Attached before the scene loads and before any step, so the recording starts with
            // the first frame.
            rec.Attach(host.Engine.Input);
            host.Load("s", Build);
            host.Script.Drag(new Vector2(100, 100), new Vector2(400, 800), 30).KeyPress(Key.Space).Hold(new Vector2(10, 900), 20)
                .Do(10, static (ref InputFrame f, int _) =>
                {
                    f.Stick = new Vector2(0.75f, -0.25f);
                    f.Unfocused = true;
                });
            host.RunScript(10);
            // Taken while the host is still alive and after the script has ended, so it describes
            // the state after the last recorded frame.
            recordedHash = host.StateHash();
            rec.Save(path);
        }

        var loaded = InputRecording.Load(path);
        File.Delete(path);
        using var replay = new HeadlessHost(new EngineOptions { Seed = loaded.Seed });
        // The source is swapped before the first step, otherwise early frames would run on the
        // host's own input.
        replay.Engine.Input.Source = new ReplayInput(loaded);
        replay.Load("s", Build);
        // Exactly one step per recorded frame: an extra or missing one would draw another random
        // height and change the hash.
        replay.Step(loaded.Frames.Count);
        Assert.Equal(recordedHash, replay.StateHash());

        // The control: the same frames under seed 78 must end in another hash, which shows that
        // the hash reacts to the randomness and that the equality above means something.
        using var other = new HeadlessHost(new EngineOptions { Seed = 78 });
        other.Engine.Input.Source = new ReplayInput(loaded);
        other.Load("s", Build);
        other.Step(loaded.Frames.Count);
        Assert.NotEqual(recordedHash, other.StateHash());
    }

    [Fact]
    public void AReplayFromBeforeTheStickAndFocusFieldsStillLoads()
    {
        var path = Path.Combine(Path.GetTempPath(), $"zeltor-replay-{Guid.NewGuid():N}.txt");
        // The header has no version or scene and the row stops after twelve values, so Load has to
        // fill in a zero stick and a focused window itself.
        File.WriteAllText(path, "{\"format\":\"zeltor-replay\",\"module\":\"m\",\"seed\":1,\"dt\":0.016}\n12 34 1 1 0 0 0 0 0 0 540 960\n");
        try
        {
            var frame = Assert.Single(InputRecording.Load(path).Frames);
            Assert.Equal((new Vector2(12, 34), Vector2.Zero, false, 540), (frame.Pointer, frame.Stick, frame.Unfocused, frame.ScreenWidth));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Holds neither braces nor dt, so a case can append the fields under test and close the object
    /// itself. The scene case swaps the only quoted "s" for an empty string.
    /// </summary>
    private const string Header = "\"format\":\"zeltor-replay\",\"version\":1,\"module\":\"m\",\"scene\":\"s\",\"seed\":1";
    private const string Frame = "12 34 1 1 0 0 0 0 0 0 540 960\n";

    /// <summary>
    /// Each row holds the file content, the expected Field and a fragment of the Reason. The dt of
    /// 1e39 is a valid JSON number but beyond the range of a float, and the two frames cases
    /// declare 2147483647 and 5 above a single row.
    /// </summary>
    public static TheoryData<string, string, string> BadHeaders => new()
    {
        { "{\"format\":\"zeltor-replay\",\"version\":2,\"module\":\"m\",\"seed\":1,\"dt\":0.016}\n", "version", "version 2" },
        { "{\"format\":\"zeltor-replay\",\"module\":\"\",\"seed\":1,\"dt\":0.016}\n", "module", "names no module" },
        { "{" + Header.Replace("\"s\"", "\"\"") + ",\"dt\":0.016}\n", "scene", "names no scene" },
        { "{" + Header + ",\"dt\":0}\n", "dt", "between 0 and 1" },
        { "{" + Header + ",\"dt\":1e39}\n", "dt", "between 0 and 1" },
        { "{" + Header + ",\"dt\":0.016,\"level\":-3}\n", "level", "-3" },
        { "{" + Header + ",\"dt\":0.016,\"frames\":2147483647}\n" + Frame, "frames", "outside 0" },
        { "{" + Header + ",\"dt\":0.016,\"frames\":5}\n" + Frame, "frames", "holds 1" },
        { "[1,2]\n", "format", "not a replay file" },
    };

    [Theory]
    [MemberData(nameof(BadHeaders))]
    public void AReplayHeaderThatCannotBePlayedIsRefusedWithTheFieldAndAReason(string content, string field, string reason)
    {
        var path = Path.Combine(Path.GetTempPath(), $"zeltor-replay-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, content);
        try
        {
            var ex = Assert.Throws<ContentException>(() => InputRecording.Load(path));
            Assert.Equal(field, ex.Field);
            Assert.Contains(reason, ex.Reason);
            Assert.DoesNotContain('\n', ex.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AnEndlessOrHugeFileIsRefusedBeforeItIsRead()
    {
        var dir = Directory.CreateTempSubdirectory("zeltor-replay-").FullName;
        try
        {
            var huge = Path.Combine(dir, "huge.replay");
            // SetLength gives the file its size without writing the content, one byte past the
            // limit.
            using (var fs = File.Create(huge)) fs.SetLength(InputRecording.MaxFileBytes + 1);
            Assert.Contains("more than a replay may hold", Assert.Throws<ContentException>(() => InputRecording.Load(huge)).Reason);
            // Windows has no /dev/zero, so only the size check runs there; the finally block still
            // removes the directory.
            if (OperatingSystem.IsWindows()) return;
            var endless = Path.Combine(dir, "zero.replay");
            // Reading this device never ends and its reported length is no guide, so the size
            // limit alone could not refuse it.
            File.CreateSymbolicLink(endless, "/dev/zero");
            Assert.Contains("special file", Assert.Throws<ContentException>(() => InputRecording.Load(endless)).Reason);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void ADamagedReplayFileNamesTheLine()
    {
        var path = Path.Combine(Path.GetTempPath(), $"zeltor-replay-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "{\"format\":\"zeltor-replay\",\"module\":\"m\",\"seed\":1,\"dt\":0.016}\n1 2 3\n");
        try
        {
            var ex = Assert.Throws<ContentException>(() => InputRecording.Load(path));
            Assert.Equal("line 2", ex.Field);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
