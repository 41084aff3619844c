using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor;

/// <summary>The tuning of one tree kind.</summary>
public sealed class TreeTuning
{
    public IngredientType type;
    public float spawnedTimeInterval = 1f;
    public int maxProductAmount = 4;
    public float timeDelayCollect = 0.2f;
}
