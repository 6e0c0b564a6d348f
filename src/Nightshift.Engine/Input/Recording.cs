using System.Globalization;
using System.Numerics;
using System.Text;

namespace Nightshift.Engine.Input;

/// <summary>
/// A played session as <see cref="InputRecorder"/> writes it and <see cref="RecordingPlayer"/>
/// plays it back: every frame's length and every event the devices reported in it, in the
/// form of an input script with a few more lines.
/// <code>
/// # Nightshift recording, game version 1.0.0+2f3c
/// start scene 1               what the run started with, for the game to read
/// frame 0.016666666666666666  a frame of that many seconds; the lines after it are its own
/// window 1280 720             the window's size from this frame on
/// 0 move 12.5 -40             the pointer, in reference units
/// 0 mousedown primary         a pointer button down (primary, secondary, middle); mouseup
/// 0.0166 keydown A            a key down; keyup, and repeat for the keyboard's repeat
/// 0.0166 type 42              typed characters, the rest of the line
/// 0.0166 scroll -1            the wheel, in notches
/// 0.0166 ticks 123456         a reading of the system's tick count
/// 0.0166 clipboard N1DQ-JVNV  a reading of the clipboard (a paste), the rest of the line
/// </code>
/// The time before an event is the frame's start in unscaled seconds, as in a script; the
/// frame it belongs to is the one above it. Numbers are written so they read back to the
/// very same bits.
/// </summary>
public sealed class Recording
{
    /// <summary>The start of every recording's first line; the game's version follows it.</summary>
    public const string FirstLine = "# Nightshift recording, game version ";

    private const string Verbs = "keydown, keyup, repeat, move, mousedown, mouseup, scroll, type, ticks or clipboard";

    private Recording(string gameVersion, Dictionary<string, string> start, List<RecordedFrame> frames, List<int> ticks, List<string> clipboard)
    {
        GameVersion = gameVersion;
        Start = start;
        Frames = frames;
        Ticks = ticks;
        Clipboard = clipboard;
    }

    /// <summary>The version of the game that made the recording.</summary>
    public string GameVersion { get; }

    /// <summary>The <c>start</c> lines: names the game gave to what the run began with, and their values.</summary>
    public IReadOnlyDictionary<string, string> Start { get; }

    public IReadOnlyList<RecordedFrame> Frames { get; }

    /// <summary>Every reading of the tick count, in the order the game made them.</summary>
    public IReadOnlyList<int> Ticks { get; }

    /// <summary>Every reading of the clipboard, in the order the game made them, without the control characters no line can hold.</summary>
    public IReadOnlyList<string> Clipboard { get; }

    /// <summary>The first window size the recording names, if any.</summary>
    public (int Width, int Height)? FirstWindow => Frames.Select(f => f.Window).FirstOrDefault(w => w is not null);

    /// <summary>Reads a recording; a line that cannot be read throws an <see cref="InputScriptException"/> that names it.</summary>
    public static Recording Parse(string text)
    {
        var lines = text.Split('\n');
        string first = lines[0].TrimEnd('\r');
        if (!first.StartsWith(FirstLine, StringComparison.Ordinal) || first.Length == FirstLine.Length)
        {
            throw new InputScriptException(1, $"a recording starts with the line '{FirstLine}VERSION'; this file does not");
        }

        var start = new Dictionary<string, string>(StringComparer.Ordinal);
        var frames = new List<RecordedFrame>();
        var ticks = new List<int>();
        var clipboard = new List<string>();
        double previous = 0;
        for (int i = 1; i < lines.Length; i++)
        {
            int number = i + 1;
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var (word, rest) = InputScript.NextWord(line);
            switch (word)
            {
                case "start":
                    if (frames.Count > 0)
                    {
                        throw new InputScriptException(number, "start lines come before the first frame");
                    }

                    var (name, value) = InputScript.NextWord(rest);
                    if (name.Length == 0 || value.Length == 0)
                    {
                        throw new InputScriptException(number, "start needs a name and a value, such as start scene 1");
                    }

                    start[name] = value;
                    continue;
                case "frame":
                    frames.Add(new RecordedFrame(number, FrameSeconds(number, rest)));
                    continue;
                case "window":
                    Current(frames, number, word).Window = WindowSize(number, rest);
                    continue;
            }

            if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double time) || !double.IsFinite(time))
            {
                throw new InputScriptException(number, $"'{word}' is neither start, frame, window nor the time of an event");
            }

            if (time < previous)
            {
                throw new InputScriptException(number, string.Create(CultureInfo.InvariantCulture, $"the time {time} comes before the time of the event before it ({previous})"));
            }

            previous = time;
            var frame = Current(frames, number, "an event");
            var (verb, arguments) = InputScript.NextWord(rest);
            if (verb == "ticks")
            {
                ticks.Add(int.TryParse(arguments.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int tick)
                    ? tick
                    : throw new InputScriptException(number, "ticks needs one whole number, the tick count the game read"));
                continue;
            }

            if (verb == "clipboard")
            {
                clipboard.Add(arguments);
                continue;
            }

