/*
 * Checks the static settings record and its option keys: the values of a fresh start, how options
 * are looked up and switched, and what a reset restores. Options live in a map from key to bool,
 * and a key that is absent counts as off. The last test uses reflection to hold the key constants
 * and the list of keys together.
 */
using System.Reflection;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Night;

/// <summary>
/// The settings are static and shared by the whole process. xUnit runs the tests of one collection
/// one after another, so none of them sees another's half-made changes.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Settings_Record_Tests : Fresh_Settings
{
    [Fact]
    public void A_fresh_start_holds_the_defaults_and_the_three_classic_characters()
    {
        Assert.False(Game_Settings_Holder.beginning_seen);
        Assert.Equal(0, Game_Settings_Holder.setting_game_seed);
        Assert.Equal(GAME_DIFFICULTIES.Normal, Game_Settings_Holder.setting_game_difficulty);
        Assert.Equal((5, 5), (Game_Settings_Holder.setting_map_width, Game_Settings_Holder.setting_map_height));
        Assert.Equal((3, 3), (Game_Settings_Holder.setting_standard_animatronic_min, Game_Settings_Holder.setting_standard_animatronic_max));
        Assert.False(Game_Settings_Holder.use_legacy_effects);
        Assert.Equal("Grumbo", Game_Settings_Holder.end_game_animatronic_died_to);
        // Dictionaries are compared by content, so an extra key fails as surely as a missing one,
        // even if its value is false.
        Assert.Equal(
            new Dictionary<string, bool> { ["ADD_GRUMBO"] = true, ["ADD_PELLAM"] = true, ["ADD_SKARRA"] = true },
            Game_Settings_Holder.setting_additional_options);
    }

    /// <summary>
    /// The NO_DUPLICATE keys are absent from a fresh map and give false instead of throwing.
    /// "add_grumbo" shows that case matters.
    /// </summary>
    [Theory]
    [InlineData("ADD_GRUMBO", true)]
    [InlineData("NO_DUPLICATE_ROOMS", false)]
    [InlineData("NO_DUPLICATE_ANIMATRONICS", false)]
    [InlineData("add_grumbo", false)]
    public void An_option_is_on_only_when_its_exact_key_is_present_and_true(string key, bool on)
    {
        Assert.Equal(on, Game_Settings_Holder.is_option_on(key));
    }

    [Fact]
    public void A_character_switched_off_stays_in_the_map_and_counts_as_off()
    {
        // Switching off stores false under the key and does not remove it, so code that tests for
        // the key alone would take the character as on.
        Game_Settings_Holder.set_option(Extra_Option_Keys.ADD_PELLAM, false);

        Assert.True(Game_Settings_Holder.setting_additional_options.ContainsKey("ADD_PELLAM"));
        Assert.False(Game_Settings_Holder.is_option_on("ADD_PELLAM"));
    }

    [Fact]
    public void Resetting_brings_back_a_fresh_start_after_a_night_changed_everything()
    {
        // Each value set here differs from its default, so a reset that skipped one of them would
        // be caught.
        Game_Settings_Holder.setting_game_seed = 99;
        Game_Settings_Holder.setting_map_width = 30;
        Game_Settings_Holder.end_game_animatronic_died_to = "Tallshade";
        Game_Settings_Holder.set_option("ADD_GRUMBO", false);
        // This key is not in the default map, so the reset has to undo additions too, not just
        // rewrite the three known keys.
        Game_Settings_Holder.set_option("ADD_PUPPET", true);

        Game_Settings_Holder.reset_to_defaults();

        Assert.Equal(0, Game_Settings_Holder.setting_game_seed);
        Assert.Equal(5, Game_Settings_Holder.setting_map_width);
        Assert.Equal("Grumbo", Game_Settings_Holder.end_game_animatronic_died_to);
        Assert.True(Game_Settings_Holder.is_option_on("ADD_GRUMBO"));
        Assert.False(Game_Settings_Holder.is_option_on("ADD_PUPPET"));
    }

    [Fact]
    public void Every_option_key_is_spelled_as_its_constant_and_listed_once()
    {
        // IsLiteral keeps only const fields and passes over static readonly ones.
        var constants = typeof(Extra_Option_Keys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .ToList();

        // This count has to be changed along with the constants whenever a key is added or
        // removed.
        Assert.Equal(27, constants.Count);
        foreach (var field in constants)
        {
            Assert.Equal(field.Name, (string)field.GetRawConstantValue()!);
        }

        // Both sides are sorted, so the list may be in any order, but a forgotten or repeated key
        // makes the sequences differ.
        Assert.Equal(constants.Select(f => f.Name).Order(), Extra_Option_Keys.all_keys.Order());
    }
}
