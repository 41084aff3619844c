namespace Shopfloor.Game.Shell.Runtime;

/// <summary>
/// A float with additive modifiers keyed by id. A buff adds and removes its own key, so one source
/// never stacks on one stat. Reading the value allocates nothing.
/// </summary>
public sealed class Stat
{
    public float baseValue;
    public StatDictionary modifiers = new();

    public Stat() { }

    public Stat(float baseValue) => this.baseValue = baseValue;

    public StatDictionary Modifiers
    {
        get => modifiers ??= new StatDictionary();
        set => modifiers = value ?? new StatDictionary();
    }

    /// <summary>The base value plus every modifier.</summary>
    public float GetValue()
    {
        // A stat loaded from data may lack its dictionary.
        modifiers ??= new StatDictionary();
        var value = baseValue;
        foreach (var pair in modifiers) value += pair.Value;
        return value;
    }

    /// <summary>Adds the modifier unless one with that id is there already (that one stays as it is).</summary>
    public bool AddModifier(string id, float amount) => Modifiers.TryAdd(id, amount);

    public bool RemoveModifier(string id) => Modifiers.Remove(id);

    public void ClearAll() => modifiers = new StatDictionary();

    public void SetValue(float value) => baseValue = value;

    public float GetBaseValue() => baseValue;
}
