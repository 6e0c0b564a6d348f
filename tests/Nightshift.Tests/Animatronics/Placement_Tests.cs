/*
 * Checks which characters a night places, how many, and in which rooms and spots. The Night helper
 * writes the seed, bounds, map size and options into the static settings, builds a world from test
 * rooms and a fixed cast, and runs one frame, in which the placing happens. The tests then read
 * the manager's lists and the messages the night logged.
 */
using Nightshift.Animatronics;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// The tests write static settings. Classes in one xUnit collection do not run in parallel with
/// each other, so they cannot change the settings under another test's night.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Placement_Tests : Fresh_Settings
{
    /// <summary>
    /// A template of a plain animatronic without any behaviour of its own. Its name serves both as
    /// the prefab's name and as the character's, so rosters and placed characters can be compared
    /// by it.
    /// </summary>
    private static named_prefab Character(string name) =>
        new(name, new Template(name, root => root.AddComponent<Generic_Animatronic>().animatronic_name = name));

    /// <summary>
    /// The characters that have a template. An option for anyone else, such as Tallshade, finds
    /// nothing to add.
    /// </summary>
    private static readonly List<named_prefab> cast =
        new[] { "Grumbo", "Pellam", "Skarra", "Shadow_Grumbo", "Zindle" }.Select(Character).ToList();

    /// <summary>
    /// The settings must be written before the world is built and stepped, since the night reads
    /// them while it starts. Without options the defaults stay as they are.
    /// </summary>
    private static Night_World Night(int seed, int min, int max, Template? office = null, List<named_prefab>? pool = null, int size = 5, params string[] options)
    {
        Game_Settings_Holder.setting_game_seed = seed;
        Game_Settings_Holder.setting_standard_animatronic_min = min;
        Game_Settings_Holder.setting_standard_animatronic_max = max;
        Game_Settings_Holder.setting_map_width = size;
        Game_Settings_Holder.setting_map_height = size;
        if (options.Length > 0)
        {
            // Clears the defaults first, so that the named options are the ones switched on.
            Game_Settings_Holder.setting_additional_options.Clear();
            foreach (var option in options)
            {
                Game_Settings_Holder.set_option(option, true);
            }
        }

        var world = new Night_World(Test_Rooms.Night(office ?? Test_Rooms.Open_Office, pool ?? Test_Rooms.Open_Pool(3), m => m.animatronic_prefab_list = cast));
        world.Step();
        return world;
    }

    /// <summary>
    /// The upper bound is left out unless both are equal: 1 and 3 give 1 or 2, while 3 and 3 give
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, 2)]
    [InlineData(3, 3, 3, 3)]
    [InlineData(2, 6, 2, 5)]

    // Bounds the wrong way round give a count above the smaller and up to the larger.
    [InlineData(5, 2, 3, 5)]
    [InlineData(4, 3, 4, 4)]
    public void The_night_places_a_count_drawn_between_the_bounds_and_never_in_the_office(int min, int max, int fewest, int most)
    {
        // Forty seeds are enough for each possible count to turn up, and a set keeps each count
        // once.
        var counts = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            var manager = Night(seed, min, max).Manager();
            Assert.All(manager.spawned_animatronics, a => Assert.NotSame(manager.office_room, a.current_room));
            // Room and character must agree: the spot a character names has to hold that same
            // character.
            Assert.All(manager.spawned_animatronics, a => Assert.Same(a, a.current_room!.animatronics_within_room![a.index_within_room]));
            Assert.All(manager.spawned_animatronics, a => Assert.Same(manager.SceneObject, a.SceneObject.Parent));
            counts.Add(manager.spawned_animatronics.Count);
        }

        // Compares the whole set, so a count that never came up fails as well as one out of
        // bounds. For 2 and 6 the range is 2, 3, 4, 5.
        Assert.Equal(Enumerable.Range(fewest, most - fewest + 1), counts.Order());
    }

    /// <summary>
    /// The options are given with Shadow_Grumbo first, yet Pellam leads the list, so the order in
    /// which they are switched on does not matter.
    /// </summary>
    [Fact]
    public void The_standard_roster_follows_the_options_in_roster_order()
    {
        var manager = Night(1, 3, 3, options: [Extra_Option_Keys.ADD_SHADOW_GRUMBO, Extra_Option_Keys.ADD_PELLAM, Extra_Option_Keys.ADD_TALLSHADE]).Manager();

        // Tallshade has no template here, so it adds nothing.
        Assert.Equal(["Pellam", "Shadow_Grumbo"], manager.spawnable_animatronics_list.Select(e => e.name));
        Assert.All(manager.spawned_animatronics, a => Assert.Contains(a.animatronic_name, new[] { "Pellam", "Shadow_Grumbo" }));
    }

    /// <summary>
    /// Zindle is not part of the standard count: bounds of 3 give three standard characters, here
    /// filled with Grumbo, and Zindle comes on top.
    /// </summary>
    [Fact]
    public void With_only_the_one_spawn_character_on_the_night_still_has_grumbos_plus_that_one()
    {
        var world = Night(2, 3, 3, options: [Extra_Option_Keys.ADD_ZINDLE]);
        var manager = world.Manager();

        Assert.Equal(["Grumbo", "Grumbo", "Grumbo", "Zindle"], manager.spawned_animatronics.Select(a => a.animatronic_name));
        // "pawned" matches the word with a large or a small S. Other steps of the night may log it
        // too, so the last three are taken.
        Assert.Equal(["3 Animatronics Spawned", "Animatronic with name Zindle spawned", "One-Shot Animatronics Spawned"], world.Messages.Where(m => m.Contains("pawned", StringComparison.Ordinal)).TakeLast(3));
    }

    /// <summary>
    /// Five are asked for but two are on the roster, and each can be used once. Running out this
    /// way ends the placing without the warning that full rooms give.
    /// </summary>
    [Fact]
    public void Without_duplicates_the_night_stops_when_the_roster_runs_out()
    {
        var world = Night(3, 5, 5, options: [Extra_Option_Keys.ADD_GRUMBO, Extra_Option_Keys.ADD_SKARRA, Extra_Option_Keys.NO_DUPLICATE_ANIMATRONICS]);
        var manager = world.Manager();

        Assert.Equal(["Grumbo", "Skarra"], manager.spawned_animatronics.Select(a => a.animatronic_name).Order());
        Assert.Contains("2 Animatronics Spawned", world.Messages);
        Assert.DoesNotContain(world.Messages, m => m.StartsWith("Could not spawn all", StringComparison.Ordinal));
    }

    [Fact]
    public void A_room_picked_again_gives_its_next_free_spot_and_full_rooms_end_the_run_with_a_warning()
    {
        // The office and one room of three spots: every placement lands there, in spot order,
        // until the room is full and sixty more picks fail.
        var only_room = new List<named_prefab> { new("Three_Spots", Test_Rooms.Make("Three_Spots", spots: [ROOM_DIRECTIONS.UP, ROOM_DIRECTIONS.LEFT, ROOM_DIRECTIONS.ANY])) };
        // With duplicate rooms off, the single template is used once, so the map is the office and
        // that room. Five asked for less three spots leaves the 2 in the warning.
        var world = Night(4, 5, 5, pool: only_room, size: 2, options: [Extra_Option_Keys.ADD_GRUMBO, Extra_Option_Keys.NO_DUPLICATE_ROOMS]);
        var manager = world.Manager();

        Assert.Equal(2, manager.spawned_rooms.Count);
        Assert.Equal([0, 1, 2], manager.spawned_animatronics.Select(a => a.index_within_room));
        Assert.Contains("Could not spawn all animatronics! Still had 2 more to spawn", world.Messages);
        Assert.Contains("3 Animatronics Spawned", world.Messages);
    }

    /// <summary>
    /// The warning counts the three standard characters and not Zindle, who is on as well. The
    /// one-shot message is logged even though nobody was placed.
    /// </summary>
    [Fact]
    public void An_office_with_no_other_room_places_nobody_and_says_how_many_are_missing()
    {
        var world = Night(5, 3, 3, office: Test_Rooms.Sealed_Office, options: [Extra_Option_Keys.ADD_GRUMBO, Extra_Option_Keys.ADD_ZINDLE]);

        Assert.Empty(world.Manager().spawned_animatronics);
        Assert.Equal(
            ["Could not spawn all animatronics! Still had 3 more to spawn", "0 Animatronics Spawned", "One-Shot Animatronics Spawned"],
            world.Messages.Where(m => m.Contains("nimatronics", StringComparison.Ordinal)).ToList());
    }

    [Fact]
    public void The_same_seed_puts_the_same_characters_in_the_same_places()
    {
        // Writes each character's name, room, spot, mode and steps into one string, so a
        // difference in any of these draws shows.
        string Layout(int seed)
        {
            var manager = Night(seed, 2, 6, size: 7, options: [Extra_Option_Keys.ADD_GRUMBO, Extra_Option_Keys.ADD_PELLAM, Extra_Option_Keys.ADD_SKARRA]).Manager();
            return string.Join(';', manager.spawned_animatronics.Select(a => $"{a.animatronic_name}@{a.current_room!.spawn_index}/{a.index_within_room}:{a.current_mode}{a.steps_left_to_take}"));
        }

        Assert.Equal(Layout(11), Layout(11));
        // Without this a layout that ignored the seed would pass too.
        Assert.NotEqual(Layout(11), Layout(12));
    }
}
