/*
 * Tells a banner load where the banner goes; numbering starts at 1.
 */
namespace Shopfloor.Platform.Ads;

public enum MediationBannerPosition
{
    Top = 1,
    Bottom = 2,
}
