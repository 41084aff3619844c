namespace Shopfloor.Platform.Ads;

/// <summary>The mediation SDK's own impression record (same fields as its ad info).</summary>
public sealed record MediationImpression(string AdNetwork, string AdUnit, double? Revenue);
