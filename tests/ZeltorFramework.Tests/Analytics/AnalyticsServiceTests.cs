/*
 * Sends game events through the analytics services and reads what arrived in the recorded event
 * lists of the two SDKs. The social SDK starts only on a later frame and loses what was sent
 * before, so a test must step the host before it expects an app event. The analytics SDK takes
 * events without such a step.
 */
namespace Zeltor.Tests.Analytics;

public sealed class AnalyticsServiceTests : FrameworkTest
{
    /// <summary>
    /// The level text is padded to five digits and longer numbers stay whole. The progression score
    /// drops its fraction toward zero, 12.5 to 12 and -2.7 to -2, and a failed level reports none.
    /// </summary>
    [Theory]
    [InlineData(7, true, 12.5f, "Complete", "00007", 12)]
    [InlineData(7, false, 12.5f, "Fail", "00007", null)]
    [InlineData(123456, true, 3f, "Complete", "123456", 3)]
    [InlineData(2, true, -2.7f, "Complete", "00002", -2)]
    public void AFinishedLevelIsReportedWithItsPaddedLevelText(int level, bool cleared, float score, string status, string levelText, int? reportedScore)
    {
        Load("s", _ => { });
        var analytics = Container.GetSingle<AnalyticsService>();
        // Starts the social SDK; without this step the app event checked below would be dropped.
        Host.Step();
        analytics.GameFinished(level, cleared, score);

        var progression = Assert.Single(AnalyticsSdk.Events, e => e.Event == "progression");
        Assert.Equal(status, progression.Fields["status"]);
        Assert.Equal(OutsideServices.For(Host.Engine).Application.Version, progression.Fields["progression01"]);
        Assert.Equal(levelText, progression.Fields["progression02"]);
        // A missing score reads as null, which is what the failed row expects.
        Assert.Equal(reportedScore, progression.Fields.TryGetValue("score", out var s) ? (int?)s : null);

        var social = SocialSdk.Events.Where(e => e.Event == "app_event").ToList();
        if (!cleared)
        {
            Assert.Empty(social);
            return;
        }
        // The app event carries the level as a number and the score with its fraction, unlike the
        // progression event.
        var achieved = Assert.Single(social);
        Assert.Equal("fb_mobile_level_achieved", achieved.Fields["name"]);
        Assert.Equal(1f, achieved.Fields["valueToSum"]);
        Assert.Equal(level, achieved.Fields["level"]);
        Assert.Equal(score, achieved.Fields["score"]);
    }

    [Theory]
    [InlineData(true, "social SDK started", 1)]
    [InlineData(false, "social SDK failed to start", 0)]
    public void TheSocialSdkStartsOnALaterFrameAndDropsEarlierEvents(bool succeeds, string logLine, int activations)
    {
        Load("s", _ => { });
        // Must be set before the step in which the SDK starts.
        SocialSdk.StartupSucceeds = succeeds;
        var analytics = Container.GetSingle<AnalyticsService>();
        // Sent too early on purpose: level 1 must not turn up later, even when the start succeeds.
        analytics.GameFinished(1, true, 5f);
        Assert.False(SocialSdk.IsInitialized);

        Host.Step();
        analytics.GameFinished(2, true, 5f);

        Assert.Contains(logLine, LogLines);
        Assert.Equal(activations, SocialSdk.Events.Count(e => e.Event == "activate_app"));
        // Only level 2, sent after the step, gets through, and nothing does when the start failed.
        Assert.Equal(succeeds ? [2] : Array.Empty<object>(), SocialSdk.Events.Where(e => e.Event == "app_event").Select(e => e.Fields["level"]));
    }

    [Fact]
    public void StartsAndDesignEventsReachTheAnalyticsSdk()
    {
        Load("s", _ => { });
        Container.GetSingle<AnalyticsService>().GameStarted(3);
        Container.GetSingle<AnalyticsSdkService>().SendCustom("coins", 4);

        // Assert.Collection also checks the count and the order. A start carries no score field,
        // and the whole number 4 arrives as a float.
        Assert.Collection(AnalyticsSdk.Events,
            e => Assert.Equal(("progression", "Start", "00003", false), (e.Event, e.Fields["status"], e.Fields["progression02"], e.Fields.ContainsKey("score"))),
            e => Assert.Equal(("design", "coins", 4f), (e.Event, e.Fields["eventId"], e.Fields["value"])));
    }
}
