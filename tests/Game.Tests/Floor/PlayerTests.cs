/*
 * Checks the player character: walking, move locks, capacity, the full label, speed boosters and
 * the cooking pose. Input is scripted through the joystick, and the clock is stepped by hand so
 * movement can be measured. The fixture receives the capacity table and the saved level. Upgrades
 * and boosters reach the player as raised events, so a test changes the saved data first and
 * raises the event afterwards.
 */
using System.Numerics;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Progression.Boosters;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class PlayerTests
{
    /// <summary>
    /// The tilt gives only the direction: a stick at 0.05 covers the same 0.1 * 50 = 5 units in a
    /// second as one at 1. The stick's y becomes the world's z.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0f, -0.05f)]
    public void AnyTiltWalksAtFullSpeed(float x, float y)
    {
        using var f = new FloorFixture();
        var player = f.SpawnPlayer(Vector3.Zero);
        f.Step();
        f.World.Input.Joystick.SetScripted(new Vector2(x, y));
        f.RunFor(1.0);
        // 0.1 units a physics step, 50 steps a second.
        Assert.InRange(player.Transform.Position.Length(), 4.9f, 5.1f);
        var dir = Vector3.Normalize(player.Transform.Position);
        Assert.Equal(Vector3.Normalize(new Vector3(x, 0, y)), dir);
    }

    [Fact]
    public void ReleasingTheStickStopsWithinOnePhysicsStepAndShowsTheIdlePose()
    {
        using var f = new FloorFixture();
        var player = f.SpawnPlayer(Vector3.Zero);
        f.World.Input.Joystick.SetScripted(new Vector2(0, 1));
        f.RunFor(0.5);
        Assert.True(player.isMoving);
        Assert.True(player.smokeEFX!.ActiveSelf);

        f.World.Input.Joystick.SetScripted(Vector2.Zero);
        // One frame of 0.02 s is exactly one physics step at 50 steps a second.
        f.Host.StepFrame(0.02);
        var stopped = player.Transform.Position;
        f.RunFor(0.5);

        Assert.Equal(stopped, player.Transform.Position);
        Assert.False(player.isMoving);
        Assert.False(player.smokeEFX.ActiveSelf);
        var animator = player.characterAnimator!.animator!;
        Assert.True(animator.GetBool("Idle"));
        Assert.False(animator.GetBool("Walk"));
    }

    /// <summary>
    /// A forward X near 0 after the first step would mean no turn yet, and one near 1 a snap; the
    /// value must lie between.
    /// </summary>
    [Fact]
    public void WalkingTurnsTheCharacterSmoothlyTowardItsWay()
    {
        using var f = new FloorFixture();
        var player = f.SpawnPlayer(Vector3.Zero);
        f.World.Input.Joystick.SetScripted(new Vector2(1, 0));
        f.Host.StepFrame(0.02);
        var early = player.Transform.Forward;
        f.RunFor(1);
        // Part of the way after one step, all the way after a second.
        Assert.True(early.X > 0.05f && early.X < 0.99f);
        Assert.True(player.Transform.Forward.X > 0.999f);
    }

    /// <summary>
    /// Two locks are set and one is cleared, which must not free the player. Only when the last
    /// reason is gone does isCanMove turn true and the stick, held all along, take effect.
    /// </summary>
    [Fact]
    public void EachMoveLockHoldsThePlayerUntilItsOwnReasonIsCleared()
    {
        using var f = new FloorFixture();
        var player = f.SpawnPlayer(Vector3.Zero);
        f.World.Input.Joystick.SetScripted(new Vector2(0, 1));
        player.SetMoveLock(MoveLock.Network, true);
        player.SetMoveLock(MoveLock.Camera, true);
        f.RunFor(0.2);
        player.SetMoveLock(MoveLock.Camera, false);
        f.RunFor(0.2);
        Assert.False(player.isCanMove);
        Assert.Equal(Vector3.Zero, player.Transform.Position);

        player.SetMoveLock(MoveLock.Network, false);
        f.RunFor(0.2);
        Assert.True(player.isCanMove);
        Assert.True(player.Transform.Position.Z > 0.5f);
    }

    /// <summary>
    /// With three rows, levels below 0 read the first and levels above 2 the last, so -3 gives 5
    /// and 7 gives 9. The extreme integers catch index arithmetic that would overflow before the
    /// clamp.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 9)]
    [InlineData(7, 9)]
    [InlineData(-3, 5)]
    [InlineData(int.MinValue, 5)]
    [InlineData(int.MaxValue, 9)]
    public void CapacityFollowsTheTableAtTheSavedLevelAndALevelOutsideItClampsIntoIt(int level, int expected)
    {
        using var f = new FloorFixture(new[] { 5, 7, 9 }, level);
        var player = f.SpawnPlayer(Vector3.Zero);
        Assert.Equal(expected, player.Capacity);
        var outside = level is < 0 or > 2;
        // The warning must appear for a level outside the table and must be absent for one inside
        // it.
        Assert.Equal(outside, f.Logs.Contains(LogLevel.Warning, "outside the capacity table"));
        Assert.DoesNotContain(f.Logs.Lines, l => l.Message.Contains("Exception"));
    }

    [Fact]
    public void AnUpgradeOfThePlayerRaisesTheCapacityAtOnceAndDropsNothing()
    {
        using var f = new FloorFixture(new[] { 3, 6 });
        var player = f.SpawnPlayer(Vector3.Zero);
        for (var i = 0; i < 3; i++) player.Collect(f.SpawnItem(IngredientType.Apple, Vector3.Zero));
        Assert.True(player.IsFull());
        Assert.True(player.maxText!.SceneObject.ActiveSelf);

        var channel = EventChannels.Get<StringGameEvent>(f.World, EventChannels.EV_UpdateUpgradedDataToEntity);
        // The saved level is changed directly, which the player does not notice by itself. The
        // event for another id leaves the capacity at 3 even though the save already says level 1;
        // only the player's own id applies it.
        DataSystemContainerSO.Get(f.World)._playerDataSave_Runtime.SerializedPlayerSave.levelCapacity = 1;
        channel.Raise("Cashier");
        Assert.Equal(3, player.Capacity);
        channel.Raise(UpgradeMenuConstantValue.PLAYER_ID);

        Assert.Equal(6, player.Capacity);
        Assert.Equal(3, player.collector!.GetCountItem());
        Assert.False(player.IsFull());
        Assert.False(player.maxText.SceneObject.ActiveSelf);
        // The label stays 1.2 above the collector's own height.
        Assert.Equal(player.collector.Transform.LocalPosition.Y + 1.2f, player.maxText.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Ingredients and dishes share one limit: two of each fill the capacity of four. A pop that
    /// finds nothing returns null and leaves the label on, while a real pop turns it off.
    /// </summary>
    [Fact]
    public void TheFullLabelShowsExactlyWhileIngredientsAndDishesTogetherFillTheStack()
    {
        using var f = new FloorFixture(new[] { 4 });
        var player = f.SpawnPlayer(Vector3.Zero);
        var label = player.maxText!.SceneObject;
        player.Collect(f.SpawnItem(IngredientType.Apple, Vector3.Zero));
        player.Collect(f.SpawnItem(IngredientType.Corn, Vector3.Zero));
        player.AddDish(f.SpawnDish(Vector3.Zero));
        Assert.False(label.ActiveSelf);
        player.AddDish(f.SpawnDish(Vector3.Zero));
        Assert.True(label.ActiveSelf);
        Assert.False(player.IsCollectable());

        Assert.Null(player.PopItem(IngredientType.Tomato));
        Assert.True(label.ActiveSelf);
        Assert.Equal(IngredientType.Apple, player.PopItem(IngredientType.Apple)!.ingredientType);
        Assert.False(label.ActiveSelf);
    }

    /// <summary>
    /// The buff value is a percentage of the speed: 20 percent of 5 is a bonus of 1, kept apart in
    /// speedBonus. Applying it again must leave 1 rather than add up to 2, or the single end would
    /// not bring it back to 0.
    /// </summary>
    [Fact]
    public void APlayerBoosterGivesItsShareOnceAndItsEndTakesExactlyThatAway()
    {
        using var f = new FloorFixture();
        var player = f.SpawnPlayer(Vector3.Zero);
        var move = player.unitCharacter.moveComponent;
        move.speed = 5f;
        var start = new BoosterSystem.OnBuffCallbackEventArgs { _id = BoosterConstant.PLAYER, BuffEventArgs = new OnCommonSpeedBuffEventArgs { speedBuffValue = 20 } };
        var end = new BoosterSystem.OnDeBuffCallbackEventArgs { _id = BoosterConstant.PLAYER, BuffEventArgs = new OnCommonSpeedDeBuffEventArgs { speedDeBuffValue = 20 } };
        // Meant for the staff, so its 50 percent must not reach the player.
        var other = new BoosterSystem.OnBuffCallbackEventArgs { _id = BoosterConstant.STAFF, BuffEventArgs = new OnCommonSpeedBuffEventArgs { speedBuffValue = 50 } };

        BoosterSystem.RaiseApplyBuff(null, start);
        BoosterSystem.RaiseApplyBuff(null, other);
        // A re-application for a late receiver reaches the player again.
        BoosterSystem.RaiseApplyBuff(null, start);
        Assert.Equal(1f, move.speedBonus, 4);
        BoosterSystem.RaiseEndApplyBuff(null, end);
        Assert.Equal(0f, move.speedBonus, 4);

        // Switched off and on again, the player still hears the booster.
        player.SceneObject.SetActive(false);
        BoosterSystem.RaiseApplyBuff(null, start);
        Assert.Equal(0f, move.speedBonus, 4);
        player.SceneObject.SetActive(true);
        BoosterSystem.RaiseApplyBuff(null, start);
        Assert.Equal(1f, move.speedBonus, 4);
        BoosterSystem.RaiseEndApplyBuff(null, end);
    }

    /// <summary>
    /// SetCookAnim hands over the spot, the pan and the callback, and StartCook then begins the
    /// step in. The player cannot move until it stands on the spot; after that it can, although it
    /// is still cooking.
    /// </summary>
    [Fact]
    public void CookingStepsThePlayerInHidesTheStackAndFreesItOnceInPlace()
    {
        using var f = new FloorFixture();
        var player = f.SpawnPlayer(Vector3.Zero);
        var spot = f.World.CreateObject("CookSpot").Transform;
        spot.Position = new Vector3(1, 0, 1);
        spot.Rotation = Engine.Core.MathUtil.Euler(0, 90, 0);
        var pan = f.World.CreateObject("Pan").Transform;
        var started = 0;
        f.Step();

        player.SetCookAnim(spot, pan, null, 2f, () => started++);
        player.StartCook();
        Assert.False(player.isCanMove);
        Assert.False(player.collector!.SceneObject.ActiveSelf);

        f.RunFor(0.3);
        Assert.Equal(1, started);
        Assert.True(player.isCook);
        Assert.True(player.isCanMove);
        Assert.Equal(new Vector3(1, 0, 1), player.Transform.Position);
        // The pan is hung on the character's utensil position, so it follows the character.
        Assert.Same(player.characterAnimator!.cookingUtensilsPosition, pan.Parent);
        Assert.True(player.characterAnimator.animator!.GetBool("cook"));

        player.StopCook();
        Assert.False(player.isCook);
        Assert.True(player.collector.SceneObject.ActiveSelf);
        Assert.False(player.characterAnimator.animator.GetBool("cook"));
    }
}
