using System.Text.Json.Serialization;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Data;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>The looks customers draw from: decorations (hats; an empty entry wears none) and colour sets.</summary>
public sealed class CustomerCache : DataAsset
{
    public const string AssetKey = "CustomerCache";

    [JsonIgnore]
    public List<Template?> customerDecoPref = new();
    public List<CustomerMaterials> customerMaterialsList = new();
}
