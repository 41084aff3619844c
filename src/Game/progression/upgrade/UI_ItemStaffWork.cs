/*
 * Creates one child image per job icon under transWork, once per component, so a later Init with
 * other icons leaves the first set in place.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>The job icons of a worker row, made once.</summary>
public sealed class UI_ItemStaffWork : Component
{
    public Transform? transWork;

    /// <summary>The size of one icon, in canvas units.</summary>
    public Vector2 imgItemSize = new(48, 48);

    public bool init;

    public void Init(List<UpgradeIconData> sprites)
    {
        // A missing parent leaves init false, so a later call can still build.
        if (init || transWork is null) return;
        init = true;
        for (var i = 0; i < sprites.Count; i++)
        {
            // A null entry is skipped but keeps its index: with entry 1 null, the objects are Job0
            // and Job2.
            if (sprites[i] is not { } icon) continue;
            var obj = World.CreateObject("Job" + i, transWork);
            obj.AddComponent<RectTransform>(r => r.SizeDelta = imgItemSize);
            obj.AddComponent<UiImage>(img =>
            {
                img.Sprite = icon.ToSprite("upgrade/job/" + i, Engine.Assets.SpriteShape.Circle);
                img.RaycastTarget = false;
            });
        }
    }
}
