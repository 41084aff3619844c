namespace Shopfloor.Platform.Ads;

/// <summary>A mediation SDK failure: its numeric code and its description.</summary>
public sealed record MediationError(int Code, string Description);
