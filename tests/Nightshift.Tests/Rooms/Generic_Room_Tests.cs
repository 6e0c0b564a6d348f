/*
 * Pins down how a room hands out its standing spots and what setup, showing and hiding do to its
 * occupants, cameras and geometry. Rooms are built from small templates in an otherwise empty
 * scene and set up once before a test gets them. Occupants are kept by spot index, with null for a
 * free spot, and tests write to that table directly instead of moving characters in.
 */
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Rooms;

public sealed class Generic_Room_Tests
{
    /// <summary>
    /// Returns the log with the room because setup may already write to it, before the test gets
    /// hold of either.
    /// </summary>
    private static (Generic_Room Room, LogCapture Log) Room_With(Template template)
    {
        var log = new LogCapture();
        var runtime = new Nightshift.Engine.Runtime(new Log(log));
        runtime.Scenes.Register(new SceneDefinition(0, "Rooms", _ => { }));
        var scene = runtime.Scenes.LoadNow(0);
        var room = template.Instantiate(scene.Root).GetComponent<Generic_Room>()!;
        room.setup();
        return (room, log);
    }

    private static Generic_Room Room_With(params ROOM_DIRECTIONS[] spots) => Room_With(Test_Rooms.Make("Spots", spots: spots)).Room;

    /// <summary>
    /// Spots 0 and 1 are taken, so LEFT falls through to the ANY spot at 2. UP gets the same spot,
    /// as a query reserves nothing. With all three taken the answer is -1.
    /// </summary>
    [Fact]
    public void An_arrival_takes_the_lowest_free_spot_that_accepts_its_direction()
    {
        var room = Room_With(ROOM_DIRECTIONS.LEFT, ROOM_DIRECTIONS.LEFT, ROOM_DIRECTIONS.ANY);
        room.animatronics_within_room![0] = Watching_Animatronic.In(room.Scene);
        room.animatronics_within_room[1] = Watching_Animatronic.In(room.Scene);

        Assert.Equal(2, room.get_animatronic_empty_position(ROOM_DIRECTIONS.LEFT));
        Assert.Equal(2, room.get_animatronic_empty_position(ROOM_DIRECTIONS.UP));

        room.animatronics_within_room[2] = Watching_Animatronic.In(room.Scene);
        Assert.Equal(-1, room.get_animatronic_empty_position(ROOM_DIRECTIONS.LEFT));
        Assert.Equal(-1, room.get_animatronic_empty_position(ROOM_DIRECTIONS.UP));
    }

    /// <summary>
    /// The first free spot that accepts wins, even over a closer match: DOWN gets spot 0, which
    /// takes ANY, although spot 1 is meant for DOWN.
    /// </summary>
    [Theory]
    [InlineData(ROOM_DIRECTIONS.DOWN, 0)]
    [InlineData(ROOM_DIRECTIONS.UP, 0)]
    [InlineData(ROOM_DIRECTIONS.RIGHT, 0)]
    public void Spot_order_decides_between_free_spots(ROOM_DIRECTIONS arriving, int spot)
    {
        var room = Room_With(ROOM_DIRECTIONS.ANY, ROOM_DIRECTIONS.DOWN);

        Assert.Equal(spot, room.get_animatronic_empty_position(arriving));
    }

    /// <summary>
    /// Both spots are free, yet UP gets -1: a free spot for the wrong side does not count. RIGHT
    /// passes over spot 0 and gets 1.
    /// </summary>
    [Fact]
    public void A_spot_for_another_direction_is_never_offered()
    {
        var room = Room_With(ROOM_DIRECTIONS.DOWN, ROOM_DIRECTIONS.RIGHT);

        Assert.Equal(-1, room.get_animatronic_empty_position(ROOM_DIRECTIONS.UP));
        Assert.Equal(1, room.get_animatronic_empty_position(ROOM_DIRECTIONS.RIGHT));
    }

    [Fact]
    public void A_room_without_a_spot_list_sets_up_with_no_spots_and_turns_every_arrival_away_with_an_error()
    {
        // The component is added with nothing filled in, so the spot list, cameras and geometry
        // are left unset.
        var template = new Template("Bare_Room", root => root.AddComponent<Generic_Room>());

        var (room, log) = Room_With(template);

        Assert.Empty(room.animatronics_within_room!);
        Assert.Equal(-1, room.get_animatronic_empty_position(ROOM_DIRECTIONS.ANY));
        Assert.Equal(["No animatronic positions setup for room with name: Bare_Room"], log.Messages(LogLevel.Error));
        // There is nothing to assert here: showing and hiding must simply not throw when there are
        // no cameras or geometry to switch.
        room.on_room_show();
        room.on_room_hide();
    }

    /// <summary>
    /// Spot 1 stays empty between two occupied ones, so the walk over the spots has to pass a null
    /// without stopping. The exact lists also rule out a second call.
    /// </summary>
    [Fact]
    public void Showing_a_room_tells_each_occupant_once_and_skips_the_free_spots()
    {
        var room = Room_With(ROOM_DIRECTIONS.ANY, ROOM_DIRECTIONS.ANY, ROOM_DIRECTIONS.ANY);
        var first = Watching_Animatronic.In(room.Scene);
        var third = Watching_Animatronic.In(room.Scene);
        room.animatronics_within_room![0] = first;
        room.animatronics_within_room[2] = third;

        room.on_room_show();
        room.on_room_hide();

        Assert.Equal([true, false], first.Seen);
        Assert.Equal([true, false], third.Seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Setup_leaves_the_cameras_on_only_in_the_office_and_showing_turns_them_on(bool goal)
    {
        var (room, _) = Room_With(Test_Rooms.Make("Room", goal: goal));

        // Checked before the first show, so this is the state setup alone leaves behind.
        Assert.Equal(goal, room.room_effect_cameras!.ActiveSelf);

        room.on_room_show();
        Assert.True(room.room_effect_cameras.ActiveSelf);
        Assert.True(room.room_geometery!.SceneObject.ActiveSelf);

        room.on_room_hide();
        Assert.False(room.room_effect_cameras.ActiveSelf);
        Assert.False(room.room_geometery.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Setting_up_again_forgets_every_occupant()
    {
        var room = Room_With(ROOM_DIRECTIONS.ANY, ROOM_DIRECTIONS.LEFT);
        room.animatronics_within_room![0] = Watching_Animatronic.In(room.Scene);
        room.animatronics_within_room[1] = Watching_Animatronic.In(room.Scene);

        room.setup();

        // Setup keeps a key for each spot and clears only the occupant. The keys are sorted first
        // because a dictionary promises no order.
        Assert.Equal([0, 1], room.animatronics_within_room.Keys.Order());
        Assert.All(room.animatronics_within_room.Values, Assert.Null);
    }

    [Fact]
    public void A_room_builds_its_deferred_geometry_the_first_time_it_is_shown_and_only_then()
    {
        var room = Room_With(ROOM_DIRECTIONS.ANY);
        int builds = 0;
        // Assigned after setup but before the first show, which is early enough. Hiding must not
        // trigger it, and the second show must not call it again.
        room.build_geometry_on_first_show = r => builds++;

        room.on_room_hide();
        Assert.Equal(0, builds);

        room.on_room_show();
        room.on_room_hide();
        room.on_room_show();
        Assert.Equal(1, builds);
    }
}
