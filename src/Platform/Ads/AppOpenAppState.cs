/*
 * Background is 0, so an unset value reads as Background.
 */
namespace Shopfloor.Platform.Ads;

public enum AppOpenAppState
{
    Background = 0,
    Foreground = 1,
}
