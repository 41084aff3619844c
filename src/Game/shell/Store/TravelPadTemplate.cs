/*
 * Builds the travel pad's object tree: the pad discs, the car, the label, the progress bar, and on
 * the root the trigger and the controller. Parts are made before the components that refer to
 * them: the bar goes to the area UI, then the animator, pad and UI go to the controller. The
 * controller sits on the root because StoreScenes looks for it there to set the waiting time.
 */
using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Localization;
using static Shopfloor.Engine.Rendering.ModelKit;

namespace Shopfloor.Game.Shell.Store;

/// <summary>
/// The travel pad: a round pad with the car that drives off, a "Next store" label in the current
/// language and a bar that rises while the player stands on it.
/// </summary>
public static class TravelPadTemplate
{
    public const string Key = "store/TravelPad";

    /// <summary>The label's term; it follows the language like every visible text.</summary>
    public const string LabelTerm = "Travel/Next store";

    public static void Build(SceneObject root)
    {
        var pad = Child(root, "Pad", Vector3.Zero);
        Shape(pad, ShapeKind.Cylinder, new Vector3(3f, 0.08f, 3f), new Vector3(0, 0.04f, 0), new Color(250, 244, 230));
        // The top of this disc is at 0.10, just above the wider one's 0.08, so it is not hidden
        // inside it.
        Shape(pad, ShapeKind.Cylinder, new Vector3(2.5f, 0.1f, 2.5f), new Vector3(0, 0.05f, 0), new Color(70, 130, 190));

        var car = Child(root, "Car", new Vector3(0, 0, -3.2f));
        AddCarShapes(car);
        var animator = car.AddComponent<Animator>();
        animator.AddState("Idle", 1f);
        // Move does not loop, so the drive-off plays once.
        animator.AddState("Move", 0.5f, loop: false);

        var label = Child(root, "Label", new Vector3(0, 1.2f, 1.8f));
        var text = label.AddComponent<WorldLabel>(l =>
        {
            l.FontSize = 0.7f;
            l.Bold = true;
            l.TextColor = ShellArt.Ink;
        });
        label.AddComponent<LocalizedText>(l =>
        {
            l.term = LabelTerm;
            l.label = text;
        });
        var bar = Child(root, "Bar", new Vector3(1.7f, 0.1f, 0));
        // The bar starts with no height. Its box is 1.6 high and offset by half of that, so
        // scaling Y grows it upwards from its foot: a scale of 0.5 puts the top 0.8 above the
        // bar's origin.
        bar.Transform.LocalScale = new Vector3(1, 0, 1);
        Shape(bar, ShapeKind.Box, new Vector3(0.25f, 1.6f, 0.25f), new Vector3(0, 0.8f, 0), ShellArt.Leaf);
        var ui = label.AddComponent<LoadStoreAreaUI>(u => u.progressBar = bar.Transform);

        // The player's place detection looks on this layer only.
        root.Layer = FloorLayers.Place;
        root.AddComponent<SphereCollider>(c =>
        {
            // Slightly inside the outer disc, whose radius is 1.5. As a trigger it detects the
            // player without blocking the way.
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

    private static void AddCarShapes(SceneObject car)
    {
        Shape(car, ShapeKind.Box, new Vector3(1.6f, 0.7f, 2.6f), new Vector3(0, 0.65f, 0), new Color(220, 80, 60));
        Shape(car, ShapeKind.Box, new Vector3(1.4f, 0.6f, 1.3f), new Vector3(0, 1.25f, -0.2f), new Color(200, 230, 245));
        // A quarter turn about Z lays the upright cylinder on its side, with its axle along X. At
        // a diameter of 0.55 and a centre height of 0.28, the wheels just meet the ground.
        var wheel = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        foreach (var (x, z) in new[] { (-0.8f, 0.85f), (0.8f, 0.85f), (-0.8f, -0.85f), (0.8f, -0.85f) })
            Shape(car, ShapeKind.Cylinder, new Vector3(0.55f, 0.25f, 0.55f), new Vector3(x, 0.28f, z), new Color(40, 40, 45), wheel);
    }
}
