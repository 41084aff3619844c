/*
 * Names the screen orientation a caller passes with an app-open ad load.
 */
namespace Shopfloor.Platform.Ads;

public enum AppOpenOrientation
{
    Portrait = 0,
    Landscape = 1,
}
