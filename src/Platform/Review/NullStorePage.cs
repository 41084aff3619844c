/*
 * Satisfies the store-page contract by ignoring each request, the URL included.
 */
namespace Shopfloor.Platform.Review;

public sealed class NullStorePage : IStorePage
{
    public void Open(string url) { }
}
