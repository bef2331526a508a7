namespace Zeltor.Platform;

/// <summary>
/// The social-network SDK of a local build: its start-up completes on the engine's next frame (on the main
/// thread), and its app events go to an <see cref="EventLogFile"/> (social.jsonl in the data folder).
/// </summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public const string FileName = "social.jsonl";

    private readonly DeferredCalls calls;

    public LocalSocialSdk(EventLogFile log, DeferredCalls calls)
    {
        Log = log;
        this.calls = calls;
    }

    public EventLogFile Log { get; }

    public IReadOnlyList<SdkEvent> Events => Log.Events;

    /// <summary>Whether the next start-up succeeds; a test turns it off to see the failure path.</summary>
    public bool StartupSucceeds { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete) =>
        calls.After(0f, () =>
        {
            if (StartupSucceeds) IsInitialized = true;
            onInitComplete();
        });

    public void ActivateApp() => Log.Add("activate_app", new Dictionary<string, object>());

    public void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object> parameters)
    {
        var fields = new Dictionary<string, object>(StringComparer.Ordinal) { ["name"] = eventName };
        if (valueToSum is float sum) fields["valueToSum"] = sum;
        foreach (var pair in parameters) fields[pair.Key] = pair.Value;
        Log.Add("app_event", fields);
    }
}
