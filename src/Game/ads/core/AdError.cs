namespace com.orlenta.ads.core;

/// <summary>Why a load or a show failed; every ad failure arrives as an event carrying one.</summary>
public sealed class AdError
{
    public AdError(AdPlacement? placement, AdErrorCode errorCode, string message)
    {
        Placement = placement;
        ErrorCode = errorCode;
        Message = message ?? "";
    }

    public AdPlacement? Placement { get; }
    public AdErrorCode ErrorCode { get; }
    public string Message { get; }

    public override string ToString() => $"{ErrorCode} ({Placement?.Location ?? "no placement"}): {Message}";
}
