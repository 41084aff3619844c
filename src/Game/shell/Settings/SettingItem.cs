using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Settings;

/// <summary>One volume row of the settings panel: an on/off icon button and a slider 0 to 1.</summary>
public sealed class SettingItem : Component
{
    public UiImage? iconSetting;
    public UiSlider? sliderSetting;
    public UiButton? buttonOnOff;
    public Sprite? iconOn;
    public Sprite? iconOff;

    /// <summary>Sets the icon and the slider; the slider does not report the change back.</summary>
    public void ChangeStateUi(bool on, float value)
    {
        ChangeStateUi(on);
        sliderSetting?.SetValueWithoutNotify(value);
    }

    public void ChangeStateUi(bool on)
    {
        if (iconSetting != null) iconSetting.Sprite = on ? iconOn : iconOff;
    }
}
