/*
 * Checks how being seen and bouncing off the office door override a nightmare's current spell of
 * hunting, fleeing or wandering. Each test puts one nightmare in a room, sets its mode and
 * remaining steps directly, then calls for one action at a time. On this straight corridor a hunt
 * leads towards the office and a flee away from it, so the room it reaches tells which mode was
 * really used. A sighting comes from switching the view to the room it stands in, a bounce from
 * calling the door handler.
 */
using Nightshift.Animatronics;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// The nightmares on a corridor of four cells: the office, then rooms one, two and three
/// steps from it. Every action is taken by hand; a look is a switch of the view.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Nightmare_Tests : Fresh_Settings
{
    private readonly Test_Facility facility = new(width: 4, height: 1);
    private readonly Door_Office office;
    private readonly Generic_Room near, middle, far;

    public Nightmare_Tests()
    {
        facility.Seed(11);
        office = facility.Office(0, 0, ROOM_DIRECTIONS.ANY);
        near = facility.Room(1, 0, 1, ROOM_DIRECTIONS.ANY);
        middle = facility.Room(2, 0, 2, ROOM_DIRECTIONS.ANY);
        far = facility.Room(3, 0, 3, ROOM_DIRECTIONS.ANY);
        // The rooms form a single chain, so from the two inner ones a hunt and a flee lead to
        // different neighbours.
        facility.Connect(office, near);
        facility.Connect(near, middle);
        facility.Connect(middle, far);
    }

    /// <summary>
    /// Places a nightmare with the chance of a random mode set to 0, so its next mode is
    /// predictable. The test's own settings run last and can override this one.
    /// </summary>
    private Nightmare_Main_Animatronics_Controller Nightmare(Generic_Room room, Action<Nightmare_Main_Animatronics_Controller>? configure = null) =>
        facility.Animatronic<Nightmare_Main_Animatronics_Controller>(room, 0, a =>
        {
            a.mode_after_random_chance = 0f;
            configure?.Invoke(a);
        });

    [Fact]
    public void A_look_at_its_room_makes_the_next_action_a_hunt_that_costs_the_spell_no_step()
    {
        var nightmare = Nightmare(middle);
        // Left alone it would flee to the far room; ending up in the near one shows that the look
        // took over.
        nightmare.current_mode = ANIMATRONIC_MODES.Flee;
        nightmare.steps_left_to_take = 2;

        facility.Manager.Change_Room(middle);
        nightmare.animatronic_take_action();

        Assert.Same(near, nightmare.current_room);
        Assert.Equal(ANIMATRONIC_MODES.Hunt, nightmare.current_mode);
        // The sighting adds a step and the hunt uses it up: 2 + 1 - 1 = 2.
        Assert.Equal(2, nightmare.steps_left_to_take);
        Assert.False(nightmare.has_been_seen);

        // The sighting covered one action: the next one is an ordinary hunt step of the spell.
        nightmare.animatronic_take_action();
        Assert.Same(office, nightmare.current_room);
        Assert.Equal(1, nightmare.steps_left_to_take);
    }

    [Fact]
    public void A_look_just_as_a_spell_of_no_steps_ends_only_brings_the_count_to_nought_and_the_new_spell_decides()
    {
        // Equal minimum and maximum fix the length of the new spell at one step.
        var nightmare = Nightmare(middle, a =>
        {
            a.mode_after_hunt = ANIMATRONIC_MODES.Flee;
            a.min_flee_steps = 1;
            a.max_flee_steps = 1;
        });
        nightmare.current_mode = ANIMATRONIC_MODES.Wander;
        // The look raises -1 to 0, which still counts as over. The new flee of one step then
        // starts, and the move to the far room brings it down to 0 again.
        nightmare.steps_left_to_take = -1;

        facility.Manager.Change_Room(middle);
        nightmare.animatronic_take_action();

        // Seen, it was set to hunt; the spell was over, so the table turned the hunt into a flee.
        Assert.Same(far, nightmare.current_room);
        Assert.Equal(ANIMATRONIC_MODES.Flee, nightmare.current_mode);
        Assert.Equal(0, nightmare.steps_left_to_take);
    }

    [Fact]
    public void Walking_into_the_room_on_view_is_no_sighting()
    {
        var nightmare = Nightmare(middle);
        // The view is on the room before the nightmare gets there and is not switched afterwards.
        facility.Manager.Change_Room(near);
        nightmare.current_mode = ANIMATRONIC_MODES.Hunt;
        nightmare.steps_left_to_take = 3;

        nightmare.animatronic_take_action();
        Assert.Same(near, nightmare.current_room);
        Assert.False(nightmare.has_been_seen);

        // A sighting would have turned this flee into a hunt and sent it to the office.
        nightmare.current_mode = ANIMATRONIC_MODES.Flee;
        nightmare.animatronic_take_action();
        Assert.Same(middle, nightmare.current_room);
    }

    [Fact]
    public void The_first_bounce_forces_two_flee_moves_and_every_later_bounce_one_whatever_the_mode_or_the_steps()
    {
        var nightmare = Nightmare(near);
        nightmare.current_mode = ANIMATRONIC_MODES.Hunt;
        nightmare.steps_left_to_take = 5;

        // Two forced moves take it from near through middle to far, while the hunt and its 5 steps
        // wait untouched. The third action is then an ordinary hunt step back to middle.
        nightmare.on_hit_security_room_door();
        nightmare.animatronic_take_action();
        nightmare.animatronic_take_action();
        Assert.Same(far, nightmare.current_room);
        Assert.Equal(5, nightmare.steps_left_to_take);
        Assert.Equal(ANIMATRONIC_MODES.Hunt, nightmare.current_mode);
        Assert.False(nightmare.hit_security_room_door);

        nightmare.animatronic_take_action();
        Assert.Same(middle, nightmare.current_room);

        nightmare.on_hit_security_room_door();
        nightmare.animatronic_take_action();
        Assert.Same(far, nightmare.current_room);
        Assert.False(nightmare.hit_security_room_door);
        // Two forced moves from the first bounce and one from the second: the ordinary hunt step
        // in between is not counted, and the second bounce does not start the count again.
        Assert.Equal(3, nightmare.moves_since_hitting_security_door);
        nightmare.animatronic_take_action();
        Assert.Same(middle, nightmare.current_room);
    }

    [Fact]
    public void A_look_during_a_door_wait_adds_a_step_since_the_wait_uses_none()
    {
        var nightmare = Nightmare(office);
        nightmare.ignore_action = true;
        nightmare.current_mode = ANIMATRONIC_MODES.Wander;
        nightmare.steps_left_to_take = 3;

        // The nightmare stands in the office, so the view has to leave and come back to make a
        // look at it.
        facility.Manager.Change_Room(near);
        facility.Manager.Change_Room(office);
        nightmare.animatronic_take_action();

        Assert.True(nightmare.do_action);
        // The sighting adds one to the 3 steps, and an action spent waiting at the door takes none
        // away.
        Assert.Equal(4, nightmare.steps_left_to_take);
        Assert.Equal(ANIMATRONIC_MODES.Hunt, nightmare.current_mode);
    }

    [Fact]
    public void Seen_once_with_the_mode_kept_until_a_bounce_it_hunts_every_action_to_the_door_and_only_a_bounce_ends_it()
    {
        // If the spell were allowed to run out, the mode after it would be a flee of one step.
        // Staying in the hunt for five actions therefore shows that the sighting holds.
        var nightmare = Nightmare(far, a =>
        {
            a.do_mode_until_hit_door = true;
            a.mode_after_flee = ANIMATRONIC_MODES.Flee;
            a.min_flee_steps = 1;
            a.max_flee_steps = 1;
        });
        nightmare.current_mode = ANIMATRONIC_MODES.Flee;
        nightmare.steps_left_to_take = 1;

        // One look, then back to the office, so nothing renews the sighting during the actions
        // below.
        facility.Manager.Change_Room(far);
        facility.Manager.Change_Room(office);
        var path = new List<Generic_Room?>();
        for (int i = 0; i < 5; i++)
        {
            nightmare.animatronic_take_action();
            path.Add(nightmare.current_room);
            Assert.Equal(ANIMATRONIC_MODES.Hunt, nightmare.current_mode);
            Assert.Equal(1, nightmare.steps_left_to_take);
        }

        // Three actions bring it to the office; the other two leave it there, matching the two
        // walks the office has noted.
        Assert.Equal(new Generic_Room?[] { middle, near, office, office, office }, path);
        Assert.Equal(2, office.walks.Count);
        Assert.True(nightmare.has_been_seen);

        nightmare.on_hit_security_room_door();
        Assert.False(nightmare.has_been_seen);
        // The bounce has cleared the sighting and now forces a flee, out of the office into the
        // near room.
        nightmare.animatronic_take_action();
        Assert.Same(near, nightmare.current_room);
    }

    [Theory]
    [InlineData(ANIMATRONIC_MODES.Wander)]
    [InlineData(ANIMATRONIC_MODES.Flee)]
    public void Seen_as_a_wanderer_or_a_fleer_a_bounce_forces_nothing(ANIMATRONIC_MODES seen)
    {
        var nightmare = Nightmare(near, a => a.mode_when_seen = seen);
        nightmare.current_mode = ANIMATRONIC_MODES.Hunt;
        nightmare.steps_left_to_take = 3;

        nightmare.on_hit_security_room_door();
        nightmare.animatronic_take_action();

        // The bounce stays noted but starts no forced move: the nightmare takes its ordinary hunt
        // step into the office and the count remains 0.
        Assert.True(nightmare.hit_security_room_door);
        Assert.Same(office, nightmare.current_room);
        Assert.Equal(0, nightmare.moves_since_hitting_security_door);
    }
}
