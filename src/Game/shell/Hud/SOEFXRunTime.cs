using System.Text.Json.Serialization;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>The effects whose lifetime <see cref="EFXSystem"/> counts; no part of the game lists any yet.</summary>
public sealed class SOEFXRunTime : DataAsset
{
    public const string AssetKey = "SOEFXRunTime";

    [JsonIgnore]
    public readonly List<EFXComponent> partycleInGame = new();

    public static SOEFXRunTime Of(World world) => world.DataAssets.Get<SOEFXRunTime>(AssetKey);
}
