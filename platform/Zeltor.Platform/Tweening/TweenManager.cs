namespace Zeltor.Platform;

/// <summary>Runs the engine's tweens on the scaled and the real-time clocks.</summary>
public sealed class TweenManager
{
    private readonly Engine engine;

    internal TweenManager(Engine engine) => this.engine = engine;

    internal void Update(float scaledDelta, float realDelta)
    {
        _ = engine;
        _ = scaledDelta;
        _ = realDelta;
    }

    internal void FixedUpdate(float dt) => _ = dt;
}
