using System.CommandLine.Parsing;
using System.Globalization;

namespace Nightshift.Launch;

/// <summary>
/// Reads the command line's numbers the same way on every machine: digits, an optional sign
/// and, for seconds, a decimal point; never a thousands separator, so "1,5" is refused rather
/// than read as 15. A value that does not read says what was wanted in plain words.
/// </summary>
internal static class Numbers
{
    public static int Whole(ArgumentResult r, string name) =>
        TryRead(r, out string token) && int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : Refuse<int>(r, name, token, "a whole number");

    public static long? WholeLong(ArgumentResult r, string name) =>
        TryRead(r, out string token) && long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)
            ? value
            : Refuse<long?>(r, name, token, "a whole number");

    public static double? Decimal(ArgumentResult r, string name) =>
        TryRead(r, out string token)
        && double.TryParse(token, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double value)
        && double.IsFinite(value)
            ? value
            : Refuse<double?>(r, name, token, "a number such as 2.5");

    private static bool TryRead(ArgumentResult r, out string token)
    {
        token = r.Tokens.Count > 0 ? r.Tokens[^1].Value : string.Empty;
        return r.Tokens.Count > 0;
    }

    private static T Refuse<T>(ArgumentResult r, string name, string token, string wanted)
    {
        if (r.Tokens.Count == 0)
        {
            r.AddError($"{name} needs a value: {wanted}.");
        }
        else if (wanted == "a whole number" && token.Length > 0 && token.TrimStart('-', '+').All(char.IsAsciiDigit))
        {
            r.AddError($"{name} is out of range (got '{token}').");
        }
        else
        {
            r.AddError($"{name} must be {wanted} (got '{token}').");
        }

        return default!;
    }
}
