using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The store's cooking stations by id, from their creation; and the ids machines save their output counts
/// under, so two machines of one id never write over each other's count: the second is refused with a log.
/// </summary>
public sealed class KitchenRepository : SingletonBind<KitchenRepository>
{
    private readonly Dictionary<string, FactoryCookingBehavior> _kitchenDataDictionary = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FactoryBehaviour> _saveIds = new(StringComparer.Ordinal);

    /// <summary>Adds a station; a second station of one id is refused and logged.</summary>
    public bool Add(string id, FactoryCookingBehavior station)
    {
        if (_kitchenDataDictionary.TryAdd(id, station)) return true;
        World.Log.Error($"Cooking station '{station.Name}' has the id '{id}' of another station; it is not registered.");
        return false;
    }

    public FactoryCookingBehavior? GetFactoryCookingBehaviorByID(string id) =>
        _kitchenDataDictionary.TryGetValue(id, out var s) && !s.IsDestroyed ? s : null;

    public void Remove(string id) => _kitchenDataDictionary.Remove(id);

    /// <summary>Gives a machine its save id; false (logged) when a live machine holds it already.</summary>
    public bool ClaimSaveId(string id, FactoryBehaviour machine)
    {
        if (_saveIds.TryGetValue(id, out var holder) && !holder.IsDestroyed && !ReferenceEquals(holder, machine))
        {
            World.Log.Error($"Machine '{machine.Name}' has the id '{id}' of '{holder.Name}'; its count is neither restored nor saved.");
            return false;
        }
        _saveIds[id] = machine;
        return true;
    }
}
