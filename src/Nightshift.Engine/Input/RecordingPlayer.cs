using Nightshift.Engine.Platform;

namespace Nightshift.Engine.Input;

/// <summary>
/// Plays a <see cref="Recording"/> back in place of the keyboard and mouse: each frame lasts
/// as long as it did, the window has the size it had, the devices report what they reported,
/// in the same order, and the tick count and the clipboard read what they read. So the same game plays the
/// same night, move for move. After the last recorded frame the run ends.
/// </summary>
public sealed class RecordingPlayer : IInputDevice, IFrameTape
{
    private readonly Recording _recording;
    private readonly Runtime _runtime;
    private readonly Func<int> _ticks;
    private int _frame = -1;
    private int _nextTick;
    private int _nextPaste;
    private bool _ticksRanOut;

    /// <summary>Takes over the runtime's input device, frame tape and tick count.</summary>
    public RecordingPlayer(Recording recording, Runtime runtime)
    {
        _recording = recording;
        _runtime = runtime;
        _ticks = runtime.TickCount;
        runtime.TickCount = ReadTicks;
        runtime.Clipboard = new RecordedClipboard(this);
        runtime.Input.Device = this;
        runtime.Loop.Tape = this;
    }

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed => Math.Min(_frame + 1, _recording.Frames.Count);

    public bool IsFinished => _frame >= _recording.Frames.Count - 1;

    public double BeginFrame(double hostFrameSeconds)
    {
        if (++_frame >= _recording.Frames.Count)
        {
            // Past the end: a host that was not told to stop plays on with its own time.
            return hostFrameSeconds;
        }

        var frame = _recording.Frames[_frame];
        if (frame.Window is var (width, height))
        {
            _runtime.Ui.SetWindowSize(width, height);
        }

        return frame.Seconds;
    }

    public void Poll(IInputSink input)
    {
        if (_frame < 0 || _frame >= _recording.Frames.Count)
        {
            return;
        }

        foreach (var e in _recording.Frames[_frame].Events)
        {
            switch (e.Action)
            {
                case RecordedAction.KeyDown:
                    input.KeyDown(e.Key);
                    break;
                case RecordedAction.KeyUp:
                    input.KeyUp(e.Key);
                    break;
                case RecordedAction.KeyRepeat:
                    input.KeyRepeat(e.Key);
                    break;
                case RecordedAction.Move:
                    input.PointerMoved(e.Position);
                    break;
                case RecordedAction.PointerDown:
                    input.PointerDown(e.Button);
                    break;
                case RecordedAction.PointerUp:
                    input.PointerUp(e.Button);
                    break;
                case RecordedAction.Scroll:
                    input.Scrolled(e.Amount);
                    break;
                case RecordedAction.Type:
                    foreach (char c in e.Text)
                    {
                        input.Typed(c);
                    }

                    break;
            }
        }

        if (IsFinished)
        {
            _runtime.Quit();
        }
    }

    // A paste gives what the clipboard gave when it was recorded; a paste the recording never
    // made finds the clipboard empty.
    private sealed class RecordedClipboard(RecordingPlayer player) : IClipboard
    {
        public string GetText() =>
            player._nextPaste < player._recording.Clipboard.Count ? player._recording.Clipboard[player._nextPaste++] : string.Empty;

        public void SetText(string text)
        {
        }
    }

    // A game that reads the clock more often than it did when recorded has already left the
    // recorded night; it is told once, and reads the real clock from then on.
    private int ReadTicks()
    {
        if (_nextTick < _recording.Ticks.Count)
        {
            return _recording.Ticks[_nextTick++];
        }

        if (!_ticksRanOut)
        {
            _ticksRanOut = true;
            _runtime.Log.Warning("the replay read the tick count more often than the recording did; the night is no longer the one recorded");
        }

        return _ticks();
    }
}
