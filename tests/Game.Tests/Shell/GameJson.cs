using System.Text.Json;
using Shopfloor.Engine.Data;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Tests.Shell;

/// <summary>The options a game world reads its data with, for tests that read a text without a world.</summary>
internal static class GameJson
{
    public static JsonSerializerOptions Options { get; } = new(DataAssetLoader.JsonOptions) { TypeInfoResolver = DataAssetJsonContext.Default };
}
