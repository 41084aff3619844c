/*
 * Covers the ways a Player row comes into being: NewEntity with an initialiser, with a given id or
 * with nothing, and the constructors. The tests watch DB_Player.Events to see when a new row is
 * announced, and compare ids, indexes and counts to see what was stored. Each installs its own
 * fixture holding one row "a" at index 0, so the first row a test makes gets index 1.
 */
using Shopfloor.Platform.TableDatabase;
using VelloData;

namespace Shopfloor.Game.Tests.Tables;

[Collection(RowClassesCollection.Name)]
public class RowCreationTests
{
    [Fact]
    public void ARowMadeWithAnInitialiserIsAnnouncedOnceAndAlreadyFilled()
    {
        using var fx = TableFixture.WithPlayers("a");
        var heard = new List<string>();
        DB_Player.Events.RowAdded += row => heard.Add($"added {((DB_Player)row).f_name} {((DB_Player)row).f_value}");
        DB_Player.Events.CellChanged += (column, index) => heard.Add($"cell {column.Name} {index}");

        var made = DB_Player.NewEntity(p =>
        {
            // Events are held back while the initialiser runs, so the two cell writes below raise
            // no CellChanged, and RowAdded arrives afterwards with both values in place.
            Assert.True(DB_Player.Events.IsHeldBack);
            p.f_name = "made";
            p.f_value = 7;
        });
        made.f_coin = 3;

        // Only the coin write, made after NewEntity returned, is heard as a cell change; its index
        // is 1 because "a" has index 0.
        Assert.Equal(["added made 7", "cell coin 1"], heard);
        Assert.Equal(made.Id, DB_Player.GetEntity("made")!.Id);
    }

    [Fact]
    public void AnInitialiserThatThrowsStillReleasesTheEvents()
    {
        using var fx = TableFixture.WithPlayers("a");
        var added = 0;
        DB_Player.Events.RowAdded += _ => added++;

        Assert.Throws<InvalidOperationException>(() => DB_Player.NewEntity(p => throw new InvalidOperationException("bad data")));
        Assert.False(DB_Player.Events.IsHeldBack);
        DB_Player.NewEntity();

        // One announcement is for the row whose initialiser threw, which is still added, and one
        // is for the plain NewEntity after it.
        Assert.Equal(2, added);
        // The cast picks the overload that takes an initialiser; a bare null would not say which
        // is meant.
        var e = Assert.Throws<TableDatabaseException>(() => DB_Player.NewEntity((Action<DB_Player>)null!));
        Assert.Equal(DbErrorKind.MissingAction, e.Kind);
    }

    [Fact]
    public void NewRowsGetAFreshIdOrKeepTheGivenOneAndATakenIdIsRefused()
    {
        using var fx = TableFixture.WithPlayers("a");
        var given = new DbId(0xfeedUL, 0xbeefUL);

        var fresh = DB_Player.NewEntity();
        var kept = DB_Player.NewEntity(given);
        var constructed = new DB_Player();

        Assert.Equal(given, kept.Id);
        // A set drops duplicates, so four entries prove that "a" and the three new rows have
        // different ids.
        Assert.Equal(4, new HashSet<DbId> { DB_Player.GetEntity(0).Id, fresh.Id, kept.Id, constructed.Id }.Count);
        Assert.Equal([1, 2, 3], new[] { fresh.Index, kept.Index, constructed.Index });
        Assert.Equal(DbErrorKind.DuplicateId, Assert.Throws<TableDatabaseException>(() => DB_Player.NewEntity(given)).Kind);
        Assert.Equal(DbErrorKind.DuplicateId, Assert.Throws<TableDatabaseException>(() => new DB_Player(given)).Kind);
        // The two refused attempts left no row behind: one from the fixture plus three made here.
        Assert.Equal(4, DB_Player.CountEntities);
    }
}
