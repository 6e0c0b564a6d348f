using System.Text;

namespace Nightshift.Night;

/// <summary>
/// A night written as one short code a player can copy by hand from the end screen and
/// type into the setup's seed field (or give as <c>--night-code</c>): the seed, the grid,
/// the range of standard animatronics, the difficulty and every option the night reads.
/// <para>
/// A code is "N1", the version, followed by eighteen symbols, shown in groups of four:
/// <c>N1KP-7RDX-2M9H-QWB4-TC6E</c>. The symbols are the digits 2 to 9 and the capital
/// letters without I, L, O, U and Z, so 0 and O, 1, I and L, U and V, 2 and Z are never
/// to be told apart. Seventeen symbols hold the night as one number in base 29 (each digit
/// shifted by a fixed amount of its place); the last
/// is a check symbol chosen so that the sum of every symbol's value times its place (1 to
/// 18) is a multiple of 29. Since 29 is prime and the places differ, any one symbol
/// miscopied, and any two symbols swapped, breaks the sum; a symbol dropped or added
/// breaks the length. Letter case, blanks and dashes do not matter when a code is read.
/// </para>
/// </summary>
public static class NightCode
{
    /// <summary>The version the code starts with; a code of any other version is not read.</summary>
    public const string Prefix = "N1";

    /// <summary>The symbols in order of their value.</summary>
    public const string Alphabet = "23456789ABCDEFGHJKMNPQRSTVWXY";

    /// <summary>Symbols after the prefix: the night's number, then the check symbol.</summary>
    public const int BodyLength = 18;

    private const int Base = 29;
    private const int NumberLength = BodyLength - 1;
    private const int Sizes = Night_Setup_Rules.MAX_MAP_SIZE - Night_Setup_Rules.MIN_MAP_SIZE + 1;
    private const int Counts = Night_Setup_Rules.MAX_ANIMATRONIC_COUNT;
    private const int Difficulties = 5;

    /// <summary>
    /// The option keys a version-1 code holds, one bit each, in this order. The order is the
    /// code's own and never changes: a key the game gains later needs a new version.
    /// "ADD_TESTING" is left out, since no night reads it.
    /// </summary>
    public static readonly IReadOnlyList<string> option_keys =
    [
        Extra_Option_Keys.ADD_GRUMBO, Extra_Option_Keys.ADD_PELLAM, Extra_Option_Keys.ADD_SKARRA,
        Extra_Option_Keys.ADD_SHADOW_GRUMBO, Extra_Option_Keys.ADD_SHADOW_PELLAM, Extra_Option_Keys.ADD_SHADOW_SKARRA,
        Extra_Option_Keys.ADD_PUPPET_ANIMATRONIC, Extra_Option_Keys.ADD_NIGHTMARE_MARIONETTE,
        Extra_Option_Keys.ADD_NIGHTMARE_GRUMBO, Extra_Option_Keys.ADD_NIGHTMARE_PELLAM, Extra_Option_Keys.ADD_NIGHTMARE_SKARRA,
        Extra_Option_Keys.ADD_PUFFKIN, Extra_Option_Keys.ADD_TIZZET, Extra_Option_Keys.ADD_QUORBIN,
        Extra_Option_Keys.ADD_PHANTOM_GRUMBO, Extra_Option_Keys.ADD_PHANTOM_PELLAM, Extra_Option_Keys.ADD_PHANTOM_SKARRA,
        Extra_Option_Keys.ADD_PLAYTIME, Extra_Option_Keys.ADD_TALLSHADE, Extra_Option_Keys.ADD_ZINDLE,
        Extra_Option_Keys.ADD_PUPPET, Extra_Option_Keys.ADD_VORREL, Extra_Option_Keys.ADD_MANGLED,
        Extra_Option_Keys.NO_DUPLICATE_ANIMATRONICS, Extra_Option_Keys.NO_DUPLICATE_ROOMS, Extra_Option_Keys.ADD_DOOR_BLOCKERS,
    ];

    /// <summary>The code of the night the settings record holds now.</summary>
    public static string Current() => Encode(NightCodeSettings.FromRecord());

