namespace Shopfloor.Game.Shell.Runtime;

/// <summary>Modifier id to amount, as a <see cref="Stat"/> keeps them.</summary>
public sealed class StatDictionary : SerializedDictionary<string, float>
{
    public StatDictionary() : base(StringComparer.Ordinal) { }
}
