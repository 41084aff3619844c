/*
 * Turns a schema file and an optional rows file into the tables, columns and rows of an in-memory
 * database. FromFolder returns a delegate that does nothing until it is called with a database; it
 * then loads the schema, adds tables and columns through AddSchema, and only afterwards reads rows
 * through AddRows. That order is needed because AddRows looks tables and columns up in the
 * database, not in the schema. Each row is made first, and its cells are then written into it one
 * by one, so one bad cell does not cost the row.
 */
using System.Text.Json;

namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// Fills an <see cref="InMemoryTableDatabase"/> from JSON: the tables and columns from the schema file,
/// and rows from a rows file when there is one:
/// <c>{ "Player": [ { "id": ["0x…", "0x…"], "cells": { "name": "…", "value": 3 } } ] }</c>.
/// A row without an id gets a new one. What does not fit is logged and left out; nothing here throws.
/// </summary>
public static class JsonTableContent
{
    public const string SchemaFileName = "schema.json";
    public const string RowsFileName = "rows.json";

    /// <summary>A content loader reading <see cref="SchemaFileName"/> and, if present, <see cref="RowsFileName"/> from a folder.</summary>
    public static Action<InMemoryTableDatabase> FromFolder(string folder) => database =>
    {
        // TableSchema.Load only collects its problems in a list. They are logged before the null
        // check, so the reason for an unreadable schema is reported too.
        var errors = new List<string>();
        var schema = TableSchema.Load(Path.Combine(folder, SchemaFileName), errors);
        foreach (var error in errors) database.Log.Error("Table schema: " + error);
        if (schema is null) return;
        AddSchema(database, schema);
        var rowsPath = Path.Combine(folder, RowsFileName);
        if (!File.Exists(rowsPath)) return;
        try { AddRows(database, File.ReadAllText(rowsPath)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { database.Log.Error($"Table rows: {rowsPath}: {e.Message}"); }
    };

    public static void AddSchema(InMemoryTableDatabase database, TableSchema schema)
    {
        database.CodeGeneration = schema.CodeGeneration;
        foreach (var t in schema.Tables)
        {
            MemoryTable table;
            try { table = database.AddTable(t.Name, t.Id); }
            catch (TableDatabaseException) { continue; }
            foreach (var c in t.Columns)
            {
                // TableSchema.Validate reports a duplicate column but leaves it in the schema, so
                // it arrives here and AddColumn refuses it: the first one stays, and only the
                // second is skipped. A refused table, in contrast, is skipped with its columns.
                try { table.AddColumn(c.Name, c.Type, c.Id); }
                catch (TableDatabaseException) { }
            }
        }
    }

    public static void AddRows(InMemoryTableDatabase database, string json)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e)
        {
            database.Log.Error("Table rows are not valid JSON: " + e.Message);
            return;
        }
        // The elements read below belong to the document, so the rows must be finished before it
        // is disposed.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                database.Log.Error("Table rows: the root is not an object of tables by name.");
                return;
            }
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var table = FindTable(database, entry.Name);
                if (table is null) { database.Log.Error($"Table rows: there is no table '{entry.Name}'."); continue; }
                if (entry.Value.ValueKind != JsonValueKind.Array) { database.Log.Error($"Table rows: '{entry.Name}' is not a list of rows."); continue; }
                var position = 0;
                // The position advances for rejected rows too, so a logged number is the
                // zero-based place in the JSON list, not the row's index in the table.
                foreach (var row in entry.Value.EnumerateArray()) AddRow(database, table, row, position++);
            }
        }
    }

    private static void AddRow(InMemoryTableDatabase database, MemoryTable table, JsonElement element, int position)
    {
        var where = $"Table rows: row {position} of '{table.Name}'";
        if (element.ValueKind != JsonValueKind.Object) { database.Log.Error(where + " is not an object."); return; }
        DbRow row;
        try
        {
            // A missing id and a malformed one are treated differently: without "id" the row is
            // made with a new one, while an id of, say, one word drops the row.
            if (!element.TryGetProperty("id", out var idElement)) row = database.NewRow<DbRow>(table);
            else if (TableSchema.TryParseId(idElement, out var id)) row = database.NewRow<DbRow>(table, id);
            else { database.Log.Error(where + " has an id that is not two words; it was left out."); return; }
        }
        catch (TableDatabaseException)
        {
            return;
        }
        if (!element.TryGetProperty("cells", out var cells)) return;
        if (cells.ValueKind != JsonValueKind.Object) { database.Log.Error(where + ": \"cells\" is not an object."); return; }
        // A name that occurs twice in "cells" is written twice, so the later value wins.
        foreach (var cell in cells.EnumerateObject())
        {
            var column = table.FindColumn(cell.Name);
            if (column is null) database.Log.Error($"{where} names no column '{cell.Name}'.");
            else if (!column.TrySetFromJson(row.Index, cell.Value)) database.Log.Error($"{where}: the value of '{cell.Name}' is not a {column.Type}; the cell keeps its default.");
        }
    }

    /// <summary>
    /// Names are compared case-sensitively: "player" does not find "Player".
    /// </summary>
    private static MemoryTable? FindTable(InMemoryTableDatabase database, string name)
    {
        foreach (var t in database.Tables)
            if (t.Name == name) return t;
        return null;
    }
}
