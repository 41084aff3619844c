namespace Shopfloor.Game.Progression.Boosters;

/// <summary>A request that asks for nothing, standing in until the booster requests exist.</summary>
public sealed class NullBuffRequest : IBuffRequest
{
    public void Initialize() { }
    public void OnBuffRequest(string boosterId) { }
    public void Release() { }
}
