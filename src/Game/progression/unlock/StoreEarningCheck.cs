using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// The content check of a store's economy, over its layout texts and unlock table: the areas bought on a new
/// save hold the door, the cashier, a dinner table, the washing machine (without it the tables fill with dishes
/// and customers stop coming), the trash can and a station or machine whose recipe they
/// supply, with a shelf for its food, so a new store can start earning; every food the store makes has a shelf,
/// every shelf's food is made, every recipe line comes from a tree, a truck or another kitchen of the store,
/// and every shelf and cashier has the "id" its saved count needs. Returns one line per problem.
/// </summary>
public static class StoreEarningCheck
{
    private const string ShelvePrefix = "Shelve/";
    private const string ShelveDoorPrefix = "ShelveDoor/";
    private const string TreePrefix = "Tree/";

    private sealed class Kitchen
    {
        public required string Key;
        public required IngredientType Product;
        public required List<IngredientForFood> Recipe;
    }

    public static List<string> Check(StoreUnlockContent content, ProductionTuning tuning)
    {
        var problems = new List<string>();
        var store = content.StoreId;
        var stations = new Dictionary<string, Kitchen>(StringComparer.Ordinal);
        foreach (var s in tuning.cookingStations)
        {
            if (s is not null) stations[ProductionTemplates.StationKey(s.key)] = new Kitchen { Key = s.key, Product = s.product, Recipe = s.recipe ?? new() };
        }
        foreach (var m in tuning.foodMachines)
        {
            if (m is not null) stations[ProductionTemplates.MachineKey(m.key)] = new Kitchen { Key = m.key, Product = m.product, Recipe = m.recipe ?? new() };
        }
        var trucks = new Dictionary<string, IngredientType>(StringComparer.Ordinal);
        foreach (var t in tuning.trucks)
        {
            if (t is not null) trucks[ProductionTemplates.TruckKey(t.key)] = t.ingredientType;
        }

        var free = new HashSet<string>(StringComparer.Ordinal);
        foreach (var info in content.Shipped.SerializedUnlockSaveData.unlockInfos)
        {
            if (info is { isOpen: true, price: <= 0 }) free.Add(info.unlockId);
        }

        var first = new Floor();
        var all = new Floor();
        var doorMade = false;
        foreach (var id in content.Layout.AreaIds)
        {
            var area = content.Layout.ProcessedBuildingPlacementDefinitionList[id];
            foreach (var o in area.buildingList)
            {
                all.Add(o, stations, trucks);
                if (free.Contains(id)) first.Add(o, stations, trucks);
                // The cashier sends its paid customers to the door it finds when it is made.
                if (o.prefabPath == CustomerTemplates.SpawnerKey) doorMade = true;
                if (o.prefabPath == CustomerTemplates.CashierKey && !doorMade)
                    problems.Add($"{store}: area '{id}': the cashier comes before the door ('{CustomerTemplates.SpawnerKey}'); list the door first.");
                if ((IsShelf(o.prefabPath, out _) || o.prefabPath == CustomerTemplates.CashierKey) && o.placementId.Length == 0)
                    problems.Add($"{store}: area '{id}': '{o.prefabPath}' keeps a saved count and needs an \"id\".");
            }
        }

        foreach (var (what, key) in new[]
                 {
                     ("the door", CustomerTemplates.SpawnerKey), ("the cashier", CustomerTemplates.CashierKey),
                     ("a dinner table", CustomerTemplates.DinnerTableKey), ("the washing machine", ProductionTemplates.WashingMachineKey),
                     ("the trash can", TrashCanTemplate.Key),
                 })
        {
            if (!first.Templates.Contains(key)) problems.Add($"{store}: the first area does not hold {what} ('{key}'); it cannot start earning.");
        }
        var earns = false;
        foreach (var k in first.Kitchens)
        {
            if (first.Shelves.Contains(k.Product) && Supplied(k, first)) earns = true;
        }
        if (!earns)
            problems.Add($"{store}: no station or machine of the first area has its ingredients and a shelf there; the first area cannot start earning.");

        foreach (var k in all.Kitchens)
        {
            if (!all.Shelves.Contains(k.Product)) problems.Add($"{store}: '{k.Key}' makes {k.Product}, which has no shelf in the store.");
            foreach (var line in k.Recipe)
            {
                if (line is not null && !all.Supplies.Contains(line.ingredientType))
                    problems.Add($"{store}: '{k.Key}' needs {line.ingredientType}, which nothing in the store brings or grows.");
            }
        }
        foreach (var food in all.Shelves)
        {
            if (!all.Products.Contains(food)) problems.Add($"{store}: the shelf of {food} stands for a food nothing in the store makes.");
        }
        return problems;
    }

    private static bool Supplied(Kitchen k, Floor floor)
    {
        foreach (var line in k.Recipe)
        {
            if (line is not null && !floor.Supplies.Contains(line.ingredientType)) return false;
        }
        return true;
    }

    private static bool IsShelf(string key, out IngredientType type)
    {
        type = default;
        var rest = key.StartsWith(ShelvePrefix, StringComparison.Ordinal) ? key[ShelvePrefix.Length..]
            : key.StartsWith(ShelveDoorPrefix, StringComparison.Ordinal) ? key[ShelveDoorPrefix.Length..] : null;
        return rest != null && Enum.TryParse(rest, out type);
    }

    /// <summary>What a set of areas holds, by role.</summary>
    private sealed class Floor
    {
        public readonly HashSet<string> Templates = new(StringComparer.Ordinal);
        public readonly List<Kitchen> Kitchens = new();
        public readonly HashSet<IngredientType> Supplies = new();
        public readonly HashSet<IngredientType> Products = new();
        public readonly HashSet<IngredientType> Shelves = new();

        public void Add(ProcessedBuildingData o, Dictionary<string, Kitchen> kitchens, Dictionary<string, IngredientType> trucks)
        {
            var key = o.prefabPath;
            Templates.Add(key);
            if (kitchens.TryGetValue(key, out var k))
            {
                Kitchens.Add(k);
                Products.Add(k.Product);
                // What one kitchen makes may feed another.
                Supplies.Add(k.Product);
            }
            else if (trucks.TryGetValue(key, out var brought)) Supplies.Add(brought);
            else if (key.StartsWith(TreePrefix, StringComparison.Ordinal) && Enum.TryParse<IngredientType>(key[TreePrefix.Length..], out var grown)) Supplies.Add(grown);
            else if (IsShelf(key, out var food)) Shelves.Add(food);
        }
    }
}
