using System.Numerics;

namespace Nightshift.Engine.Input;

/// <summary>
/// What an input device reports while it is polled at the start of a frame: the changes
/// since the previous frame, in the order they happened.
/// </summary>
public interface IInputSink
{
    void KeyDown(Key key);

    void KeyUp(Key key);

    /// <summary>The keyboard repeated a held key (for editing text).</summary>
    void KeyRepeat(Key key);

    /// <summary>The pointer is now at <paramref name="position"/>, in reference units.</summary>
    void PointerMoved(Vector2 position);

    void PointerDown(PointerButton button);

    void PointerUp(PointerButton button);

    /// <summary>The wheel turned by this many notches; positive scrolls up.</summary>
    void Scrolled(float notches);

    /// <summary>A character was typed (for the focused text field). Control characters are ignored.</summary>
    void Typed(char character);
}
