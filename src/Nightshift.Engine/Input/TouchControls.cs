namespace Nightshift.Engine.Input;

/// <summary>
/// The layer between on-screen and hardware controls and the key codes the game listens
/// to (A 97, B 98, C 99, D 100 for the office's doors and lights, Escape 27 for the pause).
/// Its key-down query says yes in exactly the one frame in which a mapped control went
/// down. On the desktop the keyboard keys A, B, C, D and Escape are mapped to their own
/// codes; on-screen buttons (<see cref="TouchButton"/>) add themselves. While a text field
/// has the focus the keyboard is typing, so its keys do not count here.
/// </summary>
public sealed class TouchControls
{
    private readonly Runtime _runtime;
    private readonly List<(Key Key, int Code)> _keys = new();
    private readonly HashSet<int> _pending = new();
    private readonly HashSet<int> _down = new();

    internal TouchControls(Runtime runtime)
    {
        _runtime = runtime;
        foreach (var key in new[] { Key.A, Key.B, Key.C, Key.D, Key.Escape })
        {
            MapKey(key, (int)key);
        }
    }

    /// <summary>Makes a keyboard key count as the control with <paramref name="keyCode"/>.</summary>
    public void MapKey(Key key, int keyCode)
    {
        UnmapKey(key);
        _keys.Add((key, keyCode));
    }

    public void UnmapKey(Key key) => _keys.RemoveAll(k => k.Key == key);

    /// <summary>
    /// An on-screen control went down. During the frame's pointer step it counts in the
    /// same frame; from any later hook, in the next frame.
    /// </summary>
    public void Press(int keyCode) => _pending.Add(keyCode);

    /// <summary>True in the one frame in which a control mapped to <paramref name="keyCode"/> went down.</summary>
    public bool KeyWentDown(int keyCode) => _down.Contains(keyCode);

    public bool KeyWentDown(Key key) => KeyWentDown((int)key);

    /// <summary>Settles this frame's answers, after the pointer step has heard the on-screen buttons.</summary>
    internal void BeginFrame()
    {
        _down.Clear();
        foreach (int code in _pending)
        {
            _down.Add(code);
        }

        _pending.Clear();
        if (_runtime.Ui.IsTyping)
        {
            return;
        }

        var input = _runtime.Input;
        foreach (var (key, code) in _keys)
        {
            if (input.KeyWentDown(key))
            {
                _down.Add(code);
            }
        }
    }
}