            frame.Events.Add(Event(number, verb, arguments));
        }

        if (frames.Count == 0)
        {
            throw new InputScriptException(lines.Length, "the recording has no frame line: it holds nothing to replay");
        }

        return new Recording(first[FirstLine.Length..].Trim(), start, frames, ticks, clipboard);
    }

    /// <summary>A number as a recording writes it: the shortest text that reads back to the same value.</summary>
    public static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <inheritdoc cref="Number(double)"/>
    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>The name a recording gives a pointer button.</summary>
    public static string ButtonName(PointerButton button) => button switch
    {
        PointerButton.Secondary => "secondary",
        PointerButton.Middle => "middle",
        _ => "primary",
    };

    /// <summary>The verb and arguments of an event, as a recording writes them after the time.</summary>
    public static void AppendEvent(StringBuilder line, RecordedEvent e)
    {
        switch (e.Action)
        {
            case RecordedAction.KeyDown:
                line.Append("keydown ").Append(e.Key);
                break;
            case RecordedAction.KeyUp:
                line.Append("keyup ").Append(e.Key);
                break;
            case RecordedAction.KeyRepeat:
                line.Append("repeat ").Append(e.Key);
                break;
            case RecordedAction.Move:
                line.Append("move ").Append(Number(e.Position.X)).Append(' ').Append(Number(e.Position.Y));
                break;
            case RecordedAction.PointerDown:
                line.Append("mousedown ").Append(ButtonName(e.Button));
                break;
            case RecordedAction.PointerUp:
                line.Append("mouseup ").Append(ButtonName(e.Button));
                break;
            case RecordedAction.Scroll:
                line.Append("scroll ").Append(Number(e.Amount));
                break;
            case RecordedAction.Type:
                line.Append("type ").Append(e.Text);
                break;
        }
    }

    private static RecordedEvent Event(int number, string verb, string arguments)
    {
        var e = new RecordedEvent(number, RecordedAction.Type);
        switch (verb)
        {
            case "keydown":
                return e with { Action = RecordedAction.KeyDown, Key = KeyArgument(number, verb, arguments) };
            case "keyup":
                return e with { Action = RecordedAction.KeyUp, Key = KeyArgument(number, verb, arguments) };
            case "repeat":
                return e with { Action = RecordedAction.KeyRepeat, Key = KeyArgument(number, verb, arguments) };
            case "move":
                var words = InputScript.Words(arguments);
                return words.Length == 2 && Float(words[0]) is { } x && Float(words[1]) is { } y
                    ? e with { Action = RecordedAction.Move, Position = new Vector2(x, y) }
                    : throw new InputScriptException(number, "move needs X and Y in reference units, such as move 0 -120");
            case "mousedown":
                return e with { Action = RecordedAction.PointerDown, Button = ButtonArgument(number, verb, arguments) };
            case "mouseup":
                return e with { Action = RecordedAction.PointerUp, Button = ButtonArgument(number, verb, arguments) };
            case "scroll":
                var notches = InputScript.Words(arguments);
                return notches.Length == 1 && Float(notches[0]) is { } amount
                    ? e with { Action = RecordedAction.Scroll, Amount = amount }
                    : throw new InputScriptException(number, "scroll needs one number of notches (positive up), such as scroll -3");
            case "type":
                return arguments.Length == 0
                    ? throw new InputScriptException(number, "type needs the text to type after it")
                    : e with { Text = arguments };
            case "":
                throw new InputScriptException(number, $"the time needs an event after it: {Verbs}");
            default:
                throw new InputScriptException(number, $"'{verb}' is not an event of a recording; use {Verbs}");
        }
    }

    private static RecordedFrame Current(List<RecordedFrame> frames, int number, string what) =>
        frames.Count > 0 ? frames[^1] : throw new InputScriptException(number, $"{what} comes before the first frame line");

    private static double FrameSeconds(int number, string rest)
    {
        var words = InputScript.Words(rest);
        if (words.Length == 1 && double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
            && double.IsFinite(seconds) && seconds >= 0)
        {
            return seconds;
        }

        throw new InputScriptException(number, "frame needs the frame's length in seconds, zero or more, such as frame 0.0166");
    }

    private static (int, int) WindowSize(int number, string rest)
    {
        var words = InputScript.Words(rest);
        if (words.Length == 2
            && int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= 1 and <= 16384 && height is >= 1 and <= 16384)
        {
            return (width, height);
        }

        throw new InputScriptException(number, "window needs a width and a height in pixels, 1 to 16384, such as window 1280 720");
    }

    private static Key KeyArgument(int number, string verb, string rest)
    {
        var words = InputScript.Words(rest);
        if (words.Length == 1 && KeyNames.TryParse(words[0], out var key))
        {
            return key;
        }

        throw new InputScriptException(number, $"{verb} needs one key name, such as {verb} Escape");
    }

    private static PointerButton ButtonArgument(int number, string verb, string rest) => rest.Trim() switch
    {
        "primary" => PointerButton.Primary,
        "secondary" => PointerButton.Secondary,
        "middle" => PointerButton.Middle,
        _ => throw new InputScriptException(number, $"{verb} needs a button: primary, secondary or middle"),
    };

    private static float? Float(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : null;
}
