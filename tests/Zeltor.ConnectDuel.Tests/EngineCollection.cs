namespace Zeltor.ConnectDuel.Tests;

/// <summary>Scene tests share the thread's current engine, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}
