using System.Globalization;
using Nightshift.Engine;

namespace Nightshift.Night;

/// <summary>
/// A night set up from the command line instead of the setup screen: the same fields, the
/// same parsing and clamping, written into the settings record before the first scene.
/// Null fields keep the record's values.
/// </summary>
public sealed record Night_Launch_Settings
{
    /// <summary>Nothing given: the record keeps every value.</summary>
    public static readonly Night_Launch_Settings Unchanged = new();

    public int? seed { get; init; }

    public GAME_DIFFICULTIES? difficulty { get; init; }

    public int? map_width { get; init; }

    public int? map_height { get; init; }

    public int? animatronic_min { get; init; }

    public int? animatronic_max { get; init; }

    /// <summary>Extra options in the order given; a later entry for a key wins.</summary>
    public IReadOnlyList<KeyValuePair<string, bool>>? options { get; init; }

    /// <summary>Write the facility grid to the log as soon as it is generated.</summary>
    public bool print_map { get; init; }

    /// <summary>Write every camera with its room and its characters to the log once they are placed.</summary>
    public bool PrintCameras { get; init; }

    /// <summary>
    /// Reads the texts of the command line. Sizes and counts must be whole numbers and are
    /// then clamped as the setup screen clamps them; any text is a seed. Every problem is
    /// added to <paramref name="errors"/>, and the result is null when there was one.
    /// </summary>
    public static Night_Launch_Settings? parse(
        string? seed_text,
        string? difficulty_text,
        string? width_text,
        string? height_text,
        string? min_text,
        string? max_text,
        IReadOnlyList<string>? option_texts,
        bool print_map,
        List<string> errors)
    {
        int before = errors.Count;
        GAME_DIFFICULTIES? difficulty = null;
        if (difficulty_text is not null)
        {
            if (Night_Setup_Rules.try_parse_difficulty(difficulty_text, out var parsed))
            {
                difficulty = parsed;
            }
            else
            {
                errors.Add($"--difficulty must be one of {string.Join(", ", Night_Setup_Rules.difficulty_names)} (got '{difficulty_text}').");
            }
        }

        var options = new List<KeyValuePair<string, bool>>();
        foreach (var text in option_texts ?? [])
        {
            if (try_parse_option(text, out var entry, out string? problem))
            {
                options.Add(entry);
            }
            else
            {
                errors.Add(problem!);
            }
        }

        var result = new Night_Launch_Settings
        {
            seed = seed_text is null ? null : Night_Setup_Rules.parse_seed(seed_text, () => Environment.TickCount),
            difficulty = difficulty,
            map_width = Count("--width", width_text, Night_Setup_Rules.clamp_map_size, errors),
            map_height = Count("--height", height_text, Night_Setup_Rules.clamp_map_size, errors),
            animatronic_min = Count("--min", min_text, Night_Setup_Rules.clamp_animatronic_count, errors),
            animatronic_max = Count("--max", max_text, Night_Setup_Rules.clamp_animatronic_count, errors),
            options = options.Count > 0 ? options : null,
            print_map = print_map,
        };
        return errors.Count > before ? null : result;
    }

    /// <summary>
    /// The night of a code, with whatever else the command line gave laid over it: a seed,
    /// size, count or difficulty given beside the code wins, and options given beside it are
    /// applied after the code's own. A text that is not a code is an error.
    /// </summary>
    public static Night_Launch_Settings? under_code(string code, Night_Launch_Settings given, List<string> errors)
    {
        if (!NightCode.TryRead(code, out var night))
        {
            errors.Add($"--night-code: '{code}' is not a night code of this game (a code looks like {NightCode.Encode(NightCodeSettings.Default)}: check each symbol and the version at its start).");
            return null;
        }

        return given with
        {
            seed = given.seed ?? night.Seed,
            difficulty = given.difficulty ?? night.Difficulty,
            map_width = given.map_width ?? night.Width,
            map_height = given.map_height ?? night.Height,
            animatronic_min = given.animatronic_min ?? night.AnimatronicMin,
            animatronic_max = given.animatronic_max ?? night.AnimatronicMax,
            options = [.. night.Options(), .. given.options ?? []],
        };
    }

    /// <summary>"KEY" or "KEY=on" switches an option on, "KEY=off" off; the key must be one the game knows.</summary>
    public static bool try_parse_option(string text, out KeyValuePair<string, bool> entry, out string? problem)
    {
        entry = default;
        int equals = text.IndexOf('=');
        string key = equals < 0 ? text : text[..equals];
        string? value = equals < 0 ? null : text[(equals + 1)..];
        if (!Extra_Option_Keys.all_keys.Contains(key, StringComparer.Ordinal))
        {
            problem = $"--option: '{key}' is not an option of the game; the options are {string.Join(", ", Extra_Option_Keys.all_keys)}.";
            return false;
        }

        bool? on = value switch
        {
            null => true,
            _ when value.Equals("on", StringComparison.OrdinalIgnoreCase) => true,
            _ when value.Equals("off", StringComparison.OrdinalIgnoreCase) => false,
            _ => null,
        };
        if (on is null)
        {
            problem = $"--option {key}= takes on or off (got '{value}').";
            return false;
        }

        entry = new KeyValuePair<string, bool>(key, on.Value);
        problem = null;
        return true;
    }

    /// <summary>Writes the given fields into the settings record, as the setup screen's start button does.</summary>
    public void apply_to_settings()
    {
        if (seed is { } s)
        {
            Game_Settings_Holder.setting_game_seed = s;
        }

        if (difficulty is { } d)
        {
            Game_Settings_Holder.setting_game_difficulty = d;
        }

        if (map_width is { } w)
        {
            Game_Settings_Holder.setting_map_width = w;
        }

        if (map_height is { } h)
        {
            Game_Settings_Holder.setting_map_height = h;
        }

        if (animatronic_min is { } min)
        {
            Game_Settings_Holder.setting_standard_animatronic_min = min;
        }

        if (animatronic_max is { } max)
        {
            Game_Settings_Holder.setting_standard_animatronic_max = max;
        }

        foreach (var (key, on) in options ?? [])
        {
            Game_Settings_Holder.set_option(key, on);
        }
    }

    /// <summary>Applies the settings and, with <see cref="print_map"/> or <see cref="PrintCameras"/>, asks every night controller of the run to print its grid or its cameras.</summary>
    public void apply(Runtime runtime)
    {
        apply_to_settings();
        if (print_map || PrintCameras)
        {
            // Each night scene is built before its first frame, and the controller generates
            // the map in its start-of-scene hook, so the flag is in place in time.
            runtime.Scenes.SceneLoaded += scene =>
            {
                foreach (var manager in scene.ComponentsOfType<Game_Manager>())
                {
                    manager.print_map_after_generation |= print_map;
                    manager.PrintCamerasAfterPlacement |= PrintCameras;
                }
            };
        }
    }

    private static int? Count(string name, string? text, Func<int, int> clamp, List<string> errors)
    {
        if (text is null)
        {
            return null;
        }

        if (Night_Setup_Rules.try_parse_whole_number(text, out int value))
        {
            return clamp(value);
        }

        // Digits past what a whole number holds are out of range, not something else.
        bool digits = text.TrimStart('-', '+').Length > 0 && text.TrimStart('-', '+').All(char.IsAsciiDigit);
        errors.Add(digits ? $"{name} is out of range (got '{text}')." : $"{name} must be a whole number (got '{text}').");
        return null;
    }
}
