/*
 * Registers three templates whose build methods assemble their objects in code from boxes, labels
 * and components. The pad ties them together: BuildPad looks up the bill and sound templates and
 * hands them to the components that use them. Clips, sprites and templates are fetched with TryGet
 * and become null when absent, so a missing asset does not stop a build. Register has to run on a
 * world before these keys are asked for there.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Hud;
using static Shopfloor.Engine.Rendering.ModelKit;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// The unlock pad and its parts, made from shapes: a square pad with a pulsing marker and a price label
/// (and a second label with icon and name for staff and the travel pad, hidden until chosen), the bill
/// that flies to it, and its sound object.
/// </summary>
public static class UnlockTemplates
{
    public const string Pad = "store/UnlockPad";
    public const string Cash = "store/UnlockCash";
    public const string Sound = "store/UnlockSound";

    /// <summary>
    /// Edge length of both the trigger and the border, so the area that reacts matches the one that
    /// is seen.
    /// </summary>
    public const float PadSize = 2.2f;

    private static readonly Color Border = new(250, 244, 230);
    private static readonly Color Fill = new(70, 150, 220);
    private static readonly Color Marker = new(250, 250, 250);

    public static void Register(World world)
    {
        // Bill and sound go in before the pad, so both can be found whenever BuildPad looks for
        // them.
        world.Assets.Register(new Template(Cash, BuildCash));
        world.Assets.Register(new Template(Sound, BuildSound));
        world.Assets.Register(new Template(Pad, BuildPad));
    }

    private static void BuildCash(SceneObject root) =>
        Shape(root, ShapeKind.Box, new Vector3(0.45f, 0.05f, 0.25f), Vector3.Zero, new Color(110, 190, 100));

    private static void BuildSound(SceneObject root)
    {
        var a = root.World.Assets;
        root.AddComponent<UnlockSound>(u =>
        {
            // Without a coin clip the field stays null, and UnlockSound then spaces its loop by
            // 0.25 s instead of the clip's length.
            u.soundUnlock = a.TryGet<AudioClip>(ShellArt.CoinClip, out var coin) ? coin : null;
            u.soundOpen = a.TryGet<AudioClip>(ShellArt.UnlockClip, out var open) ? open : null;
        });
    }

    private static void BuildPad(SceneObject root)
    {
        var world = root.World;
        root.Layer = FloorLayers.Place;
        root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(PadSize, 0.4f, PadSize);
            // Half the height of 0.4, so the trigger stands on the pad's base and reaches from 0
            // to 0.4.
            c.Center = new Vector3(0, 0.2f, 0);
        });

        var model = world.CreateObject("Model", root.Transform);
        // The layers share a base but end at 0.06, 0.08 and 0.1, so each shows above the one
        // below. The fill is 0.3 smaller, which leaves a rim of 0.15 on each side.
        Shape(model, ShapeKind.Box, new Vector3(PadSize, 0.06f, PadSize), new Vector3(0, 0.03f, 0), Border);
        Shape(model, ShapeKind.Box, new Vector3(PadSize - 0.3f, 0.08f, PadSize - 0.3f), new Vector3(0, 0.04f, 0), Fill);
        // An object of its own, so that scaling its transform leaves the border and fill alone.
        var marker = world.CreateObject("Marker", model.Transform);
        Shape(marker, ShapeKind.Box, new Vector3(0.9f, 0.1f, 0.9f), new Vector3(0, 0.05f, 0), Marker);
        marker.AddComponent<ScaleAreaBehavior>(m => m.target = marker.Transform);

        var cashIcon = world.Assets.TryGet<Sprite>(ShellArt.CashSprite, out var coin) ? coin : null;
        // Both labels start inactive at the same height; shown together they would overlap.
        var plainObj = world.CreateObject("PriceLabel", root.Transform, active: false);
        plainObj.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var priceText = plainObj.AddComponent<WorldLabel>(l =>
        {
            l.Sprite = cashIcon;
            l.SpriteSize = new Vector2(0.5f, 0.5f);
            l.TextOffset = new Vector2(0.9f, 0);
            // Minus half of the text offset (0.9), to balance icon and text around the middle;
            // change the two together. The staff label does the same with 0.4 and 0.8.
            l.Offset = new Vector3(-0.45f, 0, 0);
            l.FontSize = 0.55f;
            l.Bold = true;
            l.TextColor = ShellArt.Ink;
        });
        var plain = plainObj.AddComponent<AreaUI>(u => u.text = priceText);

        var staffObj = world.CreateObject("StaffLabel", root.Transform, active: false);
        staffObj.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var staffPrice = staffObj.AddComponent<WorldLabel>(l =>
        {
            l.Sprite = cashIcon;
            l.SpriteSize = new Vector2(0.45f, 0.45f);
            l.TextOffset = new Vector2(0.8f, 0);
            l.Offset = new Vector3(-0.4f, 0, 0);
            l.FontSize = 0.5f;
            l.Bold = true;
            l.TextColor = ShellArt.Ink;
        });
        // Icon and name are children of the staff label, so they show and hide with it. Their
        // heights add to its 0.9: the icon is at 1.65 and the name at 2.25 above the pad. Both are
        // left without content here and are reached through StaffAreaUI.
        var iconObj = world.CreateObject("Icon", staffObj.Transform);
        iconObj.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
        var icon = iconObj.AddComponent<WorldLabel>(l => l.SpriteSize = new Vector2(0.7f, 0.7f));
        var nameObj = world.CreateObject("Name", staffObj.Transform);
        nameObj.Transform.LocalPosition = new Vector3(0, 1.35f, 0);
        var name = nameObj.AddComponent<WorldLabel>(l =>
        {
            l.FontSize = 0.4f;
            l.TextColor = ShellArt.Ink;
        });
        var staff = staffObj.AddComponent<StaffAreaUI>(u =>
        {
            u.text = staffPrice;
            u.imageIcon = icon;
            u.labelText = name;
        });

        // With no bill template the field is null, and ThrowingCashBehavior makes no pool in
        // Awake.
        var cash = root.AddComponent<ThrowingCashBehavior>(t => t.cash = world.Assets.TryGet<Template>(Cash, out var c) ? c : null);
        // Added last, because it is given the model, the cash thrower and both label components
        // made above.
        root.AddComponent<BuildingSlotBehavior>(b =>
        {
            b.model = model;
            b._throwingCashBehavior = cash;
            b._areaUI = plain;
            b._staffAreaUI = staff;
            b.unlockSoundTemplate = world.Assets.TryGet<Template>(Sound, out var s) ? s : null;
        });
    }
}
