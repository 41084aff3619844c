namespace Shopfloor.Platform.Ads;

/// <summary>The paid value of an impression, in millionths of the currency unit.</summary>
public sealed record AppOpenAdValue(string CurrencyCode, long ValueMicros);
