using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>The store's staff data by staff id, filled from the staff tuning when the store's systems wake.</summary>
public sealed class AIDataRepository : SingletonBind<AIDataRepository>
{
    private readonly Dictionary<string, StaffInfo> _staffDataDictionary = new(StringComparer.Ordinal);

    protected override void OnAwake()
    {
        var tuning = World.DataAssets.Get<StaffTuning>(StaffTuning.AssetKey);
        foreach (var e in tuning.staff) Add(e.ToInfo());
        foreach (var problem in StaffContentCheck.Check(World)) World.Log.Error(problem);
    }

    /// <summary>Adds or replaces the entry of the info's id.</summary>
    public void Add(StaffInfo info)
    {
        if (info is null || string.IsNullOrEmpty(info.id)) return;
        _staffDataDictionary[info.id] = info;
    }

    /// <summary>The shared entry: a staff member works on a <see cref="StaffInfo.Clone"/> of it.</summary>
    public StaffInfo? GetStaffInfoByID(string id) => id != null && _staffDataDictionary.TryGetValue(id, out var info) ? info : null;

    /// <summary>The repository of the world without the singleton's error when the store has none.</summary>
    public static AIDataRepository? Find(Shopfloor.Engine.Core.World world) => Registered ?? world.FindObjectOfType<AIDataRepository>();
}
