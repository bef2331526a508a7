namespace Zeltor.Platform;

/// <summary>One running game world: scenes, clocks, input, randomness, physics, tweens and the store, stepped frame by frame.</summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic]
    private static Engine? current;

    private readonly List<IFrameSystem> systems = new();

    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        var previous = current;
        current = this;
        try
        {
            LayerMask.RestoreDefaultNames();
            Time = new GameClock();
            Input = new InputState();
            Random = new RandomSource(Options.Seed);
            Lifecycle = new Lifecycle(this);
            Routines = new RoutineScheduler(Time);
            TimedCalls = new TimedCalls(Time);
            Scenes = new SceneManager(this);
            Store = new KeyValueStore(Options.DataDir == null ? null : KeyValueStore.PathFor(Options.DataDir, Options.StoreName));
            Scenes.SceneUnloaded += _ => Store.Flush();
            Content = new ContentLibrary(Options.ContentRoot ?? ContentLibrary.DefaultRoot, Options.ContentModule);
            Physics = new PhysicsWorld(this);
            Tweens = new TweenManager(this);
            Render = new RenderWorld(this);
            Audio = new AudioWorld(this);
            Haptics = new HapticsDevice(this);
        }
        catch
        {
            current = previous;
            throw;
        }
    }

    /// <summary>The engine game code on this thread talks to.</summary>
    public static Engine? Current => current;

    /// <summary>The current engine, or an error saying none is running.</summary>
    public static Engine Require() => current ?? throw new InvalidOperationException("no engine is running on this thread");

    public EngineOptions Options { get; }

    public GameClock Time { get; }

    public InputState Input { get; }

    public RandomSource Random { get; }

    public SceneManager Scenes { get; }

    public KeyValueStore Store { get; }

    public ContentLibrary Content { get; }

    public PhysicsWorld Physics { get; }

    public TweenManager Tweens { get; }

    /// <summary>Cameras, lights, renderers, canvases and scene render settings.</summary>
    public RenderWorld Render { get; }

    public AudioWorld Audio { get; }

    public HapticsDevice Haptics { get; }

    /// <summary>The level and game state the running game reports to its host.</summary>
    public GameReport Report { get; } = new();

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal TimedCalls TimedCalls { get; }

    /// <summary>True between the start and the end of <see cref="Frame"/>.</summary>
    public bool InFrame { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Live (not destroyed) scene objects in all scenes, templates included.</summary>
    public int LiveObjectCount => Lifecycle.LiveObjectCount;

    /// <summary>Makes this engine the one game code on this thread talks to.</summary>
    public void MakeCurrent() => current = this;

    public void AddSystem(IFrameSystem system)
    {
        systems.Add(system);
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds in the fixed frame order.</summary>
    public void Frame(float unscaledDelta)
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(Engine));
        current = this;
        InFrame = true;
        try
        {
            Time.BeginFrame(unscaledDelta);
            Input.Sample(Time.FrameCount);
            Lifecycle.RunStarts();
            RunSystems(FramePhase.AfterInput);

            int steps = Time.TakeSteps();
            for (int i = 0; i < steps; i++) FixedStep();

            Lifecycle.RunUpdates();
            RunSystems(FramePhase.AfterUpdate);
            Routines.RunFrame();
            TimedCalls.Run();
            Tweens.Update(Time.FrameDelta, Time.UnscaledDeltaTime);
            Lifecycle.RunLateUpdates();
            RunSystems(FramePhase.AfterLateUpdate);
            Input.EndFrame();
            Lifecycle.RunEndOfFrameDestroys();
        }
        finally
        {
            InFrame = false;
        }
        Scenes.RunPendingLoad();
    }

    private void FixedStep()
    {
        Time.BeginStep();
        try
        {
            Lifecycle.RunFixedUpdates();
            Tweens.FixedUpdate(Time.FixedDeltaTime);
            Physics.Step(Time.FixedDeltaTime);
        }
        finally
        {
            Time.EndStep();
        }
        Routines.RunAfterFixedStep();
    }

    private void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (s.Phase != phase) continue;
            try
            {
                s.Run(this);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"system {s.GetType().Name}");
            }
        }
    }

    /// <summary>Destroys every scene, the persistent one too, and releases the physics world.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        var previous = current;
        current = this;
        try
        {
            Scenes.UnloadAll();
            Physics.Dispose();
            Store.Flush();
        }
        finally
        {
            IsDisposed = true;
            current = previous == this ? null : previous;
        }
    }
}
