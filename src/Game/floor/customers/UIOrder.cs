using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// The order bubble over a customer: the item's icon and a "taken/wanted" count. Count texts are made once
/// per bubble and kept, so a pooled bubble stops allocating once it has shown its counts.
/// </summary>
public sealed class UIOrder : Component
{
    public SoRunTime? soRunTime;
    public WorldLabel? icon;
    public WorldLabel? orderNumTxt;

    private readonly Dictionary<int, string> _texts = new();

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        BindWhileEnabled(() => registry.lookatObjectFixUpdate.Enlist(Transform), () => registry.lookatObjectFixUpdate.Delist(Transform));
    }

    public void SetUIOrder(Sprite? sprite, string text)
    {
        if (icon != null) icon.Sprite = sprite;
        SetTxtOrder(text);
    }

    public void SetTxtOrder(string text)
    {
        if (orderNumTxt != null) orderNumTxt.Text = text;
    }

    /// <summary>The "{0}/{1}" text of a count.</summary>
    public string CountText(int taken, int wanted)
    {
        var key = taken * 100_000 + wanted;
        if (!_texts.TryGetValue(key, out var text))
        {
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", taken, wanted);
            _texts[key] = text;
        }
        return text;
    }
}
