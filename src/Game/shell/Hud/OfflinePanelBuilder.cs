/*
 * Builds a hidden overlay with a dimmed background, a titled window and a spinner. The pieces hang
 * under one panel object, so switching that object shows or hides them together. UI_CheckConnect
 * on the root receives the panel, and that reference is the only link to it made here.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Notify;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The HUD's "No connection" panel, shown while the network is lost.
/// </summary>
public static class OfflinePanelBuilder
{
    public static void Build(SceneObject root)
    {
        var world = root.World;
        var panel = UiKit.Stretch(root.Transform, "NoConnectionPanel");
        UiKit.Image(UiKit.Stretch(panel.Transform, "Dim"), new Color(0, 0, 0, 150));
        var window = UiKit.Element(panel.Transform, "Window", UiKit.Centre, Vector2.Zero, new Vector2(900, 460));
        UiKit.Image(window, ShellArt.Paper, UiKit.SpriteOf(world, ShellArt.PanelSprite));
        UiKit.Localize(UiKit.Text(window.Transform, "Title", "No connection", 58, ShellArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(820, 90), bold: true), "No connection");
        var spinner = UiKit.Box(window.Transform, "Spinner", UiKit.Centre, new Vector2(0, 20), new Vector2(120, 120), new Color(110, 170, 110), UiKit.SpriteOf(world, ShellArt.RoundSprite));
        spinner.FillMethod = UiFillMethod.Radial;
        spinner.SceneObject.AddComponent<RetryImage>();
        UiKit.Localize(UiKit.Text(window.Transform, "Waiting", "Waiting", 40, UiKit.Muted, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(820, 70)), "No connection/Waiting");
        // The panel starts inactive, so the component that controls it sits on the root, which
        // this method leaves active.
        panel.SetActive(false);
        root.AddComponent<UI_CheckConnect>(c => c.noConnectionPanel = panel);
    }
}
