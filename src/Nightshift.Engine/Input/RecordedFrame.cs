namespace Nightshift.Engine.Input;

/// <summary>One frame of a recording: its length, the window's size if it changed, and what the devices reported.</summary>
public sealed class RecordedFrame
{
    public RecordedFrame(int line, double seconds)
    {
        Line = line;
        Seconds = seconds;
    }

    /// <summary>The line of its <c>frame</c>.</summary>
    public int Line { get; }

    public double Seconds { get; }

    /// <summary>The window's size from this frame on, when it changed in this frame (and always in the first).</summary>
    public (int Width, int Height)? Window { get; set; }

    public List<RecordedEvent> Events { get; } = new();
}
