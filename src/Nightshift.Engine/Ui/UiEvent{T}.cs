namespace Nightshift.Engine.Ui;

/// <summary>A list of handlers that receive a value (a toggle's new state, a field's text), invoked in the order they were added.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _handlers = [];

    public int Count => _handlers.Length;

    public void AddListener(Action<T> handler) => _handlers = [.. _handlers, handler];

    public void RemoveListener(Action<T> handler)
    {
        int at = Array.IndexOf(_handlers, handler);
        if (at >= 0)
        {
            _handlers = [.. _handlers[..at], .. _handlers[(at + 1)..]];
        }
    }

    public void RemoveAllListeners() => _handlers = [];

    public void Invoke(T value)
    {
        foreach (var handler in _handlers)
        {
            handler(value);
        }
    }
}
