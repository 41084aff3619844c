/*
 * Checks which class the database builds a row as. The factory is chosen by table name but must
 * also fit the table's id; otherwise the table gets plain DbRow objects, which DB_Player refuses
 * with a TypeMismatch. The tests bend the name or the id through TableFixture.AddTable, try the
 * constructors on a foreign table, and finally load rows from JSON files. Most then count the
 * logged errors, so an extra or missing line fails them as well.
 */
using Shopfloor.Platform.TableDatabase;
using VelloData;

namespace Shopfloor.Game.Tests.Tables;

[Collection(RowClassesCollection.Name)]
public class RowFactoryTests
{
    [Fact]
    public void TheTablesNameSelectsItsRowClass()
    {
        using var fx = TableFixture.WithPlayers("a");

        // Both calls ask just for the base type DbRow, so the DB_Player that comes back was
        // decided by the factory and not by the type argument.
        Assert.IsType<DB_Player>(fx.Database.GetRow<DbRow>(DB_Player.MetaDefault, 0));
        Assert.IsType<DB_Player>(fx.Database.NewRow<DbRow>(DB_Player.MetaDefault));
    }

    [Fact]
    public void ATableNamedOtherwiseGetsPlainRowsThatTheRowClassRefusesAsAMismatch()
    {
        using var fx = new TableFixture(db =>
        {
            // The table keeps the Player id, so DB_Player still finds it, but no row class goes by
            // the name "Players" and its rows stay plain.
            var table = TableFixture.AddTable(db, TableFixture.Player, name: "Players");
            TableFixture.AddPlayer(db, table, "a", 10);
        });

        Assert.Equal(typeof(DbRow), fx.Database.GetRow<DbRow>(DB_Player.MetaDefault, 0).GetType());
        // Without a filter a mismatched first row gives null and logs nothing, whereas the
        // filtered call in the list below throws.
        Assert.Null(DB_Player.FindEntity());
        Assert.Empty(fx.Errors);
        var mismatches = new Action[]
        {
            () => DB_Player.GetEntity(0),
            () => DB_Player.GetEntity("a"),
            () => DB_Player.FindEntity(p => true),
            () => DB_Player.FindEntities(),
            () => DB_Player.ForEachEntity(_ => { }),
            () => DB_Player.NewEntity(),
        };
        foreach (var act in mismatches)
            Assert.Equal(DbErrorKind.TypeMismatch, Assert.Throws<TableDatabaseException>(act).Kind);
        // One error line per refused call, six in all.
        Assert.Equal(mismatches.Length, fx.Errors.Count);
    }

    [Fact]
    public void ARowClassRefusesToMakeRowsOfAnotherTable()
    {
        using var fx = new TableFixture(db =>
        {
            TableFixture.AddPlayer(db, TableFixture.AddTable(db, TableFixture.Player), "p", 10);
            TableFixture.AddTable(db, TableFixture.Table("Staff"));
        });
        var staff = DB_Staff.MetaDefault!;

        Assert.Equal(DbErrorKind.WrongTable, Assert.Throws<TableDatabaseException>(() => new DB_Player(staff)).Kind);
        Assert.Equal(DbErrorKind.WrongTable, Assert.Throws<TableDatabaseException>(() => new DB_Player(staff, new DbId(1, 2))).Kind);

        // The refusal comes before anything is stored: Staff is still empty and Player keeps its
        // single row with value 10.
        Assert.Equal(0, DB_Staff.CountEntities);
        Assert.Equal(1, DB_Player.CountEntities);
        Assert.Equal(10, DB_Player.GetEntity(0).f_value);
        Assert.Equal(2, fx.Errors.Count);
    }

    [Fact]
    public void AContentTableThatTakesARowClassNameUnderAnotherIdGetsPlainRows()
    {
        // A table called Player that is not the Player table: its rows must not become DB_Player objects,
        // whose cells are those of the Player table's id.
        var staff = TableFixture.Table("Staff");
        // This table has the id and columns of Staff but is called Player, and it holds one row
        // made while the content loads.
        using var fx = new TableFixture(db => db.NewRow<DbRow>(TableFixture.AddTable(db, staff, name: "Player")));

        // No row class has touched the database yet, so it is told to load before Tables is read
        // by position.
        fx.Database.EnsureLoaded();
        var impostor = fx.Database.Tables[0];

        Assert.Equal(typeof(DbRow), fx.Database.GetRow<DbRow>(impostor, 0).GetType());
        Assert.Equal(typeof(DbRow), fx.Database.NewRow<DbRow>(impostor).GetType());
        Assert.Contains(fx.Errors, line => line.Contains("gets plain rows", StringComparison.Ordinal));
        // The row class looks for its table by id, so a table that merely shares the name is not
        // found.
        Assert.Null(DB_Player.MetaDefault);
    }

    [Fact]
    public void RowsFromTheRowsFileAreMadeByTheFactoryWithTheirStoredIds()
    {
        var folder = Directory.CreateTempSubdirectory("tables-").FullName;
        try
        {
            File.Copy(Path.Combine(TableFixture.ContentFolder, JsonTableContent.SchemaFileName), Path.Combine(folder, JsonTableContent.SchemaFileName));
            // Three entries do not fit the schema: the text "five" in an int column, the unknown
            // column "hat" and the unknown table "Nowhere". The second player also has no id,
            // which is allowed.
            File.WriteAllText(Path.Combine(folder, JsonTableContent.RowsFileName), """
                {
                  "Player": [
                    { "id": ["0x00000000000000aa", "0x00000000000000bb"], "cells": { "name": "first", "idUpgrade": "up", "value": 5 } },
                    { "cells": { "name": "second", "value": "five", "hat": 1 } }
                  ],
                  "ItemData": [ { "cells": { "name": "soup", "ingredients": ["salt", "water"] } } ],
                  "Nowhere": []
                }
                """);
            using var fx = new TableFixture(JsonTableContent.FromFolder(folder));

            var first = DB_Player.GetEntity(new DbId(0xaa, 0xbb))!;
            Assert.Equal(("first", "up", 5), (first.f_name, first.f_idUpgrade, first.f_value));
            // The unreadable value leaves the cell at 0, while the row and its name are kept.
            Assert.Equal(0, DB_Player.GetEntity("second")!.f_value);
            Assert.Equal(["salt", "water"], DB_ItemData.GetEntity(0).f_ingredients);
            // The tables come from the schema file, so all 18 exist although the rows file fills
            // just two.
            Assert.Equal(18, fx.Database.Tables.Count);
            // One line each for "five", "hat" and "Nowhere".
            Assert.Equal(3, fx.Errors.Count);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
