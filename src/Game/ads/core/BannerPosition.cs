/*
 * Screen edge that a banner load asks for; Top is the default value.
 */
namespace com.orlenta.ads.core;

public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
}
