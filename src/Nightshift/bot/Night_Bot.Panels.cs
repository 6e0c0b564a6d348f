using System.Globalization;
using Nightshift.Animatronics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Ui;

namespace Nightshift.Bot;

/// <summary>
/// The bot's answers to the characters' panels, each read off the panel as drawn: a sum on
/// Quorbin's page is worked out and typed after a second or two of thought, the text on
/// Zindle's card is typed at a steady hand's pace, and Playtime's jump is pressed while the
/// square sits well inside the lit middle of the bar, and a balloon over the screen is
/// clicked where it floats. A field that has lost the focus is
/// clicked first, and a stray letter in it is rubbed out.
/// </summary>
public sealed partial class Night_Bot
{
    /// <summary>Seconds of thought before a sum is typed, drawn from this range.</summary>
    public const double SUM_MIN = 1.0, SUM_MAX = 2.0;

    /// <summary>Seconds to read a card, and seconds per letter typed, drawn from these ranges.</summary>
    public const double READ_MIN = 0.8, READ_MAX = 1.5, LETTER_MIN = 0.08, LETTER_MAX = 0.15;

    /// <summary>The share of the lit middle, about its centre, in which the bot presses the jump.</summary>
    public const float JUMP_SHARE = 0.5f;

    private string? thinking_of;
    private double thought_until;

    /// <summary>How many sums, cards and jumps the bot answered in the last night.</summary>
    public int sums_answered { get; private set; }

    public int cards_typed { get; private set; }

    public int jumps { get; private set; }

    public int balloons_burst { get; private set; }

    // A panel that asks something comes before everything but the refill. True when one did.
    private bool attend_panels(Bot_Eyes sees)
    {
        if (sees.sum_on_the_page() is { } sum)
        {
            answer_sum(sum);
            return true;
        }

        if (sees.standby_card() is { } card)
        {
            type_card(card);
            return true;
        }

        if (sees.rope_board() is { } rope)
        {
            jump_rope(rope);
            return true;
        }

        if (sees.balloon() is { } floating)
        {
            balloons_burst++;
            click(floating);
            return true;
        }

        thinking_of = null;
        return false;
    }

    // The answer is typed after a moment's thought, and sent with Enter once the field shows it.
    private void answer_sum(Bot_Eyes.Asked sum)
    {
        if (!try_work_out(sum.Text, out int answer))
        {
            return;
        }

        string written = answer.ToString(CultureInfo.InvariantCulture);
        if (!ready_to_type(sum.Field, written))
        {
            return;
        }

        if (sum.Field.Text == written)
        {
            sums_answered++;
            tap(Key.Enter);
            return;
        }

        if (sum.Field.Text.Length > 0)
        {
            tap(Key.Backspace);
        }
        else if (thought_about(sum.Text, SUM_MIN, SUM_MAX))
        {
            hands.Type(written);
            ready_at = now + REACTION;
        }
    }

    private void type_card(Bot_Eyes.Asked card)
    {
        if (!card.Text.StartsWith(Zindle_Animatronic.INSTRUCTION, StringComparison.Ordinal))
        {
            return;
        }

        string wanted = card.Text[Zindle_Animatronic.INSTRUCTION.Length..];
        if (!ready_to_type(card.Field, wanted))
        {
            return;
        }

        string rest = wanted[card.Field.Text.Length..];
        if (rest.Length == 0 || !thought_about(card.Text, READ_MIN, READ_MAX, rest.Length))
        {
            return;
        }

        cards_typed++;
        hands.Type(rest);
        ready_at = now + REACTION;
    }

    private void jump_rope(Bot_Eyes.Rope rope)
    {
        float room = (rope.Goal.Width - rope.Square.Width) / 2f * JUMP_SHARE;
        if (Math.Abs(rope.Square.Center.X - rope.Goal.Center.X) <= room)
        {
            jumps++;
            click(rope.Button.WorldRect.Center);
        }
    }

    // The field has the focus and holds only the start of what is to be typed; if not, one
    // click or one rubbed-out letter towards that.
    private bool ready_to_type(TextField field, string wanted)
    {
        if (!field.IsFocused)
        {
            click(field.GetComponent<RectTransform>()!.WorldRect.Center);
            return false;
        }

        if (!wanted.StartsWith(field.Text, StringComparison.OrdinalIgnoreCase))
        {
            tap(Key.Backspace);
            return false;
        }

        return true;
    }

    // True once the bot has looked at the same text for its time of thought.
    // Each of so many letters to type adds a letter's time.
    private bool thought_about(string text, double min, double max, int letters = 0)
    {
        if (!string.Equals(thinking_of, text, StringComparison.Ordinal))
        {
            thinking_of = text;
            thought_until = now + draw(min, max) + (letters * draw(LETTER_MIN, LETTER_MAX));
            return false;
        }

        if (now < thought_until)
        {
            return false;
        }

        thinking_of = null;
        return true;
    }

    /// <summary>Works out a sum as the page writes it: a whole number, + or -, a whole number, "=?"; either may carry a minus.</summary>
    public static bool try_work_out(string sum, out int answer)
    {
        answer = 0;
        int end = sum.IndexOf('=', StringComparison.Ordinal);
        if (end <= 0)
        {
            return false;
        }

        // The operator is the first + or - after the first number's digits.
        int op = 1;
        while (op < end && char.IsAsciiDigit(sum[op]))
        {
            op++;
        }

        if (op >= end || (sum[op] != '+' && sum[op] != '-')
            || !int.TryParse(sum.AsSpan(0, op), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int first)
            || !int.TryParse(sum.AsSpan(op + 1, end - op - 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int second))
        {
            return false;
        }

        answer = sum[op] == '+' ? first + second : first - second;
        return true;
    }
}
