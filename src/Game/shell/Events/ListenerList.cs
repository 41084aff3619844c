namespace Shopfloor.Game.Shell.Events;

/// <summary>
/// Listeners of one channel, copied on every change so that a raise walks a stable array and
/// allocates nothing. The version tells a raise that a listener left while it was running.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private TDelegate[] _items = [];

    public TDelegate[] Items => _items;
    public int Version { get; private set; }
    public int Count => _items.Length;

    public bool Contains(TDelegate listener) => Array.IndexOf(_items, listener) >= 0;

    public bool Add(TDelegate listener)
    {
        if (Contains(listener)) return false;
        var next = new TDelegate[_items.Length + 1];
        _items.CopyTo(next, 0);
        next[^1] = listener;
        _items = next;
        Version++;
        return true;
    }

    public bool Remove(TDelegate listener)
    {
        var index = Array.IndexOf(_items, listener);
        if (index < 0) return false;
        var next = new TDelegate[_items.Length - 1];
        Array.Copy(_items, 0, next, 0, index);
        Array.Copy(_items, index + 1, next, index, _items.Length - index - 1);
        _items = next;
        Version++;
        return true;
    }

    public void Clear()
    {
        _items = [];
        Version++;
    }
}
