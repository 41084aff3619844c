using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A shelf behind a door: open while the player stands at it or any customer waits at it.</summary>
public sealed class ShelveWithAnim : ShelveBehavior
{
    public ShelveAnim? animShelve;
    public bool isPlayer;

    public override void PreInteract(Component character)
    {
        interactionPlace?.ScaleLarge();
        isPlayer = true;
        animShelve?.PlayAnimOpen(true);
    }

    public override void PostInteract(Component character)
    {
        interactionPlace?.ScaleBack();
        isPlayer = false;
        animShelve?.PlayAnimOpen(numCustomerOrder > 0);
    }

    public override void UpdateCustomerOrder(int n)
    {
        numCustomerOrder += n;
        animShelve?.PlayAnimOpen(isPlayer || numCustomerOrder > 0);
    }
}
