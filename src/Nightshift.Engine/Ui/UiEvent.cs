namespace Nightshift.Engine.Ui;

/// <summary>
/// A list of handlers, invoked in the order they were added: a button's click, the end
/// of an edit. Adding or removing a handler while the event runs takes effect the next
/// time it is invoked.
/// </summary>
public sealed class UiEvent
{
    private Action[] _handlers = [];

    public int Count => _handlers.Length;

    public void AddListener(Action handler) => _handlers = [.. _handlers, handler];

    public void RemoveListener(Action handler)
    {
        int at = Array.IndexOf(_handlers, handler);
        if (at >= 0)
        {
            _handlers = [.. _handlers[..at], .. _handlers[(at + 1)..]];
        }
    }

    public void RemoveAllListeners() => _handlers = [];

    public void Invoke()
    {
        foreach (var handler in _handlers)
        {
            handler();
        }
    }
}
