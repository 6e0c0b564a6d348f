namespace Nightshift.Engine.Ui;

/// <summary>Decides whether a typed character may go into a field's text at the caret.</summary>
public static class ContentRule
{
    /// <summary>
    /// True if <paramref name="typed"/> may be inserted into <paramref name="text"/> at
    /// <paramref name="caret"/>. A minus sign is let through only at the very front of a
    /// number that has none yet, and nothing may go in front of a minus sign.
    /// </summary>
    public static bool Accepts(ContentType type, string text, int caret, char typed)
    {
        if (char.IsControl(typed))
        {
            return false;
        }

        switch (type)
        {
            case ContentType.Integer:
                return Sign(text, caret, typed) ?? (char.IsAsciiDigit(typed) && !BeforeSign(text, caret));
            case ContentType.Decimal:
                if (typed == '.')
                {
                    return !text.Contains('.') && !BeforeSign(text, caret);
                }

                return Sign(text, caret, typed) ?? (char.IsAsciiDigit(typed) && !BeforeSign(text, caret));
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(typed);
            default:
                return true;
        }
    }

    // The minus sign: yes at the front of a text without one, no anywhere else; null for any other character.
    private static bool? Sign(string text, int caret, char typed) =>
        typed == '-' ? caret == 0 && !text.StartsWith('-') : null;

    private static bool BeforeSign(string text, int caret) => caret == 0 && text.StartsWith('-');
}
