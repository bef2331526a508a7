namespace Zeltor.TestSupport;

/// <summary>
/// The one test collection for tests that touch process-wide state (the thread's engine, the log, the service
/// container, static events): its tests run one at a time and never beside another collection. Every test project
/// compiles its definition from Linked/EngineCollectionDefinition.cs.
/// </summary>
public static class EngineCollection
{
    public const string Name = "engine";
}
