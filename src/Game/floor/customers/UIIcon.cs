using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>The icon bubble over a customer: waiting for a seat, eating, waiting at the cashier, happy.</summary>
public sealed class UIIcon : Component
{
    public WorldLabel? icon;
    public SoRunTime? soRunTime;

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        BindWhileEnabled(() => registry.lookatObjectFixUpdate.Enlist(Transform), () => registry.lookatObjectFixUpdate.Delist(Transform));
    }

    public void SetIcon(Sprite? sprite)
    {
        if (icon != null) icon.Sprite = sprite;
    }

    public Sprite? Icon => icon?.Sprite;
}
