namespace Shopfloor.Game.Floor.Production;

/// <summary>Where a delivery truck is in its cycle; each leg of the drive is its own state.</summary>
public enum TruckState
{
    /// <summary>Parked where the store placed it, before the first countdown ends.</summary>
    Parked = 0,
    CountingDown = 1,
    DrivingIn = 2,
    Supplying = 3,
    DrivingOut = 4,
}
