namespace Shopfloor.Platform.Ads;

/// <summary>The placement the mediation SDK reports with rewarded callbacks.</summary>
public sealed record MediationPlacement(string PlacementName);
