/*
 * Holds the fixed details of a paid impression; null strings are stored as empty, so readers need
 * no null checks on them.
 */
using System.Globalization;

namespace com.orlenta.ads.core;

/// <summary>One paid impression, as analytics and attribution receive it.</summary>
public sealed class ImpressionData
{
    public ImpressionData(AdPlatform adPlatform, string adNetwork, string adUnit, AdFormat adFormat, string currency, double revenue)
    {
        AdPlatform = adPlatform;
        AdNetwork = adNetwork ?? "";
        AdUnit = adUnit ?? "";
        AdFormat = adFormat;
        Currency = currency ?? "";
        Revenue = revenue;
    }

    public AdPlatform AdPlatform { get; }
    public string AdNetwork { get; }
    public string AdUnit { get; }
    public AdFormat AdFormat { get; }
    public string Currency { get; }
    public double Revenue { get; }

    /// <summary>
    /// Invariant culture keeps the decimal point in every locale: revenue 0.0125 in USD ends the
    /// text as "0.0125 USD". AdPlatform is left out.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "Impression Data: {0} {1} {2} {3} {4}", AdNetwork, AdUnit, AdFormat.ToString(), Revenue, Currency);
}
