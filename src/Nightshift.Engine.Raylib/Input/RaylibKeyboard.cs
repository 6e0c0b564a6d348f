/*
 * Forwards KeyboardReader's questions to raylib's global key state and holds none itself, so one
 * shared instance is enough.
 */
using Raylib_cs;

namespace Nightshift.Engine.Raylib.Input;

/// <summary>The window's keyboard, read from raylib.</summary>
internal sealed class RaylibKeyboard : IKeyboardBackend
{
    public static readonly RaylibKeyboard Instance = new();

    private RaylibKeyboard()
    {
    }

    public bool IsDown(KeyboardKey key) => Raylib_cs.Raylib.IsKeyDown(key);

    public bool IsPressed(KeyboardKey key) => Raylib_cs.Raylib.IsKeyPressed(key);

    public bool IsReleased(KeyboardKey key) => Raylib_cs.Raylib.IsKeyReleased(key);

    public bool IsPressedRepeat(KeyboardKey key) => Raylib_cs.Raylib.IsKeyPressedRepeat(key);

    /// <summary>
    /// Each call takes a press off raylib's queue; the 0 it gives when empty casts to
    /// KeyboardKey.Null, which ends KeyboardReader's loop.
    /// </summary>
    public KeyboardKey NextPressed() => (KeyboardKey)Raylib_cs.Raylib.GetKeyPressed();
}
