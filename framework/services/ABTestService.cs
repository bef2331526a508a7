using System.Globalization;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>The stored A/B-test assignment, refreshed from the analytics SDK once its remote configuration is ready.</summary>
public sealed class ABTestService : IService
{
    public const string AB_TEST_KEY = "_TEST_ID";
    public const string AB_VARIANT_KEY = "_TEST_VARIANT";

    private readonly AnalyticsSdkService analyticsSdk;

    public ABTestService() => analyticsSdk = ServiceContainer.Instance.GetSingle<AnalyticsSdkService>();

    public string ABTestID
    {
        get => Storage.GetString(AB_TEST_KEY, "");
        set => Storage.SetString(AB_TEST_KEY, value);
    }

    public string ABVariant
    {
        get => Storage.GetString(AB_VARIANT_KEY, "");
        set => Storage.SetString(AB_VARIANT_KEY, value);
    }

    /// <summary>True when this install is in <paramref name="testId"/> with <paramref name="variant"/>; before the remote configuration arrives, from the stored assignment.</summary>
    public bool BelongsTo(string testId, string variant)
    {
        if (analyticsSdk.RemoteConfigAreReady)
        {
            ABTestID = analyticsSdk.GetABTestID();
            ABVariant = analyticsSdk.GetABVariant();
        }
        return string.Equals(testId, ABTestID, StringComparison.Ordinal) && string.Equals(variant, ABVariant, StringComparison.Ordinal);
    }

    /// <summary>The remote-configuration value <paramref name="config"/> as a number; false (and 0) when absent or not a number.</summary>
    public bool TryGetFloatConfig(string config, out float value)
    {
        var text = analyticsSdk.GetRemoteConfig(config);
        if (text != null && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return true;
        value = 0f;
        return false;
    }
}
