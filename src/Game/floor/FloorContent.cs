using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Floor;

/// <summary>
/// Registers the floor's templates in the world's asset catalogue: the player, the camera rig, the
/// floor systems (stacking driver, label turning, developer keys), trees of each kind, the trash can and
/// the item models. Store layouts place them by these keys. <paramref name="dev"/> (the developer option)
/// adds the developer keys to the floor systems.
/// </summary>
public static class FloorContent
{
    public const string FloorSystemsKey = "FloorSystems";

    public static void Register(World world, bool dev = false)
    {
        var tuning = world.DataAssets.Get<FloorTuning>(FloorTuning.AssetKey);
        ItemTemplates.Register(world);
        world.Assets.Register(new Template(PlayerTemplate.Key, root => PlayerTemplate.Build(root, tuning)));
        world.Assets.Register(new Template(CameraRigTemplate.Key, CameraRigTemplate.Build));
        world.Assets.Register(new Template(FloorSystemsKey, root => BuildSystems(root, dev)));
        world.Assets.Register(new Template(TrashCanTemplate.Key, root => TrashCanTemplate.Build(root, tuning)));
        foreach (var kind in TreeTemplate.Kinds)
        {
            var treeTuning = tuning.GetTree(kind);
            world.Assets.Register(new Template(TreeTemplate.Key(kind),
                root => TreeTemplate.Build(root, treeTuning, ItemTemplates.Get(root.World, treeTuning.type))));
        }
        ProductionTemplates.Register(world);
        CustomerContent.Register(world, dev);
        Staff.StaffContent.Register(world);
    }

    private static void BuildSystems(SceneObject root, bool dev)
    {
        root.AddComponent<StackingSystem>();
        root.AddComponent<LookAtSystem>();
        root.AddComponent<KitchenRepository>();
        root.AddComponent<Staff.AIDataRepository>();
        root.AddComponent<Staff.AIPositionRepository>();
        // Developer keys only with the developer option, like the rest of the developer tools.
        if (dev) root.AddComponent<FloorDevKeys>();
    }
}
