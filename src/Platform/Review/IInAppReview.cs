namespace Shopfloor.Platform.Review;

/// <summary>
/// The store's in-app review: first request the flow, then launch it with the ticket the request
/// gave. Each step finishes later, on the game's main thread.
/// </summary>
public interface IInAppReview
{
    Task<ReviewRequestResult> RequestReviewFlowAsync();

    Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info);
}
