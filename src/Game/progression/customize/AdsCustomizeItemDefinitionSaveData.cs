namespace Shopfloor.Game.Progression.Customize;

/// <summary>A hat bought by watching rewarded videos: how many have been watched toward it.</summary>
public sealed class AdsCustomizeItemDefinitionSaveData : CustomizeItemDefinitionSaveData
{
    public int currentAdsCount;

    public override CustomizeItemDefinitionSaveData Copy() =>
        new AdsCustomizeItemDefinitionSaveData { id = id, hasPurchased = hasPurchased, currentAdsCount = currentAdsCount };
}
