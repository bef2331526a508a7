using System.Runtime.CompilerServices;

namespace Zeltor.Platform;

/// <summary>
/// The outside services one engine's game talks to: analytics, social network, attribution (with its key) and the
/// application's own facts. Each engine gets the local implementations on first use unless its host installed others.
/// </summary>
public sealed class OutsideServices
{
    private static readonly ConditionalWeakTable<Engine, OutsideServices> ByEngine = new();

    public OutsideServices(IAnalyticsSdk analytics, ISocialSdk social, IAttributionSdk attribution, ApplicationInfo application, AttributionKey? attributionKey)
    {
        Analytics = analytics;
        Social = social;
        Attribution = attribution;
        Application = application;
        AttributionKey = attributionKey;
    }

    public IAnalyticsSdk Analytics { get; }

    public ISocialSdk Social { get; }

    public IAttributionSdk Attribution { get; }

    public ApplicationInfo Application { get; }

    /// <summary>The attribution key setting; null when none (or a malformed one) is set.</summary>
    public AttributionKey? AttributionKey { get; }

    /// <summary>The services of <paramref name="engine"/>, creating the local ones on first use.</summary>
    public static OutsideServices For(Engine engine) => ByEngine.GetValue(engine, CreateLocal);

    /// <summary>Installs the services an engine's game uses (a host or a test does this before the game asks).</summary>
    public static void Use(Engine engine, OutsideServices services) => ByEngine.AddOrUpdate(engine, services);

    /// <summary>The local implementations: event logs in the engine's data folder, configuration from its content.</summary>
    public static OutsideServices CreateLocal(Engine engine)
    {
        var options = engine.Options;
        var module = options.ContentModule ?? options.StoreName;
        var calls = new DeferredCalls(engine.Time);
        engine.AddSystem(calls);
        var analytics = new LocalAnalyticsSdk(new EventLogFile(module, DataFile(options, LocalAnalyticsSdk.FileName)), LoadRemoteConfig(engine.Content), calls);
        var social = new LocalSocialSdk(new EventLogFile(module, DataFile(options, LocalSocialSdk.FileName)), calls);
        return new OutsideServices(analytics, social, new LocalAttributionSdk(), ApplicationInfo.FromEntryAssembly(), AttributionSettings.Resolve(engine.Content));
    }

    private static string? DataFile(EngineOptions options, string name) => options.DataDir == null ? null : Path.Combine(options.DataDir, name);

    private static RemoteConfig? LoadRemoteConfig(ContentLibrary content)
    {
        try
        {
            var config = content.Load<RemoteConfig>("", RemoteConfig.ContentName);
            if (config == null) Log.Info($"no {RemoteConfig.ContentName}.json in the content folder; the remote configuration never arrives");
            return config;
        }
        catch (ContentException ex)
        {
            content.Errors.Add(ex);
            Log.Error($"remote configuration skipped: {ex.Message}");
            return null;
        }
    }
}
