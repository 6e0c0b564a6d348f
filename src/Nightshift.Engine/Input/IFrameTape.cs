namespace Nightshift.Engine.Input;

/// <summary>
/// What the frame loop tells a recording, or asks a replay, before anything else of a frame:
/// the frame's length. A recording notes the host's length and returns it; a replay returns
/// the recorded one, whatever the host measured.
/// </summary>
public interface IFrameTape
{
    double BeginFrame(double hostFrameSeconds);
}
