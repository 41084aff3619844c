using Shopfloor.Game.Floor.Production;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>A carrying job: where to collect and where to deliver. Jobs reserve nothing.</summary>
public sealed class TargetStaff
{
    public IPlaceCollectForAI? input;
    public IPlaceCollectForAI? output;

    public void Clear()
    {
        input = null;
        output = null;
    }
}
