namespace Shopfloor.Platform.Ads;

/// <summary>What the mediation SDK tells about the ad behind an event; the unit is "banner", "interstitial" or "rewarded_video".</summary>
public sealed record MediationAdInfo(string AdNetwork, string AdUnit, double? Revenue);
