using System.Numerics;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class HotPathAllocationTests
{
    /// <summary>The most one thrown item's move may take: its tween object.</summary>
    private const long ThrowMoveBytes = 128;

    [Fact]
    public void WalkingPickingFlyingAndThrowingAllocateNothingOnceWarm()
    {
        using var f = new FloorFixture(new[] { 4 });
        f.SpawnTree(IngredientType.Apple, new Vector3(0, 0, 5), interval: 0.1f, max: 6);
        f.SpawnTrashCan(new Vector3(0, 0, -5));
        var player = f.SpawnPlayer(new Vector3(0, 0, -3.4f));
        var stick = f.World.Input.Joystick;
        var picked = 0;

        void Lap()
        {
            // Up to the tree, stand, down to the can, stand.
            stick.SetScripted(new Vector2(0, 1));
            f.RunFor(1.55);
            stick.SetScripted(Vector2.Zero);
            f.RunFor(1.2);
            picked += player.collector!.GetCountItem();
            stick.SetScripted(new Vector2(0, -1));
            f.RunFor(1.55);
            stick.SetScripted(Vector2.Zero);
            f.RunFor(1.2);
        }

        for (var i = 0; i < 12; i++) Lap();
        picked = 0;
        var allocated = Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 5; i++) Lap();
        });

        Assert.Equal(3 * 5 * 4, picked);
        Assert.Equal(0, player.collector!.GetCountItem());
        // Each throw is one move tween (engine tween handles are never reused); nothing else allocates,
        // so the frames themselves cost nothing.
        Assert.InRange(allocated, 0, picked * ThrowMoveBytes);
    }
}
