namespace Shopfloor.Platform.Review;

/// <summary>The ticket a successful review request hands out; the launch needs it.</summary>
public sealed class ReviewInfo
{
    public ReviewInfo(int requestNumber) => RequestNumber = requestNumber;

    public int RequestNumber { get; }
}
