using Zeltor.Platform;

namespace Zeltor;

/// <summary>Connects install attribution when it starts, in every scene that holds one.</summary>
public sealed class AttributionConnector : Behaviour
{
    protected override void Start() => AttributionConnection.Connect();
}
