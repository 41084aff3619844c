namespace Shopfloor.Game.Progression.Boosters;

/// <summary>Asks for a running booster again, so an object made during it gets the buff.</summary>
public interface IBuffRequest
{
    void Initialize();
    void OnBuffRequest(string id);
    void Release();
}
