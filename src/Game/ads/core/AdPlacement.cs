namespace com.orlenta.ads.core;

/// <summary>The placement name of a load or show.</summary>
public sealed class AdPlacement
{
    public AdPlacement(string location) => Location = location ?? "";

    public string Location { get; }

    public override string ToString() => Location;
}
