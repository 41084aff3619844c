using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// The shelver: keeps its shelves stocked. It draws a shelf at random, skips full ones and ones whose food
/// is in no output, and brings food from the first station, else food machine, that has some.
/// </summary>
public sealed class ShelverStaffBehaviour : StaffShipBehaviour
{
    public StaffShelverInfo? staffShelverInfo;
    public readonly List<ShelveBehavior> shelves = new();
    public readonly List<ShelveBehavior> shelvesRuntime = new();
    public int index;
    public readonly TargetStaff targetForAI = new();
    public GameEvent? evAddShelve;

    private readonly Action _rebuild;

    public ShelverStaffBehaviour() => _rebuild = BuildShelves;

    protected override StaffRole Role => StaffRole.Shelver;
    public override TargetStaff Target => targetForAI;

    protected override bool AcceptsInfo(StaffInfo info) => info is StaffShelverInfo;

    protected override void Awake()
    {
        base.Awake();
        evAddShelve ??= EventChannels.Get<GameEvent>(World, EventChannels.evAddShelve);
        this.ListenWhileEnabled(evAddShelve, _rebuild);
    }

    protected override void InitializeRole()
    {
        staffShelverInfo = (StaffShelverInfo)staffInfo!;
        BuildShelves();
    }

    /// <summary>Every shelf of the store once for each time its id is listed in the shelver's data.</summary>
    public void BuildShelves()
    {
        shelves.Clear();
        var ids = staffShelverInfo?.idShelveWork;
        var registry = soRunTime;
        if (ids is null || registry is null) return;
        CollectListed(registry.shelveBehaviors, ids, static s => s.PlacementId, shelves);
    }

    public override TargetStaff? FindTarget()
    {
        targetForAI.Clear();
        shelvesRuntime.Clear();
        shelvesRuntime.AddRange(shelves);
        while (shelvesRuntime.Count > 0)
        {
            index = World.Random.Next(shelvesRuntime.Count);
            var shelf = shelvesRuntime[index];
            shelvesRuntime.RemoveAt(index);
            if (shelf.IsDestroyed || shelf.IsFull()) continue;
            var type = shelf.GetShelveInfo().IngredientType;
            var source = FindSource(type);
            if (source is null) continue;
            ingredientType = type;
            targetForAI.input = source;
            targetForAI.output = shelf;
            return targetForAI;
        }
        return null;
    }

    /// <summary>The first station, else food machine, of the store that puts out that kind and holds some.</summary>
    public IPlaceCollectForAI? FindSource(IngredientType type) => FindFoodOutput(type);
}
