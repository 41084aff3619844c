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

    /// <summary>How many looks were handed out; it walks the list so that customers in a row dress apart.</summary>
    [JsonIgnore]
    public int looksGiven;
}
