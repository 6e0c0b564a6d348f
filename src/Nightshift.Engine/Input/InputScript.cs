using System.Globalization;
using System.Numerics;

namespace Nightshift.Engine.Input;

/// <summary>
/// A recorded session of keys, clicks and text to replay instead of the real devices.
/// One event per line: a time in seconds since the start, then the event:
/// <code>
/// # comment lines and blank lines are skipped
/// 0.5 key Escape        down in this frame, up in the next
/// 1   keydown Left      stays down until keyup
/// 2   keyup Left
/// 2.5 move 0 -120       pointer to a point in reference units (origin at the centre, y up)
/// 3   click -640 300    pointer there, primary button down, up in the next frame
/// 3.5 press Start_Button   a click on the centre of the active element or collider with that name
/// 3.8 hold Look_Left    the pointer to that centre, the primary button down and kept down
/// 5.8 release           the primary button up again
/// 4   type 12345        the rest of the line, as typed characters
/// 4.5 scroll -3         the wheel, in notches (positive up)
/// 9   quit              end the run after this frame
/// </code>
/// Times count unscaled seconds, so a pause does not hold a script back, and may not go
/// backwards from one line to the next.
/// </summary>
public sealed class InputScript
{
    private const string Verbs = "key, keydown, keyup, click, move, press, hold, release, type, scroll or quit";

    private InputScript(List<ScriptEvent> events) => Events = events;

    public IReadOnlyList<ScriptEvent> Events { get; }

    /// <summary>Reads a script; a line that cannot be read throws an <see cref="InputScriptException"/> that names it.</summary>
    public static InputScript Parse(string text)
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        double previous = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            string trimmed = line.TrimStart();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
            {
                continue;
            }

            var e = ParseLine(i + 1, trimmed);
            if (e.Time < previous)
            {
                throw new InputScriptException(e.Line, string.Create(CultureInfo.InvariantCulture, $"the time {e.Time} comes before the time of the event before it ({previous})"));
            }

            previous = e.Time;
            events.Add(e);
        }

        return new InputScript(events);
    }

    private static ScriptEvent ParseLine(int number, string line)
    {
        var (timeWord, afterTime) = NextWord(line);
        if (!double.TryParse(timeWord, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double time) || !double.IsFinite(time))
        {
            throw new InputScriptException(number, $"'{timeWord}' is not a time; start the line with seconds since the start, such as 1.5");
        }

        var (verb, rest) = NextWord(afterTime);
        if (verb.Length == 0)
        {
            throw new InputScriptException(number, $"the time needs an event after it: {Verbs}");
        }

        var e = new ScriptEvent(number, time, ScriptAction.Quit);
        switch (verb)
        {
            case "key":
                return e with { Action = ScriptAction.Key, Key = KeyArgument(number, verb, rest) };
            case "keydown":
                return e with { Action = ScriptAction.KeyDown, Key = KeyArgument(number, verb, rest) };
            case "keyup":
                return e with { Action = ScriptAction.KeyUp, Key = KeyArgument(number, verb, rest) };
            case "click":
                return e with { Action = ScriptAction.Click, Position = PointArgument(number, verb, rest) };
            case "move":
                return e with { Action = ScriptAction.Move, Position = PointArgument(number, verb, rest) };
            case "press":
                return e with { Action = ScriptAction.Press, Text = NameArgument(number, verb, rest, "Start_Button") };
            case "hold":
                return e with { Action = ScriptAction.Hold, Text = NameArgument(number, verb, rest, "Look_Left") };
            case "release":
                return rest.Trim().Length == 0 ? e with { Action = ScriptAction.Release } : throw new InputScriptException(number, "release takes nothing after it");
            case "type":
                return rest.Length == 0
                    ? throw new InputScriptException(number, "type needs the text to type after it")
                    : e with { Action = ScriptAction.Type, Text = rest };
            case "scroll":
                var words = Words(rest);
                return words.Length == 1 && Number(words[0]) is { } notches
                    ? e with { Action = ScriptAction.Scroll, Amount = notches }
                    : throw new InputScriptException(number, "scroll needs one number of notches (positive up), such as scroll -3");
            case "quit":
                return rest.Trim().Length == 0 ? e : throw new InputScriptException(number, "quit takes nothing after it");
            default:
                throw new InputScriptException(number, $"'{verb}' is not an event; use {Verbs}");
        }
    }

    private static Key KeyArgument(int number, string verb, string rest)
    {
        var words = Words(rest);
        if (words.Length != 1)
        {
            throw new InputScriptException(number, $"{verb} needs one key name, such as {verb} Escape");
        }

        return KeyNames.TryParse(words[0], out var key)
            ? key
            : throw new InputScriptException(number, $"'{words[0]}' is not a key name (letters, digits, Escape, Enter, Space, Backspace, Left, Right, Up, Down, ...)");
    }

    // The rest of the line, trimmed, is the object's name.
    private static string NameArgument(int number, string verb, string rest, string example)
    {
        string name = rest.Trim();
        return name.Length > 0
            ? name
            : throw new InputScriptException(number, $"{verb} needs the name of an object, such as {verb} {example}");
    }

    private static Vector2 PointArgument(int number, string verb, string rest)
    {
        var words = Words(rest);
        if (words.Length == 2 && Number(words[0]) is { } x && Number(words[1]) is { } y)
        {
            return new Vector2(x, y);
        }

        throw new InputScriptException(number, $"{verb} needs X and Y in reference units, such as {verb} 0 -120");
    }

    private static float? Number(string word) =>
        float.TryParse(word, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : null;

    internal static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    // The first word, and what follows the single blank after it (kept as written, for type).
    internal static (string Word, string After) NextWord(string text)
    {
        text = text.TrimStart();
        int end = 0;
        while (end < text.Length && !char.IsWhiteSpace(text[end]))
        {
            end++;
        }

        return (text[..end], end < text.Length ? text[(end + 1)..] : string.Empty);
    }
}
