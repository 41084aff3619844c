/*
 * Builds the loading screen: background, title, and a track whose inner image serves as the
 * progress bar. Build makes the fill image first, then hands it to a LoadingPanel on the root,
 * which holds it for later changes. The canvas takes the highest of the shell's sort orders, so it
 * covers the HUD and popups.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Boot;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The loading panel: the game's title over a bar that fills as scenes load.
/// </summary>
public static class LoadingPanelTemplate
{
    public const string Key = "ui/LoadingPanel";

    public static void Build(SceneObject root)
    {
        var world = root.World;
        root.AddComponent<Canvas>(c => c.SortOrder = ShellTemplates.LoadingSortOrder);
        var t = root.Transform;
        UiKit.Image(UiKit.Stretch(t, "Background"), new Color(245, 225, 180));
        UiKit.Text(t, "Title", "Shopfloor", 150, ShellArt.Ink, UiKit.Centre, new Vector2(0, -160), new Vector2(1400, 200), bold: true);
        var track = UiKit.Box(t, "Track", UiKit.Centre, new Vector2(0, 80), new Vector2(900, 44), new Color(210, 190, 150), UiKit.SpriteOf(world, ShellArt.PanelSprite));
        var fill = UiKit.Image(UiKit.Stretch(track.Transform, "Fill"), ShellArt.Leaf, UiKit.SpriteOf(world, ShellArt.PanelSprite), raycast: false);
        // The image already spans the whole track, so progress changes only the fill amount: 0
        // shows nothing, 0.5 covers 450 of the 900 units.
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0;
        var label = UiKit.Text(t, "Loading", "Loading...", 44, UiKit.Muted, UiKit.Centre, new Vector2(0, 160), new Vector2(900, 60));
        UiKit.Localize(label, "Loading");
        root.AddComponent<LoadingPanel>(p => p.img = fill);
    }
}
