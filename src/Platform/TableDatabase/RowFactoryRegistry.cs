namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// The closed list of row factories, keyed by full class name. Content only ever selects one of these;
/// it never names a type to load.
/// </summary>
public sealed class RowFactoryRegistry
{
    private readonly Dictionary<string, IRowFactory> _byClassName = new(StringComparer.Ordinal);

    public int Count => _byClassName.Count;

    public void Register(string fullClassName, IRowFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (!_byClassName.TryAdd(fullClassName, factory))
            throw new ArgumentException($"A row factory for '{fullClassName}' is registered already.", nameof(fullClassName));
    }

    public IRowFactory? Find(string fullClassName) => _byClassName.GetValueOrDefault(fullClassName);
}
