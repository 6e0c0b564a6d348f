/*
 * Checks the room templates as built objects, without drawing them: names, paint, open sides,
 * character spots, camera coverage, furniture count and the office's special layout. Most tests
 * get their room from Build, which instantiates one template in an empty scene and optionally
 * shows it. Showing matters, because furniture is built and the camera switched on only then. The
 * last test instead loads the registered night scene and checks what its controller was given.
 */
using System.Numerics;
using Nightshift.Content.Rooms;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;

using Nightshift.Tests.Support;

namespace Nightshift.Tests.Rooms;

public sealed class Room_Template_Tests
{
    /// <summary>
    /// Feeds the theories one case per catalogue room, by name, so a failure says which room it
    /// was; Template_Of turns the name back into a template.
    /// </summary>
    public static TheoryData<string> Ordinary_Rooms => new(Room_Catalogue.ordinary_rooms().Select(r => r.name));

    /// <summary>
    /// Each call makes its own runtime, so rooms share no scene. The room goes directly under the
    /// scene root, and the position checks below rely on its centre being the world's origin. Pass
    /// show as false to see the room as it is before anyone looks at it.
    /// </summary>
    private static Generic_Room Build(Template template, bool show = true)
    {
        var runtime = new Nightshift.Engine.Runtime();
        runtime.Scenes.Register(new SceneDefinition(0, "Rooms", _ => { }));
        var scene = runtime.Scenes.LoadNow(0);
        var room = template.Instantiate(scene.Root).GetComponent<Generic_Room>()!;
        room.setup();
        if (show)
        {
            room.on_room_show();
        }

        return room;
    }

    /// <summary>
    /// Single throws if the name is missing or listed twice, so catalogue names have to be unique.
    /// </summary>
    private static Template Template_Of(string name) => Room_Catalogue.ordinary_rooms().Single(r => r.name == name).prefab;

