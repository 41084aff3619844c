using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Tests.Boot;

namespace Shopfloor.Game.Tests.Customers;

public sealed class CustomerLookTests
{
    [Fact]
    public void CustomersInARowWearDifferentClothes()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        game.RunFor(25);

        var clothes = new List<Engine.Core.Color>();
        foreach (var customer in SoRunTime.Of(game.World).customerControllers)
            clothes.Add(customer.GetComponent<CustomerSkin>()!.meshRenderer[0][0].Color);

        Assert.True(clothes.Count >= 3, $"only {clothes.Count} customers came");
        // With one seed, the plain draw once dressed every customer of a queue in the same colour.
        Assert.True(clothes.Distinct().Count() >= 3, string.Join(", ", clothes));
    }
}
