namespace Shopfloor.Engine.Data;

/// <summary>
/// A plain class of designer values, shared by reference. Its public fields and properties load from
/// content/data/&lt;name&gt;.json; values the file lacks keep the defaults written in the code.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The name it was loaded under (the file name without ".json").</summary>
    public string AssetName { get; set; } = "";

    /// <summary>Called after loading, to rebuild lookups from the loaded lists.</summary>
    public virtual void OnAfterLoad() { }

    /// <summary>Called after loading with the world's log, for assets that report content errors; by default runs <see cref="OnAfterLoad()"/>.</summary>
    public virtual void OnAfterLoad(Logging.Log log) => OnAfterLoad();
}
