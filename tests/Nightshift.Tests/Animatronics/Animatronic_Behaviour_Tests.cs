/*
 * Tests how a character spends its turns: when an action falls due, how long a mode lasts and
 * which follows, and which neighbouring room it moves to. Tests build a small Test_Facility of
 * joined rooms, each with a distance from the office, place a character on a numbered spot and
 * then either call its methods directly or step the world until its timer runs out. A move touches
 * both sides of the record, the character's current_room and the room's animatronics_within_room,
 * and several tests check that the two agree. Where chance plays a part, the facility is reseeded
 * or the chance is set out of play.
 */
using Nightshift.Animatronics;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

[Collection(Night_Settings_Collection.Name)]
public sealed class Animatronic_Behaviour_Tests : Fresh_Settings
{
    // A corridor of three rooms at distances 2, 1 and 3 from the office, joined left to right.
    private static (Test_Facility Facility, Generic_Room Near, Generic_Room Middle, Generic_Room Far) Corridor()
    {
        var facility = new Test_Facility();
        // The office is not connected to the corridor, so no move in these tests can end in it.
        facility.Office(4, 4, ROOM_DIRECTIONS.ANY);
        var near = facility.Room(0, 1, 1);
        var middle = facility.Room(1, 1, 2);
        var far = facility.Room(2, 1, 3);
        facility.Connect(near, middle);
        facility.Connect(middle, far);
        return (facility, near, middle, far);
    }

    /// <summary>
    /// The second row has equal bounds: the range would be empty, yet the length is the bound
    /// itself, 2.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(2, 2, new[] { 2 })]
    [InlineData(1, 4, new[] { 1, 2, 3 })]
    public void A_spell_lasts_from_the_lower_bound_up_to_but_not_including_the_upper(int min, int max, int[] lengths)
    {
        var (facility, _, middle, _) = Corridor();
        var animatronic = facility.Animatronic(middle, 0, a => (a.min_hunt_steps, a.max_hunt_steps) = (min, max));
        animatronic.current_mode = ANIMATRONIC_MODES.Hunt;

        var seen = new HashSet<int>();
        // Two hundred fixed seeds make it practically certain that each possible length turns up,
        // and the same ones on every run.
        for (int seed = 0; seed < 200; seed++)
        {
            facility.Seed(seed);
            animatronic.get_steps_for_current_mode();
            seen.Add(animatronic.steps_left_to_take);
        }

        Assert.Equal(lengths, seen.Order());
    }

    [Fact]
    public void A_spell_of_no_steps_still_gives_one_action_and_leaves_the_count_at_minus_one()
    {
        // The character starts in Wander with no steps left, so the action first picks a new mode.
        // The random chance is 0, so the table gives Flee, whose spell is 0 steps long. The action
        // is carried out all the same, from distance 2 to the room at 3, and its step takes the
        // count from 0 to -1.
        var (facility, _, middle, far) = Corridor();
        var animatronic = facility.Animatronic(middle, 0, a =>
        {
            (a.min_flee_steps, a.max_flee_steps) = (0, 0);
            a.mode_after_random_chance = 0f;
            a.mode_after_wander = ANIMATRONIC_MODES.Flee;
        });
        animatronic.steps_left_to_take = 0;

        animatronic.animatronic_take_action();

        Assert.Equal(ANIMATRONIC_MODES.Flee, animatronic.current_mode);
        Assert.Equal(-1, animatronic.steps_left_to_take);
        Assert.Same(far, animatronic.current_room);
    }

    [Fact]
    public void However_long_a_frame_only_one_action_falls_due_and_the_rest_carries_over()
    {
        var (facility, _, middle, _) = Corridor();
        var animatronic = facility.Animatronic<Counting_Animatronic>(middle, 0);
        facility.World.Step();
        // The interval is the base time plus this addition, so the sum comes to 0.1 seconds
        // whatever the difficulty. The timer is cleared because the frame before has already added
        // to it.
        animatronic.animatronic_move_time_mod = 0.1f - animatronic.animatronic_move_time;
        animatronic.animatronic_move_timer = 0f;

        // The longest frame the loop hands out is worth two and a half intervals: one action.
        facility.World.Step(0.25);
        Assert.Equal(1, animatronic.actions);
        // 0.25 seconds less one interval of 0.1 leaves 0.15.
        Assert.Equal(0.15f, animatronic.animatronic_move_timer, 3);

        // The carried time pays for one more action in the next frame, then runs short.
        facility.World.Step(0.02);
        Assert.Equal(2, animatronic.actions);
        facility.World.Step(0.02);
        Assert.Equal(2, animatronic.actions);
        // 0.15 + 0.02 = 0.17 paid for the second action and left 0.07; another 0.02 makes 0.09,
        // short of the 0.1 needed.
        Assert.Equal(0.09f, animatronic.animatronic_move_timer, 3);
    }

