namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Tells, before the audio device is opened, whether a Linux machine plainly has nothing to play on
/// (no sound card, no sound server): opening it anyway makes the ALSA library print pages of errors.
/// </summary>
internal static class AudioDeviceProbe
{
    public static bool SeemsAbsent()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return false;
            var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            if (!string.IsNullOrEmpty(runtime) &&
                (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
                return false;
            const string cards = "/proc/asound/cards";
            if (!File.Exists(cards)) return true;
            return File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
