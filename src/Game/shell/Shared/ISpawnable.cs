namespace Shopfloor.Game.Shell.Shared;

/// <summary>An object that an unlock spawns; it learns the id of the area that spawned it.</summary>
public interface ISpawnable
{
    void Initialize(string id);
}
