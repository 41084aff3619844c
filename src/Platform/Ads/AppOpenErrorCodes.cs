namespace Shopfloor.Platform.Ads;

/// <summary>The app-open SDK's error codes that the stand-ins report.</summary>
public static class AppOpenErrorCodes
{
    public const int Internal = 0;
    public const int AlreadyShown = 1;
    public const int NoInternet = 2;
    public const int NoFill = 3;
}
