namespace Nightshift.Night;

/// <summary>
/// The player's choices, carried from the menus into the night and on to the end screens.
/// It is the only state that survives a scene change: filled with its defaults the first
/// time anything touches it, it lives until the program ends and is never saved.
/// </summary>
public static class Game_Settings_Holder
{
    /// <summary>The welcome screen has been passed once in this run of the program.</summary>
    public static bool beginning_seen;

    /// <summary>Seed of the night's random generator: the same seed builds the same facility.</summary>
    public static int setting_game_seed;

    public static GAME_DIFFICULTIES setting_game_difficulty;

    /// <summary>Rows of the facility grid, 2 to 30.</summary>
    public static int setting_map_height;

    /// <summary>Columns of the facility grid, 2 to 30.</summary>
    public static int setting_map_width;

    /// <summary>Fewest standard animatronics, 1 to 50.</summary>
    public static int setting_standard_animatronic_min;

    /// <summary>Upper bound (excluded) of the standard animatronics, 1 to 50; nothing keeps it above the minimum.</summary>
    public static int setting_standard_animatronic_max;

    /// <summary>Use the older screen-effects camera.</summary>
    public static bool use_legacy_effects;

    /// <summary>Extra options by key (see <see cref="Extra_Option_Keys"/>); keys are only ever added or changed, never removed.</summary>
    public static Dictionary<string, bool> setting_additional_options = new(StringComparer.Ordinal);

    /// <summary>The animatronic whose jumpscare ended the last night; only a jumpscare writes it.</summary>
    public static string end_game_animatronic_died_to = "Grumbo";

    static Game_Settings_Holder() => reset_to_defaults();

    /// <summary>
    /// Puts every field back to the values of a fresh start. The game itself never calls it:
    /// the record lasts for the whole run. Tests do, because the record is shared by the process.
    /// </summary>
    public static void reset_to_defaults()
    {
        beginning_seen = false;
        setting_game_seed = 0;
        setting_game_difficulty = GAME_DIFFICULTIES.Normal;
        setting_map_height = 5;
        setting_map_width = 5;
        setting_standard_animatronic_min = 3;
        setting_standard_animatronic_max = 3;
        use_legacy_effects = false;

        // A player who never opens the character list gets the three classic characters.
        setting_additional_options = new Dictionary<string, bool>(StringComparer.Ordinal)
        {
            [Extra_Option_Keys.ADD_GRUMBO] = true,
            [Extra_Option_Keys.ADD_PELLAM] = true,
            [Extra_Option_Keys.ADD_SKARRA] = true,
        };
        end_game_animatronic_died_to = "Grumbo";
    }

    /// <summary>True when the option's key is present and its value is true; an absent key is off.</summary>
    public static bool is_option_on(string key) =>
        setting_additional_options.TryGetValue(key, out bool on) && on;

    /// <summary>Stores an option's state, adding the key when it is absent.</summary>
    public static void set_option(string key, bool on) => setting_additional_options[key] = on;
}
