/*
 * Scans the C# sources under src, tests and bench and fails if one outside src/Engine.Desktop
 * contains the text Raylib_cs, which keeps the binding confined to that back end.
 */
namespace Shopfloor.Engine.Tests.Desktop;

public class RaylibBoundaryTests
{
    [Fact]
    public void OnlyTheDesktopBackEndMentionsRaylib()
    {
        // Climbs from the test output folder to the one holding the solution file.
        // GetDirectoryName gives null above the root, which ends the loop and fails the next
        // assertion.
        var root = AppContext.BaseDirectory;
        while (root != null && !File.Exists(Path.Combine(root, "Shopfloor.slnx"))) root = Path.GetDirectoryName(root);
        Assert.NotNull(root);
        // The closing separator keeps the prefix test from also exempting a sibling folder whose
        // name merely begins with Engine.Desktop.
        var desktop = Path.Combine(root!, "src", "Engine.Desktop") + Path.DirectorySeparatorChar;
        var offenders = new List<string>();
        foreach (var folder in new[] { "src", "tests", "bench" })
        {
            var path = Path.Combine(root!, folder);
            if (!Directory.Exists(path)) continue;
            foreach (var file in Directory.EnumerateFiles(path, "*.cs", SearchOption.AllDirectories))
            {
                if (file.StartsWith(desktop, StringComparison.Ordinal) || file.Contains("/obj/") || file.Contains("/bin/")) continue;
                // This source contains the searched text itself, so it has to be exempt by name.
                if (File.ReadAllText(file).Contains("Raylib_cs", StringComparison.Ordinal) && !file.EndsWith(nameof(RaylibBoundaryTests) + ".cs", StringComparison.Ordinal)) offenders.Add(Path.GetRelativePath(root!, file));
            }
        }
        Assert.Empty(offenders);
    }
}
