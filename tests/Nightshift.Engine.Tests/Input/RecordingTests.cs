/*
 * Proves that a recorded session plays back exactly and that a damaged recording is refused at the
 * right line. InputRecorder sits between a scripted Device and a Sink while writing text;
 * Recording.Parse reads that text, and RecordingPlayer feeds a second Sink and a fresh Runtime
 * from it. Both runs go through BeginFrame, Poll and then the clock and clipboard readings in the
 * same order, so their lists can be compared entry by entry.
 */
using System.Numerics;
using Nightshift.Engine.Input;

namespace Nightshift.Engine.Tests.Input;

public sealed class RecordingTests
{
    /// <summary>A device that reports a list of calls per frame, and a sink that writes down what reached it.</summary>
    private sealed class Device : IInputDevice
    {
        public List<Action<IInputSink>> Frames { get; } = new();

        private int _frame;

        public void Poll(IInputSink input)
        {
            if (_frame < Frames.Count)
            {
                Frames[_frame](input);
            }

            // Counts on past the end of the list, so later polls simply report nothing.
            _frame++;
        }
    }

    private sealed class Sink : IInputSink
    {
        public List<string> Calls { get; } = new();

        public void KeyDown(Key key) => Calls.Add($"down {key}");

        public void KeyUp(Key key) => Calls.Add($"up {key}");

        public void KeyRepeat(Key key) => Calls.Add($"repeat {key}");

        /// <summary>
        /// The R format keeps a float's full value in the text, so a coordinate that lost its last
        /// digit in the recording would show as a difference.
        /// </summary>
        public void PointerMoved(Vector2 position) => Calls.Add($"move {position.X:R} {position.Y:R}");

        public void PointerDown(PointerButton button) => Calls.Add($"pointer down {button}");

        public void PointerUp(PointerButton button) => Calls.Add($"pointer up {button}");

        public void Scrolled(float notches) => Calls.Add($"scroll {notches:R}");

        /// <summary>
        /// Written as a number, so blanks and control characters stay readable and the two halves
        /// of a surrogate pair appear as two entries.
        /// </summary>
        public void Typed(char character) => Calls.Add($"typed {(int)character}");
    }

    // Frames of awkward lengths and events in awkward orders: a button let go and pressed again
    // in one frame, text with blanks, a '#', a character outside the basic plane and a control.
    private static readonly double[] Lengths = [1.0 / 60, 0.1 + 0.2, 1e-5, 0, 0.25000000000000006];

    /// <summary>
    /// Builds a new device for each call, since a device moves through its frames once. It holds
    /// five frames, matching Lengths and the window list in the test; the empty fourth one checks
    /// that a frame without events is kept too.
    /// </summary>
    private static Device Played()
    {
        var device = new Device();
        device.Frames.Add(s => { s.PointerMoved(new Vector2(0.1f, -1f / 3)); s.PointerDown(PointerButton.Primary); });
        device.Frames.Add(s => { s.KeyDown(Key.A); s.Typed(' '); s.Typed('#'); s.Typed('\b'); s.Typed('ü'); s.KeyRepeat(Key.A); s.Typed('\uD83D'); s.Typed('\uDE00'); s.Typed(' '); });
        device.Frames.Add(s => { s.PointerUp(PointerButton.Primary); s.PointerDown(PointerButton.Primary); s.Scrolled(-1.5f); });
        device.Frames.Add(_ => { });
        device.Frames.Add(s => { s.KeyUp(Key.A); s.PointerUp(PointerButton.Middle); });
        return device;
    }

