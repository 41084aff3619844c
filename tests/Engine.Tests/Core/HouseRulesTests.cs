/*
 * Enforces source conventions by reading the repository's own files as text and matching regular
 * expressions against them. SourceFiles lists the C# files under a folder as paths relative to
 * Root, each test filters that list down to offenders, and an empty result passes. Banned and
 * OnePath supply the rows for the two theories, each with the advice shown on failure. The window
 * library rule also looks at project files and at the references of the built engine assembly.
 */
using System.Text.RegularExpressions;

namespace Shopfloor.Engine.Tests.Core;

/// <summary>Rules a grep can check: the window library stays in its project, no code reads the wall clock or sleeps, and money and records change through their one path.</summary>
public sealed class HouseRulesTests
{
    private static readonly string Root = RepositoryRoot.Path;

    // The one place each banned call is the point of the file.
    private static readonly string[] Allowed =
    {
        "src/Engine/Time/TimeSource.cs",
    };

    /// <summary>
    /// Each row is a pattern and the remedy printed when it matches. Two patterns need empty
    /// parentheses, so new Random(7) or Wait(100) does not match.
    /// </summary>
    public static TheoryData<string, string> Banned => new()
    {
        { @"\bDateTime\.(Now|UtcNow|Today)\b", "read the clock through World.Clock" },
        { @"\bThread\.Sleep\b", "wait on the frame loop" },
        { @"\bTask\.Delay\b", "use Scheduler.Delay" },
        { @"\.Wait\(\s*\)", "never block on a task" },
        { @"new\s+Random\(\s*\)", "draw from World.Random" },
    };

    [Fact]
    public void OnlyTheDesktopBackEndUsesTheWindowLibrary()
    {
        var offenders = SourceFiles("src")
            .Where(f => !f.StartsWith("src/Engine.Desktop/", StringComparison.Ordinal))
            .Where(f => Regex.IsMatch(File.ReadAllText(Path.Combine(Root, f)), @"\bRaylib"))
            .ToList();
        Assert.Empty(offenders);

        // Tests and benchmarks reach the window back end through its own types, never the binding.
        var outside = SourceFiles("tests").Concat(SourceFiles("bench"))
            .Where(f => f != "tests/Engine.Tests/Core/HouseRulesTests.cs")
            .Where(f => File.ReadAllText(Path.Combine(Root, f)).Contains("Raylib_cs", StringComparison.Ordinal))
            .ToList();
        // This test file is left out of the search because it contains the searched name itself.
        Assert.Empty(outside);

        var projects = Directory.GetFiles(Path.Combine(Root, "src"), "*.csproj", SearchOption.AllDirectories)
            .Where(p => !p.Contains("Engine.Desktop") && !p.Contains(Path.Combine("src", "App")))
            .Where(p => File.ReadAllText(p).Contains("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(projects);
        // Text searches cover the sources; this covers what the engine assembly really references
        // once built.
        Assert.DoesNotContain(typeof(Engine.Core.World).Assembly.GetReferencedAssemblies(), a => a.Name!.Contains("Raylib"));
    }

    [Theory]
    [MemberData(nameof(Banned))]
    public void GameEngineAndPlatformCodeAvoidsBannedCalls(string pattern, string instead)
    {
        // Comments are stripped first, so prose that mentions a banned call does not count as
        // using it.
        var offenders = SourceFiles("src")
            .Where(f => f.StartsWith("src/Engine/", StringComparison.Ordinal) || f.StartsWith("src/Game/", StringComparison.Ordinal) ||
                        f.StartsWith("src/Platform/", StringComparison.Ordinal))
            .Where(f => !Allowed.Contains(f))
            .Where(f => Regex.IsMatch(StripComments(File.ReadAllText(Path.Combine(Root, f))), pattern))
            .ToList();
        Assert.True(offenders.Count == 0, $"{instead}: {string.Join(", ", offenders)}");
    }

    /// <summary>
    /// The middle value is the one file allowed to match. In the money pattern the lookahead
    /// separates assignment from comparison: ".money += 5" and ".money = 0" match, ".money == 5"
    /// does not.
    /// </summary>
    public static TheoryData<string, string, string> OnePath => new()
    {
        { @"new\s+SaveGeneric\s*<", "src/Game/shell/Save/DataSystemContainerSO.cs", "write records through DataSystemContainerSO.Save(key)" },
        { @"\.money\s*(\+\+|--|[-+*/]?=(?!=))", "src/Game/shell/Records/GameValueDataSave.cs", "change money through GameValueDataSave.AddMoney or SpendMoney" },
    };

    [Theory]
    [MemberData(nameof(OnePath))]
    public void MoneyAndRecordsChangeOnlyThroughTheirOnePath(string pattern, string owner, string instead)
    {
        var offenders = SourceFiles("src/Game")
            .Where(f => f != owner)
            .Where(f => Regex.IsMatch(StripComments(File.ReadAllText(Path.Combine(Root, f))), pattern))
            .ToList();
        Assert.True(offenders.Count == 0, $"{instead}: {string.Join(", ", offenders)}");
    }

    /// <summary>
    /// A missing folder yields no files instead of an exception. Separators become forward slashes
    /// so that the prefixes and exact paths compared above work on Windows too, and build output is
    /// skipped.
    /// </summary>
    private static IEnumerable<string> SourceFiles(string folder) =>
        !Directory.Exists(Path.Combine(Root, folder)) ? [] :
        Directory.GetFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Where(f => !f.Contains("/obj/") && !f.Contains("/bin/"));

    /// <summary>
    /// Singleline lets the lazy block-comment branch cross line ends, while the line-comment branch
    /// stops at the newline by excluding it.
    /// </summary>
    private static string StripComments(string code) =>
        Regex.Replace(code, @"//[^\n]*|/\*.*?\*/", "", RegexOptions.Singleline);
}
