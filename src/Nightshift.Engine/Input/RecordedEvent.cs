using System.Numerics;

namespace Nightshift.Engine.Input;

/// <summary>One event of a recorded frame, with the line of the recording it came from.</summary>
public sealed record RecordedEvent(int Line, RecordedAction Action)
{
    public Key Key { get; init; }

    public Vector2 Position { get; init; }

    public PointerButton Button { get; init; }

    public float Amount { get; init; }

    public string Text { get; init; } = string.Empty;
}
