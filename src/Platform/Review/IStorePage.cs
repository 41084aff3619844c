namespace Shopfloor.Platform.Review;

/// <summary>Opens the game's page in the app store.</summary>
public interface IStorePage
{
    void Open(string url);
}
