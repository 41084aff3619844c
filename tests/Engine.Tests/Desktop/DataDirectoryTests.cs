/*
 * Checks how DataDirectory.Resolve picks the save folder from its three arguments, which are
 * passed in so the machine's own environment plays no part.
 */
using Shopfloor.App;

namespace Shopfloor.Engine.Tests.Desktop;

public class DataDirectoryTests
{
    /// <summary>
    /// An explicit folder is used as given, while "shopfloor" is appended below the XDG folder or
    /// below .local/share in the home. A relative XDG value is passed over just as an empty or null
    /// one is.
    /// </summary>
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/home/ann", "/srv/saves")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/shopfloor")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/shopfloor")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/shopfloor")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/shopfloor")]
    public void DataFolderFollowsTheOptionThenXdgThenHome(string? explicitDir, string? xdg, string home, string expected)
    {
        Assert.Equal(expected, DataDirectory.Resolve(explicitDir, xdg, home));
    }

    [Fact]
    public void RelativeDataDirOptionIsMadeAbsolute()
    {
        var resolved = DataDirectory.Resolve("saves", null, "/home/ann");
        Assert.True(Path.IsPathRooted(resolved));
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), resolved);
    }
}
