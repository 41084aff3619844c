using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Tests.Shell;

public sealed class DataAssetJsonTests
{
    /// <summary>Every type the compile-time readers cover whose file ships in content/data.</summary>
    public static TheoryData<string> Shipped()
    {
        var data = new TheoryData<string>();
        foreach (var info in TypesOfContext())
        {
            if (File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "data", info.Name + ".json"))) data.Add(info.Name);
        }
        return data;
    }

    private static IEnumerable<Type> TypesOfContext() =>
        typeof(DataAssetJsonContext).CustomAttributes
            .Where(a => a.AttributeType == typeof(JsonSerializableAttribute))
            .Select(a => (Type)a.ConstructorArguments[0].Value!);

    [Theory]
    [MemberData(nameof(Shipped))]
    public void TheCompileTimeReaderReadsAShippedFileAsReflectionDoes(string name)
    {
        var type = TypesOfContext().Single(t => t.Name == name);
        var path = Path.Combine(AppContext.BaseDirectory, "content", "data", name + ".json");
        var text = File.ReadAllText(path);
        var generated = new JsonSerializerOptions(DataAssetLoader.JsonOptions)
        {
            TypeInfoResolver = JsonTypeInfoResolver.Combine(DataAssetJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };
        Assert.IsAssignableFrom<JsonSerializerContext>(generated.GetTypeInfo(type).OriginatingResolver);

        var byReflection = JsonSerializer.Deserialize(text, type, DataAssetLoader.JsonOptions);
        var byGenerated = JsonSerializer.Deserialize(text, generated.GetTypeInfo(type));
        Assert.Equal(JsonSerializer.Serialize(byReflection, type, DataAssetLoader.JsonOptions),
                     JsonSerializer.Serialize(byGenerated, type, DataAssetLoader.JsonOptions));
    }

    [Fact]
    public void TheGameLoadsItsDataThroughTheCompileTimeReadersAndOthersStillLoad()
    {
        using var world = new World(new WorldOptions { Log = new Log() });
        ShopfloorGame.Register(world);
        Assert.IsAssignableFrom<JsonSerializerContext>(world.DataAssets.Options.GetTypeInfo(typeof(GameConfig)).OriginatingResolver);
        Assert.IsNotAssignableFrom<JsonSerializerContext>(world.DataAssets.Options.GetTypeInfo(typeof(IconCache)).OriginatingResolver);
        Assert.Equal("GameConfig", world.DataAssets.Get<GameConfig>("GameConfig").AssetName);
        Assert.Equal(0, world.Log.ErrorCount);
    }
}
