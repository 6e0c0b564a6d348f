/*
 * Exercises the summoner's two waits, the click that restarts them, and the swap in which a drawn
 * character takes its place. Each test starts an Office_Night, places a summoner through Summoner
 * and turns the view to its room, except where it must go unwatched. Ripe skips both waits, so
 * that the next frame on camera attempts the summon. The results are read from the summoner, its
 * room's spots, the manager's list of animatronics, the sounds played and the captured log.
 */
using Nightshift.Animatronics;
using Nightshift.Audio;
using Nightshift.Content.Animatronics;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Random;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Office;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// The balloon summoner in a real night: it never moves; it holds its balloon after 20
/// seconds, and 40 seconds later, the next time its camera is on, something from its list
/// stands in its place, unless the guard pops the balloon first.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Tizzet_Tests : Fresh_Settings
{
    /// <summary>
    /// The name is set while the template is built, so a test can tell from animatronic_name which
    /// entry was drawn.
    /// </summary>
    private static Template Stub(string name) => new(name, root => root.AddComponent<Generic_Animatronic>().animatronic_name = name);

    private static Tizzet_Animatronic Summoner(Office_Night night, params Template[] list)
    {
        var summoner = Balloon_Night.Place<Tizzet_Animatronic>(night, Tizzet.character);
        // With no templates given, the summoner keeps the list it was placed with. A test that
        // needs an empty list must therefore assign it afterwards.
        if (list.Length > 0)
        {
            summoner.spawnable_animatronics = [.. list.Select(t => new named_prefab(t.Name, t))];
        }

        return summoner;
    }

    // Ready to summon as soon as its camera is on.
    private static void Ripe(Tizzet_Animatronic summoner)
    {
        // The first wait is run down to 0 and the second set one second past its limit, so one
        // watched frame is enough and no test has to step through the full 60 seconds.
        summoner.tizzet_wait_timer = 0f;
        summoner.tizzet_do_special_timer = summoner.tizzet_do_special_wait_time + 1f;
    }

    [Fact]
    public void Its_list_holds_the_characters_that_walk_the_facility_and_not_itself()
    {
        var night = Office_Night.Start();
        var summoner = Summoner(night);
        var names = summoner.spawnable_animatronics.Select(e => e.name).ToList();

        Assert.NotEmpty(names);
        Assert.DoesNotContain(Tizzet.NAME, names);
        Assert.DoesNotContain("Zindle", names);
        Assert.All(summoner.spawnable_animatronics, e => Assert.NotNull(e.prefab));
        Assert.Contains("Grumbo", names);
    }

    [Fact]
    public void Never_watched_it_stays_on_its_spot_all_night_holding_its_balloon_and_never_summons()
    {
        var night = Office_Night.Start();
        var summoner = Summoner(night);
        var room = summoner.current_room!;
        int spot = summoner.index_within_room;
        // Other tests use a huge value here to hold walkers still; with 0, its staying put can't
        // be credited to a long move time.
        summoner.animatronic_move_time_mod = 0f;

        night.Step_Seconds(150f);
        Assert.Same(room, summoner.current_room);
        Assert.Equal(spot, summoner.index_within_room);
        Assert.Same(summoner, room.animatronics_within_room![spot]);
        Assert.True(summoner.is_equipped);
        // The balloon comes at 20 s, so a free-running timer would read about 130 after 150 s. It
        // stops in the first frame that reaches 40 instead, at most one frame over, with 0.01 of a
        // frame as slack for float error.
        Assert.InRange(summoner.tizzet_do_special_timer, 40f, 40f + (1.01f / Night_World.FramesPerSecond));
        Assert.Null(summoner.summoned);
        Assert.False(summoner.animatronic_visuals!.SceneObject.ActiveSelf, "equipped in a hidden room, the model was switched on");
        // The ?? falls through to the right door only when the left is empty, so one null covers
        // both doors.
        Assert.Null(night.Office.left_door_animatronic ?? night.Office.right_door_animatronic);
    }

    [Fact]
    public void A_click_while_it_holds_its_balloon_starts_the_20_and_40_second_waits_again()
    {
        var night = Office_Night.Start();
        var summoner = Summoner(night, Stub("Stub_A"));
        night.Manager.Change_Room(summoner.current_room!);
        // The hover flag is set by hand because PointerDown and PointerUp are sent without moving
        // the pointer onto the model.
        summoner.is_mouse_over = true;

        // Empty: the click does nothing.
        night.Step_Seconds(10f);
        night.Input.PointerDown();
        night.Input.PointerUp();
        night.Step(2);
        Assert.Equal(0, night.Sounds_Named(Clip_Names.Balloon_Pop));

        // This brings the night to about 25 s, five seconds after the balloon appeared, so the
        // second wait is already partly spent when the click comes.
        night.Step_Seconds(15f);
        Assert.True(summoner.is_equipped);
        Assert.Equal(Tizzet_Animatronic.GIGGLE_VOLUME, summoner.laughter_audio_source!.Volume);
        night.Input.PointerDown();
        night.Input.PointerUp();
        night.Step(2);
        Assert.False(summoner.is_equipped);
        Assert.Equal(1, night.Sounds_Named(Clip_Names.Balloon_Pop));
        Assert.Equal(1f, summoner.laughter_audio_source.Volume);

        // Popped at 25 s: equipped again at 45 s, and on camera all along it summons at 85 s.
        summoner.is_mouse_over = false;
        // Counting the two frames stepped with the click, this is just under 20 s since the pop,
        // and the next 0.4 s crosses it.
        night.Step_Seconds(19.8f);
        Assert.False(summoner.is_equipped);
        night.Step_Seconds(0.4f);
        Assert.True(summoner.is_equipped);
        // About 39.8 s of holding, still short of 40; the last half second passes it. Had the five
        // seconds held before the pop been kept, the summon would already have come by now.
        night.Step_Seconds(39.6f);
        Assert.Null(summoner.summoned);
        night.Step_Seconds(0.5f);
        Assert.NotNull(summoner.summoned);
    }

    [Fact]
    public void The_summon_puts_the_newcomer_on_its_spot_in_the_same_frame_and_keeps_the_nights_count()
    {
        var night = Office_Night.Start();
        var summoner = Summoner(night, Stub("Stub_A"));
        var room = summoner.current_room!;
        int spot = summoner.index_within_room;
        // The summoner leaves the list as the newcomer joins it, so the count must come out
        // unchanged.
        int count = night.Manager.spawned_animatronics.Count;
        night.Manager.Change_Room(room);
        Ripe(summoner);
        night.Step();

        var newcomer = summoner.summoned!;
        Assert.Equal("Stub_A", newcomer.animatronic_name);
        Assert.Same(newcomer, room.animatronics_within_room![spot]);
        Assert.Same(room, newcomer.current_room);
        Assert.Equal(count, night.Manager.spawned_animatronics.Count);
        Assert.Contains(newcomer, night.Manager.spawned_animatronics);
        Assert.DoesNotContain(summoner, night.Manager.spawned_animatronics);
        Assert.Equal(1, night.Sounds_Named(Clip_Names.Animatronic_Laughter_02));
        Assert.True(night.Manager.static_overlay_ui!.is_visible);
        // The swap is complete after one frame, but the summoner's destruction and the newcomer's
        // start are only expected after a second.
        night.Step();
        Assert.True(summoner.SceneObject.IsDestroyed);
        Assert.True(newcomer.HasStarted);
    }

    [Fact]
    public void The_newcomer_is_drawn_evenly_from_the_list()
    {
        var night = Office_Night.Start();
        Template[] list = [Stub("Stub_A"), Stub("Stub_B"), Stub("Stub_C")];
        var counts = new Dictionary<string, int>();
        var random = new SeededRandom(99);
        for (int i = 0; i < 240; i++)
        {
            var summoner = Summoner(night, list);
            // Each summoner gets its own seed from one fixed generator, so the draws vary between
            // rounds yet repeat exactly on each run.
            summoner.local_random = new SeededRandom(random.Next(-999999, 999999));
            night.Manager.Change_Room(summoner.current_room!);
            Ripe(summoner);
            night.Step();
            var newcomer = summoner.summoned!;
            counts[newcomer.animatronic_name] = counts.GetValueOrDefault(newcomer.animatronic_name) + 1;

            // Cleared away for the next one.
            newcomer.current_room!.animatronics_within_room![newcomer.index_within_room] = null;
            night.Manager.spawned_animatronics.Remove(newcomer);
            newcomer.SceneObject.Destroy();
            night.Manager.Change_Room(night.Office);
            night.Step();
        }

        // Keys come in the order first drawn, so they are sorted before comparing; this also
        // proves that each entry was drawn at least once.
        Assert.Equal(["Stub_A", "Stub_B", "Stub_C"], counts.Keys.Order());
        // An even draw gives 240 / 3 = 80 each. The band of 25 either way is over three standard
        // deviations, about 7.3 each.
        Assert.All(counts.Values, n => Assert.InRange(n, 55, 105));
    }

    [Fact]
    public void With_nothing_to_summon_it_stays_without_a_draw_a_flash_or_a_laugh_and_says_so_once()
    {
        var night = Office_Night.Start();
        var summoner = Summoner(night);
        summoner.spawnable_animatronics = [];
        night.Manager.Change_Room(summoner.current_room!);
        Ripe(summoner);
        var draws = new SeededRandom(0);
        summoner.local_random = draws;
        // The summoner stays ripe and on camera for hundreds of frames, so a warning given on each
        // attempt would show up as more than one entry.
        night.Step_Seconds(10f);

        Assert.False(summoner.SceneObject.IsDestroyed);
        Assert.Null(summoner.summoned);
        Assert.Equal(0, night.Sounds_Named(Clip_Names.Animatronic_Laughter_02));
        Assert.False(night.Manager.static_overlay_ui!.is_visible);
        Assert.Single(night.World.Captured.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no characters to summon", StringComparison.Ordinal));
    }

    [Fact]
    public void A_drawn_template_that_is_no_character_is_destroyed_with_one_warning_and_the_summoner_stays()
    {
        var night = Office_Night.Start();
        var summoner = Summoner(night, new Template("Not_A_Character", _ => { }));
        int count = night.Manager.spawned_animatronics.Count;
        night.Manager.Change_Room(summoner.current_room!);
        Ripe(summoner);
        // Ten seconds rather than one frame, to show that the failed draw isn't repeated: a second
        // attempt would log a second warning.
        night.Step_Seconds(10f);

        Assert.False(summoner.SceneObject.IsDestroyed);
        Assert.Same(summoner, summoner.current_room!.animatronics_within_room![summoner.index_within_room]);
        Assert.Equal(count, night.Manager.spawned_animatronics.Count);
        // A leftover may still be listed as a child once destroyed, so only live ones count.
        Assert.DoesNotContain(night.Manager.SceneObject.Children, c => c.Name == "Not_A_Character" && !c.IsDestroyed);
        Assert.Single(night.World.Captured.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Not_A_Character", StringComparison.Ordinal));
    }

    [Fact]
    public void A_newcomer_that_does_not_take_the_spot_leaves_it_free_not_to_the_summoner()
    {
        var night = Office_Night.Start();
        var stray = new Template("Stray", root => root.AddComponent<Spot_Refusing_Animatronic>());
        var summoner = Summoner(night, stray);
        var room = summoner.current_room!;
        int spot = summoner.index_within_room;
        night.Manager.Change_Room(room);
        Ripe(summoner);
        night.Step(2);

        Assert.NotNull(summoner.summoned);
        // The stray never claims the spot, so null here means that the summoner gave it up itself
        // and did not take it back.
        Assert.Null(room.animatronics_within_room![spot]);
    }
}

/// <summary>A character whose setup keeps to itself and takes no spot.</summary>
public sealed class Spot_Refusing_Animatronic : Generic_Animatronic
{
    /// <summary>
    /// Leaving out the base setup is the point: only the manager is stored, and neither the room
    /// nor its spots are touched.
    /// </summary>
    public override void setup(Game_Manager new_manager, Generic_Room starting_room, int starting_index) => manager = new_manager;
}
