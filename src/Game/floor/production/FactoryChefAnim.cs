using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A station animation with a chef: it poses the chef and plays the station's clip.</summary>
public abstract class FactoryChefAnim : FactoryAnimation
{
    public abstract void SetChef(ICookable? chef);
    public abstract FactoryAnimType GetTypeFactory();
    public abstract Transform? GetChefPosition();
}
