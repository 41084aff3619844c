namespace Shopfloor.Platform.Analytics;

/// <summary>One ad impression's revenue as the attribution service takes it.</summary>
public sealed record AdRevenueRecord(string Source, double Revenue, string Currency, string Network, string Unit, string Placement);
