namespace Shopfloor.Platform.TableDatabase;

/// <summary>One table of the schema file with its columns in order.</summary>
public sealed record SchemaTable(string Name, DbId Id, IReadOnlyList<SchemaColumn> Columns);
