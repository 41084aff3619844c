using System.Text.Json.Serialization;
using Shopfloor.Engine.Assets;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// One shelf's data: its save id, the food it holds (the item template fixes the kind) and how many items it
/// holds. Each shelf has its own copy, so nothing a shelf changes reaches another.
/// </summary>
public sealed class ShelveInfo
{
    public string id = "id shelve";

    /// <summary>The item template of the shelf's food; made when the shelf restores its saved count.</summary>
    [JsonIgnore]
    public Template? food;

    public IngredientType foodType;
    public int capacity = 12;

    public IngredientType IngredientType => foodType;
}
