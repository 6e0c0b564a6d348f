namespace Nightshift.Engine.Input;

/// <summary>What one line of an input script does.</summary>
public enum ScriptAction
{
    /// <summary><c>key NAME</c>: the key goes down in this frame and up in the next.</summary>
    Key,

    /// <summary><c>keydown NAME</c>: the key goes down and stays down.</summary>
    KeyDown,

    /// <summary><c>keyup NAME</c>: the key comes back up.</summary>
    KeyUp,

    /// <summary><c>click X Y</c>: the pointer moves there and the primary button goes down, and up in the next frame.</summary>
    Click,

    /// <summary><c>move X Y</c>: the pointer moves there.</summary>
    Move,

    /// <summary><c>press NAME</c>: a click on the centre of the active element or collider of that name.</summary>
    Press,

    /// <summary><c>hold NAME</c>: the pointer moves to the centre of that element or collider and the primary button goes down and stays down.</summary>
    Hold,

    /// <summary><c>release</c>: the primary button comes back up wherever the pointer is.</summary>
    Release,

    /// <summary><c>type TEXT</c>: the rest of the line arrives as typed characters.</summary>
    Type,

    /// <summary><c>scroll N</c>: the wheel turns N notches, positive up.</summary>
    Scroll,

    /// <summary><c>quit</c>: the game is asked to end after this frame.</summary>
    Quit,
}
