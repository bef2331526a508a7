/*
 * Feeds command lines to CommandLine.Parse and checks either the options it returns or the
 * UsageException it throws. The cases call the parser alone, so they cover what can be decided
 * from the arguments and, for a replay, from whether its file exists. Lines are cut at single
 * spaces, so no case can hold a quoted value with a space in it.
 */
namespace Zeltor.Game.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("bogus", "unknown command 'bogus'")]
    [InlineData("play", "play needs a module name")]
    [InlineData("run Demo", "run needs --headless")]
    [InlineData("run Demo --headless --frames 0", "--frames needs a whole number of at least 1, not '0'")]
    [InlineData("run Demo --headless --frames", "--frames needs a value")]
    [InlineData("run Demo --headless --dt 0", "--dt needs seconds between 0 and 1")]
    [InlineData("run Demo --headless --dt 2", "--dt needs seconds between 0 and 1")]
    [InlineData("run Demo --headless --seed x", "--seed needs a whole number, not 'x'")]
    [InlineData("run Demo --headless --record a --replay b", "--record and --replay cannot be used together")]
    [InlineData("run Demo --headless --screenshot a.png", "--screenshot needs a window")]
    [InlineData("list --bot", "--bot goes with play or run --headless")]
    [InlineData("play Demo --headless", "--headless goes with run")]
    [InlineData("play Demo extra", "unexpected argument 'extra'")]
    [InlineData("--level 3", "--level goes with play or run")]
    [InlineData("--fly", "unknown option '--fly'")]
    [InlineData("run Demo --headless --replay /nonexistent/replay.txt", "replay file not found")]
    [InlineData("play Demo --opens 2", "--opens goes with run --headless")]
    [InlineData("run Demo --headless --opens 2 --record a", "--record keeps one run")]
    public void Bad_arguments_are_refused_with_a_reason(string line, string reason)
    {
        var ex = Assert.Throws<UsageException>(() => CommandLine.Parse(line.Split(' ')));
        Assert.Contains(reason, ex.Message);
        // A one-line message lets the program print the reason as a single error line, which
        // ProgramRunTests checks together with exit code 2.
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void A_full_headless_run_line_is_read()
    {
        // Here -4 must be taken as the value of --seed although it starts with a dash, and the
        // relative r.txt and d must come back as rooted paths.
        var o = CommandLine.Parse("run Demo --headless --frames 90 --bot --seed -4 --dt 0.02 --keep-going --level 2 --record r.txt --data-dir d".Split(' '));
        Assert.Equal(CommandKind.Run, o.Command);
        Assert.Equal("Demo", o.Module);
        Assert.Equal(90, o.Frames);
        Assert.True(o.Bot && o.Headless && o.KeepGoing);
        Assert.Equal(-4, o.Seed);
        Assert.Equal(0.02f, o.Dt);
        Assert.Equal(2, o.Level);
        Assert.True(Path.IsPathRooted(o.Record) && Path.IsPathRooted(o.DataDir));
    }

    [Theory]
    [InlineData("", CommandKind.Hub)]
    [InlineData("list", CommandKind.List)]
    [InlineData("play Demo --level 4 --screenshot s.png --frames 10", CommandKind.Play)]
    [InlineData("run Demo --help", CommandKind.Help)]
    public void Commands_are_recognised(string line, CommandKind kind)
    {
        // Splitting an empty string yields one empty argument, not none, so the case without
        // arguments, which means the hub, gets its empty array here.
        var args = line.Length == 0 ? Array.Empty<string>() : line.Split(' ');
        Assert.Equal(kind, CommandLine.Parse(args).Command);
    }
}
