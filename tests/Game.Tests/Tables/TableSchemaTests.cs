/*
 * Ties the schema, the row classes and the database together. The first test pins the schema's
 * counts and ids, the next ones walk all its tables by reflection to check each class's factories,
 * handles and cell types, and the last feeds broken schemas to TableSchema.Parse. RowClass and
 * CellType give the expected class for a table and the expected C# type for a column. Changing the
 * schema therefore means updating the fixed numbers here as well.
 */
using System.Reflection;
using Shopfloor.Platform.TableDatabase;
using VelloData;

namespace Shopfloor.Game.Tests.Tables;

[Collection(RowClassesCollection.Name)]
public class TableSchemaTests
{
    [Fact]
    public void TheSchemaHoldsEighteenTablesAndEightyFiveColumnsWithDistinctIds()
    {
        var schema = TableFixture.Schema;
        // Tables and columns share one set, so a column may not reuse the id of a table or of a
        // column elsewhere.
        var ids = new HashSet<DbId>();
        var types = new Dictionary<ColumnType, int>();
        foreach (var table in schema.Tables)
        {
            Assert.True(ids.Add(table.Id), $"table {table.Name}");
            // The row's name must be the first column in every table; the last test expects a
            // schema that breaks this to be reported.
            Assert.Equal(("name", ColumnType.RowName), (table.Columns[0].Name, table.Columns[0].Type));
            foreach (var column in table.Columns)
            {
                Assert.True(ids.Add(column.Id), $"{table.Name}.{column.Name}");
                types[column.Type] = types.GetValueOrDefault(column.Type) + 1;
            }
        }

        Assert.Equal(18, schema.Tables.Count);
        // 18 tables and 85 columns.
        Assert.Equal(103, ids.Count);
        // The column types add up to 18 + 39 + 23 + 3 + 1 + 1 = 85; the 18 row names are one for
        // each table.
        Assert.Equal(
            new Dictionary<ColumnType, int> { [ColumnType.RowName] = 18, [ColumnType.Text] = 39, [ColumnType.Int] = 23, [ColumnType.Float] = 3, [ColumnType.Bool] = 1, [ColumnType.TextList] = 1 },
            types);
        Assert.Equal(new CodeGenerationSettings("VelloData", "DB_"), schema.CodeGeneration);
        // Positions matter as well as names, because the numbered factory fields follow schema
        // order: Player is 0 and NameCache is 17.
        Assert.Equal(("Player", "NameCache"), (schema.Tables[0].Name, schema.Tables[17].Name));
        Assert.Equal(new DbId(0x400361b5a884426e, 0x486625309adaa99f), schema.Tables[0].Id);
    }

    [Fact]
    public void EveryRowClassKeepsOneFactoryOfEachClassInSchemaOrder()
    {
        var tables = TableFixture.Schema.Tables;
        foreach (var table in tables)
        {
            var rowClass = RowClass(table);
            var factories = rowClass.GetFields(BindingFlags.Static | BindingFlags.NonPublic)
                .Where(f => f.Name.StartsWith("_factory", StringComparison.Ordinal)).ToList();

            // The count rules out surplus fields, and the loop below then finds each number from 0
            // up, which rules out gaps and a wrong order.
            Assert.Equal(tables.Count, factories.Count);
            for (var i = 0; i < tables.Count; i++)
            {
                var factory = rowClass.GetField($"_factory{i}_PFS", BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null);
                Assert.Equal(RowClass(tables[i]).GetNestedType("Factory"), factory!.GetType());
            }
        }
        Assert.IsType<DB_Player.Factory>(DB_ItemData._factory0_PFS);
        Assert.IsType<DB_NameCache.Factory>(DB_ItemData._factory17_PFS);
    }

