using Shopfloor.Engine.Data;

namespace Shopfloor.Game.Floor.Production;

/// <summary>One tree kind: how long an item takes to grow and how many grown items it holds.</summary>
public sealed class TreeData : DataAsset
{
    public string id = "";
    public float spawnedTimeInterval = 1f;
    public int maxProductAmount = 4;
}
