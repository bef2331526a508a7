using Zeltor.TestSupport;

namespace Zeltor.Tests.Shared;

/// <summary>This test assembly's definition of the shared <see cref="EngineCollection"/>; one source for every test project.</summary>
[CollectionDefinition(EngineCollection.Name, DisableParallelization = true)]
public sealed class EngineCollectionDefinition
{
}
