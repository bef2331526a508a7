namespace Zeltor.Platform;

/// <summary>The social-network SDK: start-up with a completion callback, app activation and app events.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInitComplete"/> runs later on the main thread, whether or not the start worked.</summary>
    void Init(Action onInitComplete);

    void ActivateApp();

    void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object> parameters);
}
