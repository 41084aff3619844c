namespace Shopfloor.Platform.Ads;

/// <summary>An app-open SDK failure (load or present): 0 internal, 2 network, 3 no fill, others unexpected.</summary>
public sealed record AppOpenAdError(int Code, string Message);
