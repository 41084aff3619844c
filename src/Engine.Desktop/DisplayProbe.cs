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

    /// <summary>
    /// Whether to ask for 4x multisampling. A GPU draws it for next to nothing; Mesa's software renderer
    /// (no GPU device, as under Xvfb) pays for it in every pixel, and needs about 100 ms more to open the
    /// window with it, so there it is left off.
    /// </summary>
    public static bool WantsMultisampling() => !OperatingSystem.IsLinux() ||
        WantsMultisampling(Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE"), static folder =>
        {
            try { return Directory.Exists(folder) ? Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>().ToList() : []; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return []; }
        });

    /// <summary>On Linux: a GPU device node in /dev/dri, and software rendering not forced.</summary>
    public static bool WantsMultisampling(string? alwaysSoftware, Func<string, IReadOnlyList<string>> listFolder)
    {
        if (alwaysSoftware is { Length: > 0 } forced && forced != "0") return false;
        foreach (var name in listFolder("/dev/dri"))
        {
            if (name.StartsWith("renderD", StringComparison.Ordinal) || name.StartsWith("card", StringComparison.Ordinal)) return true;
        }
        return false;
    }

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