    /// <summary>
    /// The last row gives the number 9 as a difficulty and expects the same 18 seconds as Normal.
    /// </summary>
    [Theory]
    [InlineData(GAME_DIFFICULTIES.Effortless, 25f)]
    [InlineData(GAME_DIFFICULTIES.Normal, 18f)]
    [InlineData(GAME_DIFFICULTIES.Insane, 14f)]
    [InlineData((GAME_DIFFICULTIES)9, 18f)]
    public void The_move_interval_follows_the_difficulty_plus_the_characters_own_addition(GAME_DIFFICULTIES difficulty, float seconds)
    {
        Game_Settings_Holder.setting_game_difficulty = difficulty;
        var (facility, _, middle, _) = Corridor();
        var animatronic = facility.Animatronic<Counting_Animatronic>(middle, 0, a => a.animatronic_move_time_mod = 2f);

        facility.World.Step();
        // With the frame above, this stops one frame short of the interval, where no action may
        // have happened yet. The two frames after it end one past the interval, which leaves a
        // frame of slack for rounding in the summed time.
        facility.World.Step((int)Math.Round((seconds + 2f) * Night_World.FramesPerSecond) - 2);
        Assert.Equal(0, animatronic.actions);
        facility.World.Step(2);
        Assert.Equal(1, animatronic.actions);
    }

    /// <summary>
    /// The modes are given in the order after Wander, after Hunt, after Flee. In the second row
    /// Wander leads to Flee, Flee to Hunt, and Hunt to itself, so the character hunts from then on.
    /// </summary>
    [Theory]
    [InlineData(ANIMATRONIC_MODES.Hunt, ANIMATRONIC_MODES.Flee, ANIMATRONIC_MODES.Wander, "Wander Hunt Flee Wander Hunt")]
    [InlineData(ANIMATRONIC_MODES.Flee, ANIMATRONIC_MODES.Hunt, ANIMATRONIC_MODES.Hunt, "Wander Flee Hunt Hunt Hunt")]
    [InlineData(ANIMATRONIC_MODES.Wander, ANIMATRONIC_MODES.Wander, ANIMATRONIC_MODES.Hunt, "Wander Wander Wander Wander Wander")]
    public void Without_the_random_chance_the_modes_follow_the_characters_table(ANIMATRONIC_MODES after_wander, ANIMATRONIC_MODES after_hunt, ANIMATRONIC_MODES after_flee, string cycle)
    {
        var (facility, _, middle, _) = Corridor();
        var animatronic = facility.Animatronic(middle, 0, a =>
        {
            a.mode_after_random_chance = 0f;
            (a.mode_after_wander, a.mode_after_hunt, a.mode_after_flee) = (after_wander, after_hunt, after_flee);
        });

        var modes = new List<ANIMATRONIC_MODES> { animatronic.current_mode };
        for (int i = 0; i < 4; i++)
        {
            animatronic.get_new_mode();
            modes.Add(animatronic.current_mode);
        }

        Assert.Equal(cycle, string.Join(' ', modes));
    }

    [Fact]
    public void The_random_switch_picks_wander_or_hunt_but_never_flee()
    {
        var (facility, _, middle, _) = Corridor();
        var animatronic = facility.Animatronic(middle, 0, a =>
        {
            // A chance above 1 makes every change a random one. The table answers Flee after both
            // Wander and Hunt, so a change that used the table would show up as a Flee in the set.
            a.mode_after_random_chance = 1.01f;
            a.mode_after_wander = ANIMATRONIC_MODES.Flee;
            a.mode_after_hunt = ANIMATRONIC_MODES.Flee;
        });

        var seen = new HashSet<ANIMATRONIC_MODES>();
        for (int i = 0; i < 200; i++)
        {
            animatronic.get_new_mode();
            seen.Add(animatronic.current_mode);
        }

        // Order sorts by the enum's numbers, so the expected modes have to be listed in that order
        // too.
        Assert.Equal([ANIMATRONIC_MODES.Wander, ANIMATRONIC_MODES.Hunt], seen.Order());
    }

