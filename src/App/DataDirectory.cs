using Shopfloor.Engine.IO;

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

    /// <summary>
    /// What is wrong with <paramref name="dataDir"/> as a folder, in one plain sentence, or null: it
    /// must not be a file, nor lie under one. A folder that does not exist yet is fine.
    /// </summary>
    public static string? Problem(string dataDir)
    {
        var full = Path.GetFullPath(dataDir);
        var kind = FileKind.Of(full);
        if (kind is FileKindResult.Regular or FileKindResult.Special) return $"The data folder '{full}' is a file, not a folder.";
        for (var parent = Path.GetDirectoryName(full); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            var parentKind = FileKind.Of(parent);
            if (parentKind is FileKindResult.Regular or FileKindResult.Special)
                return $"The data folder '{full}' lies under the file '{parent}', so it cannot be made.";
            if (parentKind == FileKindResult.Directory) break;
        }
        return null;
    }
}
