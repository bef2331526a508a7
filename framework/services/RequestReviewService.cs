using Zeltor.Platform;

namespace Zeltor;

/// <summary>Remembers, once, that the player got far enough to be asked for a review.</summary>
public sealed class RequestReviewService : IService
{
    public const string Key = "REVIEW_SHOW";

    private readonly LevelService levelManager;

    public RequestReviewService() => levelManager = ServiceContainer.Instance.GetSingle<LevelService>();

    /// <summary>Sets the review flag when the stored level is above <paramref name="minLevel"/> and the flag is not set yet.</summary>
    public void RequestReview(int minLevel)
    {
        if (levelManager.CurrentLevel > minLevel && Storage.GetInt(Key, 0) == 0) Storage.SetInt(Key, 1);
    }
}
