using Nightshift.Engine.Input;
using Raylib_cs;
using Key = Nightshift.Engine.Input.Key;

namespace Nightshift.Engine.Raylib.Input;

/// <summary>
/// Turns the backend's keyboard into the game's key events once a frame. Key states alone
/// lose a key pressed and let go between two frames (a quick tap, or a tool that types
/// for a script), so the backend's queue of presses is read too: every press in it is a
/// key that went down this frame, and one whose key is up again went up as well. A key
/// held from the frame before that shows a press was let go and pressed again in between.
/// </summary>
internal sealed class KeyboardReader
{
    private static readonly (Key Key, KeyboardKey Backend)[] Keys = BuildKeys();

    // Presses counted from the queue this frame, by the backend's key code.
    private readonly int[] _presses = new int[512];

    public void Poll(IInputSink input, IKeyboardBackend keyboard)
    {
        for (var queued = keyboard.NextPressed(); queued != KeyboardKey.Null; queued = keyboard.NextPressed())
        {
            if ((int)queued > 0 && (int)queued < _presses.Length)
            {
                _presses[(int)queued]++;
            }
        }

        foreach (var (key, backend) in Keys)
        {
            int presses = _presses[(int)backend];
            _presses[(int)backend] = 0;
            bool down = keyboard.IsDown(backend), pressed = keyboard.IsPressed(backend), released = keyboard.IsReleased(backend);
            if (presses == 0)
            {
                if (pressed)
                {
                    input.KeyDown(key);
                }
                else if (keyboard.IsPressedRepeat(backend))
                {
                    input.KeyRepeat(key);
                }

                if (released)
                {
                    input.KeyUp(key);
                }

                continue;
            }

            // Down at the poll before: it was let go before its first new press.
            if (released || (down && !pressed))
            {
                input.KeyUp(key);
            }

            for (int p = 0; p < presses; p++)
            {
                if (p > 0)
                {
                    input.KeyUp(key);
                }

                input.KeyDown(key);
            }

            if (!down)
            {
                input.KeyUp(key);
            }
        }
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++)
        {
            keys.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
            keys.Add((Key.Keypad0 + i, KeyboardKey.Kp0 + i));
        }

        for (int i = 0; i < 12; i++)
        {
            keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        keys.AddRange(
        [
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Enter, KeyboardKey.Enter),
            (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Quote, KeyboardKey.Apostrophe),
            (Key.Comma, KeyboardKey.Comma), (Key.Minus, KeyboardKey.Minus), (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon), (Key.Equals, KeyboardKey.Equal),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.Backslash, KeyboardKey.Backslash),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backquote, KeyboardKey.Grave), (Key.Delete, KeyboardKey.Delete),
            (Key.KeypadPeriod, KeyboardKey.KpDecimal), (Key.KeypadDivide, KeyboardKey.KpDivide),
            (Key.KeypadMultiply, KeyboardKey.KpMultiply), (Key.KeypadMinus, KeyboardKey.KpSubtract),
            (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadEnter, KeyboardKey.KpEnter),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Right, KeyboardKey.Right), (Key.Left, KeyboardKey.Left),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.RightShift, KeyboardKey.RightShift), (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightControl, KeyboardKey.RightControl), (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightAlt, KeyboardKey.RightAlt), (Key.LeftAlt, KeyboardKey.LeftAlt),
        ]);
        return keys.ToArray();
    }
}
