namespace Shopfloor.Game.Shell.Shared;

/// <summary>Store id; saved by name.</summary>
public enum IdStore
{
    Store1 = 0,
    Store2 = 1,
    Store3 = 2,
    Store4 = 3,
    Store5 = 4,
    Store6 = 5,
}
