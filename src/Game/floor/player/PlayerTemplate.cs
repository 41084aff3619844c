/*
 * Assembles the player on a given root object: physics body, visible shapes, animator, carry
 * stack, full label, money sink, dust and behaviour components. Build works in dependency order,
 * since later steps take the children and components that earlier ones return. CharacterBehaviour
 * comes near the end and receives most of them as references, through which PlayerCarry,
 * PlayerCook and PlayerMovement work. Speeds, radii and stacking data come from the FloorTuning
 * passed in, while shapes and offsets are fixed here.
 */
using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Localization;
using static Shopfloor.Engine.Rendering.ModelKit;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// The player model: a capsule with a visor on its front (so its facing shows), a carry stack in front of
/// it, the full label above the stack, a sink for collected money, and a puff of dust at its feet while it walks.
/// </summary>
public static class PlayerTemplate
{
    public const string Key = "Player";

    private static readonly Color Body = new(58, 116, 222);
    private static readonly Color Visor = new(38, 40, 52);
    private static readonly Color Shadow = new(40, 30, 20, 70);
    private static readonly Color Dust = new(220, 210, 190, 160);

    public static void Build(SceneObject root, FloorTuning tuning)
    {
        root.Layer = FloorLayers.Player;
        root.AddComponent<KinematicBody>(b =>
        {
            b.Radius = 0.35f;
            b.Height = 1.7f;
            // The Place layer is left out, so colliders that mark places for detection do not
            // block walking.
            b.CollisionMask = LayerMask.GetMask(FloorLayers.Default, FloorLayers.Obstacle);
        });

        var model = Child(root, "Model", Vector3.Zero);
        // The shadow stays on the ground while the model bobs.
        Shape(root, ShapeKind.Cylinder, new Vector3(0.9f, 0.01f, 0.9f), new Vector3(0, 0.012f, 0), Shadow);
        Shape(model, ShapeKind.Capsule, new Vector3(0.8f, 1.6f, 0.8f), new Vector3(0, 0.8f, 0), Body);
        Shape(model, ShapeKind.Box, new Vector3(0.56f, 0.2f, 0.24f), new Vector3(0, 1.3f, 0.32f), Visor);
        // The strip reaches z 0.34 + 0.125 = 0.465, just past the visor's front at 0.32 + 0.12 =
        // 0.44, so the visor does not swallow it.
        Shape(model, ShapeKind.Box, new Vector3(0.3f, 0.05f, 0.25f), new Vector3(0, 1.33f, 0.34f), new Color(120, 220, 255));
        var animator = model.AddComponent<Animator>();
        animator.AddState("Idle", 1f);
        animator.AddState("Walk", 0.6f);
        animator.AddState("Cook", 1f).SpeedParameter = CharacterAnimCook.SpeedCook;
        model.AddComponent<WalkBob>(b => b.animator = animator);
        // PlayerCook parents the utensils to this point; as a child of the model it moves with the
        // model, not just with the root.
        var hand = Child(model, "Hand", new Vector3(0.35f, 1f, 0.3f));
        var characterAnimator = model.AddComponent<CharacterAnimator>(a =>
        {
            a.animator = animator;
            a.cookingUtensilsPosition = hand.Transform;
        });

        // PlayerCook switches this object off while cooking, which hides the slots beneath it as
        // well.
        var stack = Child(root, "CarryStack", new Vector3(0, 0.95f, 0.55f));
        var slots = Child(stack, "Slots", Vector3.Zero);
        stack.AddComponent<NormalStacking>(s =>
        {
            s.data = tuning.playerStack;
            s.stackParent = slots.Transform;
        });
        var collector = stack.AddComponent<CharacterCollector>();

        // Must stay a sibling of the carry stack: UpdateMaxTextPosition derives the label's local
        // height from the stack's, so a capacity of 5 gives 0.95 + 0.2 * 5 = 1.95.
        var maxText = Child(root, "MaxText", new Vector3(0, 1.2f, 0.55f));
        maxText.AddComponent<WorldLabel>(l =>
        {
            l.Text = "MAX";
            l.Bold = true;
            l.FontSize = 0.35f;
            l.TextColor = Color.White;
            l.Offset = new Vector3(0, 0.3f, 0);
        });
        maxText.AddComponent<LocalizedText>(l => l.term = "Player/Max");
        // A red sign behind the text.
        Shape(maxText, ShapeKind.Box, new Vector3(0.8f, 0.4f, 0.04f), new Vector3(0, 0.3f, 0), new Color(226, 58, 48));
        maxText.SetActive(false);

        var sink = Child(root, "MoneySink", new Vector3(0, 1f, 0));
        // Bills from CollectMoney go here rather than to the carry stack, so money takes up no
        // carrying capacity.
        var destroy = sink.AddComponent<DestroyStacking>(d => d.data = new StackData { stackMoveInfo = tuning.moneyMove });

        var dust = Child(root, "Dust", new Vector3(0, 0.08f, -0.35f));
        Shape(dust, ShapeKind.Sphere, new Vector3(0.22f), Vector3.Zero, Dust);
        Shape(dust, ShapeKind.Sphere, new Vector3(0.16f), new Vector3(0.15f, 0.02f, -0.12f), Dust);
        dust.SetActive(false);

        var center = Child(root, "Center", new Vector3(0, 1f, 0));

        var move = root.AddComponent<MoveByJoystick>(m =>
        {
            m.smoothRotation = tuning.playerSmoothRotation;
            // Scales every step after clamping to 0..1: at 0.5, a speed of 0.1 moves the player
            // 0.05.
            m.smoothMove = tuning.playerSmoothMove;
        });
        var detect = root.AddComponent<DetectPlaceComponent>(d =>
        {
            d.radius = tuning.detectRadius;
            d.timeDelayDetect = tuning.detectInterval;
        });
        root.AddComponent<CharacterSound>();
        root.AddComponent<CharacterBehaviour>(c =>
        {
            // Units per physics step, not per second, so changing the physics rate changes the
            // walking pace.
            c.unitCharacter.moveComponent.speed = tuning.playerSpeed;
            c.unitCharacter.animatorComponent.animator = animator;
            c.moveByJoystick = move;
            c.characterAnimator = characterAnimator;
            c.detectPlaceComponent = detect;
            c.collector = collector;
            c.destroyStacking = destroy;
            // The label, dust and sink are null-checked where they are used, so a dropped
            // assignment loses the feature without an error.
            c.maxText = maxText.Transform;
            c.smokeEFX = dust;
            c.centerPoint = center.Transform;
        });
        // The upgrade menu zooms here when the player's capacity is bought.
        root.AddComponent<UpgradeFocusCamera>(f =>
        {
            f.id = UpgradeMenuConstantValue.PLAYER_ID;
            // A missing effect template leaves null here instead of stopping the build.
            f.upgradeEffect = root.World.Assets.TryGet<Template>(UpgradeTemplates.FocusEffect, out var efx) ? efx : null;
            f.effPosition = center.Transform;
        });
    }
}
