using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Localization;

/// <summary>
/// Shows a term's text on the text of its object (a screen text, or a label in the world), and follows
/// every change of language while enabled.
/// </summary>
public sealed class LocalizedText : Component
{
    public string term = "";
    public UiText? target;
    public WorldLabel? label;

    private LocalizationManager? _service;

    protected override void Awake()
    {
        target ??= GetComponent<UiText>();
        if (target is null) label ??= GetComponent<WorldLabel>();
        var service = _service = LocalizationManager.Get(World);
        BindWhileEnabled(() => service.LanguageChanged += Refresh, () => service.LanguageChanged -= Refresh);
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (_service is null || term.Length == 0) return;
        var text = _service.GetTranslation(term);
        if (target != null) target.Text = text;
        if (label != null) label.Text = text;
    }
}
