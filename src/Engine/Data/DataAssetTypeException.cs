namespace Shopfloor.Engine.Data;

/// <summary>A data asset was asked for, or put, under its name as a type it does not have.</summary>
public sealed class DataAssetTypeException : InvalidOperationException
{
    public DataAssetTypeException(string message)
        : base(message)
    {
    }
}
