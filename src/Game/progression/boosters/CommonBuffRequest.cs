namespace Shopfloor.Game.Progression.Boosters;

/// <summary>Asks for the booster of <see cref="boosterID"/> again; it asks nothing yet: the booster system fills it in.</summary>
public sealed class CommonBuffRequest : IBuffRequest
{
    public readonly string boosterID;

    public CommonBuffRequest(string boosterID) => this.boosterID = boosterID;

    public void Initialize() { }
    public void OnBuffRequest(string id) { }
    public void Release() { }
}
