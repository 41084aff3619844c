using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Progression.DailyOffer;

/// <summary>Record "DailyOfferSaveData": the next reset time and what is left of today's packs.</summary>
public sealed class DailyOfferSaveData : SaveRecord, ISaveable<DailyOfferSaveData>
{
    /// <summary>The next reset: a midnight of the corrected clock; the minimum date until first set.</summary>
    public DateTime timeSave = DateTime.MinValue;

    /// <summary>Ad videos still paid today.</summary>
    public int numberAdsReward;

    /// <summary>Free collections left today.</summary>
    public int numCollectMoneyFree;

    public void Copy(DailyOfferSaveData copyFrom)
    {
        timeSave = copyFrom.timeSave;
        numberAdsReward = copyFrom.numberAdsReward;
        numCollectMoneyFree = copyFrom.numCollectMoneyFree;
    }

    public void UpdateContent(DailyOfferSaveData updateContentFrom) { }

    public void ResetData() { }

    public DailyOfferSaveData Get() => this;
}
