/*
 * Names the banner format a load asks for; Banner is the default value.
 */
namespace Shopfloor.Platform.Ads;

public enum MediationBannerSize
{
    Banner = 0,
    Rectangle = 1,
    Large = 2,
    Smart = 3,
}
