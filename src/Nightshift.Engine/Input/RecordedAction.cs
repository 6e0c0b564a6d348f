namespace Nightshift.Engine.Input;

/// <summary>One thing a device reported in a recorded frame, or one reading of the tick count.</summary>
public enum RecordedAction
{
    /// <summary><c>keydown KEY</c></summary>
    KeyDown,

    /// <summary><c>keyup KEY</c></summary>
    KeyUp,

    /// <summary><c>repeat KEY</c>: the keyboard repeated a held key.</summary>
    KeyRepeat,

    /// <summary><c>move X Y</c>, in reference units.</summary>
    Move,

    /// <summary><c>mousedown BUTTON</c>: primary, secondary or middle.</summary>
    PointerDown,

    /// <summary><c>mouseup BUTTON</c></summary>
    PointerUp,

    /// <summary><c>scroll NOTCHES</c></summary>
    Scroll,

    /// <summary><c>type TEXT</c>: the rest of the line, as typed characters.</summary>
    Type,
}
