using Nightshift.Animatronics;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

[Collection(Night_Settings_Collection.Name)]
public sealed class Office_Approach_Tests : Fresh_Settings
{
    // An office at (1, 1) open on every side, each of its spots taking arrivals from one side,
    // and a room next to it on each side.
    private static (Test_Facility Facility, Door_Office Office, Dictionary<string, Generic_Room> Rooms) Office_With_Neighbours()
    {
        var facility = new Test_Facility();
        var office = facility.Office(1, 1, ROOM_DIRECTIONS.RIGHT, ROOM_DIRECTIONS.LEFT, ROOM_DIRECTIONS.UP, ROOM_DIRECTIONS.DOWN);
        var rooms = new Dictionary<string, Generic_Room>
        {
            ["left"] = facility.Room(0, 1, 1),
            ["right"] = facility.Room(2, 1, 1),
            ["below"] = facility.Room(1, 0, 1),
            ["above"] = facility.Room(1, 2, 1),
        };
        foreach (var room in rooms.Values)
        {
            facility.Connect(office, room);
        }

        return (facility, office, rooms);
    }

    [Theory]
    [InlineData("left", ROOM_DIRECTIONS.RIGHT, 0)]
    [InlineData("right", ROOM_DIRECTIONS.LEFT, 1)]
    [InlineData("below", ROOM_DIRECTIONS.UP, 2)]
    [InlineData("above", ROOM_DIRECTIONS.DOWN, 3)]
    public void A_hunter_in_the_office_asks_for_the_door_of_the_side_it_came_in_from(string from, ROOM_DIRECTIONS travel, int spot)
    {
        var (facility, office, rooms) = Office_With_Neighbours();
        var animatronic = facility.Animatronic(rooms[from], 0, a => a.starting_mode = ANIMATRONIC_MODES.Hunt);
        animatronic.steps_left_to_take = 3;

        animatronic.animatronic_take_action();
        Assert.Same(office, animatronic.current_room);
        Assert.Equal((travel, spot), (animatronic.direction_of_last_move, animatronic.index_within_room));
        Assert.Empty(office.walks);

        // The walk to the door is the hunt's next step, and it uses one; an arrival from
        // above or below is passed on as it came, for the office to turn away.
        animatronic.animatronic_take_action();
        Assert.Equal([(animatronic, travel)], office.walks);
        Assert.Equal(1, animatronic.steps_left_to_take);
        Assert.Same(office, animatronic.current_room);
    }

    [Fact]
    public void A_hunter_turned_to_flee_by_the_office_leaves_it_at_its_next_action()
    {
        var (facility, office, rooms) = Office_With_Neighbours();
        var animatronic = facility.Animatronic(rooms["above"], 0, a => a.starting_mode = ANIMATRONIC_MODES.Hunt);
        animatronic.steps_left_to_take = 3;
        animatronic.animatronic_take_action();

        // What the office answers to a side that has no door.
        animatronic.current_mode = ANIMATRONIC_MODES.Flee;
        animatronic.steps_left_to_take = 3;
        animatronic.animatronic_take_action();

        Assert.NotSame(office, animatronic.current_room);
        Assert.Empty(office.walks);
        Assert.Null(office.animatronics_within_room![3]);
    }

    [Fact]
    public void In_any_mode_but_hunt_an_animatronic_in_the_office_walks_out_again()
    {
        var (facility, office, rooms) = Office_With_Neighbours();
        var animatronic = facility.Animatronic(rooms["left"], 0, a => a.starting_mode = ANIMATRONIC_MODES.Hunt);
        animatronic.steps_left_to_take = 1;
        animatronic.animatronic_take_action();
        Assert.Same(office, animatronic.current_room);

        animatronic.current_mode = ANIMATRONIC_MODES.Wander;
        animatronic.steps_left_to_take = 2;
        animatronic.animatronic_take_action();

        Assert.NotSame(office, animatronic.current_room);
        Assert.Empty(office.walks);
    }
}
