namespace Zeltor.Platform;

/// <summary>Where a progression event stands: a level started, completed or failed.</summary>
public enum ProgressionStatus { Start, Complete, Fail }

/// <summary>The analytics SDK: progression and design events, remote configuration and the A/B-test assignment.</summary>
public interface IAnalyticsSdk
{
    bool IsInitialized { get; }

    void Initialize();

    /// <summary>A progression event with two hierarchy levels and, for completions, an optional score.</summary>
    void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02, int? score = null);

    void AddDesignEvent(string eventId, float value);

    /// <summary>True once the remote configuration has arrived.</summary>
    bool IsRemoteConfigsReady { get; }

    /// <summary>The remote-configuration value for <paramref name="key"/> as text; null when not configured.</summary>
    string? GetRemoteConfigsValueAsString(string key);

    /// <summary>The A/B-test id this install takes part in; empty when none.</summary>
    string GetABTestingId();

    /// <summary>The A/B-test variant id this install was given; empty when none.</summary>
    string GetABTestingVariantId();
}
