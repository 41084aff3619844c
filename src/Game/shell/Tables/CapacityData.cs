namespace Shopfloor.Game.Shell.Tables;

/// <summary>Input and output capacity of a machine or truck at one level.</summary>
public struct CapacityData
{
    public int inputCap;
    public int outputCap;

    public CapacityData(int inputCap, int outputCap)
    {
        this.inputCap = inputCap;
        this.outputCap = outputCap;
    }
}
