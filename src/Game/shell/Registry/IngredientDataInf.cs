using System.Text.Json.Serialization;
using Shopfloor.Engine.Assets;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>The icon and colour id of one item kind.</summary>
public sealed class IngredientDataInf
{
    public IngredientType type;

    [JsonConverter(typeof(SpriteKeyJsonConverter))]
    public Sprite? icon;

    public int idColor;
}
