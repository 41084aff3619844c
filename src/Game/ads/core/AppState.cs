/*
 * Names the two states that an app-open adapter reports through OnAppStateChanged.
 */
namespace com.orlenta.ads.core;

public enum AppState
{
    Background = 0,
    Foreground = 1,
}
