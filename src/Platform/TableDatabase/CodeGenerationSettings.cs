namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// Where the row classes of the tables live: a table's class is the namespace, a dot, the prefix and the
/// table's name.
/// </summary>
public sealed record CodeGenerationSettings(string Namespace, string ClassPrefix)
{
    public static CodeGenerationSettings Default { get; } = new("VelloData", "DB_");

    public string ClassName(string tableName) => ClassPrefix + tableName;

    public string FullClassName(string tableName) => Namespace + "." + ClassPrefix + tableName;
}
