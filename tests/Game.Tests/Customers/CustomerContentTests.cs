/*
 * Places every customer template, hat, shelf and shelf door in one world, runs it for a second and
 * then reads the order rule, the prices and the icons that customers depend on. The food kinds
 * come from the IngredientType enum, so a new kind without a template, price or icon fails here.
 * The log check comes last and covers both the building and the data reads.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Customers;

public sealed class CustomerContentTests
{
    [Fact]
    public void EveryCustomerSideTemplateBuildsCleanlyAndTheShippedDataReads()
    {
        using var f = new CustomerFixture();
        var keys = new List<string>
        {
            CustomerTemplates.CustomerKey, CustomerTemplates.OrderBubbleKey, CustomerTemplates.IconBubbleKey, CustomerTemplates.EatEffectKey,
            CustomerTemplates.DinnerTableKey, CustomerTemplates.SeatKey, CustomerTemplates.CashierKey, CustomerTemplates.SpawnerKey,
        };
        keys.AddRange(CustomerTemplates.HatKeys);
        foreach (var t in Enum.GetValues<IngredientType>())
        {
            keys.Add(ShelveTemplate.Key(t));
            keys.Add(ShelveTemplate.DoorKey(t));
        }
        var x = -14f;
        foreach (var key in keys)
        {
            Assert.True(f.World.Assets.TryGet<Template>(key, out _), key);
            // Arguments are evaluated left to right, so the first object gets x = -14 and then z =
            // -13.6 % 10, about -3.6. Each further key moves 0.4 along x.
            f.Place(key, new Vector3(x, 0, (x += 0.4f) % 10), "id-" + key);
        }
        f.RunFor(1);

        var rule = f.World.DataAssets.Get<CustomerOrderRule>("CustomerOrderRule_Store1");
        Assert.NotEmpty(rule.numOrderByShelves);
        Assert.NotEmpty(rule.maxAmountOrderInShevles);
        var prices = f.World.DataAssets.Get<Shopfloor.Game.Floor.Items.FoodData>(Shopfloor.Game.Floor.Items.FoodData.AssetKey);
        var icons = f.World.DataAssets.Get<IconCache>(IconCache.AssetKey);
        foreach (var t in Enum.GetValues<IngredientType>())
        {
            // A kind with no entry gives null, and null > 0 is false, so a missing price fails
            // just as a zero price does.
            Assert.True(prices.GetInfo(t)?.price > 0, t.ToString());
            Assert.Equal(t, icons.GetIngredientDataInf(t)!.type);
        }
        Assert.NotNull(icons.iconCustomerTable);
        Assert.NotEmpty(icons.iconEmojiFun);
        // Messages that mention PoolManager are let through at any level; anything else above or
        // below Info fails the test.
        Assert.DoesNotContain(f.Floor.Logs.Lines, l => l.Level != LogLevel.Info && !l.Message.Contains("PoolManager"));
    }
}
