/*
 * Size that a banner load asks for; Standard is the default value.
 */
namespace com.orlenta.ads.core;

public enum BannerSize
{
    Standard = 0,
    Medium = 1,
    Large = 2,
    Smart = 3,
}