    /// <summary>
    /// The code of a night. Sizes and counts outside what the setup screen stores are first
    /// clamped as it clamps them, and a difficulty outside the five is written as Normal.
    /// </summary>
    public static string Encode(NightCodeSettings night)
    {
        UInt128 options = 0;
        for (int i = option_keys.Count - 1; i >= 0; i--)
        {
            options = (options << 1) | (night.OptionsOn.Contains(option_keys[i]) ? 1u : 0u);
        }

        int difficulty = (int)night.Difficulty is >= 0 and < Difficulties ? (int)night.Difficulty : (int)GAME_DIFFICULTIES.Normal;
        UInt128 number = options;
        number = (number * Difficulties) + (uint)difficulty;
        number = (number * Counts) + (uint)(Night_Setup_Rules.clamp_animatronic_count(night.AnimatronicMax) - 1);
        number = (number * Counts) + (uint)(Night_Setup_Rules.clamp_animatronic_count(night.AnimatronicMin) - 1);
        number = (number * Sizes) + (uint)(Night_Setup_Rules.clamp_map_size(night.Height) - Night_Setup_Rules.MIN_MAP_SIZE);
        number = (number * Sizes) + (uint)(Night_Setup_Rules.clamp_map_size(night.Width) - Night_Setup_Rules.MIN_MAP_SIZE);
        number = (number << 32) | unchecked((uint)night.Seed);
        return Write(number);
    }

    /// <summary>The code of a number of up to seventeen base-29 digits, whether or not it is a night.</summary>
    internal static string Write(UInt128 number)
    {
        Span<int> values = stackalloc int[BodyLength];
        for (int i = NumberLength - 1; i >= 0; i--)
        {
            values[i] = ((int)(number % Base) + Shift(i)) % Base;
            number /= Base;
        }

        values[NumberLength] = CheckValue(values[..NumberLength]);
        var text = new StringBuilder(Prefix.Length + BodyLength + 4);
        text.Append(Prefix);
        foreach (int value in values)
        {
            if (text.Length % 5 == 4)
            {
                text.Append('-');
            }

            text.Append(Alphabet[value]);
        }

        return text.ToString();
    }

    /// <summary>
    /// Reads a code as a player copied it: letter case, blanks and dashes do not matter.
    /// False for any text that is not a whole, valid code of this version (a miscopied
    /// symbol, a wrong check symbol, another version, a number out of the code's range).
    /// </summary>
    public static bool TryRead(string? text, out NightCodeSettings night)
    {
        night = NightCodeSettings.Default;
        if (text is null)
        {
            return false;
        }

        Span<int> values = stackalloc int[BodyLength];
        int found = -Prefix.Length;
        foreach (char raw in text)
        {
            if (raw is ' ' or '\t' or '-' or '\u00A0' or '\u3000')
            {
                continue;
            }

            char c = char.ToUpperInvariant(raw);
            if (found < 0)
            {
                if (c != Prefix[found + Prefix.Length])
                {
                    return false;
                }
            }
            else
            {
                int value = Alphabet.IndexOf(c);
                if (value < 0 || found >= BodyLength)
                {
                    return false;
                }

                values[found] = value;
            }

            found++;
        }

        if (found != BodyLength || CheckValue(values[..NumberLength]) != values[NumberLength])
        {
            return false;
        }

        UInt128 number = 0;
        for (int i = 0; i < NumberLength; i++)
        {
            number = (number * Base) + (uint)((values[i] - Shift(i) + Base) % Base);
        }

        int seed = unchecked((int)(uint)(number & uint.MaxValue));
        number >>= 32;
        int width = Take(ref number, Sizes) + Night_Setup_Rules.MIN_MAP_SIZE;
        int height = Take(ref number, Sizes) + Night_Setup_Rules.MIN_MAP_SIZE;
        int min = Take(ref number, Counts) + 1;
        int max = Take(ref number, Counts) + 1;
        var difficulty = (GAME_DIFFICULTIES)Take(ref number, Difficulties);
        var on = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in option_keys)
        {
            if ((number & 1) == 1)
            {
                on.Add(key);
            }

            number >>= 1;
        }

        // A number past the last option is no code this version writes.
        if (number != 0)
        {
            return false;
        }

        night = new NightCodeSettings(seed, width, height, min, max, difficulty, on);
        return true;
    }

    /// <summary>True when the text reads as a code (see <see cref="TryRead"/>).</summary>
    public static bool IsCode(string? text) => TryRead(text, out _);

    // The check symbol's value c makes sum(place × value) + 18 × c a multiple of 29.
    private static int CheckValue(ReadOnlySpan<int> values)
    {
        int sum = 0;
        for (int i = 0; i < values.Length; i++)
        {
            sum = (sum + ((i + 1) * values[i])) % Base;
        }

        for (int c = 0; c < Base; c++)
        {
            if ((sum + (BodyLength * c)) % Base == 0)
            {
                return c;
            }
        }

        return 0;
    }

    // Each place's digit is written shifted by a fixed amount of its own, so a night of small
    // numbers does not start with a row of 2s: codes look alike less, and are copied with more care.
    private static int Shift(int place) => ((7 * place * place) + (3 * place) + 11) % Base;

    private static int Take(ref UInt128 number, int radix)
    {
        int digit = (int)(number % (uint)radix);
        number /= (uint)radix;
        return digit;
    }
}
