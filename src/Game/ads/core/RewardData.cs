/*
 * Immutable pairing of a reward id with an ad placement, both stored exactly as given.
 */
namespace com.orlenta.ads.core;

public sealed class RewardData
{
    public RewardData(string rewardId, AdPlacement adPlacement)
    {
        RewardId = rewardId;
        AdPlacement = adPlacement;
    }

    public string RewardId { get; }
    public AdPlacement AdPlacement { get; }
}
