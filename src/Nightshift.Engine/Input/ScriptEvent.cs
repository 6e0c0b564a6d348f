using System.Numerics;

namespace Nightshift.Engine.Input;

/// <summary>One event of an input script, with the line it came from.</summary>
public sealed record ScriptEvent(int Line, double Time, ScriptAction Action)
{
    public Key Key { get; init; }

    /// <summary>Pointer position of a click or move, in reference units.</summary>
    public Vector2 Position { get; init; }

    /// <summary>The object name of a press, or the text of a type.</summary>
    public string Text { get; init; } = string.Empty;

    /// <summary>Notches of a scroll.</summary>
    public float Amount { get; init; }
}
