/*
 * Checks how the command line's night options are parsed, refused and turned into the static
 * settings record. Parse captures the error text next to the outcome, and Night goes straight to
 * the night settings for arguments expected to be valid. Parsing alone does not change the record:
 * apply_to_settings does, so tests call it before reading the settings. The last test runs the
 * whole headless launcher and compares its printed output between seeds.
 */
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Night;

[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Command_Line_Tests : Fresh_Settings
{
    private static (CommandLine.Outcome Outcome, string Err) Parse(params string[] args)
    {
        var error = new StringWriter();
        return (CommandLine.Parse(args, new StringWriter(), error), error.ToString());
    }

    /// <summary>
    /// Only for arguments that parse: a refused command line has no Options, and this would throw
    /// on the null.
    /// </summary>
    private static Night_Launch_Settings Night(params string[] args) => Parse(args).Outcome.Options!.Night!;

    [Fact]
    public void The_night_options_fill_the_settings_record_as_the_setup_screen_would()
    {
        var night = Night("--seed", "7", "--difficulty", "Hard", "--width", "9", "--height", "4", "--min", "2", "--max", "6",
            "--option", "ADD_PUPPET", "--option", "ADD_GRUMBO=off", "--option", "NO_DUPLICATE_ROOMS=on", "--print-map");

        night.apply_to_settings();

        Assert.True(night.print_map);
        Assert.Equal(7, Game_Settings_Holder.setting_game_seed);
        Assert.Equal(GAME_DIFFICULTIES.Hard, Game_Settings_Holder.setting_game_difficulty);
        Assert.Equal((9, 4), (Game_Settings_Holder.setting_map_width, Game_Settings_Holder.setting_map_height));
        Assert.Equal((2, 6), (Game_Settings_Holder.setting_standard_animatronic_min, Game_Settings_Holder.setting_standard_animatronic_max));
        Assert.True(Game_Settings_Holder.is_option_on("ADD_PUPPET"));
        Assert.False(Game_Settings_Holder.is_option_on("ADD_GRUMBO"));
        // An option switched off is stored with an off value and not removed from the table.
        Assert.True(Game_Settings_Holder.setting_additional_options.ContainsKey("ADD_GRUMBO"));
        Assert.True(Game_Settings_Holder.is_option_on("NO_DUPLICATE_ROOMS"));
        // This option was not named above and is still on, so applying the command line changes
        // only the options it mentions. A night code, by contrast, replaces the whole set.
        Assert.True(Game_Settings_Holder.is_option_on("ADD_PELLAM"));
    }

    [Fact]
    public void Without_night_options_the_record_is_left_alone()
    {
        Assert.Null(Parse("--headless", "--frames", "1").Outcome.Options!.Night);
    }

    /// <summary>
    /// Too small a width or minimum rises to the lower bound, 2 or 1, and too large a value drops
    /// to 30 or 50. A negative height or maximum goes to the upper bound instead: -3 gives 30 and
    /// -2 gives 50.
    /// </summary>
    [Theory]
    [InlineData("--width", "1", 2)]
    [InlineData("--width", "0", 2)]
    [InlineData("--height", "31", 30)]
    [InlineData("--height", "-3", 30)]
    [InlineData("--min", "0", 1)]
    [InlineData("--max", "80", 50)]
    [InlineData("--max", "-2", 50)]
    public void Sizes_and_counts_are_clamped_like_the_setup_screen_clamps_them(string option, string value, int stored)
    {
        Night(option, value).apply_to_settings();

        int actual = option switch
        {
            "--width" => Game_Settings_Holder.setting_map_width,
            "--height" => Game_Settings_Holder.setting_map_height,
            "--min" => Game_Settings_Holder.setting_standard_animatronic_min,
            _ => Game_Settings_Holder.setting_standard_animatronic_max,
        };
        Assert.Equal(stored, actual);
    }

    /// <summary>
    /// Text that is not a number is hashed to a fixed seed. The exact value is pinned because the
    /// same word must give the same night in every process, which .NET's string.GetHashCode does
    /// not offer, being randomised per process.
    /// </summary>
    [Theory]
    [InlineData("-7", -7)]
    [InlineData("hello", 1335831723)]
    public void A_seed_may_be_a_number_or_any_text(string text, int seed)
    {
        Assert.Equal(seed, Night("--seed", text).seed);
    }

    [Fact]
    public void A_later_switch_of_the_same_option_wins()
    {
        // Switches are applied in the order given, so the final "=off" overrides the earlier plain
        // name, which means on.
        Night("--option", "ADD_ZINDLE", "--option", "ADD_ZINDLE=off").apply_to_settings();

        Assert.False(Game_Settings_Holder.is_option_on("ADD_ZINDLE"));
    }

    /// <summary>
    /// Values that cannot be read are refused, unlike readable ones out of range, which are
    /// clamped. 99999999999 does not fit an int, option names are case-sensitive, and the last row
    /// leaves out the value altogether.
    /// </summary>
    [Theory]
    [InlineData("--width", "wide")]
    [InlineData("--height", "")]
    [InlineData("--min", "2.5")]
    [InlineData("--max", "99999999999")]
    [InlineData("--difficulty", "Medium")]
    [InlineData("--option", "ADD_FRIENDS")]
    [InlineData("--option", "add_puppet")]
    [InlineData("--option", "ADD_PUPPET=maybe")]
    [InlineData("--seed")]
    public void A_bad_night_value_is_refused_with_status_two_and_a_message(params string[] args)
    {
        var (outcome, err) = Parse(args);

        Assert.Null(outcome.Options);
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("nightshift:", err);
        // The message has to name the option at fault, so the user can tell which one to correct.
        Assert.Contains(args[0], err);
    }

    [Fact]
    public void Help_lists_the_night_options()
    {
        var output = new StringWriter();
        CommandLine.Parse(["--help"], output, new StringWriter());

        foreach (var name in new[] { "--seed", "--difficulty", "--width", "--height", "--min", "--max", "--option", "--print-map" })
        {
            Assert.Contains(name, output.ToString());
        }
    }

    [Fact]
    public void The_headless_night_prints_the_same_map_for_the_same_seed_on_every_run()
    {
        string Run(string seed)
        {
            // Each run starts from the defaults, because the launcher writes to static settings
            // and the previous run's seed would otherwise still be there.
            Game_Settings_Holder.reset_to_defaults();
            var output = new StringWriter();
            var options = CommandLine.Parse(["--headless", "--scene", "1", "--seed", seed, "--print-map", "--frames", "1"], output, new StringWriter()).Options!;
            Assert.Equal(0, GameLauncher.Run(options, output, new StringWriter()));
            return output.ToString();
        }

        string first = Run("7");
        // The map is the log entry of grid rows; the characters' placement is logged after it.
        var map = first.Split("info: ").First(entry => System.Text.RegularExpressions.Regex.IsMatch(entry, "^[SR*]+\n")).TrimEnd('\n').Split('\n');

        // The whole output is compared, not just the map, so anything that varies between runs,
        // such as a time in a log line, would fail this.
        Assert.Equal(first, Run("7"));
        Assert.NotEqual(first, Run("8"));
        // No size is given, so the map has the default 5 × 5 cells and the office, S, must be at
        // the centre, row 2, column 2.
        Assert.Equal(5, map.Length);
        Assert.All(map, line => Assert.Matches("^[SR*]{5}$", line));
        Assert.Equal('S', map[2][2]);
        Assert.Single(string.Concat(map), 'S');
    }
}
