/*
 * Shows how long the table and column handles cached in DB_Player stay valid. The tests read
 * cells, then compare the database's TableLookups and ColumnLookups, or the table reached, after
 * repeated reads, after Unload and after another database is installed. The counts are exact, so a
 * further cell access placed before them would change the expected numbers.
 */
using Shopfloor.Platform.TableDatabase;
using VelloData;

namespace Shopfloor.Game.Tests.Tables;

[Collection(RowClassesCollection.Name)]
public class RowHandleCacheTests
{
    [Fact]
    public void ReadingTwoCellsLooksUpTheTableOnceAndEachColumnOnce()
    {
        using var fx = TableFixture.WithPlayers("p1");
        var row = DB_Player.GetEntity(0);

        Assert.Equal(10, row.f_value);
        Assert.Equal("", row.f_idUpgrade);
        Assert.Equal(10, row.f_value);
        Assert.Equal("", row.f_idUpgrade);

        // Four reads over two columns: the second read of each column uses the cached handle.
        Assert.Equal(1, fx.Database.TableLookups);
        Assert.Equal(2, fx.Database.ColumnLookups);
    }

    [Fact]
    public void UnloadDropsTheHandlesAndARowKeptFromBeforeCannotReachTheReloadedTable()
    {
        using var fx = TableFixture.WithPlayers("p1", "p2");
        var before = DB_Player.GetEntity(1);
        Assert.Equal(20, before.f_value);

        fx.Database.Unload();
        // The fixture's content callback runs again on reload, so "p2" is back at index 1 with
        // value 20, but as a new row in a new table.
        var after = DB_Player.GetEntity(1);

        Assert.Equal(20, after.f_value);
        Assert.Equal(2, fx.Database.TableLookups);
        // The value column was looked up once before Unload and once after it.
        Assert.Equal(2, fx.Database.ColumnLookups);
        // The class's handles now point at the reloaded table; the old row object must not write there.
        var refused = Assert.Throws<TableDatabaseException>(() => before.f_value = 99);
        Assert.Equal(DbErrorKind.UnloadedTable, refused.Kind);
        Assert.Equal(20, after.f_value);
    }

    [Fact]
    public void InstallingAnotherDatabaseDropsTheHandlesOfTheOldOne()
    {
        // The block disposes the first fixture before the second is made, with DB_Player's handles
        // already filled from the old database.
        using (TableFixture.WithPlayers("old"))
            Assert.Equal("old", DB_Player.GetEntity(0).f_name);

        using var fx = TableFixture.WithPlayers("new");

        Assert.Equal("new", DB_Player.GetEntity(0).f_name);
        Assert.Same(fx.Database.Tables[0], DB_Player.MetaDefault);
    }
}