    [Theory]
    [InlineData(ANIMATRONIC_MODES.Hunt, "Room_0_1")]
    [InlineData(ANIMATRONIC_MODES.Flee, "Room_2_1")]
    public void Hunting_moves_nearer_the_office_and_fleeing_farther(ANIMATRONIC_MODES mode, string destination)
    {
        var (facility, _, middle, _) = Corridor();
        var animatronic = facility.Animatronic(middle, 0, a => a.starting_mode = mode);
        // With steps left the mode is kept, so the action moves in the starting mode and uses one
        // step, 2 to 1.
        animatronic.steps_left_to_take = 2;

        animatronic.animatronic_take_action();

        Assert.Equal(destination, animatronic.current_room!.SceneObject.Name);
        Assert.Equal(1, animatronic.steps_left_to_take);
        // A move has to update three things together: the new room's spot holds the character, the
        // old spot is empty, and the character stands at the position of its spot.
        Assert.Same(animatronic, animatronic.current_room.animatronics_within_room![0]);
        Assert.Null(middle.animatronics_within_room![0]);
        Assert.Equal(animatronic.current_room.animatronic_room_positions![0].animatronic_position!.Position, animatronic.Transform.Position);
    }

    [Fact]
    public void Two_equally_near_free_neighbours_are_each_chosen_about_half_the_time()
    {
        var facility = new Test_Facility();
        facility.Office(4, 4, ROOM_DIRECTIONS.ANY);
        // Left and right are both at distance 2, nearer than the centre's 3; the room above, at 4,
        // must never be chosen by a hunter.
        var centre = facility.Room(1, 1, 3);
        var left = facility.Room(0, 1, 2);
        var right = facility.Room(2, 1, 2);
        var above = facility.Room(1, 2, 4);
        facility.Connect(centre, left);
        facility.Connect(centre, right);
        facility.Connect(centre, above);

        int went_left = 0;
        const int trials = 400;
        for (int seed = 0; seed < trials; seed++)
        {
            facility.Seed(seed);
            var animatronic = facility.Animatronic(centre, 0, a => a.starting_mode = ANIMATRONIC_MODES.Hunt);
            animatronic.animatronic_action_hunt();
            Assert.NotSame(above, animatronic.current_room);
            went_left += ReferenceEquals(animatronic.current_room, left) ? 1 : 0;
            // Moving back frees the neighbour's spot, and the centre's spot is then cleared by
            // hand. Without this, a spot taken in one trial would sway the choice in the next.
            animatronic.change_rooms(centre, 0, ROOM_DIRECTIONS.LEFT);
            animatronic.SceneObject.Destroy();
            centre.animatronics_within_room![0] = null;
        }

        // An even choice gives 200 on average with a standard deviation of 10, so the range of 160
        // to 240 is four deviations wide on each side.
        Assert.InRange(went_left, trials * 0.4, trials * 0.6);
    }

    [Fact]
    public void A_hunter_with_no_nearer_room_stays_put_says_so_and_uses_the_step()
    {
        var facility = new Test_Facility();
        facility.Office(4, 4, ROOM_DIRECTIONS.ANY);
        var here = facility.Room(1, 1, 2);
        // At the same distance as the character's room, this neighbour does not count as nearer; a
        // hunter needs a strictly smaller distance.
        var level = facility.Room(0, 1, 2);
        var farther = facility.Room(2, 1, 3);
        facility.Connect(here, level);
        facility.Connect(here, farther);
        var animatronic = facility.Animatronic(here, 0, a => a.starting_mode = ANIMATRONIC_MODES.Hunt);
        animatronic.steps_left_to_take = 2;

        animatronic.animatronic_take_action();

        Assert.Same(here, animatronic.current_room);
        // A turn without a move still costs its step, so a cornered character gets to its next
        // mode instead of hunting in place for good.
        Assert.Equal(1, animatronic.steps_left_to_take);
        Assert.Contains("(HUNT) AI for Test_Animatronic Could not move. AI could not find any rooms with an empty space CLOSER to the goal!", facility.World.Messages);
    }

