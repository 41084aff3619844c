/*
 * Pins down how row classes fail when the database does not fit them: no Player table, a column
 * that is missing or of another type, or an index out of range. Each failure must throw
 * TableDatabaseException with its own DbErrorKind and log one error line, which the fixture
 * collects in Errors. The first two tests repeat the access and count lookups, to show that a
 * failed lookup is tried again and not remembered.
 */
using Shopfloor.Platform.TableDatabase;
using VelloData;

namespace Shopfloor.Game.Tests.Tables;

[Collection(RowClassesCollection.Name)]
public class RowErrorTests
{
    /// <summary>
    /// The delegates run only inside the test, so they reach the database installed there and not
    /// one from when the data was built. The text beside each is used in the failure message.
    /// </summary>
    public static TheoryData<string, Action> AccessesThatNeedTheTable => new()
    {
        { "count", () => _ = DB_Player.CountEntities },
        { "index", () => DB_Player.GetEntity(0) },
        { "name", () => DB_Player.GetEntity("p1") },
        { "find", () => DB_Player.FindEntity() },
        { "find all", () => DB_Player.FindEntities() },
        { "for each", () => DB_Player.ForEachEntity(_ => { }) },
        { "new entity", () => DB_Player.NewEntity() },
        { "constructor", () => _ = new DB_Player() },
        { "column", () => _ = DB_Player._f_value },
    };

    [Theory]
    [MemberData(nameof(AccessesThatNeedTheTable))]
    public void MissingTableFailsEveryAccessWithOneLoggedLineAndIsNeverCached(string access, Action act)
    {
        // With Staff as its only table, the database has nothing under the Player table's id.
        using var fx = new TableFixture(db => TableFixture.AddTable(db, TableFixture.Table("Staff")));

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            var e = Assert.Throws<TableDatabaseException>(act);
            Assert.Equal(DbErrorKind.MissingTable, e.Kind);
            Assert.True(fx.Errors.Count == attempt, $"{access}: {fx.Errors.Count} error lines after {attempt} attempts");
        }

        // Two attempts cost two lookups; if the miss were cached, the count would stay at 1.
        Assert.Equal(2, fx.Database.TableLookups);
        Assert.All(fx.Errors, line => Assert.Contains(TableFixture.Player.Id.ToString(), line));
    }

    [Theory]
    [InlineData("column missing", DbErrorKind.MissingColumn)]
    [InlineData("column of another type", DbErrorKind.TypeMismatch)]
    public void ABrokenColumnFailsItsCellsEveryTimeAndLeavesTheOthersWorking(string broken, DbErrorKind kind)
    {
        var valueId = TableFixture.Column(TableFixture.Player, "value").Id;
        using var fx = new TableFixture(db =>
        {
            // Columns other than "value" pass through unchanged. For "value" the callback returns
            // null, which makes AddTable leave the column out, or a copy with the same id but type
            // Text.
            var table = TableFixture.AddTable(db, TableFixture.Player, column: c =>
                c.Id != valueId ? c : broken == "column missing" ? null : c with { Type = ColumnType.Text });
            // AddPlayer writes the value only into an Int column, so the 0 is skipped in both
            // cases and setup does not fail.
            TableFixture.AddPlayer(db, table, "p1", 0);
        });
        var row = DB_Player.GetEntity(0);

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            Assert.Equal(kind, Assert.Throws<TableDatabaseException>(() => row.f_value).Kind);
            Assert.Equal(kind, Assert.Throws<TableDatabaseException>(() => row.f_value = 5).Kind);
        }

        // Two rounds of one read and one write give four lookups and four error lines. The count
        // is taken before f_name is read below, as that needs a column of its own.
        Assert.Equal(4, fx.Database.ColumnLookups);
        Assert.Equal(4, fx.Errors.Count);
        Assert.All(fx.Errors, line => Assert.Contains(valueId.ToString(), line));
        Assert.Contains("Player", fx.Errors[0]);
        Assert.Equal("p1", row.f_name);
    }

    /// <summary>
    /// The cases are the edges: an empty table has no index 0, and with two rows the valid indexes
    /// are 0 and 1, so -1 and 2 both fall just outside.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, -1)]
    [InlineData(2, 2)]
    public void AnIndexOutsideTheTableIsRefused(int rows, int index)
    {
        using var fx = TableFixture.WithPlayers(Enumerable.Range(0, rows).Select(i => "p" + i).ToArray());

        Assert.Equal(rows, DB_Player.CountEntities);
        var e = Assert.Throws<TableDatabaseException>(() => DB_Player.GetEntity(index));

        Assert.Equal(DbErrorKind.IndexOutOfRange, e.Kind);
        Assert.Single(fx.Errors);
    }
}
