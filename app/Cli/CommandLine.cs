/*
 * Parsing goes in two stages. Parse first walks the arguments left to right, converting each
 * option's value with a small helper and setting bare words aside; then it resolves the command,
 * hands leftover words to play or run, and lets Validate check the combination as a whole. Nothing
 * is printed here: mistakes leave as UsageException, which GameProgram.Run turns into exit code 2.
 * Only --replay and --record touch the disk, through an existence check and a short-lived probe
 * file.
 */
using System.Globalization;

namespace Zeltor.Game;

/// <summary>Turns the program's arguments into <see cref="CliOptions"/>; any mistake is a <see cref="UsageException"/> with a one-line reason.</summary>
public static class CommandLine
{
    /// <summary>
    /// Each option replaces the record with a changed copy, so a repeated option keeps its last
    /// value: --level 2 --level 5 gives 5. Options may stand before or after the command.
    /// </summary>
    public static CliOptions Parse(IReadOnlyList<string> args)
    {
        var o = new CliOptions();
        string? command = null;
        var positional = new List<string>();
        bool framesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                // Returns at once with a fresh record: later arguments go unread and Validate is
                // skipped, though a mistake standing earlier has already thrown.
                case "--help" or "-h" or "help":
                    return new CliOptions { Command = CommandKind.Help };
                case "--version":
                    return new CliOptions { Command = CommandKind.Version };
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--bot":
                    o = o with { Bot = true };
                    break;
                case "--verbose":
                    o = o with { Verbose = true };
                    break;
                case "--keep-going":
                    o = o with { KeepGoing = true };
                    break;
                case "--level":
                    o = o with { Level = PositiveInt(a, Value(args, ref i)) };
                    break;
                case "--frames":
                    o = o with { Frames = PositiveInt(a, Value(args, ref i)) };
                    framesGiven = true;
                    break;
                case "--opens":
                    o = o with { Opens = PositiveInt(a, Value(args, ref i)) };
                    break;
                case "--seed":
                    o = o with { Seed = AnyInt(a, Value(args, ref i)) };
                    break;
                case "--dt":
                    o = o with { Dt = Delta(Value(args, ref i)) };
                    break;
                case "--record":
                    o = o with { Record = FullPath(a, Value(args, ref i)) };
                    break;
                case "--replay":
                    o = o with { Replay = FullPath(a, Value(args, ref i)) };
                    break;
                case "--screenshot":
                    o = o with { Screenshot = FullPath(a, Value(args, ref i)) };
                    break;
                case "--data-dir":
                    o = o with { DataDir = FullPath(a, Value(args, ref i)) };
                    break;
                default:
                    if (a.StartsWith('-')) throw new UsageException($"unknown option '{a}' (see --help)");
                    // The first bare word is the command; later ones wait, because their meaning
                    // depends on it.
                    if (command == null) command = a;
                    else positional.Add(a);
                    break;
            }
        }

        // Matching is case-sensitive, so "Play" is an unknown command, while no command at all
        // opens the hub.
        var kind = command switch
        {
            null => CommandKind.Hub,
            "play" => CommandKind.Play,
            "run" => CommandKind.Run,
            "list" => CommandKind.List,
            _ => throw new UsageException($"unknown command '{command}' (expected play, run or list; see --help)"),
        };
        o = o with { Command = kind };

        // Takes the first leftover word as the module; the check below refuses the rest. "play A
        // B" sets Module to A, then fails naming B.
        if (kind is CommandKind.Play or CommandKind.Run)
        {
            if (positional.Count == 0) throw new UsageException($"{command} needs a module name (see: list)");
            o = o with { Module = positional[0] };
            positional.RemoveAt(0);
        }
        if (positional.Count > 0) throw new UsageException($"unexpected argument '{positional[0]}' (see --help)");

        Validate(o, framesGiven);
        return o;
    }

    /// <summary>
    /// Stops at the first broken rule, so the order decides which message is shown. Outside run,
    /// --record and --replay are refused early, so the later checks on them only matter for run.
    /// </summary>
    private static void Validate(CliOptions o, bool framesGiven)
    {
        bool run = o.Command == CommandKind.Run;
        if (run && !o.Headless) throw new UsageException("run needs --headless (to watch a game in a window, use play)");
        if (!run)
        {
            if (o.Headless) throw new UsageException("--headless goes with run");
            if (o.Bot && o.Command != CommandKind.Play) throw new UsageException("--bot goes with play or run --headless");
            if (o.KeepGoing) throw new UsageException("--keep-going goes with run --headless");
            // An explicit --opens 1 equals the default and passes unnoticed.
            if (o.Opens > 1) throw new UsageException("--opens goes with run --headless");
            if (o.Record != null || o.Replay != null) throw new UsageException("--record and --replay go with run --headless");
        }
        if (o.Command == CommandKind.List && (o.Level != null || o.Screenshot != null || framesGiven))
            throw new UsageException("list takes no options but --data-dir");
        if (o.Command == CommandKind.Hub && o.Level != null) throw new UsageException("--level goes with play or run");
        if (run && o.Screenshot != null) throw new UsageException("--screenshot needs a window (use play, not run --headless)");
        if (o.Record != null && o.Replay != null) throw new UsageException("--record and --replay cannot be used together");
        if (o.Record != null && o.Opens > 1) throw new UsageException("--record keeps one run; it cannot be used with --opens");
        if (o.Replay != null && o.Bot) throw new UsageException("--replay and --bot cannot be used together");
        if (o.Replay != null && !File.Exists(o.Replay)) throw new UsageException($"replay file not found: {o.Replay}");
        if (o.Record != null) CheckRecordTarget(o.Record);
    }

    // Checked before the run so a long run never ends by losing its recording; no folder is made for it.
    private static void CheckRecordTarget(string path)
    {
        if (Directory.Exists(path)) throw new UsageException($"--record: {path} is a folder, not a file");
        var dir = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(dir)) throw new UsageException($"--record: the folder {dir} does not exist");
        // Proves the folder writable by creating a file beside the target, so an existing
        // recording is not touched. Process id and GUID keep the name unique, CreateNew refuses to
        // reuse a file, and DeleteOnClose removes the probe when the empty using block ends.
        var probe = Path.Combine(dir, $".zeltor-record-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--record: cannot write in {dir} ({ex.Message})");
        }
    }

    /// <summary>
    /// Moves i onto the value, so the caller's loop does not read it again as an argument. Only a
    /// following "--" counts as a missing value: a single dash passes, which lets --seed -5
    /// through, but also makes "--record -h" a path.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal)))
            throw new UsageException($"{name} needs a value");
        return args[++i];
    }

    /// <summary>
    /// Parses with the invariant culture, so the machine's locale has no effect. Text that is no
    /// integer, overflows int or is below 1 gives the same message.
    /// </summary>
    private static int PositiveInt(string name, string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) || v < 1)
            throw new UsageException($"{name} needs a whole number of at least 1, not '{text}'");
        return v;
    }

    private static int AnyInt(string name, string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            throw new UsageException($"{name} needs a whole number, not '{text}'");
        return v;
    }

    /// <summary>
    /// Accepts 0 &lt; v &lt;= 1, so 1 passes and 0 does not. NaN fails the negated v &gt; 0 test,
    /// and a fraction such as "1/60" does not parse.
    /// </summary>
    private static float Delta(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !(v > 0f) || v > 1f || float.IsNaN(v))
            throw new UsageException($"--dt needs seconds between 0 and 1, not '{text}'");
        return v;
    }

    /// <summary>
    /// Resolves a relative path against the folder current at parse time. An empty value raises
    /// ArgumentException and is reported as unusable.
    /// </summary>
    private static string FullPath(string name, string text)
    {
        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"{name}: '{text}' is not a usable path");
        }
    }
}
