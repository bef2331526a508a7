/*
 * Owns the window, painter, audio and input for the whole run and lends them to the hub and to one
 * game at a time. Each pass of Run polls input, lets the settings or the host keys take their
 * share, advances the game or the hub, then draws the scene with the overlays on top. Opening from
 * the hub and closing are only noted during the frame and carried out after EndFrame, so no game
 * is disposed while it is being stepped or drawn. Input suspension keeps the game from reacting
 * while help or settings cover it.
 */
using Zeltor.Platform;
using Zeltor.Platform.Desktop;

namespace Zeltor.Game;

/// <summary>
/// The windowed program: the hub, one open game at a time (in its own game context), the overlays and the keys that
/// always work (F1 help, F3 stats, F11 fullscreen, F12 screenshot). Esc in a game is the game's first (its pause
/// menu); one the game leaves goes back to the hub.
/// </summary>
public sealed class WindowedApp : IDisposable
{
    private const int DefaultScreenshotFrames = 60;
    private static readonly Color HubClear = HubTheme.BackgroundTop;

    // A short bright tick: the hub's answer to a chosen card or button.
    private static readonly AudioClip HubClick = AudioSynth.Sweep("hub click", Waveform.Triangle, 1800f, 1200f, 0.07f, 0.6f, new Envelope(0.002f, 0.03f, 0.3f, 0.03f));

    private readonly CliOptions options;
    private readonly string dataDir;
    private readonly DesktopWindow window;
    private readonly Painter painter;
    private readonly SceneRenderer renderer;
    private readonly DesktopInput input = new();
    private readonly RaylibAudioOutput audio;
    private readonly HubScreen hub;
    private readonly StatsOverlay stats;
    private readonly HelpOverlay help;
    private readonly SettingsScreen settings;
    private readonly Toast toast;
    private readonly FrameStats simStats = new(120);
    private readonly FrameStats drawStats = new(120);
    private GameContext? game;
    /// <summary>
    /// The game named on the command line, until it has opened; the level and bot options apply to
    /// this entry only.
    /// </summary>
    private SceneEntry? levelEntry;
    /// <summary>
    /// A hub choice waiting for the end of the frame, with its level beside it.
    /// </summary>
    private SceneEntry? pendingOpen;
    private int? pendingLevel;
    /// <summary>
    /// The level chosen in the hub for the game being opened; BeforeLoad reads it, so it must be
    /// set before Open is called.
    /// </summary>
    private int? pickedLevel;
    private PlayRecord? visit;
    private bool pendingClose;
    /// <summary>
    /// Set when Esc was left to the game this frame; Run checks after the game's frame whether the
    /// game took it.
    /// </summary>
    private bool escapeForGame;
    private InputFrame hostInput;

