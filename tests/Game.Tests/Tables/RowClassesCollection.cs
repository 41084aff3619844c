namespace Shopfloor.Game.Tests.Tables;

/// <summary>
/// The row classes cache their table and column handles class-wide; each world's database gets its
/// own, but a test on another thread with another database makes them look up again. Tests that count
/// lookups therefore run one at a time among themselves (and in parallel with every other test).
/// </summary>
[CollectionDefinition(Name)]
public sealed class RowClassesCollection
{
    public const string Name = "Row classes";
}
