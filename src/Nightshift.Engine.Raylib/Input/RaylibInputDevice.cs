using System.Numerics;
using Nightshift.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Key = Nightshift.Engine.Input.Key;

namespace Nightshift.Engine.Raylib.Input;

/// <summary>
/// The window's keyboard and mouse (a touch arrives as the mouse). Each frame it reports
/// the keys pressed, released and repeated since the last (a tap within one frame
/// included, see <see cref="KeyboardReader"/>), the pointer in reference units, the
/// buttons, the wheel and the typed characters. The backend keeps no queue of mouse
/// presses, only the buttons' states at each poll, so a click pressed and let go between
/// two frames is not seen.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private static readonly (PointerButton Button, MouseButton Raylib)[] Buttons =
    [
        (PointerButton.Primary, MouseButton.Left),
        (PointerButton.Secondary, MouseButton.Right),
        (PointerButton.Middle, MouseButton.Middle),
    ];

    private readonly Runtime _runtime;
    private readonly KeyboardReader _keyboard = new();

    public RaylibInputDevice(Runtime runtime) => _runtime = runtime;

    public void Poll(IInputSink input)
    {
        _keyboard.Poll(input, RaylibKeyboard.Instance);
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
}
