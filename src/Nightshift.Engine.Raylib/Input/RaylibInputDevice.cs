using System.Numerics;
using Nightshift.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Key = Nightshift.Engine.Input.Key;

namespace Nightshift.Engine.Raylib.Input;

/// <summary>
/// The window's keyboard and mouse (a touch arrives as the mouse). Each frame it reports
/// the keys pressed, released and repeated since the last, the pointer in reference
/// units, the buttons, the wheel and the typed characters.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    private static readonly (PointerButton Button, MouseButton Raylib)[] Buttons =
    [
        (PointerButton.Primary, MouseButton.Left),
        (PointerButton.Secondary, MouseButton.Right),
        (PointerButton.Middle, MouseButton.Middle),
    ];

    private readonly Runtime _runtime;

    public RaylibInputDevice(Runtime runtime) => _runtime = runtime;

    public void Poll(IInputSink input)
    {
        foreach (var (key, raylib) in Keys)
        {
            if (IsKeyPressed(raylib))
            {
                input.KeyDown(key);
            }
            else if (IsKeyPressedRepeat(raylib))
            {
                input.KeyRepeat(key);
            }

            if (IsKeyReleased(raylib))
            {
                input.KeyUp(key);
            }
        }

        input.PointerMoved(_runtime.Ui.Screen.FromWindow(GetMousePosition()));
        foreach (var (button, raylib) in Buttons)
        {
            if (IsMouseButtonPressed(raylib))
            {
                input.PointerDown(button);
            }

            if (IsMouseButtonReleased(raylib))
            {
                input.PointerUp(button);
            }
        }

        float wheel = GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.Scrolled(wheel);
        }

        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (c <= char.MaxValue)
            {
                input.Typed((char)c);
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
