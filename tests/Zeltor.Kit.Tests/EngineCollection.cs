namespace Zeltor.Kit.Tests;

/// <summary>Kit tests share the thread's engine and the game context's container, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "kit engine";
}
