using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>A stack that keeps its top switched on, and switches off whatever it covers or drops.</summary>
internal sealed class SwitchingStack<T>(Action<T, bool> switchTo) where T : EngineObject
{
    private readonly List<T> _items = [];

    /// <summary>From the bottom to the top.</summary>
    public IReadOnlyList<T> Items => _items;

    /// <summary>Null when the stack is empty or its top has been destroyed.</summary>
    public T? Top => _items.Count > 0 ? _items[^1].OrNull() : null;

    public void Push(T pushed)
    {
        _items.Remove(pushed);
        SwitchTop(false);
        _items.Add(pushed);
        SwitchTop(true);
    }

    public void Pop()
    {
        if (_items.Count <= 1)
            return;

        SwitchTop(false);
        _items.RemoveAt(_items.Count - 1);
        SwitchTop(true);
    }

    public void Remove(T removed)
    {
        if (_items.LastOrDefault() == removed)
            Pop();
        else
            _items.Remove(removed);
    }

    public void SwitchTop(bool active)
    {
        if (Top is { } top)
            switchTo(top, active);
    }
}
