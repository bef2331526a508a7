using System.Globalization;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>The game's side of the analytics SDK: level progression, design events, remote configuration and the A/B assignment.</summary>
public sealed class AnalyticsSdkService : IService
{
    private readonly IAnalyticsSdk sdk;
    private readonly string version;

    public AnalyticsSdkService()
    {
        var outside = OutsideServices.For(Engine.Require());
        sdk = outside.Analytics;
        version = outside.Application.Version;
        Init();
    }

    public bool RemoteConfigAreReady => sdk.IsRemoteConfigsReady;

    /// <summary>The level number as the progression reports it: decimal, at least five digits ("00007").</summary>
    public static string LevelText(int level) => level.ToString("00000", CultureInfo.InvariantCulture);

    public void Init()
    {
        if (!sdk.IsInitialized) sdk.Initialize();
    }

    public void StartLevel(int level) => sdk.AddProgressionEvent(ProgressionStatus.Start, version, LevelText(level));

    public void LevelCompleted(int level, int score) => sdk.AddProgressionEvent(ProgressionStatus.Complete, version, LevelText(level), score);

    public void LevelFail(int level) => sdk.AddProgressionEvent(ProgressionStatus.Fail, version, LevelText(level));

    public void SendCustom(string eventName, int eventValue) => sdk.AddDesignEvent(eventName, eventValue);

    public string GetABTestID() => sdk.GetABTestingId();

    public string GetABVariant() => sdk.GetABTestingVariantId();

    /// <summary>The remote-configuration value for <paramref name="key"/>; null when not configured.</summary>
    public string? GetRemoteConfig(string key) => sdk.GetRemoteConfigsValueAsString(key);
}
