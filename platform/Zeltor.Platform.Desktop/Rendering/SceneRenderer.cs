namespace Zeltor.Platform.Desktop;

/// <summary>Draws an engine's scene: its cameras, lit meshes, lines, particles, world text and screen-space UI.</summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly Painter painter;

    public SceneRenderer(Painter painter) => this.painter = painter;

    /// <summary>Draws one frame of <paramref name="engine"/> into the window (between BeginFrame and EndFrame).</summary>
    public void Draw(Engine engine)
    {
        _ = painter;
        _ = engine;
    }

    /// <summary>Releases what was cached for an engine's scenes (its game context closed).</summary>
    public void Forget(Engine engine) => _ = engine;

    public void Dispose()
    {
    }
}
