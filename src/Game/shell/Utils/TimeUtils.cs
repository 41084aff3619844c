using System.Globalization;

namespace Shopfloor.Game.Shell.Utils;

/// <summary>Duration texts of the booster labels.</summary>
public static class TimeUtils
{
    /// <summary>The whole minutes of the duration, as "{0} 分" (3700 s reads "61 分").</summary>
    public static string FormatTimeMin(float seconds) =>
        string.Format(CultureInfo.CurrentCulture, "{0} 分", WholeSeconds(seconds) / 60);

    /// <summary>Whole minutes and seconds, two digits each: 75 s reads "01m 15s", 605 s "10m 05s".</summary>
    public static string FormatTimeMinAndSeconds(float seconds)
    {
        var s = WholeSeconds(seconds);
        return string.Format(CultureInfo.CurrentCulture, "{0:00}m {1:00}s", s / 60, s % 60);
    }

    private static long WholeSeconds(float seconds) =>
        float.IsNaN(seconds) || seconds <= 0 ? 0 : (long)Math.Min(MathF.Floor(seconds), long.MaxValue / 2);
}
