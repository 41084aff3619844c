using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A machine's animation, paced to its cook time.</summary>
public abstract class FactoryAnimation : Component
{
    public abstract void ReadData(float cookTime);
    public abstract void PlayAnim();
    public abstract void StopAnim();
}
