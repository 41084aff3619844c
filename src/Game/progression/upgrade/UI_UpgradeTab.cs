using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>A tab button of the menu; its red dot shows after an unlock opened a row on it, until it is clicked.</summary>
public sealed class UI_UpgradeTab : Component
{
    public SceneObject? redDot;
    public UiButton? button;
    public UiImage? background;
    public Color selectedColor = new(40, 95, 160);
    public Color normalColor = new(130, 170, 210);

    protected override void Awake()
    {
        button ??= GetComponent<UiButton>();
        button?.OnClick.AddListener(HideRedDot);
    }

    /// <summary>Shows whether its page is the one on view.</summary>
    public void SetSelected(bool selected)
    {
        if (background != null) background.Color = selected ? selectedColor : normalColor;
    }

    public void EnableRedDot() => redDot?.SetActive(true);

    public void HideRedDot() => redDot?.SetActive(false);

    public bool IsRedDotShown => redDot is { ActiveSelf: true };
}
