using Shopfloor.Engine.Data;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor;

/// <summary>
/// Designer values of the floor's templates (data asset "FloorTuning"): the player's walk and carry stack,
/// detection, the trees of each kind and the trash can. The templates fix the shapes; these tune them, and
/// a value the file lacks keeps the default written here.
/// </summary>
public sealed class FloorTuning : DataAsset
{
    public const string AssetKey = "FloorTuning";

    /// <summary>World units per physics step (0.02 s), so 0.1 walks 5 units a second.</summary>
    public float playerSpeed = 0.1f;
    public float playerSmoothRotation = 0.25f;
    public float playerSmoothMove = 1f;
    public float detectRadius = 0.6f;
    public float detectInterval = 0.1f;

    public StackData playerStack = new()
    {
        numCol = 1,
        numRow = 1,
        numStack = 40,
        distanceStack = 0.2f,
        stackMoveInfo = new StackMoveInfo { duration = 0.3f, height = 0.5f },
    };

    public StackMoveInfo moneyMove = new() { duration = 0.3f, height = 0.8f };

    public List<TreeTuning> trees = new()
    {
        new TreeTuning { type = IngredientType.Apple, spawnedTimeInterval = 1.2f, maxProductAmount = 6 },
        new TreeTuning { type = IngredientType.Cucumber, spawnedTimeInterval = 1f, maxProductAmount = 6 },
        new TreeTuning { type = IngredientType.Tomato, spawnedTimeInterval = 1f, maxProductAmount = 6 },
        new TreeTuning { type = IngredientType.Corn, spawnedTimeInterval = 1.5f, maxProductAmount = 4 },
        new TreeTuning { type = IngredientType.Onion, spawnedTimeInterval = 1f, maxProductAmount = 4 },
    };

    public float trashInteractInterval = 0.1f;

    /// <summary>The most items a tree may grow: each is a growth point and a pooled object, built when the store loads.</summary>
    public const int MaxTreeProducts = 64;

    public override void OnAfterLoad(Engine.Logging.Log log)
    {
        // A file that writes null for a section gets the defaults, not a hole.
        playerStack ??= new StackData();
        playerStack.stackMoveInfo ??= new StackMoveInfo();
        moneyMove ??= new StackMoveInfo();
        trees ??= new List<TreeTuning>();
        trees.RemoveAll(static t => t is null);
        foreach (var tree in trees)
        {
            if (tree.maxProductAmount <= MaxTreeProducts) continue;
            log.Warning($"FloorTuning: the {tree.type} tree's maxProductAmount of {tree.maxProductAmount} is more than {MaxTreeProducts}; it grows {MaxTreeProducts}.");
            tree.maxProductAmount = MaxTreeProducts;
        }
    }

    /// <summary>The tuning of a tree kind; a kind the list lacks gets a plain tree.</summary>
    public TreeTuning GetTree(IngredientType type)
    {
        for (var i = 0; i < trees.Count; i++)
        {
            if (trees[i] is { } t && t.type == type) return t;
        }
        return new TreeTuning { type = type };
    }

    /// <summary>A tree kind's data, made fresh for each tree so none shares another's.</summary>
    public static TreeData ToTreeData(TreeTuning t) => new()
    {
        id = t.type.ToString(),
        spawnedTimeInterval = t.spawnedTimeInterval,
        maxProductAmount = t.maxProductAmount,
    };
}
