namespace Zeltor.Platform;

/// <summary>The rigid-body world of one engine, stepped once per physics step.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    internal void Step(float dt)
    {
        _ = engine;
        _ = dt;
    }

    public void Dispose()
    {
    }
}
