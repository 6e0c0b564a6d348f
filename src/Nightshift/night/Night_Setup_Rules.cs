using System.Globalization;
using System.Text;

namespace Nightshift.Night;

/// <summary>
/// How a typed night setup becomes settings: the seed, the map size and the range of
/// standard animatronics. The setup screen and the command line both go through here, so
/// a seed or a size typed in either place gives the same night.
/// </summary>
public static class Night_Setup_Rules
{
    public const int DEFAULT_MAP_SIZE = 5;
    public const int MIN_MAP_SIZE = 2;
    public const int MAX_MAP_SIZE = 30;
    public const int DEFAULT_ANIMATRONIC_MIN = 1;
    public const int DEFAULT_ANIMATRONIC_MAX = 3;
    public const int MAX_ANIMATRONIC_COUNT = 50;

    /// <summary>The difficulties' English names, in enumeration order.</summary>
    public static readonly IReadOnlyList<string> difficulty_names = ["Effortless", "Easy", "Normal", "Hard", "Insane"];

    /// <summary>
    /// A whole number as a player types it: decimal digits with an optional sign and
    /// optional blanks around them, within the 32-bit signed range.
    /// </summary>
    public static bool try_parse_whole_number(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// The seed of a typed text: the number itself when it is one, else a hash of the text
    /// that is the same in every run; an empty text takes the tick count, a new seed each time.
    /// </summary>
    public static int parse_seed(string? text, Func<int> tick_count)
    {
        if (string.IsNullOrEmpty(text))
        {
            return tick_count();
        }

        return try_parse_whole_number(text, out int seed) ? seed : text_seed_hash(text);
    }

    /// <summary>
    /// 32-bit FNV-1a over the text's UTF-8 bytes. The runtime's own string hash changes from
    /// one process to the next, so a seed typed as a word would build a different facility
    /// on every start; this one does not.
    /// </summary>
    public static int text_seed_hash(string text)
    {
        const uint offsetBasis = 2166136261;
        const uint prime = 16777619;
        uint hash = offsetBasis;
        Span<byte> buffer = stackalloc byte[4];
        foreach (var rune in text.EnumerateRunes())
        {
            int count = rune.EncodeToUtf8(buffer);
            for (int i = 0; i < count; i++)
            {
                hash = unchecked((hash ^ buffer[i]) * prime);
            }
        }

        return unchecked((int)hash);
    }

    /// <summary>A typed map height or width: not a number gives 5, otherwise see <see cref="clamp_map_size"/>.</summary>
    public static int parse_map_size(string? text) =>
        try_parse_whole_number(text, out int size) ? clamp_map_size(size) : DEFAULT_MAP_SIZE;

    /// <summary>0 and 1 become 2; above 30 and, note, below 0 become 30; 2 to 30 stay as typed.</summary>
    public static int clamp_map_size(int size) => size switch
    {
        < 0 or > MAX_MAP_SIZE => MAX_MAP_SIZE,
        < MIN_MAP_SIZE => MIN_MAP_SIZE,
        _ => size,
    };

    /// <summary>A typed fewest number of standard animatronics: not a number gives 1.</summary>
    public static int parse_animatronic_min(string? text) =>
        try_parse_whole_number(text, out int count) ? clamp_animatronic_count(count) : DEFAULT_ANIMATRONIC_MIN;

    /// <summary>A typed upper bound of standard animatronics: not a number gives 3.</summary>
    public static int parse_animatronic_max(string? text) =>
        try_parse_whole_number(text, out int count) ? clamp_animatronic_count(count) : DEFAULT_ANIMATRONIC_MAX;

    /// <summary>0 becomes 1; above 50 and below 0 become 50; 1 to 50 stay. Minimum and maximum are not compared.</summary>
    public static int clamp_animatronic_count(int count) => count switch
    {
        < 0 or > MAX_ANIMATRONIC_COUNT => MAX_ANIMATRONIC_COUNT,
        0 => 1,
        _ => count,
    };

    /// <summary>The English name of a difficulty, or null for a value outside the enumeration.</summary>
    public static string? difficulty_name(GAME_DIFFICULTIES difficulty)
    {
        int index = (int)difficulty;
        return index >= 0 && index < difficulty_names.Count ? difficulty_names[index] : null;
    }

    /// <summary>A difficulty by its English name, letter case ignored.</summary>
    public static bool try_parse_difficulty(string? text, out GAME_DIFFICULTIES difficulty)
    {
        for (int i = 0; i < difficulty_names.Count; i++)
        {
            if (string.Equals(difficulty_names[i], text?.Trim(), StringComparison.OrdinalIgnoreCase))
            {
                difficulty = (GAME_DIFFICULTIES)i;
                return true;
            }
        }

        difficulty = GAME_DIFFICULTIES.Normal;
        return false;
    }
}
