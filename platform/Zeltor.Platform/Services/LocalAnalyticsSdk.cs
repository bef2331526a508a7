namespace Zeltor.Platform;

/// <summary>
/// The analytics SDK of a local build: events go to an <see cref="EventLogFile"/> (analytics.jsonl in the data
/// folder); the remote configuration and the A/B assignment come from content/RemoteConfig.json and arrive
/// <see cref="RemoteConfig.readyAfterSeconds"/> after start-up. Without that file the configuration never arrives.
/// </summary>
public sealed class LocalAnalyticsSdk : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    private readonly RemoteConfig? remote;
    private readonly DeferredCalls calls;

    public LocalAnalyticsSdk(EventLogFile log, RemoteConfig? remote, DeferredCalls calls)
    {
        Log = log;
        this.remote = remote;
        this.calls = calls;
    }

    public EventLogFile Log { get; }

    public IReadOnlyList<SdkEvent> Events => Log.Events;

    public bool IsInitialized { get; private set; }

    public bool IsRemoteConfigsReady { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (remote == null) return;
        if (remote.readyAfterSeconds <= 0f) IsRemoteConfigsReady = true;
        else calls.After(remote.readyAfterSeconds, () => IsRemoteConfigsReady = true);
    }

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02, int? score = null)
    {
        var fields = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["status"] = status.ToString(),
            ["progression01"] = progression01,
            ["progression02"] = progression02,
        };
        if (score is int s) fields["score"] = s;
        Log.Add("progression", fields);
    }

    public void AddDesignEvent(string eventId, float value) =>
        Log.Add("design", new Dictionary<string, object>(StringComparer.Ordinal) { ["eventId"] = eventId, ["value"] = value });

    public string? GetRemoteConfigsValueAsString(string key) => IsRemoteConfigsReady ? remote!.GetText(key) : null;

    public string GetABTestingId() => IsRemoteConfigsReady ? remote!.abTestId : "";

    public string GetABTestingVariantId() => IsRemoteConfigsReady ? remote!.abVariant : "";
}
