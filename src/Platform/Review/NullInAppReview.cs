namespace Shopfloor.Platform.Review;

/// <summary>No store to review in: every request ends with <see cref="ReviewErrorCode.StoreNotFound"/>.</summary>
public sealed class NullInAppReview : IInAppReview
{
    public Task<ReviewRequestResult> RequestReviewFlowAsync() =>
        Task.FromResult(new ReviewRequestResult(ReviewErrorCode.StoreNotFound, null));

    public Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info) => Task.FromResult(ReviewErrorCode.StoreNotFound);
}
