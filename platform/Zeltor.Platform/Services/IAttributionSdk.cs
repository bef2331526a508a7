namespace Zeltor.Platform;

/// <summary>The install-attribution SDK: one client per application key.</summary>
public interface IAttributionSdk
{
    IAttributionClient InstanceFor(AttributionKey key);
}

/// <summary>The attribution SDK's client for one application key.</summary>
public interface IAttributionClient
{
    void Connect();
}
