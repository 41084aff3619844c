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
        // Subscribed for its whole life, not per enable: labels that blink on and off (the player's full
        // label) must not allocate a delegate each time. A hidden text catches up when it shows again.
        _service = LocalizationManager.Get(World);
        _service.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        if (_service != null) _service.LanguageChanged -= OnLanguageChanged;
    }

    private void OnLanguageChanged()
    {
        if (IsActiveAndEnabled) Refresh();
    }

    public void Refresh()
    {
        if (_service is null || term.Length == 0) return;
        var text = _service.GetTranslation(term);
        if (target != null) target.Text = text;
        if (label != null) label.Text = text;
    }
}
