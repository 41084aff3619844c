using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Localization;

/// <summary>Shows a term's text on the text of its object, and follows every change of language while enabled.</summary>
public sealed class LocalizedText : Component
{
    public string term = "";
    public UiText? target;

    private LocalizationManager? _service;

    protected override void OnEnable()
    {
        target ??= GetComponent<UiText>();
        _service = LocalizationManager.Get(World);
        _service.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_service != null) _service.LanguageChanged -= Refresh;
    }

    public void Refresh()
    {
        if (target != null && _service != null && term.Length > 0) target.Text = _service.GetTranslation(term);
    }
}
