/*
 * Checks that the game's JSON data files load through the readers in DataAssetJsonContext. A
 * theory turns each .json file in the output's content/data folder into a case, maps its name to a
 * DataAsset type and loads it in a world set up by ShopfloorGame.Register. Two facts hand text
 * straight to DataAssetLoader instead, one for lenient enum and number parsing, one for a type the
 * context does not list. The loader reports trouble to the log, so the tests look at ErrorCount.
 */
using System.Text.Json.Serialization;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Staff;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Tests.Shell;

/// <summary>
/// The game reads its data files only through readers made at compile time (as the natively compiled
/// game must); these tests run with reflection-based JSON off, as the game does.
/// </summary>
public sealed class DataAssetJsonTests
{
    /// <summary>Shipped files whose name is not their type's.</summary>
    private static readonly Dictionary<string, string> Renamed = new()
    {
        ["CustomerOrderRule_Store1"] = "CustomerOrderRule",
        ["CustomerOrderRule_Store2"] = "CustomerOrderRule",
        ["CustomerOrderRule_Store3"] = "CustomerOrderRule",
        ["CustomerOrderRule_Store4"] = "CustomerOrderRule",
        ["CustomerOrderRule_Store5"] = "CustomerOrderRule",
        ["CustomerOrderRule_Store6"] = "CustomerOrderRule",
        ["StaffDataUpgrade_New"] = "StaffDataUpgrade",
        ["StaffDataUpgrade_Normal"] = "StaffDataUpgrade",
        ["UpgradeMenuData"] = "UpgradeMenuDataSO",
    };

    /// <summary>
    /// Cases come from the files on disk, so a new data file is tested without an edit here.
    /// </summary>
    public static TheoryData<string> ShippedFiles()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "data"), "*.json"))
            data.Add(Path.GetFileNameWithoutExtension(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void EveryShippedDataFileHasACompiledReaderAndReadsClean(string name)
    {
        var typeName = Renamed.GetValueOrDefault(name, name);
        // No match gives null, which the next assert explains; two data asset types with the same
        // simple name make SingleOrDefault throw.
        var type = typeof(ShopfloorGame).Assembly.GetTypes().SingleOrDefault(t => t.Name == typeName && typeof(DataAsset).IsAssignableFrom(t));
        Assert.True(type is not null, $"content/data/{name}.json is read as '{typeName}', which is no data asset type of the game (add it to {nameof(Renamed)}?)");
        Assert.True(DataAssetJsonContext.Default.GetTypeInfo(type) is not null, $"{type.Name} has no compiled reader: list it in {nameof(DataAssetJsonContext)}.");

        using var world = new World(new WorldOptions { Log = new Log() });
        ShopfloorGame.Register(world);
        // A listed reader is not enough: the options this world really uses must also resolve the
        // type through a generated context.
        Assert.IsAssignableFrom<JsonSerializerContext>(world.DataAssets.Options.GetTypeInfo(type).OriginatingResolver);
        // The type is known only at run time, so the generic method is closed by reflection; it is
        // static, hence the null receiver below.
        var read = typeof(DataAssetLoader).GetMethod(nameof(DataAssetLoader.LoadFile))!.MakeGenericMethod(type);
        read.Invoke(null, [Path.Combine(world.DataAssets.DataFolder, name + ".json"), name, world.Log, world.DataAssets.Options]);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void TheCompiledReadersReadEnumerationsByNameAndNumbersFromText()
    {
        var staff = DataAssetLoader.LoadText<StaffTuning>(
            "{ \"cashierSpeed\": \"4.5\", \"staff\": [{ \"id\": \"S1_Porter\", \"role\": \"Porter\" }, { \"id\": \"S1_Cook\", \"role\": 2 }] }",
            StaffTuning.AssetKey, new Log(), GameJson.Options);

        Assert.Equal(4.5f, staff.cashierSpeed);
        Assert.Equal([StaffRole.Porter, (StaffRole)2], staff.staff.Select(s => s.role));
    }

    /// <summary>
    /// The default of 7 differs from the 3 in the JSON, so the value left after loading shows
    /// whether the text was applied.
    /// </summary>
    private sealed class Unlisted : DataAsset
    {
        public int value = 7;
    }

    [Fact]
    public void ADataAssetTypeWithoutACompiledReaderIsReportedAndKeepsItsDefaults()
    {
        using var world = new World(new WorldOptions { Log = new Log() });
        ShopfloorGame.Register(world);

        var asset = DataAssetLoader.LoadText<Unlisted>("{ \"value\": 3 }", "Unlisted", world.Log, world.DataAssets.Options);

        Assert.Equal(7, asset.value);
        Assert.Equal(1, world.Log.ErrorCount);
    }
}
