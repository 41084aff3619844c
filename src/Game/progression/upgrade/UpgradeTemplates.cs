/*
 * Builds in code the sprites and object trees of the upgrade menu, its rows, its HUD button and
 * two world effects, and registers all but the HUD button by key. Register must run before the
 * menu is made, because BuildMenu fetches the two row templates from the assets and the builders
 * look their sprites up there. The builders keep no state between calls: each adds children to the
 * root it is given, then hands the references to a behaviour component. Rows of all three kinds
 * pass through FillRow, which makes their stat lines with StatLine.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Localization;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// The upgrade menu's sprites and templates: the menu (its own canvas above the HUD), the machine and
/// worker rows, the HUD button, the focus effect and the staff's rising icon. The builders fix the
/// shape; the rows' contents come from the menu data.
/// </summary>
public static class UpgradeTemplates
{
    public const string Menu = "ui/UpgradeMenu";
    public const string MachineRow = "ui/UpgradeMachineRow";
    public const string WorkerRow = "ui/UpgradeWorkerRow";
    public const string FocusEffect = "efx/UpgradeFocus";
    public const string FloatingIcon = "efx/UpgradeFloatingIcon";

    public const string UpgradeSprite = "icon/upgrade";
    public const string AdSprite = "icon/ad";
    public const string CapacitySprite = "icon/upgrade-capacity";
    public const string SpeedSprite = "icon/upgrade-speed";

    /// <summary>
    /// Tied to the popups' layer, so a change of that constant moves the menu too.
    /// </summary>
    public const int MenuSortOrder = ShellTemplates.PopupSortOrder;

    public static readonly Vector2 RowSize = new(1300, 150);
    /// <summary>
    /// Anchors are fractions of the parent with y counted downwards: (0, 0) is the top left corner
    /// and (1, 0) the top right. A positive y offset therefore moves an element down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 0);
    private static readonly Vector2 TopRight = new(1, 0);
    private static readonly Vector2 TopCentre = new(0.5f, 0);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0, 0.5f);
    private static readonly Color RowColor = new(238, 226, 200);
    private static readonly Color DotColor = new(225, 50, 45);

    public static void Register(World world)
    {
        var a = world.Assets;
        a.Register(new Sprite(UpgradeSprite, SpriteShape.Circle, ShellArt.Leaf, "↑", Color.White, new Color(50, 120, 50)));
        a.Register(new Sprite(AdSprite, SpriteShape.Circle, Color.White, "AD", new Color(70, 130, 190)));
        a.Register(new Sprite(CapacitySprite, SpriteShape.Circle, new Color(245, 190, 40), "↑", Color.White));
        a.Register(new Sprite(SpeedSprite, SpriteShape.Circle, new Color(70, 130, 190), "»", Color.White));
        a.Register(new Template(Menu, BuildMenu));
        // Both row templates share one builder; the flag adds the strip of job icons and must be
        // true for the worker behaviour, which receives that strip.
        a.Register(new Template(MachineRow, root => BuildRow<UI_MachineUpgradeItemBehavior>(root, false)));
        a.Register(new Template(WorkerRow, root => BuildRow<UI_WorkerUpgradeItemBehavior>(root, true)));
        a.Register(new Template(FocusEffect, BuildFocusEffect));
        a.Register(new Template(FloatingIcon, BuildFloatingIcon));
    }

    /// <summary>
    /// Gives null for a key that is not registered, so a missing sprite reaches the image as null
    /// and does not stop the build.
    /// </summary>
    private static Sprite? SpriteOf(World world, string key) => world.Assets.TryGet<Sprite>(key, out var s) ? s : null;

    /// <summary>
    /// Puts the LocalizedText on the text's own object. Callers also create the text with the term
    /// as its first content, so keep the two the same.
    /// </summary>
    private static void Localize(UiText text, string term) =>
        text.SceneObject.AddComponent<LocalizedText>(l =>
        {
            l.term = term;
            l.target = text;
        });

    /// <summary>
    /// Shifts the dot a quarter of its size out past the parent's top right corner: a size of 38
    /// gives the offset (9.5, -9.5), negative y being up.
    /// </summary>
    private static SceneObject RedDot(Transform parent, Vector2 size)
    {
        var dot = UiKit.Box(parent, "RedDot", TopRight, new Vector2(size.X * 0.25f, -size.Y * 0.25f), size, DotColor,
            SpriteOf(parent.SceneObject.World, ShellArt.RoundSprite));
        // A press on the dot has to reach the button under it.
        dot.RaycastTarget = false;
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }

    /// <summary>Adds the button that opens the menu to a store's HUD, under the settings button.</summary>
    public static UI_UpgradeMenuEnableButton AddHudButton(SceneObject hud)
    {
        var world = hud.World;
        // The place is a fixed offset, 40 in from the right edge and 160 down, so a change to the
        // buttons above it does not move it.
        var button = UiKit.Button(hud.Transform, "UpgradeButton", TopRight, new Vector2(-40, 160), new Vector2(110, 110), Color.White,
            SpriteOf(world, UpgradeSprite));
        var dot = RedDot(button.Transform, new Vector2(38, 38));
        return button.SceneObject.AddComponent<UI_UpgradeMenuEnableButton>(b =>
        {
            b.button = button;
            b.redDot = dot;
        });
    }

    /// <summary>
    /// Order matters here: the tree comes first, then the scale effect, then UI_UpgradeMenu, which
    /// takes references to all of them, and last the click listeners, which need the menu.
    /// </summary>
    private static void BuildMenu(SceneObject root)
    {
        var world = root.World;
        root.AddComponent<Canvas>(c => c.SortOrder = MenuSortOrder);
        var dao = root.AddComponent<UpgradeDAO>();
        var panelSprite = SpriteOf(world, ShellArt.PanelSprite);

        var panel = UiKit.Stretch(root.Transform, "Panel");
        // Starts with alpha 0. The scale effect holds this image as bgGray and the menu holds its
        // object as blackBackdrop, so both refer to the same element.
        var dim = UiKit.Image(UiKit.Stretch(panel.Transform, "Dim"), new Color(0, 0, 0, 0));
        var window = UiKit.Element(panel.Transform, "Window", Centre, Vector2.Zero, new Vector2(1400, 980));
        UiKit.Image(window, ShellArt.Paper, panelSprite);
        var w = window.Transform;
        var title = UiKit.Text(w, "Title", "Upgrade/Title", 60, ShellArt.Ink, TopCentre, new Vector2(0, 18), new Vector2(1000, 80), bold: true);
        Localize(title, "Upgrade/Title");
        var close = UiKit.Button(w, "Close", TopRight, new Vector2(-20, 16), new Vector2(84, 84), new Color(200, 90, 70),
            SpriteOf(world, ShellArt.RoundSprite), "✗", 46);

        // Built straight into the window, outside both pages, so it stays visible whichever tab is
        // open. It ends at 110 + 150 = 260, which leaves 22 above the tabs at 282.
        var playerRow = UiKit.Element(w, "PlayerRow", TopCentre, new Vector2(0, 110), RowSize);
        var player = FillRow<UI_PlayerUpgradeItemBehavior>(playerRow, false, playerOnly: true);

        // Each tab is 380 wide and centred 210 from the middle, so the inner edges lie at -20 and
        // 20 with a gap of 40 between them.
        var machineTab = Tab(w, "MachineTab", "Upgrade/Machines", new Vector2(-210, 282));
        var workerTab = Tab(w, "WorkerTab", "Upgrade/Workers", new Vector2(210, 282));

        var (machineView, machineContent) = Page(w, "MachineView");
        var (workerView, workerContent) = Page(w, "WorkerView");
        // Both pages fill the same rectangle, so one has to be off; the machine page is the one
        // shown first.
        workerView.SetActive(false);

        var effect = panel.AddComponent<UIScaleEffect>(e =>
        {
            e.mainPanel = panel;
            e.scaleObject = window.Transform;
            e.bgGray = dim;
        });
        var menu = root.AddComponent<UI_UpgradeMenu>(m =>
        {
            m.upgradeDao = dao;
            m.workersLocationParent = workerContent;
            m.machinesLocationParent = machineContent;
            m.machineTab = machineTab;
            m.workerTab = workerTab;
            m.machineRowTemplate = world.Assets.Get<Template>(MachineRow);
            m.workerRowTemplate = world.Assets.Get<Template>(WorkerRow);
            m.playerItemInstance = player;
            m.UI_MachineVerticalView = machineView;
            m.UI_WorkerVerticalView = workerView;
            m.upgradePanelInnerContent = window;
            m.blackBackdrop = dim.SceneObject;
            m.uiScaleEffect = effect;
        });
        close.OnClick.AddListener(menu.Close);
        close.OnClick.AddListener(HudClick.Raise(world));
        // The button field is nullable, but Tab has just set it.
        machineTab.button!.OnClick.AddListener(menu.SwitchToMachineTab);
        workerTab.button!.OnClick.AddListener(menu.SwitchToWorkerTab);
        machineTab.button.OnClick.AddListener(HudClick.Raise(world));
        workerTab.button.OnClick.AddListener(HudClick.Raise(world));
        // Only the panel is switched off: the root stays active with its canvas, UpgradeDAO and
        // UI_UpgradeMenu, so the menu starts closed but present.
        panel.SetActive(false);
    }

    /// <summary>
    /// Uses the term both as the label's first text and as its localization term. Clicks are wired
    /// later in BuildMenu, since the menu does not exist yet.
    /// </summary>
    private static UI_UpgradeTab Tab(Transform parent, string name, string term, Vector2 position)
    {
        var world = parent.SceneObject.World;
        var button = UiKit.Button(parent, name, TopCentre, position, new Vector2(380, 84), new Color(70, 130, 190),
            SpriteOf(world, ShellArt.ButtonSprite));
        var label = UiKit.Label(button.Transform, "Text", term, 42, Color.White, bold: true);
        Localize(label, term);
        var dot = RedDot(button.Transform, new Vector2(36, 36));
        return button.SceneObject.AddComponent<UI_UpgradeTab>(t =>
        {
            t.button = button;
            t.background = button.SceneObject.GetComponent<UiImage>();
            t.redDot = dot;
        });
    }

    /// <summary>
    /// Makes one scrolling list. The view is the fixed window that is shown or hidden; the content
    /// inside it is the parent for the rows.
    /// </summary>
    private static (SceneObject View, Transform Content) Page(Transform parent, string name)
    {
        var world = parent.SceneObject.World;
        var view = world.CreateObject(name, parent);
        // The 390 at the top clears the tabs, which end at 282 + 84 = 366. The side margins leave
        // 1400 - 80 = 1320, enough for a row of 1300.
        view.AddComponent<RectTransform>().StretchToParent(40, 390, 40, 30);
        var content = world.CreateObject("Content", view.Transform);
        var rect = content.AddComponent<RectTransform>(r =>
        {
            // Anchors and pivot pin the content to the view's top edge at full width, so it grows
            // downwards as rows are added.
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(1, 0);
            r.Pivot = Vector2.Zero;
            r.SizeDelta = Vector2.Zero;
        });
        content.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.Spacing = 14;
            v.ChildAlignment = UiAlignment.UpperCenter;
            // The content takes its height from its rows: three need 3 × 150 + 2 × 14 = 478 and
            // fit the view's 980 - 390 - 30 = 560, while a fourth makes 642 and has to scroll.
            v.FitToChildren = true;
        });
        view.AddComponent<ScrollView>(s => s.Content = rect);
        // The viewport takes presses, so a drag between rows scrolls rather than reaching the floor.
        UiKit.Image(view, new Color(0, 0, 0, 0));
        return (view, content.Transform);
    }

    private static void BuildRow<T>(SceneObject root, bool worker) where T : UI_UpgradeItemBehavior, new()
    {
        // A template's root gets its size here; the player row already has one from UiKit.Element.
        root.AddComponent<RectTransform>(r => r.SizeDelta = RowSize);
        FillRow<T>(root, worker);
    }

    private static T FillRow<T>(SceneObject root, bool worker, bool playerOnly = false) where T : UI_UpgradeItemBehavior, new()
    {
        var world = root.World;
        var t = root.Transform;
        UiKit.Image(root, RowColor, SpriteOf(world, ShellArt.PanelSprite));
        var picture = UiKit.Box(t, "Picture", Left, new Vector2(18, 0), new Vector2(118, 118), Color.White);
        picture.RaycastTarget = false;
        // Every kind of row starts with this star, whatever the key says; the behaviour holds the
        // image as itemImage.
        picture.Sprite = new Sprite("upgrade/row/player", SpriteShape.RoundedRect, ShellArt.Gold, "★", ShellArt.Ink);
        // With jobs the name ends at 22 + 60 = 82, just above the strip at 88; without them, 45
        // centres it in the row's 150.
        var name = UiKit.Text(t, "Name", "", 44, ShellArt.Ink, TopLeft, new Vector2(160, worker ? 22 : 45), new Vector2(390, 60),
            UiAlignment.MiddleLeft, bold: true);

        UI_ItemStaffWork? jobs = null;
        if (worker)
        {
            var jobRow = UiKit.Element(t, "Jobs", TopLeft, new Vector2(160, 88), new Vector2(390, 48));
            jobRow.AddComponent<HorizontalLayoutGroup>(h => h.Spacing = 8);
            jobs = jobRow.AddComponent<UI_ItemStaffWork>(j => j.transWork = jobRow.Transform);
        }

        // The player has a capacity only: its one line sits in the middle of the row.
        var lines = playerOnly
            ? new List<UI_Upgrade_Stat_View> { StatLine(t, "Stack", UpgradedStatType.Capacity, 45) }
            : new List<UI_Upgrade_Stat_View>
            {
                StatLine(t, "Stack", UpgradedStatType.Capacity, 12),
                StatLine(t, "Speed", UpgradedStatType.Speed, 78),
            };
        return root.AddComponent<T>(r =>
        {
            r.itemImage = picture;
            r.itemLabelText = name;
            r.uiUpgradeStatViewList = lines;
            // T is generic, so the worker's extra field is reached by a type test; jobs is null
            // for the other rows.
            if (r is UI_WorkerUpgradeItemBehavior w) w.itemStaffWork = jobs;
        });
    }

    /// <summary>
    /// Starts at 560, past the name's end at 160 + 390 = 550, and ends at 1280 of the row's 1300.
    /// Two lines at 12 and 78, each 60 high, leave 6 between them and end at 138 of 150.
    /// </summary>
    private static UI_Upgrade_Stat_View StatLine(Transform row, string name, UpgradedStatType type, float y)
    {
        var world = row.SceneObject.World;
        var line = UiKit.Element(row, name, TopLeft, new Vector2(560, y), new Vector2(720, 60));
        var text = UiKit.Text(line.Transform, "Level", "", 38, ShellArt.Ink, Left, Vector2.Zero, new Vector2(420, 60), UiAlignment.MiddleLeft);
        // Anchored to the right edge, the button begins at 720 - 270 = 450, clear of the level
        // text that ends at 420.
        var buttonObj = UiKit.Element(line.Transform, "Buy", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(270, 60));
        var background = UiKit.Image(buttonObj, ShellArt.Leaf, SpriteOf(world, ShellArt.ButtonSprite));
        var uiButton = buttonObj.AddComponent<UiButton>();
        var icon = UiKit.Box(buttonObj.Transform, "Icon", Left, new Vector2(10, 0), new Vector2(46, 46), Color.White);
        icon.RaycastTarget = false;
        var price = UiKit.Text(buttonObj.Transform, "Price", "", 38, Color.White, Left, new Vector2(64, 0), new Vector2(196, 56), bold: true);
        var buy = buttonObj.AddComponent<UI_UpgradeButton>(b =>
        {
            b.button = uiButton;
            b.background = background;
            b.imageIcon = icon;
            b.priceText = price;
        });
        return line.AddComponent<UI_Upgrade_Stat_View>(v =>
        {
            v.statLevelText = text;
            v.uiUpgradeButton = buy;
            // The tree is the same for both stats, so this value is what marks the line as
            // capacity or speed.
            v.type = type;
        });
    }

    private static void BuildFocusEffect(SceneObject root)
    {
        var burst = root.AddComponent<ShapeBurst>(b =>
        {
            b.color = new Color(120, 230, 120);
            b.count = 10;
            b.radius = 1.2f;
            b.duration = 0.6f;
        });
        root.AddComponent<EFXComponent>(e =>
        {
            e.efx = burst;
            // UpgradeStaffFocusCamera calls ReturnEffect itself in its closing callback.
            e.isRecyle = false;
        });
    }

    /// <summary>
    /// Both points are children of the root, so the path moves with the spawn position: from 2.2 to
    /// 3.2 above it, a rise of one unit.
    /// </summary>
    private static void BuildFloatingIcon(SceneObject root)
    {
        var world = root.World;
        var spawn = world.CreateObject("Spawn", root.Transform);
        spawn.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        var destination = world.CreateObject("Destination", root.Transform);
        destination.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        var iconObj = world.CreateObject("Icon", root.Transform);
        var label = iconObj.AddComponent<WorldLabel>(l => l.SpriteSize = new Vector2(0.8f, 0.8f));
        var icon = iconObj.AddComponent<FloatingTextObject>(f =>
        {
            f.spriteRenderer = label;
            // The icon carries both sprites, as the stat is known only when MoveFloatingText is
            // called with isCapacity.
            f.capacitySprite = SpriteOf(world, CapacitySprite);
            f.speedSprite = SpriteOf(world, SpeedSprite);
            f.spawnPoint = spawn;
            f.destinationPoint = destination;
        });
        // Sits on the root because UpgradeStaffFocusCamera calls GetComponent on the spawned
        // object itself.
        root.AddComponent<FloatingTextHolder>(h =>
        {
            h.spawnPoint = spawn;
            h.floatingTextObject = icon;
        });
    }
}
