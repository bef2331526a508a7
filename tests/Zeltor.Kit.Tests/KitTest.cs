/*
 * Gives Kit tests a headless engine, a log sink that gathers errors, and helpers for tapping and
 * finding things. The constructor resets the service container before the engine is created, and
 * Dispose undoes the setup in reverse order, so no state leaks into the next test.
 */
namespace Zeltor.Kit.Tests;

/// <summary>One fresh game world per test on a 540 x 960 screen, with the program's content folder and a fresh service container.</summary>
[Collection(EngineCollection.Name)]
public abstract class KitTest : IDisposable
{
    protected KitTest(string? module = null, int seed = 1)
    {
        ServiceContainer.ResetForTests();
        Host = new HeadlessHost(new EngineOptions { Seed = seed, ContentModule = module });
        Log.AddSink(Capture);
    }

    protected HeadlessHost Host { get; }

    /// <summary>
    /// Filled by the log sink. Logged errors do not fail a test by themselves; a test has to assert
    /// that this list is empty.
    /// </summary>
    protected List<string> Errors { get; } = new();

    protected Engine Engine => Host.Engine;

    protected string State => Engine.Report.State;

    protected Vector2 ScreenCenter => new(Host.Script.ScreenWidth / 2f, Host.Script.ScreenHeight / 2f);

    /// <summary>Taps a button's centre, as a finger would.</summary>
    protected void Tap(Button button)
    {
        // One step runs before the rectangle is read, so a button whose window has just appeared
        // is measured where it now stands.
        Host.Step();
        Host.Script.Tap(button.TargetGraphic!.ScreenRect.Center);
        Host.RunScript();
    }

    protected T Find<T>() where T : class => EngineObject.FindFirstObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    protected GameWindow Window(GameState state)
    {
        foreach (var w in EngineObject.FindObjectsOfType<GameWindow>(includeInactive: true))
            if (w.StateTarget == state) return w;
        throw new InvalidOperationException($"no window for {state}");
    }

    public virtual void Dispose()
    {
        // The sink goes before the host, so messages logged while the engine shuts down are not
        // collected.
        Log.RemoveSink(Capture);
        Host.Dispose();
        ServiceContainer.ResetForTests();
    }

    private void Capture(LogLevel level, string message)
    {
        if (level >= LogLevel.Error) Errors.Add(message);
    }
}
