namespace Nightshift.Night;

/// <summary>
/// Everything a night code holds: the settings that decide a night. Every option key the
/// code knows is either in <see cref="OptionsOn"/> or off.
/// </summary>
public sealed record NightCodeSettings(
    int Seed,
    int Width,
    int Height,
    int AnimatronicMin,
    int AnimatronicMax,
    GAME_DIFFICULTIES Difficulty,
    IReadOnlySet<string> OptionsOn)
{
    /// <summary>The night of a fresh start with seed 0.</summary>
    public static readonly NightCodeSettings Default = new(
        0, 5, 5, 3, 3, GAME_DIFFICULTIES.Normal,
        new HashSet<string>(StringComparer.Ordinal) { Extra_Option_Keys.ADD_GRUMBO, Extra_Option_Keys.ADD_PELLAM, Extra_Option_Keys.ADD_SKARRA });

    /// <summary>The night the settings record holds now.</summary>
    public static NightCodeSettings FromRecord()
    {
        var on = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in NightCode.option_keys)
        {
            if (Game_Settings_Holder.is_option_on(key))
            {
                on.Add(key);
            }
        }

        return new NightCodeSettings(
            Game_Settings_Holder.setting_game_seed,
            Game_Settings_Holder.setting_map_width,
            Game_Settings_Holder.setting_map_height,
            Game_Settings_Holder.setting_standard_animatronic_min,
            Game_Settings_Holder.setting_standard_animatronic_max,
            Game_Settings_Holder.setting_game_difficulty,
            on);
    }

    /// <summary>
    /// Writes the night into the settings record: every field, and every option key of the
    /// code switched on or off, so nothing of the night before is left over.
    /// </summary>
    public void ApplyToRecord()
    {
        Game_Settings_Holder.setting_game_seed = Seed;
        Game_Settings_Holder.setting_map_width = Width;
        Game_Settings_Holder.setting_map_height = Height;
        Game_Settings_Holder.setting_standard_animatronic_min = AnimatronicMin;
        Game_Settings_Holder.setting_standard_animatronic_max = AnimatronicMax;
        Game_Settings_Holder.setting_game_difficulty = Difficulty;
        foreach (var (key, on) in Options())
        {
            Game_Settings_Holder.set_option(key, on);
        }
    }

    /// <summary>Every option key of the code with its state, in the code's order.</summary>
    public IEnumerable<KeyValuePair<string, bool>> Options() =>
        NightCode.option_keys.Select(key => new KeyValuePair<string, bool>(key, OptionsOn.Contains(key)));

    /// <summary>Same night: the record's own equality would compare the option sets by reference.</summary>
    public bool Equals(NightCodeSettings? other) =>
        other is not null
        && Seed == other.Seed && Width == other.Width && Height == other.Height
        && AnimatronicMin == other.AnimatronicMin && AnimatronicMax == other.AnimatronicMax
        && Difficulty == other.Difficulty && OptionsOn.SetEquals(other.OptionsOn);

    public override int GetHashCode() => HashCode.Combine(Seed, Width, Height, AnimatronicMin, AnimatronicMax, Difficulty, OptionsOn.Count);
}
