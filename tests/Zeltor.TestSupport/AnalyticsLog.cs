using Zeltor.Platform;

namespace Zeltor.TestSupport;

/// <summary>The analytics events an engine's local analytics SDK has recorded, in order.</summary>
public static class AnalyticsLog
{
    public static IReadOnlyList<SdkEvent> Events(Engine engine) => ((LocalAnalyticsSdk)OutsideServices.For(engine).Analytics).Events;
}
