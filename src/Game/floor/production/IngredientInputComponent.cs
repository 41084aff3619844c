using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>One input of a machine as the model lays it out: its pile and where its bubble floats.</summary>
public sealed class IngredientInputComponent
{
    public IngredientType ingredientType;
    public InputIngredient? input;
    public Transform? posUIOrder;
}
