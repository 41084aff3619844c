namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Checks on Linux that there is a display to open a window on. Raylib's window library crashes the
/// process (rather than failing) when it starts without one, so the host asks first.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Why no window can open, or null when one should.</summary>
    public static string? Problem() => OperatingSystem.IsLinux()
        ? Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), Directory.Exists, File.Exists)
        : null;

    public static string? Problem(string? display, string? waylandDisplay, Func<string, bool> folderExists, Func<string, bool> fileExists)
    {
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(waylandDisplay)
                ? "There is no display (DISPLAY is not set); run with --headless, or under xvfb-run."
                : "The window needs X11 (XWayland), but DISPLAY is not set.";
        }
        // A local display ":N" or ":N.S" is a socket in /tmp/.X11-unix; remote ones cannot be checked here.
        if (display[0] != ':' || !folderExists("/tmp/.X11-unix")) return null;
        var number = display.AsSpan(1);
        var dot = number.IndexOf('.');
        if (dot >= 0) number = number[..dot];
        if (number.IsEmpty || !int.TryParse(number, out _)) return null;
        return fileExists($"/tmp/.X11-unix/X{number}") ? null : $"No X server is running on display {display}.";
    }
}
