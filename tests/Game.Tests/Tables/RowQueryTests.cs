/*
 * Exercises the query methods of DB_Player: GetEntity by id, index and name, FindEntity,
 * FindEntities and ForEachEntity. TableFixture.WithPlayers gives the rows values 10, 20, 30 and so
 * on in table order, and the filters and sorts rely on that. The expected sequences fix both the
 * order of results and what happens to rows that do not match.
 */
using Shopfloor.Platform.TableDatabase;
using VelloData;

namespace Shopfloor.Game.Tests.Tables;

[Collection(RowClassesCollection.Name)]
public class RowQueryTests
{
    [Fact]
    public void RowsAreFoundByIdIndexAndNameAndAnUnknownIdOrNameIsNone()
    {
        using var fx = TableFixture.WithPlayers("a", "b", "c");
        var b = DB_Player.GetEntity(1);

        Assert.Equal("b", b.f_name);
        Assert.Equal("b", b.Name);
        // Lookups by index, id and name hand out one and the same object for a row, not equal
        // copies.
        Assert.Same(b, DB_Player.GetEntity(b.Id));
        Assert.Same(b, DB_Player.GetEntity("b"));
        Assert.Null(DB_Player.GetEntity(new DbId(0x1234, 0x5678)));
        Assert.Null(DB_Player.GetEntity("z"));
        // An unknown id or name is an ordinary answer of null, unlike an index out of range, which
        // throws and logs.
        Assert.Empty(fx.Errors);
    }

    [Fact]
    public void FindEntityGivesTheFirstMatchInTableOrderAndNoneOnAnEmptyTable()
    {
        using (TableFixture.WithPlayers("a", "b", "c"))
        {
            Assert.Equal("a", DB_Player.FindEntity()!.f_name);
            // Both "b" (20) and "c" (30) pass the filter; "b" comes first in the table.
            Assert.Equal("b", DB_Player.FindEntity(p => p.f_value >= 20)!.f_name);
            Assert.Null(DB_Player.FindEntity(p => p.f_value > 100));
        }

        using var empty = TableFixture.WithPlayers();
        Assert.Null(DB_Player.FindEntity());
        Assert.Equal(0, DB_Player.CountEntities);
    }

    [Fact]
    public void FindEntitiesEmptiesTheGivenListAndFillsItWithTheMatchesSortedStably()
    {
        using var fx = TableFixture.WithPlayers("a", "b", "c", "d");
        DB_Player.GetEntity(0).f_coin = 1;
        DB_Player.GetEntity(2).f_coin = 1;
        var stale = DB_Player.GetEntity(1);
        // The list starts with "b" twice, a row the filter below rejects, so any entry that was
        // not cleared would show in the result.
        var list = new List<DB_Player> { stale, stale };

        // Coins are 1, 0, 1, 0 for a to d. Without "b" and with the highest first, "a" and "c" tie
        // at 1 and must keep their table order, followed by "d".
        var byCoin = DB_Player.FindEntities(p => p.f_name != "b", list, (x, y) => y.f_coin.CompareTo(x.f_coin));

        Assert.Same(list, byCoin);
        Assert.Equal(["a", "c", "d"], byCoin.Select(p => p.f_name));
        Assert.Equal(["d", "c", "b", "a"], DB_Player.FindEntities(sort: (x, y) => y.f_value.CompareTo(x.f_value)).Select(p => p.f_name));
        Assert.Empty(DB_Player.FindEntities(p => false, list));
        Assert.Empty(list);
    }

    [Fact]
    public void ForEachEntityVisitsOnlyThePassingRowsInTheSortOrderAndNotRowsItAdds()
    {
        using var fx = TableFixture.WithPlayers("a", "b", "c", "d");
        var seen = new List<string>();

        // The filter drops "b" (20), and the sort puts the rest in descending order: 40, 30, 10.
        DB_Player.ForEachEntity(p => seen.Add(p.f_name), p => p.f_value != 20, (x, y) => y.f_value.CompareTo(x.f_value));
        Assert.Equal(["d", "c", "a"], seen);

        seen.Clear();
        // Each visit adds a row. If the loop also visited those, it would never end; the expected
        // four visits and 4 + 4 = 8 rows show that it keeps to the rows present at the start.
        DB_Player.ForEachEntity(p =>
        {
            seen.Add(p.f_name);
            DB_Player.NewEntity().f_name = p.f_name + "+";
        });
        Assert.Equal(["a", "b", "c", "d"], seen);
        Assert.Equal(8, DB_Player.CountEntities);
    }

    [Fact]
    public void ForEachEntityWithoutAnActionFailsOnlyWhenARowReachesIt()
    {
        using var fx = TableFixture.WithPlayers("a");

        // The filter rejects the only row, so the missing action is never needed and nothing is
        // reported.
        DB_Player.ForEachEntity(null!, p => false);
        Assert.Empty(fx.Errors);

        var e = Assert.Throws<TableDatabaseException>(() => DB_Player.ForEachEntity(null!));
        Assert.Equal(DbErrorKind.MissingAction, e.Kind);
        Assert.Single(fx.Errors);
    }
}
