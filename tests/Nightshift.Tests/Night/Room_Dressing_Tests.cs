/*
 * Checks when and in which order the camera rooms get their geometry, and that building it early
 * changes nothing else in the night. Small test nights use template rooms that log their own
 * dressing, so order and count can be read from the log; other tests run the real night scene.
 * Both starters write the static settings first, then create the world and step it once, after
 * which the rooms exist and the dressing queue is waiting. Each further step works through that
 * queue, while opening a camera builds its room straight away.
 */
using Nightshift.Content.Scenes;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Night;

/// <summary>
/// The rooms' walls and props are built off screen over the frames after the night starts,
/// nearest the office first, so that opening a camera later does not stutter.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Room_Dressing_Tests : Fresh_Settings
{
    /// <summary>Rooms in the order their deferred dressing ran.</summary>
    private sealed class Dressing_Log
    {
        /// <summary>
        /// Filled only by the rooms' own build callbacks, so its order is the dressing order and a
        /// room built twice would appear twice.
        /// </summary>
        public List<Generic_Room> Built { get; } = new();

        /// <summary>A room open on every side, with one spot, whose dressing adds a prop to its geometry and writes itself down.</summary>
        public Template Room(string name) => new(name, root =>
        {
            var room = root.AddComponent<Generic_Room>();
            // All four sides are open so that any of these rooms can join any other and the map
            // can grow from the seed alone.
            room.can_connect_up = room.can_connect_down = room.can_connect_left = room.can_connect_right = true;
            room.room_geometery = root.CreateChild("Geometry").Transform;
            var cameras = root.CreateChild("Cameras");
            cameras.CreateChild("View").AddComponent<Camera>();
            room.room_effect_cameras = cameras;
            var stand = root.CreateChild("Spot_0");
            room.animatronic_room_positions = [new ROOM_CONSTRAINED_DIRECTIONS { animatronic_position = stand.Transform, animatronic_animation = "Idle_01", room_direction = ROOM_DIRECTIONS.ANY }];
            room.build_geometry_on_first_show = r =>
            {
                // Runs when the room is built, not when the template is instantiated; until then
                // the geometry object is empty.
                r.room_geometery!.SceneObject.CreateChild("Prop").AddComponent<MeshRenderer>();
                Built.Add(r);
            };
        });
    }

    /// <summary>
    /// The default budget of 0 ms leaves no time for a second room in a frame, so dressing goes at
    /// exactly one room a step and frames can be counted.
    /// </summary>
    private static (Night_World World, Dressing_Log Log) Start_Test_Night(int size, float budget_ms = 0f)
    {
        // The settings are static, so they must be in place before the world is created and
        // stepped.
        Game_Settings_Holder.setting_game_seed = 21;
        Game_Settings_Holder.setting_map_width = size;
        Game_Settings_Holder.setting_map_height = size;
        var log = new Dressing_Log();
        // The three prefabs share one log, so builds of different prefabs land in a single ordered
        // list.
        var pool = Enumerable.Range(0, 3).Select(i => new named_prefab($"Dressed_{i}", log.Room($"Dressed_{i}"))).ToList();
        var world = new Night_World(Test_Rooms.Night(Test_Rooms.Open_Office, pool, m => m.geometry_prebuild_budget_ms = budget_ms));
        world.Step();
        return (world, log);
    }

    /// <summary>
    /// Runs the real scene, with the prebuild budget that scene sets up instead of the zero used
    /// above.
    /// </summary>
    private static Night_World Start_Real_Night(int seed, int size)
    {
        Game_Settings_Holder.setting_game_seed = seed;
        Game_Settings_Holder.setting_map_width = size;
        Game_Settings_Holder.setting_map_height = size;
        var world = new Night_World(NightScene.Build);
        world.Step();
        return world;
    }

    [Fact]
    public void Rooms_are_dressed_one_a_frame_after_the_start_nearest_the_office_first_and_stay_dark()
    {
        var (world, log) = Start_Test_Night(size: 5);
        var manager = world.Manager();
        // The office is the first spawned room and is not dressed through the queue, hence one
        // less.
        int camera_rooms = manager.spawned_rooms.Count - 1;
        // With too few rooms the order checks below would say little, so a seed that grows a
        // smaller map fails here with a clear reason.
        Assert.True(camera_rooms >= 4, $"seed 21 grows only {camera_rooms} rooms");

        // The frame the night starts in builds nothing more than the office.
        Assert.Empty(log.Built);
        Assert.False(manager.all_room_geometry_built);

        for (int frame = 1; frame <= camera_rooms; frame++)
        {
            world.Step();
            // Exactly one more room each frame: a frame that built none or two would break the
            // equality.
            Assert.Equal(frame, log.Built.Count);
        }

        Assert.True(manager.all_room_geometry_built);
        var distances = log.Built.Select(r => r.distance_from_goal).ToList();
        Assert.Equal(distances.Order(), distances);
        // OrderBy is stable, so this asks for more than the sorted distances above: rooms at equal
        // distance must be dressed in the order they were spawned.
        Assert.Equal(manager.spawned_rooms.Skip(1).OrderBy(r => r.distance_from_goal), log.Built);

        // Built ahead, every camera room is still off screen until its camera is opened.
        Assert.Same(manager.office_room, manager.visible_room);
        Assert.All(log.Built, r =>
        {
            Assert.False(r.room_geometery!.SceneObject.ActiveInHierarchy);
            // The geometry is inactive, so a search without includeInactive could come back empty
            // and the check would pass on nothing.
            Assert.All(r.room_geometery.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true), m => Assert.False(m.IsVisible));
        });

        // Idle frames after the queue has run out must not build a room again.
        world.Step(10);
        Assert.Equal(camera_rooms, log.Built.Count);
    }

    [Fact]
    public void A_camera_opened_before_its_room_was_dressed_shows_the_room_built_at_once_and_only_once()
    {
        var (world, log) = Start_Test_Night(size: 5);
        var manager = world.Manager();
        // The end of the queue is the room that would wait longest, so it is surely still bare
        // when its camera is opened.
        var last_in_line = manager.geometry_prebuild_queue[^1];

        // No step follows before the checks, so the room has to be built inside this call.
        manager.Change_Room(last_in_line);

        Assert.Same(last_in_line, Assert.Single(log.Built));
        Assert.True(last_in_line.room_geometery!.SceneObject.ActiveInHierarchy);
        Assert.True(last_in_line.room_geometery.SceneObject.Find("Prop")!.GetComponent<MeshRenderer>()!.IsVisible);

        // One frame for each room and two to spare, enough for the queue to finish.
        world.Step(manager.spawned_rooms.Count + 2);
        // The opened room must appear once in the log although the queue went on running after it
        // was built.
        Assert.Single(log.Built, last_in_line);
        Assert.Equal(manager.spawned_rooms.Count - 1, log.Built.Count);

        // The shown room keeps showing while the others are dressed around it.
        Assert.True(last_in_line.room_geometery.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(3, 9)]
    public void Every_room_of_the_night_is_dressed_within_a_few_frames_and_dark_until_shown(int seed, int size)
    {
        var world = Start_Real_Night(seed, size);
        var manager = world.Manager();

        // At least one room a frame, so never more frames than rooms.
        world.Step(manager.spawned_rooms.Count);

        // The real scene may dress several rooms in a frame, so only completion is checked here,
        // not the pace.
        Assert.True(manager.all_room_geometry_built);
        foreach (var room in manager.spawned_rooms.Skip(1))
        {
            Assert.True(room.is_geometry_built, room.SceneObject.Name);
            var geometry = room.room_geometery!.SceneObject;
            Assert.NotEmpty(geometry.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
            Assert.False(geometry.ActiveInHierarchy, room.SceneObject.Name);
        }
    }

    [Fact]
    public void Dressing_rooms_ahead_leaves_the_random_draws_the_occupants_and_the_spots_as_they_were()
    {
        // Both nights read the same static settings, so they start alike and differ only in the
        // queue cleared below.
        var dressed = Start_Real_Night(seed: 7, size: 7);
        var bare = Start_Real_Night(seed: 7, size: 7);

        // The second night never dresses ahead: its rooms wait for their cameras.
        bare.Manager().geometry_prebuild_queue.Clear();
        dressed.Step(Night_World.FramesPerSecond * 30);
        bare.Step(Night_World.FramesPerSecond * 30);

        Assert.True(dressed.Manager().all_room_geometry_built);
        // Proves that the second night really left a room bare; otherwise two dressed nights would
        // be compared and the test would show nothing.
        Assert.Contains(bare.Manager().spawned_rooms, r => !r.is_geometry_built);
        // Compared before the values below are read, since reading them draws from the generators.
        Assert.Equal(bare.Runtime.Random.Draws, dressed.Runtime.Random.Draws);
        Assert.Equal(Where_Everyone_Stands(bare.Manager()), Where_Everyone_Stands(dressed.Manager()));
        // Equal counts show only how often each generator was used; five equal values in a row
        // show that both stand at the same point.
        Assert.Equal(
            Enumerable.Range(0, 5).Select(_ => bare.Runtime.Random.Value),
            Enumerable.Range(0, 5).Select(_ => dressed.Runtime.Random.Value));
    }

    // Each room's cell, its spots' places and who stands on each spot.
    private static List<string> Where_Everyone_Stands(Game_Manager manager) =>
        manager.spawned_rooms.Select(room =>
            $"{room.SceneObject.Name} ({room.room_position_x},{room.room_position_y}): "
            + string.Join("; ", Enumerable.Range(0, room.spot_count).Select(i =>
                $"{room.animatronic_room_positions![i].animatronic_position!.Position} "
                + (room.animatronics_within_room![i] is Component c ? c.SceneObject.Name : "free"))))
        .ToList();
}
