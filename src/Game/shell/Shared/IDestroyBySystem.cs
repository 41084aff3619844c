namespace Shopfloor.Game.Shell.Shared;

/// <summary>An object that the store teardown stops.</summary>
public interface IDestroyBySystem
{
    void DestroyBySystem();
}
