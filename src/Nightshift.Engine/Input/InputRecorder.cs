using System.Numerics;
using System.Text;
using Nightshift.Engine.Platform;

namespace Nightshift.Engine.Input;

/// <summary>
/// Writes a run as it is played, in the form <see cref="Recording"/> reads: it stands between
/// the real device and the game, passes on everything the device reports, and notes it, with
/// every frame's length, the window's size when it changes and every reading of the tick
/// count and of the clipboard. Each frame is written out when the next begins, so a run that ends badly keeps all
/// of its frames but the last. A recording that can no longer be written (a full disk) is
/// named once through <see cref="Failed"/> and dropped; the game goes on.
/// </summary>
public sealed class InputRecorder : IInputDevice, IFrameTape, IInputSink, IDisposable
{
    private readonly IInputDevice _inner;
    private readonly Runtime _runtime;
    private readonly Func<int> _ticks;
    private readonly TextWriter _writer;
    private readonly StringBuilder _line = new();
    private readonly StringBuilder _typed = new();
    private IInputSink? _sink;
    private (int Width, int Height)? _window;
    private string _time = "0";
    private bool _broken;

    /// <summary>
    /// Starts a recording on <paramref name="writer"/>, which it owns from now on: the first
    /// line names <paramref name="gameVersion"/>, then a <c>start</c> line for each entry of
    /// <paramref name="start"/>. It takes over the runtime's frame tape and tick count.
    /// </summary>
    public InputRecorder(IInputDevice inner, Runtime runtime, TextWriter writer, string gameVersion, IEnumerable<KeyValuePair<string, string>> start)
    {
        _inner = inner;
        _runtime = runtime;
        _writer = writer;
        _ticks = runtime.TickCount;
        runtime.TickCount = ReadTicks;
        runtime.Clipboard = new NotedClipboard(runtime.Clipboard, this);
        runtime.Loop.Tape = this;
        Write(Recording.FirstLine + gameVersion);
        foreach (var (name, value) in start)
        {
            Write($"start {name} {value}");
        }
    }

    /// <summary>Told once when the recording cannot be written any more, with the reason.</summary>
    public Action<Exception>? Failed { get; set; }

    public double BeginFrame(double hostFrameSeconds)
    {
        Flush();
        _time = Recording.Number(_runtime.Time.UnscaledTimeSinceStart);
        Write("frame " + Recording.Number(hostFrameSeconds));
        var screen = _runtime.Ui.Screen;
        if (_window != (screen.WindowWidth, screen.WindowHeight))
        {
            _window = (screen.WindowWidth, screen.WindowHeight);
            Write($"window {screen.WindowWidth} {screen.WindowHeight}");
        }

        return hostFrameSeconds;
    }

    public void Poll(IInputSink input)
    {
        _sink = input;
        _inner.Poll(this);
        EndTyping();
        _sink = null;
    }

    public void KeyDown(Key key)
    {
        Note(new RecordedEvent(0, RecordedAction.KeyDown) { Key = key });
        _sink?.KeyDown(key);
    }

    public void KeyUp(Key key)
    {
        Note(new RecordedEvent(0, RecordedAction.KeyUp) { Key = key });
        _sink?.KeyUp(key);
    }

    public void KeyRepeat(Key key)
    {
        Note(new RecordedEvent(0, RecordedAction.KeyRepeat) { Key = key });
        _sink?.KeyRepeat(key);
    }

    public void PointerMoved(Vector2 position)
    {
        Note(new RecordedEvent(0, RecordedAction.Move) { Position = position });
        _sink?.PointerMoved(position);
    }

    public void PointerDown(PointerButton button)
    {
        Note(new RecordedEvent(0, RecordedAction.PointerDown) { Button = button });
        _sink?.PointerDown(button);
    }

    public void PointerUp(PointerButton button)
    {
        Note(new RecordedEvent(0, RecordedAction.PointerUp) { Button = button });
        _sink?.PointerUp(button);
    }

    public void Scrolled(float notches)
    {
        Note(new RecordedEvent(0, RecordedAction.Scroll) { Amount = notches });
        _sink?.Scrolled(notches);
    }

    public void Typed(char character)
    {
        // The game ignores control characters, and a line of the recording could not hold them.
        if (!char.IsControl(character))
        {
            _typed.Append(character);
        }

        _sink?.Typed(character);
    }

    /// <summary>Writes out the last frame and closes the file.</summary>
    public void Dispose()
    {
        Flush();
        if (_runtime.Loop.Tape == this)
        {
            _runtime.Loop.Tape = null;
        }

        try
        {
            _writer.Dispose();
        }
        catch (IOException e)
        {
            Break(e);
        }
    }

    private int ReadTicks()
    {
        int ticks = _ticks();
        EndTyping();
        Write($"{_time} ticks {ticks}");
        return ticks;
    }

    private void NoteClipboard(string text)
    {
        EndTyping();
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!char.IsControl(c))
            {
                kept.Append(c);
            }
        }

        Write($"{_time} clipboard {kept}");
    }

    private void Note(RecordedEvent e)
    {
        EndTyping();
        _line.Clear().Append(_time).Append(' ');
        Recording.AppendEvent(_line, e);
        Write(_line.ToString());
    }

    // Characters typed one after another in a frame make one line, so a character outside
    // the basic plane keeps both its halves together.
    private void EndTyping()
    {
        if (_typed.Length == 0)
        {
            return;
        }

        string text = _typed.ToString();
        _typed.Clear();
        Write($"{_time} type {text}");
    }

    private void Write(string line)
    {
        if (_broken)
        {
            return;
        }

        try
        {
            _writer.Write(line);
            _writer.Write('\n');
        }
        catch (IOException e)
        {
            Break(e);
        }
    }

    private void Flush()
    {
        if (_broken)
        {
            return;
        }

        try
        {
            _writer.Flush();
        }
        catch (IOException e)
        {
            Break(e);
        }
    }

    // The clipboard as the game reads it while a recording runs: each reading is noted.
    private sealed class NotedClipboard(IClipboard inner, InputRecorder recorder) : IClipboard
    {
        public string GetText()
        {
            string text = inner.GetText();
            recorder.NoteClipboard(text);
            return text;
        }

        public void SetText(string text) => inner.SetText(text);
    }

    private void Break(Exception e)
    {
        if (!_broken)
        {
            _broken = true;
            Failed?.Invoke(e);
        }
    }
}
