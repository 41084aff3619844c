namespace Shopfloor.Platform.Review;

/// <summary>How a step of the in-app review flow ended.</summary>
public enum ReviewErrorCode
{
    NoError,
    StoreNotFound,
    NetworkError,
    InternalError,
}