    [Fact]
    public void There_are_at_least_eight_ordinary_rooms_with_their_own_names_and_looks()
    {
        var rooms = Room_Catalogue.ordinary_rooms();

        Assert.True(rooms.Count >= 8, $"only {rooms.Count} room templates");
        Assert.Equal(rooms.Count, rooms.Select(r => r.name).Distinct().Count());
        Assert.All(rooms, r => Assert.Equal(r.name, r.prefab.Name));

        // Floor and wall paint: no two rooms share both, so each reads as its own place.
        var looks = rooms.Select(r =>
        {
            // The room must be shown first, as the floor and wall meshes that carry the paint do
            // not exist before that.
            var geometry = Build(r.prefab).room_geometery!.SceneObject;
            var floor = geometry.Find("Floor")!.GetComponent<MeshRenderer>()!.Material.Color;
            var wall = geometry.FindDescendant("Panel")!.GetComponent<MeshRenderer>()!.Material.Color;
            return (floor, wall);
        }).ToList();
        // Floor and wall are compared as a pair: two rooms may share a floor colour or a wall
        // colour, but not both.
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Ordinary_Rooms))]
    public void A_room_has_one_to_four_spots_a_camera_and_some_closed_sides(string name)
    {
        var room = Build(Template_Of(name), show: false);

        Assert.False(room.is_goal_room);
        Assert.True(room.show_camera_filter);
        Assert.InRange(room.spot_count, 1, 4);
        Assert.All(room.animatronic_room_positions!, spot =>
        {
            Assert.NotNull(spot.animatronic_position);
            Assert.False(string.IsNullOrWhiteSpace(spot.animatronic_animation));
            // Five values are allowed, ANY and the four sides.
            Assert.InRange((int)spot.room_direction, 0, 4);
        });
        int open = new[] { room.can_connect_up, room.can_connect_down, room.can_connect_left, room.can_connect_right }.Count(f => f);
        // At least one side must open, or the room could not be joined to a neighbour.
        Assert.InRange(open, 1, 4);
        Assert.Single(room.room_effect_cameras!.GetComponentsInChildren<Camera>(includeInactive: true));
        Assert.False(room.room_effect_cameras.ActiveSelf);
    }

    [Fact]
    public void The_rooms_mix_spots_for_any_side_with_spots_for_one_side_and_most_have_closed_sides()
    {
        var rooms = Room_Catalogue.ordinary_rooms().Select(r => Build(r.prefab, show: false)).ToList();
        var directions = rooms.SelectMany(r => r.animatronic_room_positions!).Select(s => s.room_direction).Distinct().ToList();

        Assert.Contains(ROOM_DIRECTIONS.ANY, directions);
        // All five directions have to occur somewhere in the catalogue, so removing the last spot
        // for one side fails here even if each room is valid alone.
        Assert.Equal(5, directions.Count);
        Assert.True(rooms.Count(r => r.can_connect_up && r.can_connect_down && r.can_connect_left && r.can_connect_right) <= 1);
        // At least one template must be a dead end, with a single open side.
        Assert.Contains(rooms, r => new[] { r.can_connect_up, r.can_connect_down, r.can_connect_left, r.can_connect_right }.Count(f => f) == 1);
    }

    [Theory]
    [MemberData(nameof(Ordinary_Rooms))]
    public void Every_spot_stands_inside_the_room_where_its_camera_sees_it(string name)
    {
        var room = Build(Template_Of(name));
        var camera = room.room_effect_cameras!.GetComponentInChildren<Camera>()!;
        var floor = room.room_geometery!.SceneObject.Find("Floor")!.Transform.LocalScale;

        foreach (var spot in room.animatronic_room_positions!)
        {
            var foot = spot.animatronic_position!.Position;
            // The floor's scale serves as its size in metres, so a floor 8 wide allows feet up to
            // 3.5 from the centre, half a metre short of the edge.
            Assert.InRange(MathF.Abs(foot.X), 0, (floor.X / 2f) - 0.5f);
            Assert.InRange(MathF.Abs(foot.Z), 0, (floor.Z / 2f) - 0.5f);
            Assert.True(Camera_View.Shows(camera, foot + new Vector3(0, 1f, 0), 0.95f), $"{name}: the camera does not see the body on {spot.animatronic_position.SceneObject.Name}");
            Assert.True(Camera_View.Shows(camera, foot + new Vector3(0, 1.8f, 0), 0.95f), $"{name}: the camera does not see the head on {spot.animatronic_position.SceneObject.Name}");
        }
    }

    [Theory]
    [MemberData(nameof(Ordinary_Rooms))]
    public void A_room_builds_its_furniture_only_when_first_shown_and_stays_within_the_draw_budget(string name)
    {
        var hidden = Build(Template_Of(name), show: false);
        // Inactive renderers are included, so an empty result proves that nothing was built, not
        // just that it was switched off.
        Assert.Empty(hidden.room_geometery!.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));

        var shown = Build(Template_Of(name));
        int draws = shown.room_geometery!.SceneObject.GetComponentsInChildren<MeshRenderer>().Count;
        // Each active renderer counts as one draw. The lower bound catches a bare room, the upper
        // one a room too costly to draw.
        Assert.InRange(draws, 40, 150);
    }

    [Fact]
    public void The_office_is_the_goal_with_a_door_on_each_side_and_a_spot_outside_each_door()
    {
        var office = Build(Office_Room.template);

        Assert.True(office.is_goal_room);
        Assert.Equal((false, false, true, true), (office.can_connect_up, office.can_connect_down, office.can_connect_left, office.can_connect_right));
        Assert.Equal(2, office.spot_count);
        var left = office.animatronic_room_positions![0];
        var right = office.animatronic_room_positions[1];
        // The direction is opposite to the door's side: the spot beyond the left door has RIGHT,
        // and it faces +X, back into the office.
        Assert.Equal(ROOM_DIRECTIONS.RIGHT, left.room_direction);
        Assert.Equal(ROOM_DIRECTIONS.LEFT, right.room_direction);

        var floor = office.room_geometery!.SceneObject.Find("Floor")!.Transform.LocalScale;
        Assert.True(left.animatronic_position!.Position.X < -floor.X / 2f, "spot 0 must stand outside the left door");
        Assert.True(right.animatronic_position!.Position.X > floor.X / 2f, "spot 1 must stand outside the right door");

        // Each waits facing into the office.
        Assert.True(left.animatronic_position.Forward.X > 0.9f);
        Assert.True(right.animatronic_position.Forward.X < -0.9f);
    }

    [Theory]
    [InlineData(0, Player_Office_Camera.MIN_ROTATION)]
    [InlineData(1, Player_Office_Camera.MAX_ROTATION)]
    public void Turned_to_a_limit_the_office_view_looks_at_the_spot_outside_that_door(int spot, float turn)
    {
        var office = Build(Office_Room.template);
        var view = office.room_effect_cameras!.GetComponentInChildren<Player_Office_Camera>()!;
        var camera = view.GetComponent<Camera>()!;
        var stand = office.animatronic_room_positions![spot].animatronic_position!.Position;

        // The spot must be out of view before the turn; otherwise the second check would pass
        // without the turn doing anything.
        Assert.False(Camera_View.Shows(camera, stand + new Vector3(0, 1.2f, 0), 0.95f));
        // Turns the transform directly, as no frame is run here and the view's own movement code
        // never gets a chance to act.
        view.Transform.Rotate(view.camera_rotation_axis, turn);
        Assert.True(Camera_View.Shows(camera, stand + new Vector3(0, 1.2f, 0), 0.95f));
    }

    [Fact]
    public void The_office_has_its_turning_view_a_desk_a_monitor_and_a_working_fan()
    {
        var office = Build(Office_Room.template);

        Assert.True(office.room_effect_cameras!.ActiveSelf);
        Assert.NotNull(office.room_effect_cameras.GetComponentInChildren<Player_Office_Camera>());
        var geometry = office.room_geometery!.SceneObject;
        Assert.NotNull(geometry.FindDescendant("Desk"));
        Assert.NotNull(geometry.FindDescendant("Monitor"));
        var fan = geometry.GetComponentInChildren<Office_Fan_Controller>()!;
        Assert.NotNull(fan.fan_head);
        Assert.NotNull(fan.fan_blades);

        // The head's own Z is the world's up, so it sweeps across the room.
        Assert.True(Vector3.Dot(fan.fan_head!.TransformDirection(Vector3.UnitZ), Vector3.UnitY) > 0.99f);
    }

    [Fact]
    public void The_night_scene_authors_its_controller_with_the_office_and_the_ordinary_rooms()
    {
        var runtime = new Nightshift.Engine.Runtime();
        Nightshift.Content.GameScenes.Register(runtime.Scenes);
        var scene = runtime.Scenes.LoadNow(Nightshift.Content.GameScenes.Night);
        var manager = scene.FindComponent<Game_Manager>()!;

        // No frame is run after loading, so these values come from the scene's authoring. The
        // office must be the same template instance, while the room list is compared item by item,
        // in order.
        Assert.Same(Office_Room.template, manager.office_VESK_1_prefab);
        Assert.Equal(Room_Catalogue.ordinary_rooms(), manager.room_prefabs_list);
        Assert.NotNull(manager.rooms_spawn_root);
        Assert.NotEmpty(manager.animatronic_move_sound_effect_list!);
    }
}
