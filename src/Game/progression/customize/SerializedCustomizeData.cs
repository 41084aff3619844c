namespace Shopfloor.Game.Progression.Customize;

/// <summary>The content of "CustomizeData": one entry per hat sold in the shop, in shop order.</summary>
public sealed class SerializedCustomizeData
{
    public List<CustomizeItemDefinitionSaveData> CustomizeItemDefinitions = new();
}