    [Fact]
    public void A_recording_plays_back_every_frame_length_window_event_tick_and_clipboard_reading_as_they_were()
    {
        var runtime = new Runtime();
        int tick = 1000;
        // The first call returns 1007 and the second 1014. As no two readings are alike, one that
        // is lost, doubled or out of order shows up in the comparison. It is set before the
        // recorder is made, which must pass these values on while noting them.
        runtime.TickCount = () => tick += 7;
        runtime.Clipboard.SetText("N1DQ\t-JVNV 😀");
        var writer = new StringWriter();
        var recorder = new InputRecorder(Played(), runtime, writer, "9.9.9", [new("scene", "1")]);
        var heard = new Sink();
        var lengths = new List<double>();
        var ticks = new List<int>();
        var windows = new[] { (1280, 720), (1280, 720), (800, 1000), (800, 1000), (3000, 400) };
        for (int i = 0; i < Lengths.Length; i++)
        {
            // Set before BeginFrame because the playback loop expects the size to be in place as
            // soon as BeginFrame returns. The size changes at the third and fifth frames and
            // otherwise repeats.
            runtime.Ui.SetWindowSize(windows[i].Item1, windows[i].Item2);
            lengths.Add(recorder.BeginFrame(Lengths[i]));
            recorder.Poll(heard);
            ticks.Add(runtime.TickCount());
            // The third frame reads the clock twice, so a recording that kept one reading per
            // frame would fail.
            if (i == 2)
            {
                ticks.Add(runtime.TickCount());
                Assert.Equal("N1DQ\t-JVNV 😀", runtime.Clipboard.GetText());
            }
        }

        // Disposed before the text is taken, so that anything the recorder writes on closing is
        // included.
        recorder.Dispose();
        var recording = Recording.Parse(writer.ToString());
        Assert.Equal("9.9.9", recording.GameVersion);
        Assert.Equal("1", recording.Start["scene"]);
        Assert.Equal(ticks, recording.Ticks);

        // Nothing is set on this runtime: its window size, clock and clipboard text must all come
        // from the recording.
        var again = new Runtime();
        var player = new RecordingPlayer(recording, again);
        var replayed = new Sink();
        var replayedLengths = new List<double>();
        var replayedWindows = new List<(int, int)>();
        var replayedTicks = new List<int>();
        for (int i = 0; i < Lengths.Length; i++)
        {
            // The 99 is a deliberately wrong length; the player must ignore it and return the
            // recorded one.
            replayedLengths.Add(player.BeginFrame(99));
            replayedWindows.Add((again.Ui.Screen.WindowWidth, again.Ui.Screen.WindowHeight));
            // Still false when the last frame has begun and true after the loop, so the final
            // frame is played in full before the game is asked to quit.
            Assert.False(again.QuitRequested);
            player.Poll(replayed);
            replayedTicks.Add(again.TickCount());
            if (i == 2)
            {
                replayedTicks.Add(again.TickCount());

                // The paste comes back without the tab, which a text field leaves out anyway.
                Assert.Equal("N1DQ-JVNV 😀", again.Clipboard.GetText());
                // The recording holds one clipboard reading, and playing it back uses it up.
                Assert.Equal(string.Empty, again.Clipboard.GetText());
            }
        }

        // Compared without tolerance: 0.1 + 0.2 has to come back as 0.30000000000000004, not 0.3.
        Assert.Equal(Lengths, replayedLengths);
        Assert.Equal(lengths, replayedLengths);
        Assert.Equal(windows, replayedWindows);
        // The backspace typed as a character is the one thing left out: the game drops control characters.
        Assert.Equal(heard.Calls.Where(c => c != "typed 8"), replayed.Calls);
        Assert.Equal(ticks, replayedTicks);
        Assert.True(player.IsFinished);
        Assert.True(again.QuitRequested);
    }

    [Theory]
    [InlineData("", 1, "a recording starts with")]
    [InlineData("0 keydown A", 1, "a recording starts with")]
    [InlineData("# Nightshift recording, game version ", 1, "a recording starts with")]
    [InlineData("#V\n", 2, "no frame line")]
    [InlineData("#V\n0 keydown A", 2, "before the first frame")]
    [InlineData("#V\nwindow 10 10", 2, "before the first frame")]
    [InlineData("#V\nframe", 2, "frame needs")]
    [InlineData("#V\nframe -1", 2, "frame needs")]
    [InlineData("#V\nframe NaN", 2, "frame needs")]
    [InlineData("#V\nframe 0.1\nwindow 0 720", 3, "window needs")]
    [InlineData("#V\nframe 0.1\nwindow 1280", 3, "window needs")]
    [InlineData("#V\nframe 0.1\n0 keydown Nope", 3, "keydown needs one key name")]
    [InlineData("#V\nframe 0.1\n0 mousedown left", 3, "primary, secondary or middle")]
    [InlineData("#V\nframe 0.1\n0 move 1", 3, "move needs X and Y")]
    [InlineData("#V\nframe 0.1\n0 scroll", 3, "scroll needs")]
    [InlineData("#V\nframe 0.1\n0 type", 3, "type needs")]
    [InlineData("#V\nframe 0.1\n0 ticks soon", 3, "ticks needs")]
    [InlineData("#V\nframe 0.1\n0 press Start_Button", 3, "not an event of a recording")]
    [InlineData("#V\nframe 0.1\n0", 3, "needs an event")]
    [InlineData("#V\nframe 0.1\nsoon keydown A", 3, "neither start, frame, window nor the time")]
    [InlineData("#V\nframe 0.1\n2 keydown A\n1 keyup A", 4, "comes before")]
    [InlineData("#V\nframe 0.1\nstart scene 1", 3, "before the first frame")]
    [InlineData("#V\nstart scene", 2, "start needs a name and a value")]
    public void A_malformed_recording_is_refused_naming_its_line(string text, int line, string problem)
    {
        text = text.Replace("#V", Recording.FirstLine + "1.0");

        var e = Assert.Throws<InputScriptException>(() => Recording.Parse(text));

        Assert.Equal(line, e.LineNumber);
        // A fragment is enough, so the rest of the message can be reworded freely.
        Assert.Contains(problem, e.Problem);
    }
}
