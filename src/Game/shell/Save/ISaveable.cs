namespace Shopfloor.Game.Shell.Save;

/// <summary>The contract of a save record, which its save slot calls.</summary>
public interface ISaveable<T>
{
    /// <summary>Makes this record hold the content of <paramref name="copyFrom"/>, deeply: nothing is shared with it afterwards.</summary>
    void Copy(T copyFrom);

    /// <summary>Merges into this record what the shipped default holds and this record lacks.</summary>
    void UpdateContent(T updateContentFrom);

    /// <summary>Empties or zeroes this record; lists stay, empty.</summary>
    void ResetData();

    T Get();
}
