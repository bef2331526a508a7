namespace Zeltor.Platform;

/// <summary>The attribution SDK of a local build: counts connections and logs them (without the key).</summary>
public sealed class LocalAttributionSdk : IAttributionSdk
{
    private readonly Dictionary<AttributionKey, Client> clients = new();

    /// <summary>Connections made so far, over all keys.</summary>
    public int ConnectCount { get; private set; }

    public IAttributionClient InstanceFor(AttributionKey key)
    {
        if (!clients.TryGetValue(key, out var client)) clients[key] = client = new Client(this);
        return client;
    }

    private sealed class Client(LocalAttributionSdk sdk) : IAttributionClient
    {
        public void Connect()
        {
            sdk.ConnectCount++;
            Log.Debug("attribution SDK connected");
        }
    }
}
