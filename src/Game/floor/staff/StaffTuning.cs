using Shopfloor.Engine.Data;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Utils;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// Designer values of the staff (data asset "StaffTuning"): every staff member by id (its staff area's
/// id), with its role, its home and what it works at, and the shared walking numbers. The repositories of
/// the store are filled from it; the levels come from the staff upgrade tables.
/// </summary>
public sealed class StaffTuning : DataAsset
{
    public const string AssetKey = "StaffTuning";

    public float stoppingDistance = 0.25f;
    public float angularSpeed = 720f;
    public float cashierSpeed = 3f;
    public List<StaffEntry> staff = new();

    public override void OnAfterLoad(Log log)
    {
        staff ??= new();
        staff.RemoveAll(static e => e is null);
        foreach (var e in staff)
        {
            e.id ??= "";
            e.kitchenId ??= "";
            e.idFactoryWork ??= new();
            e.idShelveWork ??= new();
        }
    }

    /// <summary>The entry of that id; none when there is none.</summary>
    public StaffEntry? Get(string id)
    {
        foreach (var e in staff)
        {
            if (e.id == id) return e;
        }
        return null;
    }

    /// <summary>Repeated ids and entries without an id, as problems.</summary>
    public List<string> Check()
    {
        var problems = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in staff)
        {
            if (string.IsNullOrEmpty(e.id)) problems.Add("StaffTuning: an entry has no id.");
            else if (!seen.Add(e.id)) problems.Add($"StaffTuning: the id '{e.id}' is listed twice.");
            if (e.capacity < 1) problems.Add($"StaffTuning: '{e.id}' carries {e.capacity} items.");
        }
        return problems;
    }

    /// <summary>One staff member's designer values.</summary>
    public sealed class StaffEntry
    {
        public string id = "";
        public StaffRole role;
        public int capacity = 3;
        public float speed = 2.5f;
        public SerializableVector3 home;
        public string kitchenId = "";
        public List<string> idFactoryWork = new();
        public List<string> idShelveWork = new();

        /// <summary>The staff data of the role, a fresh object each call.</summary>
        public StaffInfo ToInfo()
        {
            StaffInfo info = role switch
            {
                StaffRole.Cook => new StaffChefInfo { kitchenId = kitchenId },
                StaffRole.Cleaner => new StaffCleanerInfo(),
                StaffRole.Porter => new StaffPorterInfo { idFactoryWork = new List<string>(idFactoryWork) },
                StaffRole.Shelver => new StaffShelverInfo { idShelveWork = new List<string>(idShelveWork) },
                _ => new StaffCashierInfo(),
            };
            info.id = id;
            info.capacity = capacity;
            info.speed = new Shell.Runtime.Stat(speed);
            return info;
        }
    }
}
