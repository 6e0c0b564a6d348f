namespace Nightshift.Engine.Ui;

/// <summary>
/// Breaks a text into lines: at every "\n", and where a line would grow wider than the
/// room it has. A line breaks after a space, or between two Chinese characters (on either
/// side of one), but never just before closing punctuation such as "，" or "！", and never
/// just after an opening bracket. A word longer than a whole line is cut where it overflows.
/// Spaces at a break are dropped. The lines are ranges of the original string, so laying
/// out a label every frame allocates nothing.
/// </summary>
public static class TextWrapper
{
    private const string Closing = "，。！？、；：）》」』】〉”’…,.!?;:)]}%";
    private const string Opening = "（《「『【〈“‘([{";

    /// <summary>Fills <paramref name="lines"/> (cleared first); a <paramref name="maxWidth"/> of 0 or less breaks only at "\n".</summary>
    public static void Wrap<T>(string text, float maxWidth, ref T measure, List<TextLine> lines) where T : ITextMeasure
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            if (maxWidth > 0f)
            {
                WrapParagraph(text, start, end, maxWidth, ref measure, lines);
            }
            else
            {
                lines.Add(new TextLine(start, end - start));
            }

            if (end >= text.Length)
            {
                return;
            }

            start = end + 1;
        }
    }

    public static bool IsCjk(char c) =>
        (c >= '\u2E80' && c <= '\u9FFF') || (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFF00' && c <= '\uFFEF');

    private static void WrapParagraph<T>(string text, int start, int end, float maxWidth, ref T measure, List<TextLine> lines) where T : ITextMeasure
    {
        int lineStart = start;
        while (true)
        {
            float width = 0f;
            int breakAt = -1;
            int i = lineStart;
            for (; i < end; i++)
            {
                char c = text[i];
                if (i > lineStart && CanBreakBefore(text[i - 1], c))
                {
                    breakAt = i;
                }

                width += measure.Advance(c);
                if (width > maxWidth && i > lineStart && c != ' ')
                {
                    break;
                }
            }

            if (i >= end)
            {
                lines.Add(new TextLine(lineStart, end - lineStart));
                return;
            }

            int cut = breakAt > lineStart ? breakAt : i;
            int lineEnd = cut;
            while (lineEnd > lineStart && text[lineEnd - 1] == ' ')
            {
                lineEnd--;
            }

            lines.Add(new TextLine(lineStart, lineEnd - lineStart));
            lineStart = cut;
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }

            if (lineStart >= end)
            {
                return;
            }
        }
    }

    private static bool CanBreakBefore(char previous, char c)
    {
        if (Closing.Contains(c) || Opening.Contains(previous) || c == ' ')
        {
            return false;
        }

        return previous == ' ' || IsCjk(c) || IsCjk(previous);
    }
}
