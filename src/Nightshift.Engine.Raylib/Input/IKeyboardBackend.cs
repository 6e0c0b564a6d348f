using Raylib_cs;

namespace Nightshift.Engine.Raylib.Input;

/// <summary>
/// The keyboard as the backend reports it after its last poll of the window's events: each
/// key's state then and at the poll before, its repeats, and the queue of every press since,
/// which keeps a press even when the key was let go again before the poll.
/// </summary>
internal interface IKeyboardBackend
{
    bool IsDown(KeyboardKey key);

    /// <summary>Down now and up at the poll before.</summary>
    bool IsPressed(KeyboardKey key);

    /// <summary>Up now and down at the poll before.</summary>
    bool IsReleased(KeyboardKey key);

    bool IsPressedRepeat(KeyboardKey key);

    /// <summary>The next key of the press queue, oldest first; <see cref="KeyboardKey.Null"/> once it is empty.</summary>
    KeyboardKey NextPressed();
}
