using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// Registers the staff: the role templates that staff areas place, and the pad icon and name of every
/// staff member of the tuning (an icon in the role's colour with its initial), so a staff area's pad
/// shows whom it hires.
/// </summary>
public static class StaffContent
{
    public static string IconKey(StaffRole role) => "Icon/Staff/" + role;

    public static void Register(World world)
    {
        var tuning = world.DataAssets.Get<StaffTuning>(StaffTuning.AssetKey);
        foreach (var problem in tuning.Check()) world.Log.Error(problem);
        StaffTemplates.Register(world, tuning);
        var cache = world.DataAssets.Get<IconCache>(IconCache.AssetKey);
        var icons = new Dictionary<StaffRole, StaffIcon>();
        foreach (var role in Enum.GetValues<StaffRole>())
        {
            var sprite = new Sprite(IconKey(role), SpriteShape.Circle, StaffTemplates.ColorOf(role), role.ToString()[..1], Color.White, Color.White);
            world.Assets.Register(sprite);
            icons[role] = new StaffIcon { staffLabel = role.ToString(), staffIcon = sprite };
        }
        foreach (var e in tuning.staff)
        {
            if (string.IsNullOrEmpty(e.id) || cache.GetStaffSprite(e.id) != null) continue;
            var icon = icons[e.role];
            if (icon.givenStaffID.Count == 0) cache.StaffIcons.Add(icon);
            icon.givenStaffID.Add(e.id);
        }
    }
}
