/*
 * Holds the help as one constant, which GameProgram.Run writes to the output before returning 0.
 * Nothing ties the text to the code it describes, so a new option in CommandLine.Parse, a changed
 * rule in Validate or another exit code has to be entered here by hand as well.
 */
namespace Zeltor.Game;

/// <summary>What --help prints.</summary>
public static class UsageText
{
    /// <summary>
    /// Some numbers repeat values kept elsewhere: 36000 is CliOptions.DefaultRunFrames, 1/60 is the
    /// default of CliOptions.Dt, and the headless seed 0 is HeadlessRunner's fallback. The raw
    /// literal drops the closing quotes' indentation from every line, so text must not start left
    /// of them; deeper indentation is printed. There is no interpolation, so $XDG_DATA_HOME appears
    /// literally.
    /// </summary>
    public const string Text = """
        Zeltor: a collection of small 3D mini-games.

        Usage:
          Zeltor.Game [--data-dir D] [--seed S] [--screenshot FILE --frames N]
              Opens the hub: a card per game. Click a card to play; Esc returns to the hub.
          Zeltor.Game play <Module> [--level N] [--seed S] [--bot] [--screenshot FILE --frames N]
              Opens a game directly (a module's name or one of its scene names).
          Zeltor.Game run <Module> --headless [--frames N] [--bot] [--seed S] [--dt X] [--keep-going]
                          [--level N] [--opens N] [--record F | --replay F]
              Runs a game without a window, prints one JSON line per game-state change and a JSON summary.
              The run ends at the first WIN or GAME_OVER (--keep-going plays on) or after N frames
              (default 36000). It steps a fixed frame delta (--dt, default 1/60 s); with a seed it repeats
              exactly. It keeps progress in memory unless --data-dir is given.
          Zeltor.Game list
              Lists the games: module, scene, title.

        Options:
          --level N          start at level N (stored as the game's level)
          --frames N         stop after N frames (windowed: with --screenshot, save it after N frames)
          --screenshot FILE  windowed: save a PNG of frame N (--frames, default 60) and exit
          --bot              let the game's bot play (run, or play to watch it in the window)
          --seed S           seed of the random numbers (default: random when windowed, 0 headless)
          --dt X             headless frame delta in seconds (0 < X <= 1)
          --keep-going       headless: play on through wins, losses and reloads
          --opens N          headless: play the run N times in one process, each in a newly opened game
          --record F         headless: save every frame's input to F for a replay
          --replay F         headless: play the input recorded in F (its seed, delta and level)
          --data-dir D       where progress is kept (default $XDG_DATA_HOME/zeltor or ~/.local/share/zeltor)
          --verbose          windowed: every log line also on the terminal (the data folder's zeltor.log always
                             has them)
          --help             show this text
          --version          print the program's version

        Keys: F1 controls help, F3 stats overlay, F11 fullscreen, F12 screenshot, Esc back to the hub.
        The window needs a display (on Linux an X11 display: DISPLAY); without one it says so and exits 1.
        Exit codes: 0 success, 1 a game failed to start (its level could not be built, or no display), 2 bad
        arguments or an unknown module.
        """;
}
