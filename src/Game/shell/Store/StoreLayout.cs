using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Store;

/// <summary>
/// One store's layout as content/stores/StoreN/store.json gives it: floor, walls, the player's spawn,
/// the travel pad and the placed objects. Values the file lacks keep the defaults below.
/// </summary>
public sealed class StoreLayout
{
    public string Id = "";
    public Vector2 FloorSize = new(20, 28);
    public Color FloorColor = new(216, 200, 164);
    public Color WallColor = new(168, 135, 95);
    public readonly List<StoreWall> Walls = new();
    public StorePlacement? Player;
    public StoreTravelPad? TravelPad;
    public readonly List<StorePlacement> Objects = new();

    /// <summary>The unlock whose completion opens the store-review prompt; empty for none.</summary>
    public string RateUnlockId = "";
}

/// <summary>A wall box: centre and size in metres.</summary>
public sealed record StoreWall(Vector3 Position, Vector3 Size, Color? Color);

/// <summary>
/// A template to make, by catalogue key, at a position with a rotation (Euler degrees), with the id its saved
/// state is kept under (shelves, the cashier, machines; empty for objects that save nothing).
/// </summary>
public sealed record StorePlacement(string Template, Vector3 Position, Vector3 Rotation, string Id = "");

/// <summary>
/// Where the pad to the next store stands, how long the player waits on it, and the unlock area whose
/// purchase opens it (empty: open from the start).
/// </summary>
public sealed record StoreTravelPad(Vector3 Position, Vector3 Rotation, float TimeToUnlock, string UnlockId = "");
