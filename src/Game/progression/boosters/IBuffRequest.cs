namespace Shopfloor.Game.Progression.Boosters;

/// <summary>Asks for a running booster to be applied again to an object made while it runs.</summary>
public interface IBuffRequest
{
    void Initialize();
    void OnBuffRequest(string boosterId);
    void Release();
}
