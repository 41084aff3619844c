/*
 * Checks how building and staff layout texts become areas with the objects they unlock. Read
 * passes two JSON texts to BuildingPlacementDataAggregator under fixed file names, and the tests
 * then look at the resulting areas and at the Log. Bad input must cost no more than its own entry
 * or text: it is logged as one error naming the place, and what surrounds it is kept. The last
 * test leaves the aggregator out and calls StoreUnlockContent.ReadText on an oversized file.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Progression.Unlock;

namespace Shopfloor.Game.Tests.Unlock;

public sealed class LayoutTextTests
{
    /// <summary>
    /// The only template keys the aggregator is told exist; an object with any other prefabPath is
    /// refused.
    /// </summary>
    private static readonly string[] Keys = ["Crate", "Tree/Apple"];

    private static BuildingPlacementDataAggregator Read(string buildings, string staff, Log log)
    {
        // The buildings text goes first, which decides the order of areas and which of two equal
        // ids wins. The names given here are the ones that error messages quote.
        var layout = new BuildingPlacementDataAggregator(new LayoutText("buildings.json", buildings), new LayoutText("staff.json", staff),
            key => Keys.Contains(key), log);
        // Areas are read and problems logged by this call, so callers can inspect both as soon as
        // Read returns.
        layout.Initialize();
        return layout;
    }

    /// <summary>
    /// All three texts mean the same rotation; the last leaves out x and z, which then count as 0.
    /// </summary>
    [Theory]
    [InlineData("""[0, 0.7071, 0, 0.7071]""")]
    [InlineData("""{ "x": 0, "y": 0.7071, "z": 0, "w": 0.7071 }""")]
    [InlineData("""{ "y": 0.7071, "w": 0.7071 }""")]
    public void VectorsAndQuaternionsReadAsListsOrObjects(string rotation)
    {
        var log = new Log();
        var layout = Read($$"""
            { "map": [ { "id": "A", "position": { "x": 1, "y": 2, "z": 3 }, "rotation": {{rotation}}, "scale": [1, 1, 1],
                         "objectsToUnlock": [ { "prefabPath": "Crate", "position": [4, 5, 6], "rotation": {{rotation}}, "scale": { "x": 2, "y": 2, "z": 2 } } ] } ] }
            """, """{ "map": [] }""", log);

        var area = layout.ProcessedBuildingPlacementDefinitionList["A"];
        // A turn of 90 degrees about Y is (0, sin 45°, 0, cos 45°), which rounds to the 0.7071 in
        // the texts.
        var turn = MathUtil.Euler(0, 90, 0);
        Assert.Equal(new Vector3(1, 2, 3), area.position);
        // The dot product of two equal unit quaternions is 1; the margin allows for the four-digit
        // rounding.
        Assert.True(Quaternion.Dot(turn, area.rotation) > 0.9999f);
        var crate = Assert.Single(area.buildingList);
        // The object's own entry has no id; the "A" it carries is that of its area.
        Assert.Equal(("A", "Crate", new Vector3(4, 5, 6), new Vector3(2)), (crate.id, crate.prefabPath, crate.position, crate.scale));
        Assert.True(Quaternion.Dot(turn, crate.rotation) > 0.9999f);
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
    }

    [Fact]
    public void MissingKeysGiveNoTurnAndAMissingScaleIsZeroWithAWarning()
    {
        var log = new Log();
        var layout = Read("""{ "map": [ { "id": "A", "position": [1, 0] } ] }""", """{ "map": [] }""", log);
        var area = layout.ProcessedBuildingPlacementDefinitionList["A"];
        // The two-number position is filled up with z = 0, the missing rotation becomes the
        // identity, and the missing scale becomes zero, not one.
        Assert.Equal((new Vector3(1, 0, 0), Quaternion.Identity, Vector3.Zero), (area.position, area.rotation, area.scale));
        Assert.Empty(area.buildingList);
        // The gaps in this area together cost a single warning and no error.
        Assert.Equal((0, 1), (log.ErrorCount, log.WarningCount));
    }

    /// <summary>Each bad entry is logged once with its text and place; the good areas around it are kept.</summary>
    [Theory]
    [InlineData("""{ "position": [0, 0, 0] }""", "buildings.json: map[1] has no \"id\"")]
    [InlineData("""{ "id": "", "scale": [1, 1, 1] }""", "map[1] has no \"id\"")]
    [InlineData("""{ "id": "B", "position": [0, "NaN", 0], "scale": [1, 1, 1] }""", "map[1] ('B'): \"position\" is not three finite numbers")]
    [InlineData("""{ "id": "B", "position": [1e400, 0, 0], "scale": [1, 1, 1] }""", "\"position\" is not three finite numbers")]
    [InlineData("""{ "id": "B", "rotation": [0, 0, 0, 0], "scale": [1, 1, 1] }""", "zero quaternion")]
    [InlineData("""{ "id": "B", "scale": "big" }""", "\"scale\" is not three finite numbers")]
    [InlineData("""{ "id": "B", "scale": [1, 1, 1], "objectsToUnlock": "Crate" }""", "\"objectsToUnlock\" is not a list")]
    [InlineData("""{ "id": "A", "scale": [1, 1, 1] }""", "map[1] ('A'): the id is already used in buildings.json")]
    [InlineData("""7""", "map[1] is not an object")]
    public void ABadAreaIsLoggedAndSkippedAndTheRestIsKept(string bad, string logged)
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        // The bad entry sits between two good ones, so it is map[1] in the messages, and "C" shows
        // that reading goes on after it. In the case that repeats "A", the first area stays and
        // the repeat is dropped.
        var layout = Read($$"""{ "map": [ { "id": "A", "scale": [1, 1, 1] }, {{bad}}, { "id": "C", "scale": [1, 1, 1] } ] }""", """{ "map": [] }""", log);
        Assert.Equal(["A", "C"], layout.AreaIds);
        Assert.Equal(1, log.ErrorCount);
        Assert.True(sink.Contains(LogLevel.Error, logged), string.Join("\n", sink.Lines));
    }

    /// <summary>
    /// The first two paths, a file path and a type name, are refused for the same reason: a
    /// prefabPath is only matched against the known keys.
    /// </summary>
    [Theory]
    [InlineData("""{ "prefabPath": "../../etc/passwd", "scale": [1, 1, 1] }""", "'../../etc/passwd' is not a registered template")]
    [InlineData("""{ "prefabPath": "Shopfloor.Game.Floor.Production.TrashCan, Shopfloor.Game", "scale": [1, 1, 1] }""", "is not a registered template")]
    [InlineData("""{ "scale": [1, 1, 1] }""", "has no \"prefabPath\"")]
    [InlineData("""{ "prefabPath": "Crate", "position": { "x": "1" } }""", "\"position\" is not three finite numbers")]
    public void ABadObjectIsSkippedAndItsAreaKeepsTheOthers(string bad, string logged)
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var layout = Read($$"""
            { "map": [ { "id": "A", "scale": [1, 1, 1], "objectsToUnlock": [ { "prefabPath": "Crate", "scale": [1, 1, 1] }, {{bad}}, { "prefabPath": "Tree/Apple", "scale": [1, 1, 1] } ] } ] }
            """, """{ "map": [] }""", log);
        Assert.Equal(["Crate", "Tree/Apple"], layout.ProcessedBuildingPlacementDefinitionList["A"].buildingList.Select(b => b.prefabPath));
        Assert.Equal(1, log.ErrorCount);
        // The two parts are searched for separately, but as just one error was logged, they must
        // stand in the same line: the index of the object and the reason.
        Assert.True(sink.Contains(LogLevel.Error, "objectsToUnlock[1]") && sink.Contains(LogLevel.Error, logged), string.Join("\n", sink.Lines));
    }

    [Fact]
    public void TheStaffTextAddsAreasAndAnIdRepeatedAcrossTheTwoTextsKeepsTheFirst()
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        // The staff "map" is an object here, not a list. Its entries are read in order and
        // numbered like list items, so "two" is reported as map[1] and the key names do not become
        // ids.
        var layout = Read("""{ "map": [ { "id": "A", "scale": [1, 1, 1] } ] }""",
            """{ "map": { "one": { "id": "S", "scale": [1, 1, 1] }, "two": { "id": "A", "position": [9, 9, 9], "scale": [1, 1, 1] } } }""", log);
        Assert.Equal(["A", "S"], layout.AreaIds);
        // Had the second "A" replaced or merged into the first, the position would be (9, 9, 9).
        Assert.Equal(Vector3.Zero, layout.ProcessedBuildingPlacementDefinitionList["A"].position);
        Assert.Equal("staff.json", layout.ProcessedBuildingPlacementDefinitionList["S"].source);
        Assert.True(sink.Contains(LogLevel.Error, "staff.json: map[1] ('A'): the id is already used in buildings.json"));
    }

    /// <summary>
    /// Plain words, a text cut off midway, brackets nested 100,000 deep, and a bare NaN, which JSON
    /// does not allow. The nested one matters because a reader that recursed without limit would
    /// overflow the stack, and .NET ends the process on that instead of throwing.
    /// </summary>
    public static TheoryData<string> UnreadableTexts => new()
    {
        "not json at all",
        """{ "map": [ { "id": "A" """,
        new string('[', 100_000) + new string(']', 100_000),
        """{ "map": [ { "id": "A", "position": NaN } ] }""",
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void AnUnreadableTextIsRefusedWithOneErrorNamingItAndTheOtherTextStillCounts(string text)
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        // The broken text takes the buildings slot, so the one remaining area, "S", must come from
        // the staff text.
        var layout = Read(text, """{ "map": [ { "id": "S", "scale": [1, 1, 1] } ] }""", log);
        Assert.Equal(["S"], layout.AreaIds);
        Assert.Equal(1, log.ErrorCount);
        Assert.True(sink.Contains(LogLevel.Error, "buildings.json: not a layout text"));
    }

    [Fact]
    public void AFileTooBigForALayoutIsRefusedUnread()
    {
        // The random part keeps test runs on one machine from using the same file.
        var path = Path.Combine(Path.GetTempPath(), "shopfloor-layout-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            // SetLength makes a file of 50 MiB without writing any content. The stream is closed
            // before ReadText runs, because File.Create opens the file without sharing.
            using (var f = File.Create(path)) f.SetLength(50L * 1024 * 1024);
            var log = new Log();
            var text = StoreUnlockContent.ReadText(path, log);
            // A refused file gives a LayoutText whose Text is null, along with one logged error,
            // and no exception.
            Assert.Null(text.Text);
            Assert.Equal(1, log.ErrorCount);
        }
        finally { File.Delete(path); }
    }
}
