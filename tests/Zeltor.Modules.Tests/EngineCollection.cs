namespace Zeltor.Modules.Tests;

/// <summary>Module runs share the thread's engine and the process-wide log, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "modules";
}
