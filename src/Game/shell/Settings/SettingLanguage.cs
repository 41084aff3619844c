/*
 * Lets the player pick a language from rows made out of a template. The first Show builds the
 * rows, and each row's click passes its own name to SetLanguage, which switches the localisation
 * service and recolours the list. Rows and names are kept in two lists matched by index, so both
 * must stay in the same order. Hide announces and saves before it closes the panel.
 */
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Localization;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Settings;

/// <summary>
/// The language panel: one row per language of the localisation service, built the first time it is
/// shown; the current language's row keeps the row's own colour, the others are greyed. Closing it
/// announces the language on <c>ev_SetingLanguage</c> and writes "SettingData".
/// </summary>
public sealed class SettingLanguage : Component
{
    public UIScaleEffect? uiScale;
    public Template? itemTemplate;
    public Transform? parent;
    public SettingData? SettingData_Runtime;
    public GameEvent? ev_SetingLanguage;
    /// <summary>
    /// Colour of the button image in rows whose language is not the current one.
    /// </summary>
    public Color disable = new(170, 165, 160);
    public readonly List<ItemSettingLanguage> itemSettingLanguages = new();
    public bool isInit;

    private readonly List<string> _languages = new();
    private Color _normal = Color.White;

    protected override void Awake()
    {
        SettingData_Runtime ??= World.DataAssets.Get<SettingData>(DataSaveKey.SETTINGDATA);
        ev_SetingLanguage ??= EventChannels.Get<GameEvent>(World, EventChannels.ev_SetingLanguage);
    }

    public void Show()
    {
        if (!isInit) Build();
        uiScale?.Show();
    }

    public void Hide()
    {
        SaveData();
        uiScale?.Hide();
    }

    public void SetLanguage(string name)
    {
        var service = LocalizationManager.Get(World);
        service.SetLanguage(name);
        Recolour();
        World.Log.Info(service.GetTranslation("SETTINGS"));
    }

    public void SaveData()
    {
        ev_SetingLanguage?.Raise();
        DataSystemContainerSO.Get(World).Save(DataSaveKey.SETTINGDATA);
    }

    public void ReadData() { }

    private void Build()
    {
        // Set before the checks below, so a build that fails logs its error once and is not tried
        // again by a later Show.
        isInit = true;
        if (itemTemplate is null || parent is null)
        {
            World.Log.Error("The language panel has no row template or no place for rows.");
            return;
        }
        _languages.Clear();
        _languages.AddRange(LocalizationManager.Get(World).GetAllLanguages());
        foreach (var name in _languages)
        {
            var row = itemTemplate.Instantiate(World, parent).GetComponent<ItemSettingLanguage>();
            if (row is null)
            {
                World.Log.Error($"Template '{itemTemplate.Key}' has no ItemSettingLanguage; no language rows.");
                return;
            }
            row.SceneObject.SetActive(true);
            if (row.txt_language != null) row.txt_language.Text = name;
            var chosen = name;
            row.btnLanguage?.OnClick.AddListener(() => SetLanguage(chosen));
            itemSettingLanguages.Add(row);
        }
        // The normal colour is read from the first row before Recolour runs; read afterwards, it
        // could be the grey of an unselected row. White stands in when that row has no button
        // image.
        if (itemSettingLanguages.Count > 0) _normal = ButtonImage(itemSettingLanguages[0])?.Color ?? Color.White;
        Recolour();
    }

    private void Recolour()
    {
        var current = LocalizationManager.Get(World).CurrentLanguage;
        // Both counts bound the loop because a build that stops early leaves more names than rows.
        for (var i = 0; i < itemSettingLanguages.Count && i < _languages.Count; i++)
        {
            var image = ButtonImage(itemSettingLanguages[i]);
            if (image != null) image.Color = _languages[i] == current ? _normal : disable;
        }
    }

    private static UiImage? ButtonImage(ItemSettingLanguage row) => row.btnLanguage?.GetComponent<UiImage>();
}
