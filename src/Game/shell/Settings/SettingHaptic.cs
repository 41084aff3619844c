using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Localization;

namespace Shopfloor.Game.Shell.Settings;

/// <summary>The haptics row: a button whose text says whether haptics are on, in the current language.</summary>
public sealed class SettingHaptic : Component
{
    public const string onST = "Haptics On";
    public const string offSt = "Haptics off";

    public UiButton? btnVibration;
    public UiText? txtOnOff;

    private bool? _shown;

    protected override void Awake()
    {
        // The language panel opens over the settings, so the text must change while it is on screen.
        var service = LocalizationManager.Get(World);
        BindWhileEnabled(() => service.LanguageChanged += Retranslate, () => service.LanguageChanged -= Retranslate);
    }

    public void ChangeState(bool on)
    {
        _shown = on;
        if (txtOnOff != null) txtOnOff.Text = LocalizationManager.Get(World).GetTranslation(on ? onST : offSt);
    }

    private void Retranslate()
    {
        if (_shown is { } on) ChangeState(on);
    }
}
