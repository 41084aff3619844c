namespace Shopfloor.Platform.TableDatabase;

/// <summary>One column of a table in the schema file.</summary>
public sealed record SchemaColumn(string Name, ColumnType Type, DbId Id);
