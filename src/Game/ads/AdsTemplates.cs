/*
 * Registers two templates whose build callbacks fill a given root object with ad components and a
 * canvas made in code. Register only stores the callbacks; each one takes the world from the root
 * it receives. Both builders work in the same order: create the widgets, hide the part that should
 * start invisible, then add the panel component to the canvas and hand it the widgets it drives.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Localization;

namespace Shopfloor.Game.Ads;

/// <summary>
/// The kept-alive ad managers the persistent-managers scene makes: the ads manager (with the low-memory
/// watcher, the rewarded entry and its no-ad text) and the interstitial pacing (with its countdown panel).
/// Their screens sit above the store's HUD and popups and below the loading screen.
/// </summary>
public static class AdsTemplates
{
    public const string AdsManagerKey = "manager/AdsManager";
    public const string InterstitialKey = "manager/InterstitialAdsController";
    /// <summary>
    /// Both ad canvases share this order, so a change moves the no-ad text and the countdown
    /// together.
    /// </summary>
    public const int AdsSortOrder = 40;

    public const string NoAdsTerm = "Ads/No ad";
    public const string CountdownTerm = "Ads/Countdown";

    /// <summary>
    /// Anchors are fractions of the parent with Y at 0 on the top edge, so the countdown card's
    /// offset of +170 moves it down into view.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 0f);

    public static void Register(World world, bool dev = false)
    {
        // The lambda captures dev, so whether the developer keys are added is settled at
        // registration, not at build time.
        world.Assets.Register(new Template(AdsManagerKey, root => BuildAdsManager(root, dev)));
        world.Assets.Register(new Template(InterstitialKey, BuildInterstitial));
    }

    /// <summary>
    /// Gives null for a key that is not registered, so the panel is still built, only without that
    /// sprite.
    /// </summary>
    private static Sprite? SpriteOf(World world, string key) => world.Assets.TryGet<Sprite>(key, out var s) ? s : null;

    private static void Localize(UiText text, string term) =>
        text.SceneObject.AddComponent<LocalizedText>(l =>
        {
            l.term = term;
            l.target = text;
        });

    private static void BuildAdsManager(SceneObject root, bool dev)
    {
        var world = root.World;
        root.Name = "AdsManager";
        root.AddComponent<AdsManager>();
        root.AddComponent<DeviceControl>();
        if (dev) root.AddComponent<DevAdKeys>();
        world.CreateObject("OpenAdsController", root.Transform).AddComponent<OpenAdsController>();

        var rewarded = world.CreateObject("RewardAdsController", root.Transform);
        var controller = rewarded.AddComponent<RewardAdsController>();
        var canvas = UiKit.Canvas(world, "NoAdsCanvas", AdsSortOrder, rewarded.Transform);
        // An element with no graphic that only marks a position. The panel receives its
        // RectTransform as endValue, 200 units from the text's own place (Y 40 to -160).
        var end = UiKit.Element(canvas.Transform, "NoAdsEnd", Centre, new Vector2(0, -160), new Vector2(10, 10));
        var holder = UiKit.Element(canvas.Transform, "NoAdsText", Centre, new Vector2(0, 40), new Vector2(1100, 110));
        var text = holder.AddComponent<UiText>(t =>
        {
            t.Text = "No ad available right now";
            t.FontSize = 64;
            t.Color = new Color(200, 60, 50);
            t.Bold = true;
        });
        Localize(text, NoAdsTerm);
        // Only the text's object is hidden. The panel component goes on the canvas, which stays
        // active.
        holder.SetActive(false);
        canvas.AddComponent<UI_PanelNoAds>(p =>
        {
            p._noAdsText = text;
            p.duration = 2f;
            p.endValue = end.GetComponent<RectTransform>();
            p._rewardAdsController = controller;
        });
    }

    private static void BuildInterstitial(SceneObject root)
    {
        var world = root.World;
        root.Name = "InterstitialAdsController";
        root.AddComponent<InterstitialAdsController>();
        var canvas = UiKit.Canvas(world, "AdsLoadingCanvas", AdsSortOrder, root.Transform);
        var card = UiKit.Element(canvas.Transform, "AdsLoadingPanel", Top, new Vector2(0, 170), new Vector2(620, 150));
        UiKit.Image(card, ShellArt.Paper, SpriteOf(world, ShellArt.PanelSprite), raycast: false);
        var ringBack = UiKit.Box(card.Transform, "Ring", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(110, 110), new Color(225, 210, 185), SpriteOf(world, ShellArt.RoundSprite));
        // Box is given no raycast argument here, so the flag is cleared afterwards, matching the
        // card and the fill.
        ringBack.RaycastTarget = false;
        var fill = UiKit.Image(UiKit.Stretch(ringBack.Transform, "Fill"), new Color(230, 120, 40), SpriteOf(world, ShellArt.RoundSprite), raycast: false);
        // The fill stretches over the ring's background and starts empty; the panel gets it as its
        // progress image.
        fill.FillMethod = UiFillMethod.Radial;
        fill.FillAmount = 0f;
        var seconds = UiKit.Text(ringBack.Transform, "Seconds", "05", 50, ShellArt.Ink, Centre, Vector2.Zero, new Vector2(110, 110), bold: true);
        // Inset 36 plus label 440, and ring 110 plus inset 24, take 610 of the card's 620 units,
        // so widening either makes them collide.
        var label = UiKit.Text(card.Transform, "Label", "Ad starts in", 52, ShellArt.Ink, new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(440, 110), UiAlignment.MiddleLeft, bold: true);
        Localize(label, CountdownTerm);
        card.SetActive(false);
        canvas.AddComponent<AdsLoadingPanel>(p =>
        {
            p.ui = card;
            p.imgAdsProgress = fill;
            p.txtMesh = seconds;
        });
    }
}
