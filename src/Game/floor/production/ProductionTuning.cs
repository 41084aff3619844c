using Shopfloor.Engine.Data;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// Designer values of the production templates (data asset "ProductionTuning"): cooking stations, food
/// machines and delivery trucks by template key, each with the entity id that keys its levels, its upgrade
/// table and its saved count, and the one washing machine. Templates fix the shapes; these tune them.
/// </summary>
public sealed class ProductionTuning : DataAsset
{
    public const string AssetKey = "ProductionTuning";

    /// <summary>More than this many items in one pile is no content a store can mean.</summary>
    public const int MaxCapacity = 200;

    public List<CookingStationTuning> cookingStations = new()
    {
        new CookingStationTuning
        {
            key = "AppleJuice", id = "S1_Stove_AppleJuice", product = IngredientType.AppleJuice, timeCooking = 3f,
            recipe = { new IngredientForFood { ingredientType = IngredientType.Apple, amount = 2 } },
        },
    };

    public List<FoodMachineTuning> foodMachines = new()
    {
        new FoodMachineTuning
        {
            key = "PickledCucumber", id = "S1_Machine_PickledCucumber", product = IngredientType.PickledCucumber, cookingTimeInterval = 3f,
            recipe = { new IngredientForFood { ingredientType = IngredientType.Cucumber, amount = 1 } },
        },
    };

    public List<TruckTuning> trucks = new()
    {
        new TruckTuning { key = "Cucumber", id = "S1_Truck_Cucumber", ingredientType = IngredientType.Cucumber },
    };

    public WashingMachineData washingMachine = new();

    public override void OnAfterLoad()
    {
        cookingStations ??= new();
        foodMachines ??= new();
        trucks ??= new();
        washingMachine ??= new WashingMachineData();
        cookingStations.RemoveAll(static e => e is null);
        foodMachines.RemoveAll(static e => e is null);
        trucks.RemoveAll(static e => e is null);
        foreach (var e in cookingStations) e.recipe ??= new();
        foreach (var e in foodMachines) e.recipe ??= new();
    }

    /// <summary>
    /// The content check: every entry has a key and an id, keys are unique per kind and ids across all,
    /// every recipe has lines of positive amounts, one line per item kind, that fit the inputs, and counts are
    /// bounded. Returns the entries that pass, by kind; the rest are logged with the file and entry and skipped.
    /// </summary>
    public Checked Check(Log log)
    {
        var result = new Checked();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var where = "content/data/" + AssetKey + ".json";
        for (var i = 0; i < cookingStations.Count; i++)
        {
            var e = cookingStations[i];
            var at = $"{where}: cookingStations[{i}] '{e.key}'";
            if (CheckCooker(e.key, e.id, e.recipe, e.inputCapacity, e.outputCapacity, e.timeCooking, "timeCooking", at, ids, result.stationKeys, log))
            {
                result.cookingStations.Add(e);
            }
        }
        for (var i = 0; i < foodMachines.Count; i++)
        {
            var e = foodMachines[i];
            var at = $"{where}: foodMachines[{i}] '{e.key}'";
            if (CheckCooker(e.key, e.id, e.recipe, e.inputCapacity, e.outputCapacity, e.cookingTimeInterval, "cookingTimeInterval", at, ids, result.machineKeys, log))
            {
                result.foodMachines.Add(e);
            }
        }
        for (var i = 0; i < trucks.Count; i++)
        {
            var e = trucks[i];
            var at = $"{where}: trucks[{i}] '{e.key}'";
            if (CheckEntry(e.key, e.id, at, ids, result.truckKeys, log) &&
                CheckCount(e.maxTransportedProductAmount, "maxTransportedProductAmount", at, log) &&
                CheckCount(e.maxTrayCapacity, "maxTrayCapacity", at, log) &&
                CheckTime(e.spawnedTimeInterval, "spawnedTimeInterval", at, log) && CheckTime(e.carSpeed, "carSpeed", at, log))
            {
                result.trucks.Add(e);
            }
        }
        var w = washingMachine;
        if (!CheckCount(w.maxDishCapacity, "maxDishCapacity", where + ": washingMachine", log)) w.maxDishCapacity = 10;
        if (!CheckTime(w.washingTimePerDish, "washingTimePerDish", where + ": washingMachine", log)) w.washingTimePerDish = 1f;
        return result;
    }

