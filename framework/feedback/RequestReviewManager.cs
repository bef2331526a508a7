using Zeltor.Platform;

namespace Zeltor;

/// <summary>Scene entry point that marks the review request once the player is past <see cref="minLevel"/>.</summary>
public class RequestReviewManager : Behaviour
{
    public int minLevel = 3;

    private RequestReviewService requestService = null!;

    protected override void OnCreate() => requestService = ServiceContainer.Instance.GetSingle<RequestReviewService>();

    public void Request() => requestService.RequestReview(minLevel);
}
