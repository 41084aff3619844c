namespace Shopfloor.Platform.Ads;

/// <summary>A default ad request; the game sets no targeting.</summary>
public sealed record AppOpenAdRequest;
