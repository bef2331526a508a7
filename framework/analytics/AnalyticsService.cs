namespace Zeltor;

/// <summary>The one place the level flow reports to: level starts, completions and failures, to both analytics SDKs.</summary>
public sealed class AnalyticsService : IService
{
    private readonly SocialSdkService socialSdkService;
    private readonly AnalyticsSdkService analyticsSdkService;

    public AnalyticsService()
    {
        socialSdkService = ServiceContainer.Instance.GetSingle<SocialSdkService>();
        analyticsSdkService = ServiceContainer.Instance.GetSingle<AnalyticsSdkService>();
    }

    public void GameStarted(int level) => analyticsSdkService.StartLevel(level);

    /// <summary>A completion (score truncated toward zero) plus the social level-achieved event, or a failure only.</summary>
    public void GameFinished(int level, bool levelCleared, float score)
    {
        if (levelCleared)
        {
            analyticsSdkService.LevelCompleted(level, (int)score);
            socialSdkService.LevelCompleted(level, score);
        }
        else
        {
            analyticsSdkService.LevelFail(level);
        }
    }
}
