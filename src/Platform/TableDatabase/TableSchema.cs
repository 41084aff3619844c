/*
 * Reads the design schema from JSON into table and column records and checks the result. Load
 * fetches the text and hands it to Parse, which turns each entry into a record through ReadTable
 * and then runs Validate. Problems are collected in the caller's list. A null result means that
 * the file or its root could not be read, but a schema that is returned can still hold the entries
 * Validate complained about, so a caller has to look at the errors as well as the result.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// The tables of the design database as data: their names, ids and columns, in the order the row classes
/// keep their factories. The row-class generator and the database's content loader both read it.
/// </summary>
public sealed partial class TableSchema
{
    /// <summary>
    /// Keeps the given list as it is and checks nothing; a schema built directly is only checked
    /// when its user calls Validate.
    /// </summary>
    public TableSchema(CodeGenerationSettings codeGeneration, IReadOnlyList<SchemaTable> tables)
    {
        CodeGeneration = codeGeneration;
        Tables = tables;
    }

    public CodeGenerationSettings CodeGeneration { get; }

    public IReadOnlyList<SchemaTable> Tables { get; }

    /// <summary>Reads a schema file; null when it cannot be read at all. Problems are added to <paramref name="errors"/>.</summary>
    public static TableSchema? Load(string path, List<string> errors)
    {
        string json;
        // Only I/O and access failures become an error line and null. Other exceptions, such as
        // the ArgumentException for an empty path, pass on to the caller.
        try { json = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add($"{path}: {e.Message}");
            return null;
        }
        return Parse(json, errors);
    }

    /// <summary>
    /// Reads a schema text. Entries that cannot be read are left out and named in <paramref name="errors"/>;
    /// then the rest is checked (<see cref="Validate"/>).
    /// </summary>
    public static TableSchema? Parse(string json, List<string> errors)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e)
        {
            errors.Add("The schema is not valid JSON: " + e.Message);
            return null;
        }
        // Names and ids are taken out as strings and DbId values, so the schema can outlive the
        // document.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                errors.Add("The schema's root is not an object.");
                return null;
            }
            // Each setting falls back separately: with only "namespace" given, the default class
            // prefix stays. A value that is not a string counts as absent and is not reported.
            var settings = CodeGenerationSettings.Default;
            if (root.TryGetProperty("codeGeneration", out var gen) && gen.ValueKind == JsonValueKind.Object)
            {
                settings = new CodeGenerationSettings(
                    Text(gen, "namespace") ?? settings.Namespace,
                    Text(gen, "classPrefix") ?? settings.ClassPrefix);
            }
            var tables = new List<SchemaTable>();
            if (!root.TryGetProperty("tables", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                errors.Add("The schema has no \"tables\" list.");
                // Without a list the settings are still returned, with no tables, and Validate is
                // not run.
                return new TableSchema(settings, tables);
            }
            var position = 0;
            foreach (var entry in list.EnumerateArray())
            {
                // The position counts unreadable entries too, so "Table 2" in a message is the
                // third entry of the list.
                var table = ReadTable(entry, position++, errors);
                if (table is not null) tables.Add(table);
            }
            var schema = new TableSchema(settings, tables);
            schema.Validate(errors);
            return schema;
        }
    }

    /// <summary>
    /// Adds a line for each thing the generator and the database cannot take: a taken id (tables and columns
    /// share one id space), a taken table or column name, a name that is no identifier, or a table whose
    /// first column is not its one row-name column.
    /// </summary>
    public void Validate(List<string> errors)
    {
        // The map remembers the owner of each id, so a clash can name both sides. It spans the
        // whole schema, whereas column names start afresh for each table: two tables may both have
        // a column "name", but no column may reuse a table's id.
        var ids = new Dictionary<DbId, string>();
        var tableNames = new HashSet<string>(StringComparer.Ordinal);
        if (!IsIdentifier(CodeGeneration.ClassPrefix)) errors.Add($"Class prefix '{CodeGeneration.ClassPrefix}' is not an identifier.");
        // Every part between dots must be an identifier by itself: "A..B" splits into "A", an
        // empty part and "B", and the empty part fails.
        foreach (var ns in CodeGeneration.Namespace.Split('.'))
            if (!IsIdentifier(ns)) errors.Add($"Namespace '{CodeGeneration.Namespace}' is not a namespace name.");
        foreach (var table in Tables)
        {
            if (!IsIdentifier(table.Name)) errors.Add($"Table name '{table.Name}' is not an identifier.");
            if (!tableNames.Add(table.Name)) errors.Add($"Table name '{table.Name}' is used twice.");
            Claim(ids, table.Id, $"table '{table.Name}'", errors);
            var columnNames = new HashSet<string>(StringComparer.Ordinal);
            var rowNames = 0;
            for (var i = 0; i < table.Columns.Count; i++)
            {
                var column = table.Columns[i];
                if (!IsIdentifier(column.Name)) errors.Add($"Column name '{column.Name}' of table '{table.Name}' is not an identifier.");
                if (!columnNames.Add(column.Name)) errors.Add($"Column name '{column.Name}' is used twice in table '{table.Name}'.");
                Claim(ids, column.Id, $"column '{column.Name}' of table '{table.Name}'", errors);
                if (column.Type == ColumnType.RowName)
                {
                    rowNames++;
                    if (i != 0) errors.Add($"The row-name column '{column.Name}' of table '{table.Name}' is not its first column.");
                }
            }
            // Row-name columns at positions 0 and 2 give two lines: one above for position 2, and
            // one here for the count of 2. A table without any gets only the line here, with a
            // count of 0.
            if (rowNames != 1) errors.Add($"Table '{table.Name}' has {rowNames} row-name columns; it needs one.");
        }
    }

    /// <summary>
    /// Takes an array of exactly two strings that DbId.TryParseWord accepts, and keeps their order.
    /// The kind is tested first because GetArrayLength throws on anything but an array. On false
    /// the id is default and means nothing. Row ids in JsonTableContent go through here too.
    /// </summary>
    public static bool TryParseId(JsonElement element, out DbId id)
    {
        id = default;
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 2) return false;
        if (element[0].ValueKind != JsonValueKind.String || element[1].ValueKind != JsonValueKind.String) return false;
        if (!DbId.TryParseWord(element[0].GetString(), out var first) || !DbId.TryParseWord(element[1].GetString(), out var second)) return false;
        id = new DbId(first, second);
        return true;
    }

    /// <summary>
    /// Type names are case-sensitive, so "Int" is unknown, as is null. A new type needs a case here
    /// as well as in MemoryColumn.Create and TrySetFromJson, and its name belongs in the message in
    /// ReadTable.
    /// </summary>
    public static bool TryParseType(string? text, out ColumnType type)
    {
        switch (text)
        {
            case "rowName": type = ColumnType.RowName; return true;
            case "text": type = ColumnType.Text; return true;
            case "int": type = ColumnType.Int; return true;
            case "float": type = ColumnType.Float; return true;
            case "bool": type = ColumnType.Bool; return true;
            case "textList": type = ColumnType.TextList; return true;
            default: type = default; return false;
        }
    }

    /// <summary>
    /// Name and id are required, and a table lacking either is dropped. A table without a column
    /// list is kept with no columns, and Validate then adds a second line, because it counts 0
    /// row-name columns.
    /// </summary>
    private static SchemaTable? ReadTable(JsonElement entry, int position, List<string> errors)
    {
        // TryGetProperty throws on anything but an object, so the kind is tested before Text is
        // called; the column loop does the same.
        var name = entry.ValueKind == JsonValueKind.Object ? Text(entry, "name") : null;
        if (name is null)
        {
            errors.Add($"Table {position} has no name.");
            return null;
        }
        if (!entry.TryGetProperty("id", out var idElement) || !TryParseId(idElement, out var id))
        {
            errors.Add($"Table '{name}' has no id of two words such as [\"0x0123456789abcdef\", \"0x0123456789abcdef\"].");
            return null;
        }
        var columns = new List<SchemaColumn>();
        if (!entry.TryGetProperty("columns", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            errors.Add($"Table '{name}' has no \"columns\" list.");
            return new SchemaTable(name, id, columns);
        }
        var index = 0;
        foreach (var c in list.EnumerateArray())
        {
            var columnName = c.ValueKind == JsonValueKind.Object ? Text(c, "name") : null;
            // Built before the index advances, so a nameless column is reported by its zero-based
            // place in the list.
            var where = columnName is null ? $"Column {index} of table '{name}'" : $"Column '{columnName}' of table '{name}'";
            index++;
            if (columnName is null) { errors.Add(where + " has no name."); continue; }
            if (!TryParseType(Text(c, "type"), out var type)) { errors.Add(where + " has no known type (rowName, text, int, float, bool, textList)."); continue; }
            if (!c.TryGetProperty("id", out var cid) || !TryParseId(cid, out var columnId)) { errors.Add(where + " has no id of two words."); continue; }
            // Later columns move up when one is left out. If the unreadable one was the row-name
            // column, the next column becomes the first, and Validate reports the missing row name
            // as well.
            columns.Add(new SchemaColumn(columnName, type, columnId));
        }
        return new SchemaTable(name, id, columns);
    }

    /// <summary>
    /// Gives null both for an absent property and for one that is not a string, so callers cannot
    /// tell these apart. The element must be an object.
    /// </summary>
    private static string? Text(JsonElement element, string property) =>
        element.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// The first owner keeps the id: if a table and two columns share one, both columns are
    /// reported as clashing with the table.
    /// </summary>
    private static void Claim(Dictionary<DbId, string> ids, DbId id, string owner, List<string> errors)
    {
        if (!ids.TryAdd(id, owner)) errors.Add($"Id {id} of {owner} is the id of {ids[id]} too.");
    }

    private static bool IsIdentifier(string name) => IdentifierPattern().IsMatch(name);

    /// <summary>
    /// The first character must be an ASCII letter or underscore, so an empty name and "2nd" fail,
    /// while "_2nd" passes.
    /// </summary>
    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex IdentifierPattern();
}
