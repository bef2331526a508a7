/*
 * Holds one run's settings and input frames and converts them to and from a text file. Attach sets
 * the input model's recorder to a callback that appends each frame; Save then writes one line of
 * JSON as header, followed by one space-separated line per frame. Load reverses this, checking the
 * file's kind and size before reading it, then the header, then each frame line, and last the
 * frame count. Save and Load must agree on field order, since frame fields are known only by
 * position.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Zeltor.Platform;

/// <summary>A run's seed, frame delta and every frame's input: enough to replay the run exactly.</summary>
public sealed class InputRecording
{
    private const string Magic = "zeltor-replay";
    /// <summary>
    /// Load accepts this version alone. Both the 12-field and the 15-field frame lines belong to
    /// it.
    /// </summary>
    private const int Version = 1;

    /// <summary>Largest replay file read (about a million frames); a bigger one is refused before reading.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>Most frames a replay may hold: what fits in <see cref="MaxFileBytes"/> at the shortest line.</summary>
    public const int MaxFrames = (int)(MaxFileBytes / 24);

    /// <summary>The frame deltas a replay may carry: the same range as the command line's --dt.</summary>
    public const float MaxFrameDelta = 1f;
    /// <summary>
    /// Fields per line as Save writes them: pointer 2, buttons 3, scroll 1, key sets 4, screen 2,
    /// stick 2, focus 1. A new field has to be added to Save, to Load and to this count.
    /// </summary>
    private const int FieldCount = 15;

    /// <summary>
    /// Set this before Save: Load refuses a header whose module is empty.
    /// </summary>
    public string Module { get; set; } = "";

    /// <summary>
    /// Stays empty after loading a header without a scene field. Save always writes the field, and
    /// Load refuses it when present but empty, so set it before saving.
    /// </summary>
    public string Scene { get; set; } = "";

    public int Seed { get; set; }

    /// <summary>
    /// Load accepts values above 0 and up to MaxFrameDelta.
    /// </summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    public int Level { get; set; }

    /// <summary>
    /// In playback order; the position in the list is the frame's number in the run.
    /// </summary>
    public List<InputFrame> Frames { get; } = new();

    /// <summary>Starts recording every frame the input model samples.</summary>
    public void Attach(InputState input) => input.Recorder = (_, frame) => Frames.Add(frame);

    public void Save(string path)
    {
        var sb = new StringBuilder();
        var header = new Dictionary<string, object>
        {
            ["format"] = Magic,
            ["version"] = Version,
            ["module"] = Module,
            ["scene"] = Scene,
            ["seed"] = Seed,
            ["dt"] = FrameDelta,
            ["level"] = Level,
            ["frames"] = Frames.Count,
        };
        // The header must stay on a single line, because Load parses the first line alone as JSON.
        sb.Append(JsonSerializer.Serialize(header)).Append('\n');
        var inv = CultureInfo.InvariantCulture;
        foreach (var f in Frames)
        {
            // Round-trip format keeps each float exact, which an exact replay depends on. The
            // invariant culture keeps the decimal separator a point, as Load expects.
            sb.Append(f.Pointer.X.ToString("R", inv)).Append(' ')
                .Append(f.Pointer.Y.ToString("R", inv)).Append(' ')
                .Append(f.ButtonsHeld).Append(' ').Append(f.ButtonsPressed).Append(' ').Append(f.ButtonsReleased).Append(' ')
                .Append(f.Scroll.ToString("R", inv)).Append(' ')
                .Append(f.KeysHeld.Low).Append(' ').Append(f.KeysHeld.High).Append(' ')
                .Append(f.KeysPressed.Low).Append(' ').Append(f.KeysPressed.High).Append(' ')
                .Append(f.ScreenWidth).Append(' ').Append(f.ScreenHeight).Append(' ')
                .Append(f.Stick.X.ToString("R", inv)).Append(' ').Append(f.Stick.Y.ToString("R", inv)).Append(' ')
                .Append(f.Unfocused ? 1 : 0).Append('\n');
        }
        AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(sb.ToString()), createFolder: false);
    }

    /// <summary>Reads a replay file; a damaged one raises an error naming the file, the line and what was wrong.</summary>
    public static InputRecording Load(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind != FileKind.Regular)
            throw new ContentException(path, "file", kind == FileKind.Missing ? "the file does not exist" : FileKinds.Describe(kind));
        // The size is checked before ReadAllLines, which brings the whole file into memory.
        long size = new FileInfo(path).Length;
        if (size > MaxFileBytes) throw new ContentException(path, "file", $"{size} bytes is more than a replay may hold ({MaxFileBytes})");
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0) throw new ContentException(path, "header", "the file is empty");
        var rec = new InputRecording();
        // Stays null when the header gives no count, and the final comparison is then skipped.
        int? frameCount;
        try
        {
            using var doc = JsonDocument.Parse(lines[0]);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var fmt) || fmt.ValueKind != JsonValueKind.String || fmt.GetString() != Magic)
                throw new ContentException(path, "format", $"not a replay file (expected \"{Magic}\")");
            // Files from before the version field are version 1.
            int version = root.TryGetProperty("version", out var ver) ? ver.GetInt32() : Version;
            if (version != Version) throw new ContentException(path, "version", $"version {version} cannot be played (this program plays version {Version})");
            rec.Module = root.GetProperty("module").GetString() ?? "";
            if (rec.Module.Length == 0) throw new ContentException(path, "module", "names no module");
            // Files from before the scene field played their module's only scene.
            if (root.TryGetProperty("scene", out var sc))
            {
                rec.Scene = sc.GetString() ?? "";
                if (rec.Scene.Length == 0) throw new ContentException(path, "scene", "names no scene");
            }
            rec.Seed = root.GetProperty("seed").GetInt32();
            rec.FrameDelta = root.GetProperty("dt").GetSingle();
            // Written as a negated comparison so that NaN, which fails every comparison, would be
            // refused as well.
            if (!(rec.FrameDelta > 0f) || rec.FrameDelta > MaxFrameDelta)
                throw new ContentException(path, "dt", $"{rec.FrameDelta.ToString(CultureInfo.InvariantCulture)} is not a frame delta between 0 and {MaxFrameDelta} seconds");
            rec.Level = root.TryGetProperty("level", out var lv) ? lv.GetInt32() : 0;
            if (rec.Level < 0) throw new ContentException(path, "level", $"{rec.Level} is not a level (0 for none, or 1 and up)");
            frameCount = root.TryGetProperty("frames", out var fr) ? fr.GetInt32() : null;
            // A null count matches neither pattern and passes. The upper limit is 67108864 / 24 =
            // 2796202: the shortest line has 12 one-character fields, 11 spaces and a line break,
            // 24 bytes.
            if (frameCount is < 0 or > MaxFrames)
                throw new ContentException(path, "frames", $"{frameCount} frames is outside 0 to {MaxFrames}");
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // Malformed JSON, a missing required field, a value of the wrong JSON type and a
            // number that does not fit its type all end here, so callers get one kind of error
            // that names the file.
            throw new ContentException(path, "header", ex.Message);
        }
        var inv = CultureInfo.InvariantCulture;
        for (int i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            // Splits at every single space, so a doubled space yields an empty extra field and the
            // line fails the count check.
            var p = lines[i].Split(' ');
            // Recordings made before the gamepad stick and the window focus were kept have 12 fields.
            if (p.Length != 12 && p.Length != FieldCount)
                throw new ContentException(path, $"line {i + 1}", $"expected {FieldCount} fields (or 12), found {p.Length}");
            try
            {
                // Fields are read in the order Save wrote them. A 12-field line gets a centred
                // stick and counts as focused.
                rec.Frames.Add(new InputFrame
                {
                    Pointer = new Vector2(float.Parse(p[0], inv), float.Parse(p[1], inv)),
                    ButtonsHeld = byte.Parse(p[2], inv),
                    ButtonsPressed = byte.Parse(p[3], inv),
                    ButtonsReleased = byte.Parse(p[4], inv),
                    Scroll = float.Parse(p[5], inv),
                    KeysHeld = new KeySet { Low = ulong.Parse(p[6], inv), High = ulong.Parse(p[7], inv) },
                    KeysPressed = new KeySet { Low = ulong.Parse(p[8], inv), High = ulong.Parse(p[9], inv) },
                    ScreenWidth = int.Parse(p[10], inv),
                    ScreenHeight = int.Parse(p[11], inv),
                    Stick = p.Length > 12 ? new Vector2(float.Parse(p[12], inv), float.Parse(p[13], inv)) : Vector2.Zero,
                    Unfocused = p.Length > 12 && int.Parse(p[14], inv) != 0,
                });
            }
            catch (Exception ex) when (ex is FormatException or OverflowException)
            {
                // Covers text that is not a number as well as numbers too large for their field,
                // such as 256 for a button byte.
                throw new ContentException(path, $"line {i + 1}", ex.Message);
            }
        }
        // Catches a file cut off at a line end, where every remaining line still parses: a header
        // saying 600 with 599 frame lines is refused.
        if (frameCount != null && frameCount != rec.Frames.Count)
            throw new ContentException(path, "frames", $"the header says {frameCount} frames but the file holds {rec.Frames.Count}");
        return rec;
    }
}
