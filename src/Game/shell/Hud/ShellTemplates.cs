/*
 * Holds the builders that turn an empty root object into the shell's UI screens and the travel
 * pad, and registers each under a string key. Register stores the builders without running them; a
 * builder runs later, when its template is used, and then reads sprites, clips and other templates
 * from the world's catalogue. BuildHud is the largest: it assembles the counter, sound objects and
 * panels, and passes the panel controls to the buttons and key handler that open them. Popup,
 * VolumeRow, SpriteOf and Localize are shared steps. Components are connected by direct
 * references, so each builder creates the parts before the component that holds them.
 */
using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Localization;
using Shopfloor.Game.Shell.Notify;
using Shopfloor.Game.Shell.Settings;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The shell's templates: the loading panel, a store's screen (money counter, settings and language
/// panels, the offline panel, the money effect), the reward panel, the money effect and its bill, a
/// language row and the travel pad. The builders fix the shape; texts come from the term tables.
/// </summary>
public static class ShellTemplates
{
    /// <summary>
    /// These keys are the link between Register and whoever asks the catalogue for a template.
    /// Several have the same text as a Key constant in a separate template class, for example
    /// RewardPanelTemplate.Key, so a change must be made in both places for the two to name the
    /// same entry.
    /// </summary>
    public const string LoadingPanel = "ui/LoadingPanel";
    public const string Hud = "ui/Hud";
    public const string RewardPanel = "ui/PanelTakeMoney";
    public const string MoneyEffect = "ui/MoneyEffect";
    public const string Bill = "ui/Bill";
    public const string LanguageRow = "ui/LanguageRow";
    public const string TravelPad = "store/TravelPad";
    public const string MoneyEffects = "ui/MoneyEffects";

    /// <summary>
    /// Higher orders draw on top: HUD 10, popups 20, money effects 30, loading 1000. Bills
    /// therefore fly over an open reward panel, and the loading screen hides everything else. The
    /// gaps leave room for canvases in between.
    /// </summary>
    public const int HudSortOrder = 10;
    public const int PopupSortOrder = 20;
    public const int EffectSortOrder = 30;
    public const int LoadingSortOrder = 1000;

    /// <summary>
    /// Anchors are fractions of the parent with y running downwards, so (0, 0) is the top left and
    /// (1, 0) the top right. A positive y offset moves an element down, and a negative one moves it
    /// up from a bottom anchor.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 0);
    private static readonly Vector2 TopRight = new(1, 0);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Alpha 0 makes a popup's backdrop invisible as built; the image is then handed to
    /// UIScaleEffect as bgGray. The offline panel has no such effect and uses a fixed alpha of 150
    /// instead.
    /// </summary>
    private static readonly Color Dim = new(0, 0, 0, 0);
    private static readonly Color Muted = new(120, 105, 90);

    /// <summary>
    /// Call this before any builder runs, since BuildLanguagePanel and BuildMoneyEffects fetch
    /// other templates from the catalogue by key. The order of the lines here is free, because
    /// registering a builder does not call it.
    /// </summary>
    public static void Register(World world)
    {
        var a = world.Assets;
        a.Register(new Template(LoadingPanel, BuildLoadingPanel));
        a.Register(new Template(Hud, BuildHud));
        a.Register(new Template(RewardPanel, BuildRewardPanel));
        a.Register(new Template(MoneyEffect, BuildMoneyEffect));
        a.Register(new Template(Bill, BuildBill));
        a.Register(new Template(LanguageRow, BuildLanguageRow));
        a.Register(new Template(TravelPad, BuildTravelPad));
        a.Register(new Template(MoneyEffects, BuildMoneyEffects));
    }

    /// <summary>
    /// Gives null for a key that is not registered, so a layout can still be built without its art.
    /// To get the sprites, ShellArt.Register has to run before the builder does, as the lookup
    /// happens once, during the build.
    /// </summary>
    private static Sprite? SpriteOf(World world, string key) => world.Assets.TryGet<Sprite>(key, out var s) ? s : null;

    /// <summary>
    /// Puts the LocalizedText on the text's own object, so the two live and die together. The
    /// string given to UiKit.Text is only the starting content; the term is the key for the
    /// translated one.
    /// </summary>
    private static void Localize(UiText text, string term) =>
        text.SceneObject.AddComponent<LocalizedText>(l =>
        {
            l.term = term;
            l.target = text;
        });

    private static void BuildLoadingPanel(SceneObject root)
    {
        var world = root.World;
        root.AddComponent<Canvas>(c => c.SortOrder = LoadingSortOrder);
        var t = root.Transform;
        UiKit.Image(UiKit.Stretch(t, "Background"), new Color(245, 225, 180));
        UiKit.Text(t, "Title", "Shopfloor", 150, ShellArt.Ink, Centre, new Vector2(0, -160), new Vector2(1400, 200), bold: true);
        var track = UiKit.Box(t, "Track", Centre, new Vector2(0, 80), new Vector2(900, 44), new Color(210, 190, 150), SpriteOf(world, ShellArt.PanelSprite));
        // The fill is a child stretched over the track, so resizing the track resizes the bar with
        // it. It takes no raycasts, being display only.
        var fill = UiKit.Image(UiKit.Stretch(track.Transform, "Fill"), ShellArt.Leaf, SpriteOf(world, ShellArt.PanelSprite), raycast: false);
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0;
        var label = UiKit.Text(t, "Loading", "Loading...", 44, Muted, Centre, new Vector2(0, 160), new Vector2(900, 60));
        Localize(label, "Loading");
        root.AddComponent<LoadingPanel>(p => p.img = fill);
    }

    /// <summary>
    /// Builds a store's whole screen on one canvas. Order matters in two places: the language panel
    /// comes before the settings panel, which needs it, and both come before the settings button
    /// and HudKeys, which hold references to them.
    /// </summary>
    private static void BuildHud(SceneObject root)
    {
        var world = root.World;
        root.AddComponent<Canvas>(c => c.SortOrder = HudSortOrder);
        root.AddComponent<GameUISystem>();
        var t = root.Transform;
        var panelSprite = SpriteOf(world, ShellArt.PanelSprite);

        // Money counter, top left.
        var counter = UiKit.Box(t, "Cash", TopLeft, new Vector2(40, 30), new Vector2(380, 110), ShellArt.Paper, panelSprite);
        var counterRect = counter.GetComponent<RectTransform>()!;
        var coin = UiKit.Box(counter.Transform, "CashIcon", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(86, 86), Color.White, SpriteOf(world, ShellArt.CashSprite));
        coin.RaycastTarget = false;
        // The text starts at 116, leaving 18 units after the coin, which spans 12 to 98. Its width
        // of 250 ends at 366, inside the 380-unit counter. Left alignment keeps the first digit in
        // place as the amount grows.
        var cashText = UiKit.Text(counter.Transform, "Amount", "0", 60, ShellArt.Ink, new Vector2(0, 0.5f), new Vector2(116, 0), new Vector2(250, 90), UiAlignment.MiddleLeft, bold: true);
        // The coin's rectangle is kept as moneyIcon because BuildMoneyEffects later reads it from
        // this controller as the place where the bills land.
        root.AddComponent<UICashController>(c =>
        {
            c.cashText = cashText;
            c.background = counterRect;
            c.moneyIcon = coin.GetComponent<RectTransform>();
        });

        // A clip that is not registered gives null here, and the HUD is still built with that
        // reference empty.
        var click = world.Assets.TryGet<AudioClip>(ShellArt.ClickClip, out var clk) ? clk : null;
        // The sound object is a child of the HUD, so music, click sound and vibration go away when
        // the HUD is destroyed.
        var sound = world.CreateObject("Sound", t);
        sound.AddComponent<BGSound>(b => b.clip = world.Assets.TryGet<AudioClip>(ShellArt.MusicClip, out var m) ? m : null);
        sound.AddComponent<SoundUIEFX>(s => s.clickButton = click);
        sound.AddComponent<VibrationSystem>();

        var language = BuildLanguagePanel(root);
        var settings = BuildSettingsPanel(root, language);
        var settingsButton = UiKit.Button(t, "SettingsButton", TopRight, new Vector2(-40, 30), new Vector2(110, 110), Color.White, SpriteOf(world, ShellArt.SettingsSprite));
        // The listener is bound to the control itself, so it can be called while the panel's
        // object is inactive. The click handler is a separate listener on the same button.
        settingsButton.OnClick.AddListener(settings.Show);
        settingsButton.OnClick.AddListener(HudClick.Raise(world));
        UpgradeTemplates.AddHudButton(root);

        BuildOfflinePanel(root);

        // Added last because it needs both finished panel controls.
        root.AddComponent<HudKeys>(k =>
        {
            k.settings = settings;
            k.language = language;
        });
    }

    /// <summary>
    /// Makes the frame shared by the settings and language panels: a stretched parent, a backdrop
    /// and a centred window. The three parts are returned separately because callers switch the
    /// panel, scale the window and pass the backdrop to the effect. The panel is still active on
    /// return; each caller deactivates it after wiring.
    /// </summary>
    private static (SceneObject Panel, SceneObject Window, UiImage Dim) Popup(SceneObject root, string name, Vector2 size, string titleTerm)
    {
        var world = root.World;
        var panel = UiKit.Stretch(root.Transform, name);
        var dim = UiKit.Image(UiKit.Stretch(panel.Transform, "Dim"), Dim);
        var window = UiKit.Element(panel.Transform, "Window", Centre, Vector2.Zero, size);
        UiKit.Image(window, ShellArt.Paper, SpriteOf(world, ShellArt.PanelSprite));
        // Subtracting 200 leaves 100 units on each side of the centred title, where the close
        // button sits in the right corner; a 960-wide window gets a 760-wide title. The same
        // string is first text and lookup term, so rewording it also changes the key.
        var title = UiKit.Text(window.Transform, "Title", titleTerm, 64, ShellArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(size.X - 200, 90), bold: true);
        Localize(title, titleTerm);
        return (panel, window, dim);
    }

    /// <summary>
    /// Builds the frame and an empty list; the rows are not made here. SettingLanguage gets the row
    /// template and the list's transform as the parent for them.
    /// </summary>
    private static SettingLanguage BuildLanguagePanel(SceneObject root)
    {
        var world = root.World;
        var (panel, window, dim) = Popup(root, "LanguagePanel", new Vector2(760, 760), "LANGUAGE");
        var list = UiKit.Element(window.Transform, "List", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(600, 520));
        // Rows are 100 high with 24 between them, so n rows need 124n - 24 units: four take 472 of
        // the list's 520, while five would need 596.
        list.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.Spacing = 24;
            v.ChildAlignment = UiAlignment.UpperCenter;
        });
        // The effect scales only the window, so the backdrop keeps covering the screen, while
        // mainPanel refers to the object that holds both.
        var effect = panel.AddComponent<UIScaleEffect>(e =>
        {
            e.mainPanel = panel;
            e.scaleObject = window.Transform;
            e.bgGray = dim;
        });
        var language = panel.AddComponent<SettingLanguage>(l =>
        {
            l.uiScale = effect;
            l.itemTemplate = world.Assets.Get<Template>(LanguageRow);
            l.parent = list.Transform;
        });
        var close = UiKit.Button(window.Transform, "Close", TopRight, new Vector2(-20, 20), new Vector2(90, 90), new Color(200, 90, 70), SpriteOf(world, ShellArt.RoundSprite), "✗", 48);
        close.OnClick.AddListener(language.Hide);
        close.OnClick.AddListener(HudClick.Raise(world));
        panel.SetActive(false);
        return language;
    }

    /// <summary>
    /// Stacks the controls at fixed distances from the window's top. Music spans 170 to 290, Sound
    /// 320 to 440, Haptics 480 to 590 and Language 630 to 740, which leaves 80 of the 820 units
    /// free. A new row needs a taller window or new offsets, as no layout group arranges these.
    /// </summary>
    private static SettingControl BuildSettingsPanel(SceneObject root, SettingLanguage language)
    {
        var world = root.World;
        var (panel, window, dim) = Popup(root, "SettingsPanel", new Vector2(960, 820), "SETTINGS");
        var w = window.Transform;
        var music = VolumeRow(w, "Music", "Settings/Music", 170);
        var effects = VolumeRow(w, "Sound", "Settings/Sound", 320);

        var hapticButton = UiKit.Button(w, "Haptics", new Vector2(0.5f, 0), new Vector2(0, 480), new Vector2(620, 110), ShellArt.Leaf, SpriteOf(world, ShellArt.ButtonSprite));
        var hapticText = UiKit.Label(hapticButton.Transform, "Text", "", 46, Color.White, bold: true);
        var haptic = hapticButton.SceneObject.AddComponent<SettingHaptic>(h =>
        {
            h.btnVibration = hapticButton;
            h.txtOnOff = hapticText;
        });

        var languageButton = UiKit.Button(w, "Language", new Vector2(0.5f, 0), new Vector2(0, 630), new Vector2(620, 110), new Color(70, 130, 190), SpriteOf(world, ShellArt.ButtonSprite));
        Localize(UiKit.Label(languageButton.Transform, "Text", "Language", 46, Color.White, bold: true), "Settings/Language");
        // Opens the language panel without calling Hide on this one, so the settings panel is not
        // closed by this button.
        languageButton.OnClick.AddListener(language.Show);
        languageButton.OnClick.AddListener(HudClick.Raise(world));

        var effect = panel.AddComponent<UIScaleEffect>(e =>
        {
            e.mainPanel = panel;
            e.scaleObject = window.Transform;
            e.bgGray = dim;
        });
        var control = panel.AddComponent<SettingControl>(c =>
        {
            c.showEffect = effect;
            c.settingMusic = music;
            c.settingSoundEFX = effects;
            c.settingHaptic = haptic;
        });
        // Made after the control, because its listener is the control's Hide.
        var close = UiKit.Button(w, "Close", TopRight, new Vector2(-20, 20), new Vector2(90, 90), new Color(200, 90, 70), SpriteOf(world, ShellArt.RoundSprite), "✗", 48);
        close.OnClick.AddListener(control.Hide);
        close.OnClick.AddListener(HudClick.Raise(world));
        panel.SetActive(false);
        return control;
    }

    /// <summary>
    /// Used for both music and sound, which differ only in name, term and height in the window. The
    /// returned SettingItem holds the row's icon, slider and button, and SettingControl keeps one
    /// for each volume.
    /// </summary>
    private static SettingItem VolumeRow(Transform window, string name, string term, float y)
    {
        var world = window.SceneObject.World;
        var row = UiKit.Element(window, name, new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(800, 120));
        var label = UiKit.Text(row.Transform, "Label", name, 46, ShellArt.Ink, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(220, 100), UiAlignment.MiddleLeft, bold: true);
        Localize(label, term);
        // The button starts with the "on" sprite. Its image is fetched next and passed to
        // SettingItem together with both sprites, so that the icon can be swapped later.
        var button = UiKit.Button(row.Transform, "OnOff", new Vector2(0, 0.5f), new Vector2(230, 0), new Vector2(100, 100), Color.White, SpriteOf(world, ShellArt.OnSprite));
        var icon = button.GetComponent<UiImage>()!;
        var slider = UiKit.Slider(row.Transform, "Slider", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(420, 36), ShellArt.Leaf, SpriteOf(world, ShellArt.PanelSprite), SpriteOf(world, ShellArt.RoundSprite));
        return row.AddComponent<SettingItem>(i =>
        {
            i.iconSetting = icon;
            i.sliderSetting = slider;
            i.buttonOnOff = button;
            i.iconOn = SpriteOf(world, ShellArt.OnSprite);
            i.iconOff = SpriteOf(world, ShellArt.OffSprite);
        });
    }

    /// <summary>
    /// Builds the overlay from its own parts rather than through Popup, since it has no close
    /// button, scale effect or clear backdrop: the dim layer has a fixed alpha of 150 out of 255,
    /// about 59 percent.
    /// </summary>
    private static void BuildOfflinePanel(SceneObject root)
    {
        var world = root.World;
        var panel = UiKit.Stretch(root.Transform, "NoConnectionPanel");
        UiKit.Image(UiKit.Stretch(panel.Transform, "Dim"), new Color(0, 0, 0, 150));
        var window = UiKit.Element(panel.Transform, "Window", Centre, Vector2.Zero, new Vector2(900, 460));
        UiKit.Image(window, ShellArt.Paper, SpriteOf(world, ShellArt.PanelSprite));
        Localize(UiKit.Text(window.Transform, "Title", "No connection", 58, ShellArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(820, 90), bold: true), "No connection");
        // The spinner's image uses radial fill, so a partial amount shows as a slice of the
        // circle. RetryImage is placed on the same object as that image.
        var spinner = UiKit.Box(window.Transform, "Spinner", Centre, new Vector2(0, 20), new Vector2(120, 120), new Color(110, 170, 110), SpriteOf(world, ShellArt.RoundSprite));
        spinner.FillMethod = UiFillMethod.Radial;
        spinner.SceneObject.AddComponent<RetryImage>();
        Localize(UiKit.Text(window.Transform, "Waiting", "Waiting", 40, Muted, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(820, 70)), "No connection/Waiting");
        panel.SetActive(false);
        // This goes on the root because the panel is inactive from the start and has to be
        // activated from outside.
        root.AddComponent<UI_CheckConnect>(c => c.noConnectionPanel = panel);
    }

    /// <summary>
    /// The popup has its own root and canvas, so PanelTakeMoney can destroy it whole after
    /// collecting without touching the HUD.
    /// </summary>
    private static void BuildRewardPanel(SceneObject root)
    {
        var world = root.World;
        root.AddComponent<RectTransform>().StretchToParent();
        root.AddComponent<Canvas>(c => c.SortOrder = PopupSortOrder);
        var dim = UiKit.Image(UiKit.Stretch(root.Transform, "Dim"), Dim);
        var window = UiKit.Element(root.Transform, "Window", Centre, Vector2.Zero, new Vector2(900, 620));
        UiKit.Image(window, ShellArt.Paper, SpriteOf(world, ShellArt.PanelSprite));
        var w = window.Transform;
        Localize(UiKit.Text(w, "Title", "Reward", 56, ShellArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(840, 90), bold: true), "Reward/Title");
        UiKit.Box(w, "Coin", Centre, new Vector2(-150, -10), new Vector2(130, 130), Color.White, SpriteOf(world, ShellArt.CashSprite)).RaycastTarget = false;
        // "0" stands only until PanelTakeMoney.Init writes the real amount. Left alignment makes
        // the digits start beside the coin whatever their number.
        var amount = UiKit.Text(w, "Amount", "0", 90, ShellArt.Ink, Centre, new Vector2(90, -10), new Vector2(360, 130), UiAlignment.MiddleLeft, bold: true);
        var collect = UiKit.Button(w, "Collect", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(460, 120), ShellArt.Leaf, SpriteOf(world, ShellArt.ButtonSprite));
        Localize(UiKit.Label(collect.Transform, "Text", "Collect", 52, Color.White, bold: true), "Reward/Collect");
        collect.OnClick.AddListener(HudClick.Raise(world));
        var effect = root.AddComponent<UIScaleEffect>(e =>
        {
            e.mainPanel = root;
            e.scaleObject = window.Transform;
            e.bgGray = dim;
        });
        // The button has to be set inside this configuration step: PanelTakeMoney subscribes
        // CollectMoney in Awake and skips a null button, and it does not subscribe again later.
        root.AddComponent<PanelTakeMoney>(p =>
        {
            p.txt_Money = amount;
            p.btnCollect = collect;
            p.uiScaleEffect = effect;
        });
    }

    /// <summary>The money effect's own canvas, above the screen and its panels; the bills fly to the counter's coin.</summary>
    private static void BuildMoneyEffects(SceneObject root)
    {
        var world = root.World;
        root.AddComponent<Canvas>(c => c.SortOrder = EffectSortOrder);
        var effects = UiKit.Element(root.Transform, "MoneyEffects", Centre, Vector2.Zero, new Vector2(10, 10));
        // Build this after the HUD. The counter is searched for once, right here, and if no
        // UICashController exists yet the target location stays null. Both templates are fetched
        // by key, so they must already be registered.
        effects.AddComponent<UI_RewardMoneySystem>(m =>
        {
            m.effectTemplate = world.Assets.Get<Template>(MoneyEffect);
            m.billTemplate = world.Assets.Get<Template>(Bill);
            m.uiMoneyLocation = world.FindObjectOfType<UICashController>()?.moneyIcon;
        });
    }

    private static void BuildMoneyEffect(SceneObject root)
    {
        root.AddComponent<RectTransform>().Place(Centre, Vector2.Zero, new Vector2(10, 10));
        var text = UiKit.Text(root.Transform, "Amount", "+0", 110, ShellArt.Gold, Centre, new Vector2(0, -140), new Vector2(600, 140), bold: true);
        // The scale effect goes on the text's object, not the root, because it scales its own
        // transform from 0 up and back to 0. On the root it would shrink the flying bills' parent
        // as well.
        var textEffect = text.SceneObject.AddComponent<ScaleUpMoneyTextEffect>(e => e.moneyText = text);
        var bills = root.AddComponent<FloatingMoneyEffect>();
        root.AddComponent<UI_RewardMoneyController>(c =>
        {
            c.scaleUpMoneyTextEffect = textEffect;
            c.floatingMoneyEffect = bills;
        });
    }

    private static void BuildBill(SceneObject root)
    {
        // A bill is one 84 by 50 image without raycasts, so bills crossing the screen do not catch
        // taps meant for buttons below.
        root.AddComponent<RectTransform>().Place(Centre, Vector2.Zero, new Vector2(84, 50));
        UiKit.Image(root, Color.White, SpriteOf(root.World, ShellArt.BillSprite), raycast: false);
    }

    /// <summary>
    /// Builds one entry for the language list: 560 wide, to fit the 600-wide list, and 100 high,
    /// the height the list's spacing is planned for. The name starts empty and is reached through
    /// ItemSettingLanguage, which also holds the button.
    /// </summary>
    private static void BuildLanguageRow(SceneObject root)
    {
        var world = root.World;
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(560, 100);
        UiKit.Image(root, new Color(70, 130, 190), SpriteOf(world, ShellArt.ButtonSprite));
        var button = root.AddComponent<UiButton>();
        var text = UiKit.Label(root.Transform, "Name", "", 48, Color.White, bold: true);
        button.OnClick.AddListener(HudClick.Raise(world));
        root.AddComponent<ItemSettingLanguage>(i =>
        {
            i.btnLanguage = button;
            i.txt_language = text;
        });
    }

    /// <summary>
    /// Builds a world object, not a canvas: a floor pad, a car behind it, a label and a progress
    /// bar. The parts are separate children so that GoNextStoreCarController can hold the pad and
    /// the car's animator independently, while the trigger stays on the root.
    /// </summary>
    private static void BuildTravelPad(SceneObject root)
    {
        var world = root.World;
        var pad = world.CreateObject("Pad", root.Transform);
        pad.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = ShapeKind.Cylinder;
            s.Size = new Vector3(3f, 0.08f, 3f);
            s.Offset = new Vector3(0, 0.04f, 0);
            s.Color = new Color(250, 244, 230);
        });
        // The blue disc is narrower than the pale one but 0.02 higher (top at 0.1 against 0.08),
        // so it shows as a centre with a pale rim and the two top faces do not coincide.
        pad.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = ShapeKind.Cylinder;
            s.Size = new Vector3(2.5f, 0.1f, 2.5f);
            s.Offset = new Vector3(0, 0.05f, 0);
            s.Color = new Color(70, 130, 190);
        });

        var car = world.CreateObject("Car", root.Transform);
        // The body is 2.6 long, so at z -3.2 it reaches from -4.5 to -1.9 and stays clear of the
        // pad, whose edge is at -1.5.
        car.Transform.LocalPosition = new Vector3(0, 0, -3.2f);
        AddCarShapes(car);
        // The animator sits on the car object that carries the shapes, so an animation of that
        // transform moves them all. "Move" is added with loop off, so it does not repeat by
        // itself.
        var animator = car.AddComponent<Animator>();
        animator.AddState("Idle", 1f);
        animator.AddState("Move", 0.5f, loop: false);

        var label = world.CreateObject("Label", root.Transform);
        label.Transform.LocalPosition = new Vector3(0, 1.2f, 1.8f);
        // This is a WorldLabel, which Localize cannot take, so the term is translated directly
        // while the pad is being built.
        label.AddComponent<WorldLabel>(l =>
        {
            l.Text = TolkValue.Translate("Travel/Next store");
            l.FontSize = 0.7f;
            l.Bold = true;
            l.TextColor = ShellArt.Ink;
        });
        var bar = world.CreateObject("Bar", root.Transform);
        bar.Transform.LocalPosition = new Vector3(1.7f, 0.1f, 0);
        // Y scale 0 hides the bar at the start. Its box is 1.6 high and offset by half of that, so
        // its base lies at the object's origin and a growing Y scale extends it upwards only: at
        // 0.5 it spans 0 to 0.8.
        bar.Transform.LocalScale = new Vector3(1, 0, 1);
        bar.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = ShapeKind.Box;
            s.Size = new Vector3(0.25f, 1.6f, 0.25f);
            s.Offset = new Vector3(0, 0.8f, 0);
            s.Color = ShellArt.Leaf;
        });
        var ui = label.AddComponent<LoadStoreAreaUI>(u => u.progressBar = bar.Transform);

        // The player's place detection looks on this layer only.
        root.Layer = FloorLayers.Place;
        // The collider is on the root, the same object that has the Place layer. Its radius of 1.4
        // lies between the blue disc's 1.25 and the rim's 1.5, so the trigger starts just inside
        // the visible edge.
        root.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 1.4f;
            c.IsTrigger = true;
        });
        root.AddComponent<GoNextStoreCarController>(g =>
        {
            g.carModel = animator;
            g._unlockModel = pad;
            g._loadStoreAreaUI = ui;
        });
    }

    /// <summary>
    /// Adds the shapes to the car object itself, with offsets from its origin at floor level. The
    /// body spans 0.3 to 1.0 in height and the cabin 0.95 to 1.55; the 0.05 overlap avoids a gap
    /// between them.
    /// </summary>
    private static void AddCarShapes(SceneObject car)
    {
        var body = new Color(220, 80, 60);
        car.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = ShapeKind.Box;
            s.Size = new Vector3(1.6f, 0.7f, 2.6f);
            s.Offset = new Vector3(0, 0.65f, 0);
            s.Color = body;
        });
        car.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = ShapeKind.Box;
            s.Size = new Vector3(1.4f, 0.6f, 1.3f);
            s.Offset = new Vector3(0, 1.25f, -0.2f);
            s.Color = new Color(200, 230, 245);
        });
        // One wheel for each corner. A cylinder stands along Y, so a quarter turn about Z lays its
        // axis along X, across the car. With a radius of 0.275 and a centre at 0.28, the wheel
        // almost touches the floor, and half its 0.25 width sticks out past the body's side at
        // 0.8.
        foreach (var (x, z) in new[] { (-0.8f, 0.85f), (0.8f, 0.85f), (-0.8f, -0.85f), (0.8f, -0.85f) })
        {
            car.AddComponent<ShapeRenderer>(s =>
            {
                s.Shape = ShapeKind.Cylinder;
                s.Size = new Vector3(0.55f, 0.25f, 0.55f);
                s.Offset = new Vector3(x, 0.28f, z);
                s.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
                s.Color = new Color(40, 40, 45);
            });
        }
    }
}
