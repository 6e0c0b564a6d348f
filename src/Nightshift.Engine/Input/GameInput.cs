using System.Numerics;
using Nightshift.Engine.Platform;

namespace Nightshift.Engine.Input;

/// <summary>
/// Keys, pointer and typed text as the hooks of one frame see them. The device is polled
/// once at the start of the frame, so every hook of that frame reads the same state:
/// "went down" and "went up" are true for exactly the frame in which it happened.
/// </summary>
public sealed class GameInput : IInputSink
{
    /// <summary>The named button that confirms a text entry or a dialog.</summary>
    public const string Submit = "Submit";

    private const int KeySlots = 512;
    private const int PointerButtons = 3;

    private readonly bool[] _held = new bool[KeySlots];
    private readonly bool[] _wentDown = new bool[KeySlots];
    private readonly bool[] _wentUp = new bool[KeySlots];
    private readonly bool[] _repeated = new bool[KeySlots];
    private readonly bool[] _pointerHeld = new bool[PointerButtons];
    private readonly bool[] _pointerWentDown = new bool[PointerButtons];
    private readonly bool[] _pointerWentUp = new bool[PointerButtons];
    private readonly char[] _typed = new char[256];
    private readonly Dictionary<string, Key[]> _buttons = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unknownButtonsReported = new(StringComparer.Ordinal);
    private readonly Log _log;
    private int _typedCount;

    internal GameInput(Log log)
    {
        _log = log;
        DefineButton(Submit, Key.Enter, Key.KeypadEnter);
    }

    /// <summary>Where keys and pointer come from. Hosts plug their device in; headless runs have none.</summary>
    public IInputDevice Device { get; set; } = NoInputDevice.Instance;

    /// <summary>True if any key, pointer button or touch went down this frame.</summary>
    public bool AnyWentDown { get; private set; }

    /// <summary>Pointer position in reference units (origin at the screen centre, y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>False until the device has reported a pointer position.</summary>
    public bool HasPointer { get; private set; }

    /// <summary>Wheel notches turned this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public ReadOnlySpan<char> TypedCharacters => _typed.AsSpan(0, _typedCount);

    /// <summary>The primary pointer button (or a touch) went down this frame.</summary>
    public bool PointerWentDown => _pointerWentDown[0];

    /// <summary>The primary pointer button (or a touch) went up this frame.</summary>
    public bool PointerWentUp => _pointerWentUp[0];

    public bool IsPointerHeld => _pointerHeld[0];

    /// <summary>True when the primary button went up and then down again within this frame (a quick second press).</summary>
    internal bool PointerUpCameFirst { get; private set; }

    public bool KeyWentDown(Key key) => Slot(key) is var i && i >= 0 && _wentDown[i];

    public bool KeyWentUp(Key key) => Slot(key) is var i && i >= 0 && _wentUp[i];

    public bool IsKeyHeld(Key key) => Slot(key) is var i && i >= 0 && _held[i];

    /// <summary>The key went down this frame or the keyboard repeated it: what text editing listens to.</summary>
    public bool KeyWentDownOrRepeated(Key key) => Slot(key) is var i && i >= 0 && (_wentDown[i] || _repeated[i]);

    public bool PointerButtonWentDown(PointerButton button) => _pointerWentDown[(int)button];

    public bool PointerButtonWentUp(PointerButton button) => _pointerWentUp[(int)button];

    public bool IsPointerButtonHeld(PointerButton button) => _pointerHeld[(int)button];

    /// <summary>Gives a name to a set of keys; the named button is down when any of them is.</summary>
    public void DefineButton(string name, params Key[] keys)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _buttons[name] = keys.ToArray();
    }

    /// <summary>True if a key of the named button went down this frame. An unknown name is reported once and reads false.</summary>
    public bool ButtonWentDown(string name)
    {
        if (!TryButton(name, out var keys))
        {
            return false;
        }

        foreach (var key in keys)
        {
            if (KeyWentDown(key))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsButtonHeld(string name)
    {
        if (!TryButton(name, out var keys))
        {
            return false;
        }

        foreach (var key in keys)
        {
            if (IsKeyHeld(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Forgets the edges of the previous frame and polls the device for this one.</summary>
    internal void BeginFrame()
    {
        Array.Clear(_wentDown);
        Array.Clear(_wentUp);
        Array.Clear(_repeated);
        Array.Clear(_pointerWentDown);
        Array.Clear(_pointerWentUp);
        _typedCount = 0;
        ScrollDelta = 0;
        AnyWentDown = false;
        PointerUpCameFirst = false;
        Device.Poll(this);
    }

    void IInputSink.KeyDown(Key key)
    {
        int i = Slot(key);
        if (i < 0)
        {
            return;
        }

        if (!_held[i])
        {
            _wentDown[i] = true;
            AnyWentDown = true;
        }

        _held[i] = true;
    }

    void IInputSink.KeyUp(Key key)
    {
        int i = Slot(key);
        if (i < 0)
        {
            return;
        }

        if (_held[i])
        {
            _wentUp[i] = true;
        }

        _held[i] = false;
    }

    void IInputSink.KeyRepeat(Key key)
    {
        int i = Slot(key);
        if (i >= 0 && _held[i])
        {
            _repeated[i] = true;
        }
    }

    void IInputSink.PointerMoved(Vector2 position)
    {
        PointerPosition = position;
        HasPointer = true;
    }

    void IInputSink.PointerDown(PointerButton button)
    {
        int b = (int)button;
        if (!_pointerHeld[b])
        {
            _pointerWentDown[b] = true;
            AnyWentDown = true;
        }

        _pointerHeld[b] = true;
    }

    void IInputSink.PointerUp(PointerButton button)
    {
        int b = (int)button;
        if (_pointerHeld[b])
        {
            _pointerWentUp[b] = true;
            if (button == PointerButton.Primary && !_pointerWentDown[b])
            {
                PointerUpCameFirst = true;
            }
        }

        _pointerHeld[b] = false;
    }

    void IInputSink.Scrolled(float notches) => ScrollDelta += notches;

    void IInputSink.Typed(char character)
    {
        if (!char.IsControl(character) && _typedCount < _typed.Length)
        {
            _typed[_typedCount++] = character;
        }
    }

    private static int Slot(Key key) => (int)key is var i && i > 0 && i < KeySlots ? i : -1;

    private bool TryButton(string name, out Key[] keys)
    {
        if (_buttons.TryGetValue(name, out keys!))
        {
            return true;
        }

        if (_unknownButtonsReported.Add(name))
        {
            _log.Warning($"input button '{name}' is not defined; it never reads as pressed");
        }

        return false;
    }
}