    public WindowedApp(CliOptions options, SceneDirectory scenes)
    {
        this.options = options;
        dataDir = options.DataDir ?? EngineOptions.DefaultDataDir;
        string settingsPath = Path.Combine(dataDir, PlayerSettings.FileName);
        // Must come before the settings menu is built, since the menu keeps the object it finds in
        // Current. F11 changes Current but saves through the menu, which relies on both being the
        // same object.
        PlayerSettings.Current = PlayerSettings.Load(settingsPath);
        window = new DesktopWindow(new WindowOptions
        {
            ScreenshotFolder = Path.Combine(dataDir, "screenshots"),
            IconPath = Path.Combine(AppContext.BaseDirectory, "Assets", "zeltor.png"),
        });
        painter = new Painter();
        renderer = new SceneRenderer(painter);
        audio = new RaylibAudioOutput();
        hub = new HubScreen(painter, scenes.Entries, dataDir);
        stats = new StatsOverlay(painter);
        help = new HelpOverlay(painter);
        toast = new Toast(painter);
        settings = new SettingsScreen(painter, new SettingsMenu(PlayerSettings.Current), settingsPath);
        // These events belong to types, not to this object, so their handlers would outlive the
        // window unless Dispose removes them.
        HostRequests.SettingsRequested += ShowSettings;
        HostRequests.HomeRequested += GoHome;
        ApplyFullscreen();
        window.ScreenshotTaken += path => toast.Show("Screenshot saved: " + path, 3.5f);
        KeyValueStore.CannotSave += TellCannotSave;
        ShowHubHelp();
    }

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Runs until the window closes (or the screenshot frame is saved). Returns the exit code.</summary>
    public int Run(SceneEntry? direct)
    {
        levelEntry = direct;
        if (direct != null && !Open(direct)) return 1;
        // FramesDrawn is at least 1 when compared, so -1 means never. A screenshot without a frame
        // count is taken on frame 60.
        int screenshotFrame = options.Screenshot != null ? options.Frames ?? DefaultScreenshotFrames : -1;
        int lastFrame = options.Frames ?? -1;
        while (!window.ShouldClose)
        {
            hostInput = input.Poll(in hostInput);
            escapeForGame = false;
            // The settings window, while shown, takes this frame's input for itself.
            bool inSettings = settings.Visible;
            if (inSettings)
            {
                // The key or click that closes the settings stays theirs: the game behind sees it on no frame.
                settings.Update(in hostInput);
                // Update may have flipped the fullscreen setting; this brings the window into line
                // in the same frame.
                ApplyFullscreen();
            }
            else HandleKeys();
            // Play time uses the real frame time, not the clamped dt, so a long hitch still counts
            // in full. Time spent in help or settings counts too.
            if (visit != null) visit.Seconds += window.FrameTime;
            // A stall of 0.5 s advances the game by only 0.1 s, which keeps one slow frame from
            // becoming a huge step.
            float dt = Math.Clamp(window.FrameTime, 0f, 0.1f);
            // A frame time of zero is replaced by a normal 60 Hz step, so the game still moves on.
            if (dt <= 0f) dt = 1f / 60f;

            if (game != null)
            {
                simStats.Begin();
                game.Frame(dt);
                simStats.End();
                // Esc the game did not take (no pause menu to open or close now, or a bot plays) goes back to the hub.
                if (escapeForGame && !game.Engine.Input.KeyTaken(Key.Escape)) pendingClose = true;
            }
            else if (!help.Visible && !inSettings)
            {
                var chosen = hub.Update(in hostInput);
                if (chosen.Quit) return 0;
                if (chosen.Settings || chosen.Play != null) audio.PlayHostSound(HubClick);
                if (chosen.Settings) ShowSettings();
                if (chosen.Play != null)
                {
                    pendingOpen = chosen.Play;
                    pendingLevel = chosen.Level;
                }
            }

            // Runs after the game's frame, so input stays suspended for the whole frame in which
            // the settings close. Help can still be open underneath and then keeps it suspended.
            if (inSettings) input.Suspended = settings.Visible || help.Visible;

            audio.Update(dt);
            drawStats.Begin();
            window.BeginFrame(game != null ? Color.Black : HubClear);
            if (game != null) renderer.Draw(game.Engine);
            else hub.Draw(window.Width, window.Height);
            // Stops before the overlays are painted, so the drawing figures cover the game or hub
            // alone.
            drawStats.End();
            help.Draw(window.Width, window.Height);
            settings.Draw(window.Width, window.Height);
            stats.Draw(window.Height, window.Fps, window.FrameTime, simStats, drawStats, game?.Engine.LiveObjectCount ?? 0);
            toast.Draw(window.Width, dt);

            FramesDrawn++;
            bool done = false;
            // Taken before EndFrame, once the scene and all overlays are painted.
            if (FramesDrawn == screenshotFrame)
            {
                window.CheckGlErrors();
                if (!window.SaveScreenshot(options.Screenshot!)) return 1;
                Console.WriteLine($"screenshot: {options.Screenshot} ({window.Width}x{window.Height}, GL errors: {window.GlErrors})");
                done = true;
            }
            window.EndFrame();
            // Exit code 3 reports GL errors on a run that otherwise finished; 1 is kept for a game
            // that did not open or a screenshot that was not saved.
            if (done || FramesDrawn == lastFrame) return window.GlErrors == 0 ? 0 : 3;

            // The frame is complete here, so the engine can be disposed. Closing goes first
            // because Open overwrites the game and visit fields.
            if (pendingClose) CloseGame();
            if (pendingOpen != null)
            {
                var next = pendingOpen;
                pickedLevel = pendingLevel;
                pendingOpen = null;
                pendingLevel = null;
                Open(next);
            }
        }
        return 0;
    }

    private void HandleKeys()
    {
        var keys = hostInput.KeysPressed;
        if (keys.Contains(Key.F1)) ToggleHelp();
        if (keys.Contains(Key.F3)) stats.Visible = !stats.Visible;
        if (keys.Contains(Key.F11))
        {
            // Starts from the window's actual state and goes through the setting, so the two agree
            // and the choice is saved.
            PlayerSettings.Current.Fullscreen = !window.IsFullscreen;
            ApplyFullscreen();
            settings.Menu.Settings.Save(Path.Combine(dataDir, PlayerSettings.FileName));
        }
        if (keys.Contains(Key.Escape))
        {
            if (game != null && !help.Visible)
            {
                // The game's: its pause menu opens or closes on it; the host looks again after the game's frame.
                escapeForGame = true;
                return;
            }
            if (help.Visible) ToggleHelp();
            else return; // the hub's own: it asks to quit
            // Taken here: the hub must not also see it this frame.
            hostInput.KeysPressed.Set(Key.Escape, false);
        }
        if (help.Visible && hostInput.Pressed(PointerButton.Primary)) ToggleHelp();
    }

    private void ShowSettings()
    {
        settings.Show();
        // Keeps keys and clicks from the game while the settings are up; Run lifts this once they
        // close.
        input.Suspended = true;
    }