    [Theory]
    [InlineData(ANIMATRONIC_MODES.Hunt, "(HUNT) AI for Test_Animatronic Could not move. AI could not find any rooms with an empty space CLOSER to the goal!")]
    [InlineData(ANIMATRONIC_MODES.Wander, "(WANDER) AI for Test_Animatronic Could not move. AI could not find any rooms with an empty space to move to")]
    public void A_neighbour_whose_only_free_spot_takes_arrivals_from_another_side_is_no_way_in(ANIMATRONIC_MODES mode, string line)
    {
        var facility = new Test_Facility();
        facility.Office(4, 4, ROOM_DIRECTIONS.ANY);
        var here = facility.Room(1, 1, 2);

        // The neighbour on the left is entered moving LEFT, but its one spot takes only arrivals moving UP.
        var left = facility.Room(0, 1, 1, ROOM_DIRECTIONS.UP);
        // This neighbour is nearer and its spot is empty, so the direction alone keeps the
        // character out.
        facility.Connect(here, left);
        var animatronic = facility.Animatronic(here, 0, a => a.starting_mode = mode);
        animatronic.steps_left_to_take = 1;

        animatronic.animatronic_take_action();

        Assert.Same(here, animatronic.current_room);
        Assert.Contains(line, facility.World.Messages);
    }

    [Fact]
    public void A_flee_with_nowhere_farther_to_go_says_so()
    {
        // The only neighbour of the last room lies at distance 2, nearer than its own 3.
        var (facility, _, _, far) = Corridor();
        var animatronic = facility.Animatronic(far, 0, a => a.starting_mode = ANIMATRONIC_MODES.Flee);
        animatronic.steps_left_to_take = 1;

        animatronic.animatronic_take_action();

        Assert.Same(far, animatronic.current_room);
        Assert.Contains("(FLEE) AI for Test_Animatronic Could not move. AI could not find any rooms with an empty space FARTHER to the goal!", facility.World.Messages);
    }

    [Fact]
    public void While_it_waits_at_a_door_an_action_only_raises_the_flag()
    {
        var (facility, _, middle, _) = Corridor();
        var animatronic = facility.Animatronic(middle, 0, a => a.starting_mode = ANIMATRONIC_MODES.Hunt);
        // With no steps left, an action would normally pick a new mode. Mode, count and room all
        // staying as they were shows that the waiting character stopped before any of that.
        animatronic.steps_left_to_take = 0;
        animatronic.ignore_action = true;

        animatronic.animatronic_take_action();

        Assert.True(animatronic.do_action);
        Assert.Equal((ANIMATRONIC_MODES.Hunt, 0), (animatronic.current_mode, animatronic.steps_left_to_take));
        Assert.Same(middle, animatronic.current_room);
    }

    [Fact]
    public void A_later_move_never_clears_a_spot_that_someone_else_has_taken_since()
    {
        var (facility, near, middle, _) = Corridor();
        var first = facility.Animatronic(middle, 0);

        // The room is begun afresh (as the office is by a power refill), and a newcomer takes the spot.
        middle.setup();
        // The first character still has middle as its current room, though its old spot 0 now
        // belongs to the second. Leaving must therefore clear the spot only if the one leaving is
        // still in it.
        var second = facility.Animatronic(middle, 0);
        first.change_rooms(near, 0, ROOM_DIRECTIONS.LEFT);

        Assert.Same(second, middle.animatronics_within_room![0]);
        Assert.Same(first, near.animatronics_within_room![0]);
    }

    [Fact]
    public void Only_the_room_on_view_shows_the_model_and_flashes_static_when_someone_moves()
    {
        var (facility, near, middle, _) = Corridor();
        var visuals = facility.World.Scene.CreateObject("Visuals");
        var animatronic = facility.Animatronic(middle, 0, a =>
        {
            a.starting_mode = ANIMATRONIC_MODES.Hunt;
            a.animatronic_visuals = visuals.Transform;
        });
        Assert.False(visuals.ActiveSelf);

        // The view is on the room the hunter will enter, the nearer neighbour of middle, so its
        // arrival has to switch the model on.
        facility.Manager.Change_Room(near);
        animatronic.steps_left_to_take = 1;
        facility.World.Step();
        // Filling the timer up to the interval makes the action fall due in the next frame,
        // without stepping through the whole wait.
        animatronic.animatronic_move_timer = animatronic.move_interval;
        facility.World.Step();

        Assert.Same(near, animatronic.current_room);
        Assert.True(visuals.ActiveSelf);
        Assert.Contains(("Static", 1f), facility.Sounds.Played);

        // Changing the view is enough to hide the model again; the character itself has not moved.
        facility.Manager.Change_Room(facility.Manager.office_room!);
        Assert.False(visuals.ActiveSelf);
    }
}
