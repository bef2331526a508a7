namespace Zeltor.Platform;

/// <summary>Whether a query reports trigger colliders: the world's default (<see cref="PhysicsWorld.QueriesHitTriggers"/>), always, or never.</summary>
public enum QueryTriggerInteraction
{
    UseGlobal,
    Collide,
    Ignore,
}
