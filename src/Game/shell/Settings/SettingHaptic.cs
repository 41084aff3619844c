using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Localization;

namespace Shopfloor.Game.Shell.Settings;

/// <summary>The haptics row: a button whose text says whether haptics are on.</summary>
public sealed class SettingHaptic : Component
{
    public const string onST = "Haptics On";
    public const string offSt = "Haptics off";

    public UiButton? btnVibration;
    public UiText? txtOnOff;

    public void ChangeState(bool on)
    {
        if (txtOnOff != null) txtOnOff.Text = TolkValue.Translate(on ? onST : offSt);
    }
}