    /// <summary>A station or a machine: its key and id, its recipe against its input, its output and its cook time.</summary>
    private static bool CheckCooker(string? key, string? id, List<IngredientForFood> recipe, int inputCapacity, int outputCapacity,
        float time, string timeName, string at, HashSet<string> ids, HashSet<string> keys, Log log) =>
        CheckEntry(key, id, at, ids, keys, log) && CheckRecipe(recipe, inputCapacity, at, log) &&
        CheckCount(outputCapacity, "outputCapacity", at, log) && CheckTime(time, timeName, at, log);

    private static bool CheckEntry(string? key, string? id, string at, HashSet<string> ids, HashSet<string> keys, Log log)
    {
        if (string.IsNullOrWhiteSpace(key) || string.IsNullOrWhiteSpace(id))
        {
            log.Error($"{at} needs a \"key\" and an \"id\"; skipped.");
            return false;
        }
        if (!keys.Add(key))
        {
            log.Error($"{at}: the key is used twice; skipped.");
            return false;
        }
        if (!ids.Add(id))
        {
            log.Error($"{at}: the id '{id}' is used twice; skipped.");
            return false;
        }
        return true;
    }

    private static bool CheckRecipe(List<IngredientForFood> recipe, int inputCapacity, string at, Log log)
    {
        if (recipe.Count == 0)
        {
            log.Error($"{at}: the recipe has no lines, so the machine could never cook; skipped.");
            return false;
        }
        if (!CheckCount(inputCapacity, "inputCapacity", at, log)) return false;
        for (var i = 0; i < recipe.Count; i++)
        {
            var line = recipe[i];
            if (line is null || line.amount <= 0)
            {
                log.Error($"{at}: recipe line {i} has no positive amount; skipped.");
                return false;
            }
            for (var j = 0; j < i; j++)
            {
                if (recipe[j].ingredientType != line.ingredientType) continue;
                log.Error($"{at}: recipe lines {j} and {i} both take {line.ingredientType}; one input per kind, skipped.");
                return false;
            }
            if (line.amount > inputCapacity)
            {
                log.Error($"{at}: recipe line {i} takes {line.amount} {line.ingredientType} but the input holds {inputCapacity}; skipped.");
                return false;
            }
        }
        return true;
    }

    private static bool CheckCount(int n, string name, string at, Log log)
    {
        if (n >= 1 && n <= MaxCapacity) return true;
        log.Error($"{at}: \"{name}\" is {n}, not between 1 and {MaxCapacity}; skipped.");
        return false;
    }

    private static bool CheckTime(float t, string name, string at, Log log)
    {
        if (float.IsFinite(t) && t > 0f && t <= 3600f) return true;
        log.Error($"{at}: \"{name}\" is {t}, not a positive time; skipped.");
        return false;
    }

    /// <summary>The entries that passed the check.</summary>
    public sealed class Checked
    {
        public readonly List<CookingStationTuning> cookingStations = new();
        public readonly List<FoodMachineTuning> foodMachines = new();
        public readonly List<TruckTuning> trucks = new();
        internal readonly HashSet<string> stationKeys = new(StringComparer.Ordinal);
        internal readonly HashSet<string> machineKeys = new(StringComparer.Ordinal);
        internal readonly HashSet<string> truckKeys = new(StringComparer.Ordinal);
    }
}

/// <summary>A cooking station kind: its template key ("CookingStation/&lt;key&gt;"), entity id, product and recipe.</summary>
public sealed class CookingStationTuning
{
    public string key = "";
    public string id = "";
    public IngredientType product;
    public List<IngredientForFood> recipe = new();
    public float timeCooking = 3f;

    /// <summary>Until the level table says otherwise.</summary>
    public int inputCapacity = 4;
    public int outputCapacity = 4;
    public float timeDelay = 0.1f;
}

/// <summary>A food machine kind: its template key ("FoodMachine/&lt;key&gt;"), entity id, product and recipe.</summary>
public sealed class FoodMachineTuning
{
    public string key = "";
    public string id = "";
    public IngredientType product;
    public List<IngredientForFood> recipe = new();
    public float cookingTimeInterval = 3f;
    public int inputCapacity = 4;
    public int outputCapacity = 4;
    public float timeDelay = 0.1f;
}

/// <summary>A delivery truck kind: its template key ("Truck/&lt;key&gt;"), entity id and the item it brings.</summary>
public sealed class TruckTuning
{
    public string key = "";
    public string id = "";
    public IngredientType ingredientType;
    public float timeDelayOnInteract = 0.15f;
    public float carSpeed = 6f;
    public float spawnedTimeInterval = 6f;
    public int maxTransportedProductAmount = 8;
    public int maxTrayCapacity = 8;

    /// <summary>How far along the road, in metres, the car comes from and goes back to.</summary>
    public float driveDistance = 14f;
}
