namespace Shopfloor.Game.Floor.Production;

/// <summary>The designer data of a machine.</summary>
public abstract class InfoRuntime
{
    public virtual void ReadData() { }
}