    /// <summary>
    /// Only sets a flag, so a request raised from inside the game's own frame lets that frame
    /// finish first.
    /// </summary>
    private void GoHome() => pendingClose = true;

    /// <summary>
    /// Uses Post rather than Show because a failed save may be reported from a worker thread.
    /// </summary>
    private void TellCannotSave(string path, string reason) => toast.Post("Progress can't be saved: " + reason);

    private void ApplyFullscreen()
    {
        // Toggles only on a difference, so repeated calls do nothing.
        if (PlayerSettings.Current.Fullscreen != window.IsFullscreen) window.ToggleFullscreen();
    }

    private void ToggleHelp()
    {
        help.Visible = !help.Visible;
        input.Suspended = help.Visible;
    }

    /// <summary>
    /// Builds the game's context, wires it to the host and starts a visit record. On failure it
    /// logs, shows a toast, leaves no game open and returns false: Run then ends with code 1 for a
    /// command-line game, while a hub choice just leaves the hub showing.
    /// </summary>
    private bool Open(SceneEntry entry)
    {
        try
        {
            game = GameContext.Open(entry.AssemblyName, entry.SceneName, new GameContextOptions
            {
                Seed = options.Seed ?? Environment.TickCount,
                DataDir = dataDir,
                Headless = false,
                BeforeLoad = c =>
                {
                    // Set before the scene loads, so the game's objects find the player's input,
                    // the audio output and the chosen level already in place.
                    c.Engine.Input.Source = input;
                    c.Engine.Audio.Output = audio;
                    if (pickedLevel != null) c.Engine.Store.SetInt(SceneProgress.LevelKey, pickedLevel.Value);
                    // --level and --bot apply to the game named on the command line, once.
                    if (entry != levelEntry) return;
                    // Written after the hub's pick, so the command line wins if both are set.
                    if (options.Level != null) c.Engine.Store.SetInt(SceneProgress.LevelKey, options.Level.Value);
                    // A game without a bot gives null and falls back to the player's input.
                    if (options.Bot) c.Engine.Input.Source = c.CreateBot() ?? (IInputSource)input;
                },
            });
            levelEntry = null;
            pickedLevel = null;
            // Starts at the level already reached, so replaying an earlier one cannot lower the
            // record: reached 7, replayed 3, and 7 is kept.
            visit = new PlayRecord(entry.SceneName, Reached(entry));
            game.Engine.Report.StateChanged += visit.OnState;
            help.SetContent(entry.Title, entry.Scene.Controls);
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"opening {entry.SceneName}");
            toast.Show($"{entry.Title} could not start: {ex.Message}", 5f);
            game = null;
            return false;
        }
    }

    private void CloseGame()
    {
        // Cleared even when no game is open, so a stray request cannot close the next game as soon
        // as it starts.
        pendingClose = false;
        if (game == null) return;
        renderer.Forget(game.Engine);
        game.Engine.Report.StateChanged -= visit!.OnState;
        // The level is read while the engine still exists; Dispose comes further down.
        visit.HighestLevel = Math.Max(visit.HighestLevel, game.Engine.Report.Level);
        // Before the game's objects go: its music still plays, so it can fade out over the hub.
        audio.Clear();
        game.Engine.Audio.Output = NullAudioOutput.Instance;
        game.Dispose();
        KeepVisit(visit);
        visit = null;
        game = null;
        input.Suspended = help.Visible = false;
        // Must follow both Dispose and KeepVisit, so the hub rereads progress after this visit has
        // been recorded.
        hub.RefreshProgress();
        ShowHubHelp();
    }

    private int Reached(SceneEntry entry)
    {
        foreach (var c in hub.Cards)
            if (c.Entry == entry) return c.Reached;
        // An entry without a card counts as having reached level 1.
        return 1;
    }

    private void KeepVisit(PlayRecord record)
    {
        try
        {
            // The cast drops the fraction, so a visit of 59.9 seconds is recorded as 59.
            new HubStats(dataDir).Record(record.Scene, record.Wins, (int)record.Seconds, record.HighestLevel);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the hub's play record could not be kept: {ex.Message}");
        }
    }

    private void ShowHubHelp() => help.SetContent("Zeltor",
        "Click a card (or move with the arrow keys and press Enter) to play its game; its Levels chip (or L) " +
        "replays a level you have reached. Scroll with the wheel or by dragging; Esc asks to quit. " +
        "In a game, F1 shows its controls and Esc pauses it (the pause menu's Home brings you back here).");

    public void Dispose()
    {
        HostRequests.SettingsRequested -= ShowSettings;
        HostRequests.HomeRequested -= GoHome;
        KeyValueStore.CannotSave -= TellCannotSave;
        // Releases users before what they use: the game before audio and renderer, the renderer
        // before its painter, and the window last because drawing resources need its graphics
        // context.
        game?.Dispose();
        audio.Dispose();
        renderer.Dispose();
        painter.Dispose();
        window.Dispose();
    }
}
