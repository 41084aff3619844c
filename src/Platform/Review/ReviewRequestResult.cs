namespace Shopfloor.Platform.Review;

/// <summary>The end of a review request: an error, or the ticket to launch the flow with.</summary>
public readonly record struct ReviewRequestResult(ReviewErrorCode Error, ReviewInfo? Info);
