namespace Zeltor.Platform;

/// <summary>Runs scenes without a window: builds a scene, steps frames at a fixed delta with scripted input, hashes the state.</summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(EngineOptions? options = null)
    {
        Engine = new Engine(options);
        Script = new ScriptedInput();
        Engine.Input.Source = Script;
    }

    public Engine Engine { get; }

    /// <summary>The default input source; replace <see cref="Engine"/>'s input source to drive it otherwise.</summary>
    public ScriptedInput Script { get; }

    public float FrameDelta { get; set; } = 1f / 60f;

    public void Register(string name, Action<Scene> builder) => Engine.Scenes.Register(name, builder);

    /// <summary>Registers and loads a scene in one go.</summary>
    public void Load(string name, Action<Scene> builder)
    {
        Register(name, builder);
        Load(name);
    }

    public void Load(string name)
    {
        Engine.MakeCurrent();
        Engine.Scenes.Load(name);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(FrameDelta);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Frame(FrameDelta);
        }
        return condition();
    }

    /// <summary>Plays the queued script to its end (plus <paramref name="extraFrames"/>).</summary>
    public void RunScript(int extraFrames = 1, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames && !Script.IsIdle; i++) Engine.Frame(FrameDelta);
        Step(extraFrames);
    }

    public ulong StateHash() => StateHasher.Hash(Engine);

    public void Dispose() => Engine.Dispose();
}
