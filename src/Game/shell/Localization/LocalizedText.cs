using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Localization;

/// <summary>Shows a term's text on the text of its object, and follows every change of language while enabled.</summary>
public sealed class LocalizedText : Component
{
    public string term = "";
    public UiText? target;

    private LocalizationManager? _service;

    protected override void Awake()
    {
        target ??= GetComponent<UiText>();
        var service = _service = LocalizationManager.Get(World);
        BindWhileEnabled(() => service.LanguageChanged += Refresh, () => service.LanguageChanged -= Refresh);
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (target != null && _service != null && term.Length > 0) target.Text = _service.GetTranslation(term);
    }
}
