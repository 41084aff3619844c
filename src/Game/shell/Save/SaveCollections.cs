using System.Collections;
using Shopfloor.Game.Progression.Customize;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// Makes the lists and arrays the save records hold, by code written here rather than by reflection, so
/// the natively compiled game (which cannot make a generic type at run time) reads them too. A record
/// that gains a list or array of a new element type lists that type below; a test names any it lacks.
/// </summary>
internal static class SaveCollections
{
    private static readonly Dictionary<Type, Func<IList>> Lists = new();
    private static readonly Dictionary<Type, Func<int, Array>> Arrays = new();

    static SaveCollections()
    {
        Add<int>();
        Add<long>();
        Add<float>();
        Add<double>();
        Add<bool>();
        Add<string>();
        Add<DateTime>();
        Add<CashierTableInfo>();
        Add<CustomizeItemDefinitionSaveData>();
        Add<IncomeInfo>();
        Add<KitchenMachineSaveInfo>();
        Add<MapSaveInfo>();
        Add<ShelveSaveInfo>();
        Add<StaffSaveInfo>();
        Add<TutID>();
        Add<UnlockInfo>();
    }

    private static void Add<T>()
    {
        Lists[typeof(List<T>)] = static () => new List<T>();
        Arrays[typeof(T[])] = static length => new T[length];
    }

    public static bool Knows(Type type) => Lists.ContainsKey(type) || Arrays.ContainsKey(type);

    public static IList NewList(Type listType) => Lists.TryGetValue(listType, out var make)
        ? make()
        : throw new NotSupportedException($"The save format has no maker for {listType}; list its element type in {nameof(SaveCollections)}.");

    public static Array NewArray(Type arrayType, int length) => Arrays.TryGetValue(arrayType, out var make)
        ? make(length)
        : throw new NotSupportedException($"The save format has no maker for {arrayType}; list its element type in {nameof(SaveCollections)}.");
}