    [Fact]
    public void EveryRowClassFindsItsTableAndColumnsInTheDatabaseBuiltFromTheSchema()
    {
        using var fx = new TableFixture(JsonTableContent.FromFolder(TableFixture.ContentFolder));

        foreach (var table in TableFixture.Schema.Tables)
        {
            var rowClass = RowClass(table);
            // MetaDefault is a static property, hence the null instance. Below, "_f_" plus the
            // column name is the column handle and "f_" plus the name is the typed cell property.
            var handle = (IDbTable?)rowClass.GetProperty("MetaDefault")!.GetValue(null);
            Assert.Equal((table.Name, table.Id), (handle!.Name, handle.Id));
            foreach (var column in table.Columns)
            {
                var found = (IDbColumn?)rowClass.GetProperty("_f_" + column.Name)!.GetValue(null);
                Assert.Equal((column.Name, column.Type), (found!.Name, found.Type));
                Assert.Equal(CellType(column.Type), rowClass.GetProperty("f_" + column.Name)!.PropertyType);
            }
            // IsType accepts the exact class only, so a plain DbRow would fail here.
            Assert.IsType(rowClass, fx.Database.NewRow<DbRow>(handle));
        }
        Assert.Empty(fx.Errors);
    }

    [Fact]
    public void StaffAndTestStaffNeverReachEachOthersTable()
    {
        // Staff's value column is a float, so AddPlayer skips the 0 it is given and writes just
        // the name "cook".
        using var fx = new TableFixture(db => TableFixture.AddPlayer(db, TableFixture.AddTable(db, TableFixture.Table("Staff")), "cook", 0));

        DB_Staff.GetEntity(0).f_value = 1.5f;

        Assert.Equal(1.5f, DB_Staff.GetEntity("cook")!.f_value);
        Assert.Null(DB_Test_Staff.MetaDefault);
        // Assert.Single returns the one error line, which must name the id of the missing
        // Test_Staff table; the Staff accesses before it logged nothing.
        Assert.Contains(TableFixture.Table("Test_Staff").Id.ToString(), Assert.Single(fx.Errors));
    }

    /// <summary>
    /// Each schema breaks one rule, in this order: a column reuses its table's id, the name column
    /// comes second, the type "date" is unknown, "A-B" is no identifier, and the id words lack the
    /// 0x prefix. Other messages may be logged too, since the test looks for one matching line.
    /// </summary>
    [Theory]
    [InlineData("""{ "tables": [ { "name": "A", "id": ["0x1", "0x2"], "columns": [ { "name": "name", "type": "rowName", "id": ["0x1", "0x2"] } ] } ] }""", "is the id of")]
    [InlineData("""{ "tables": [ { "name": "A", "id": ["0x1", "0x2"], "columns": [ { "name": "n", "type": "text", "id": ["0x3", "0x4"] }, { "name": "name", "type": "rowName", "id": ["0x5", "0x6"] } ] } ] }""", "not its first column")]
    [InlineData("""{ "tables": [ { "name": "A", "id": ["0x1", "0x2"], "columns": [ { "name": "name", "type": "rowName", "id": ["0x3", "0x4"] }, { "name": "x", "type": "date", "id": ["0x5", "0x6"] } ] } ] }""", "no known type")]
    [InlineData("""{ "tables": [ { "name": "A-B", "id": ["0x1", "0x2"], "columns": [ { "name": "name", "type": "rowName", "id": ["0x3", "0x4"] } ] } ] }""", "not an identifier")]
    [InlineData("""{ "tables": [ { "name": "A", "id": ["1", "2"], "columns": [] } ] }""", "no id of two words")]
    public void ASchemaTheGeneratorCannotTakeIsReported(string json, string problem)
    {
        var errors = new List<string>();

        TableSchema.Parse(json, errors);

        Assert.Contains(errors, line => line.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// Assembly.GetType returns null for an unknown name, so the throw turns that into a message
    /// naming the table.
    /// </summary>
    private static Type RowClass(SchemaTable table) =>
        typeof(DB_Player).Assembly.GetType("VelloData.DB_" + table.Name) ?? throw new InvalidOperationException("No row class for " + table.Name);

    /// <summary>
    /// RowName and Text both fall through to string; a new column type would too until it gets a
    /// case here.
    /// </summary>
    private static Type CellType(ColumnType type) => type switch
    {
        ColumnType.Int => typeof(int),
        ColumnType.Float => typeof(float),
        ColumnType.Bool => typeof(bool),
        ColumnType.TextList => typeof(List<string>),
        _ => typeof(string),
    };
}
