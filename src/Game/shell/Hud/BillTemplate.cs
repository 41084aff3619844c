/*
 * Builds a bill with its RectTransform on the root, where FloatingMoneyEffect looks for it; an
 * object without one is recycled instead of launched.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// One flying bill of the money effect.
/// </summary>
public static class BillTemplate
{
    public const string Key = "ui/Bill";

    public static void Build(SceneObject root)
    {
        root.AddComponent<RectTransform>().Place(UiKit.Centre, Vector2.Zero, new Vector2(84, 50));
        // Without raycasts, a bill in flight does not block the buttons beneath it.
        UiKit.Image(root, Color.White, UiKit.SpriteOf(root.World, ShellArt.BillSprite), raycast: false);
    }
}
