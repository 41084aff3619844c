using System.Collections;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>
/// One list of the run-time registry: objects enlist while enabled and leave when disabled, in
/// registration order, each at most once. Enlisting and leaving take effect at once, so a finder never
/// hands out an object that has been disabled. Finders and enumeration allocate nothing.
/// </summary>
public sealed class RunTimeList<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    /// <summary>Adds the object at the end; false when it is already listed.</summary>
    public bool Enlist(T item)
    {
        if (item is null || _items.Contains(item)) return false;
        _items.Add(item);
        return true;
    }

    public bool Delist(T item) => item is not null && _items.Remove(item);

    public bool Contains(T item) => _items.Contains(item);

    public void Clear() => _items.Clear();

    /// <summary>The first listed object that <paramref name="match"/> accepts, or none. Pass a static lambda so nothing is allocated.</summary>
    public T? FindFirst<TArg>(Func<T, TArg, bool> match, TArg arg)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (match(item, arg)) return item;
        }
        return null;
    }

    public bool TryFindFirst<TArg>(Func<T, TArg, bool> match, TArg arg, out T item)
    {
        item = FindFirst(match, arg)!;
        return item != null;
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
