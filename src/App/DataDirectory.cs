namespace Shopfloor.App;

/// <summary>Where the game keeps saves, preferences and its log.</summary>
public static class DataDirectory
{
    public const string FolderName = "shopfloor";

    /// <summary>
    /// The folder given on the command line, else $XDG_DATA_HOME/shopfloor, else ~/.local/share/shopfloor.
    /// A relative XDG_DATA_HOME is ignored, as the XDG rules say.
    /// </summary>
    public static string Resolve(string? explicitDir, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir)) return Path.GetFullPath(explicitDir);
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, FolderName);
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", FolderName);
    }

    public static string ResolveFromEnvironment(string? explicitDir) =>
        Resolve(explicitDir, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"));
}
