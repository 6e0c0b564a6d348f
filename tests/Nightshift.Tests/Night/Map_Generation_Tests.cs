/*
 * Checks the generator that grows a facility of rooms on a grid around a central office. Generate
 * writes the map size and seed into the static settings, lets a callback swap the office, the pool
 * or the manager's set-up, and steps a night world once. The tests then read the finished grid,
 * room list, log and draw count from that world. Size and seed must be in the settings before the
 * world is built and stepped, since generation works from them. Tests of a single operation start
 * from a sealed office, which leaves the other cells empty, and then call the manager directly or
 * place rooms by hand.
 */
using System.Numerics;
using System.Text;
using Nightshift.Content.Rooms;
using Nightshift.Engine.Platform;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Night;

/// <summary>
/// The settings are static state, so the night test classes share one xUnit collection: classes in
/// the same collection do not run in parallel, and one test cannot overwrite the size or seed
/// another is using.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Map_Generation_Tests : Fresh_Settings
{
    /// <summary>
    /// Returns a world whose rooms have already grown: the single Step is enough for generation to
    /// finish. The setup callback runs after the size and seed are stored but before the scene is
    /// built, so it can still replace any part of the scene.
    /// </summary>
    private static Night_World Generate(int width, int height, int seed, Action<Scene_Setup>? setup = null)
    {
        Game_Settings_Holder.setting_map_width = width;
        Game_Settings_Holder.setting_map_height = height;
        Game_Settings_Holder.setting_game_seed = seed;
        var options = new Scene_Setup();
        setup?.Invoke(options);
        var world = new Night_World(Test_Rooms.Night(options.Office, options.Pool, options.Configure));
        world.Step();
        return world;
    }

    /// <summary>
    /// Holds what a test may change about the scene. Each Generate call makes a new one, so a
    /// replaced pool or office does not leak into the next seed of a loop.
    /// </summary>
    private sealed class Scene_Setup
    {
        public Nightshift.Engine.Scenes.Template Office { get; set; } = Test_Rooms.Open_Office;

        public List<named_prefab> Pool { get; set; } = Test_Rooms.Open_Pool(3);

        public Action<Game_Manager>? Configure { get; set; }
    }

    /// <summary>
    /// The centre is half of each side, rounded down: a width of 5 gives column 2 and a height of 6
    /// gives row 3. For an even side this is the upper of the two middle cells, so 2 × 2 puts the
    /// office at (1, 1).
    /// </summary>
    [Theory]
    [InlineData(5, 5, 2, 2)]
    [InlineData(4, 6, 2, 3)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(30, 30, 15, 15)]
    public void The_office_sits_in_the_centre_cell(int width, int height, int x, int y)
    {
        var manager = Generate(width, height, seed: 3).Manager();

        var office = manager.office_room!;
        Assert.Same(office, manager.game_map[x][y]);
        Assert.Same(office, manager.spawned_rooms[0]);
        Assert.Same(office, manager.visible_room);
        Assert.Equal((x, y, 0, 0), (office.room_position_x, office.room_position_y, office.distance_from_goal, office.spawn_index));
        // Cells are 20 units apart, and the grid's y runs along the world's Z axis, not its
        // height.
        Assert.Equal(new Vector3(20 * x, 0, 20 * y), office.Transform.Position);
        Assert.Equal(width, manager.game_map.Count);
        Assert.All(manager.game_map, column => Assert.Equal(height, column.Count));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(4, 7)]
    [InlineData(12, 9)]
    public void Between_half_the_cells_and_all_but_one_grow_unless_growth_gets_stuck(int width, int height)
    {
        int total = width * height;
        for (int seed = 0; seed < 12; seed++)
        {
            var world = Generate(width, height, seed, s => s.Pool = Room_Catalogue.ordinary_rooms());
            // The office is in spawned_rooms too, so it is taken off to count only the rooms that
            // grew.
            int grown = world.Manager().spawned_rooms.Count - 1;
            var generation = world.Messages.Where(m => m.Contains("rooms", StringComparison.Ordinal)).ToList();

            Assert.Equal("Finished spawning rooms!", generation[^1]);
            Assert.Single(generation, "Finished spawning rooms!");
            // Growth can hit its limit of failed tries before reaching the number it drew, and the
            // warning marks that case. Only then is the lower bound relaxed to one room; otherwise
            // a 5 × 5 map must grow 12 to 24 rooms.
            if (world.Captured.Messages(LogLevel.Warning).Contains("Could not spawn maximum number of rooms!"))
            {
                Assert.InRange(grown, 1, total - 1);
            }
            else
            {
                Assert.InRange(grown, total / 2, total - 1);
            }
        }
    }

    [Fact]
    public void With_no_duplicate_rooms_each_template_grows_exactly_once_and_then_the_pool_runs_dry()
    {
        // A 5 × 5 map aims for at least 12 rooms, so four templates that may each be used once
        // must run out before the target is met.
        Game_Settings_Holder.set_option(Extra_Option_Keys.NO_DUPLICATE_ROOMS, true);

        var world = Generate(5, 5, seed: 11, s => s.Pool = Test_Rooms.Open_Pool(4));

        var grown = world.Manager().spawned_rooms.Skip(1).Select(r => r.Name).ToList();
        Assert.Equal(["Open_0", "Open_1", "Open_2", "Open_3"], grown.Order());
        // The filter would also let through the warning about not reaching the maximum number, so
        // this equality shows that an empty pool ends growth by itself and not by using up the
        // tries.
        Assert.Equal(["There are no more rooms to spawn...", "Finished spawning rooms!"], world.Messages.Where(m => m.Contains("spawn", StringComparison.Ordinal)).ToList());
        Assert.Empty(world.Manager().spawnable_rooms_list);
    }

    [Fact]
    public void The_same_seed_builds_the_same_facility_and_another_seed_a_different_one()
    {
        // Compares whole layouts as text, so a change in growth order or in the order of
        // connections counts as a difference, not just a change of cells.
        string Build(int seed) => Describe(Generate(8, 8, seed, s => s.Pool = Room_Catalogue.ordinary_rooms()).Manager());

        string first = Build(7);

        Assert.Equal(first, Build(7));
        Assert.NotEqual(first, Build(8));
    }

    [Fact]
    public void Every_connection_is_recorded_at_both_ends_and_every_room_hangs_from_a_room_one_step_nearer()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var manager = Generate(7, 6, seed, s =>
            {
                s.Office = Office_Room.template;
                s.Pool = Room_Catalogue.ordinary_rooms();
            }).Manager();

            foreach (var room in manager.spawned_rooms)
            {
                // A direction listed twice would mean the same pair of rooms had been joined
                // twice.
                Assert.Equal(room.connected_directions.Distinct().Count(), room.connected_directions.Count);
                var neighbours = room.connected_directions.Select(d => (d, manager.Get_Room(room.room_position_x + d.step_x(), room.room_position_y + d.step_y()))).ToList();
                foreach (var (direction, neighbour) in neighbours)
                {
                    Assert.NotNull(neighbour);
                    Assert.Contains(direction.opposite(), neighbour!.connected_directions);
                }

                // Only one nearer neighbour is required, because extra joins may also link a room
                // to others at the same or a greater distance. The office is left out, as its
                // distance is 0 and nothing can be nearer.
                if (room != manager.office_room)
                {
                    Assert.Contains(neighbours, n => n.Item2!.distance_from_goal == room.distance_from_goal - 1);
                }
            }

            // The office is closed above and below, so nothing ever joins it there.
            Assert.All(manager.office_room!.connected_directions, d => Assert.True(d is ROOM_DIRECTIONS.LEFT or ROOM_DIRECTIONS.RIGHT));
        }
    }

    [Fact]
    public void Rooms_are_numbered_in_the_order_they_grew_and_the_first_grown_is_the_camera_to_return_to()
    {
        var manager = Generate(6, 6, seed: 5).Manager();

        for (int i = 0; i < manager.spawned_rooms.Count; i++)
        {
            Assert.Equal(i, manager.spawned_rooms[i].spawn_index);
            var room = manager.spawned_rooms[i];
            Assert.Equal(new Vector3(20 * room.room_position_x, 0, 20 * room.room_position_y), room.Transform.Position);
        }

        Assert.Same(manager.spawned_rooms[1], manager.last_visisted_room);
    }

    [Fact]
    public void A_room_grows_only_through_an_open_side_of_the_room_it_grows_from()
    {
        // An office open only to the left: its first room must be its left neighbour.
        var manager = Generate(5, 5, seed: 2, s => s.Office = Test_Rooms.Make("Left_Only_Office", up: false, down: false, left: true, right: false, goal: true)).Manager();

        // The office stands at (2, 2), so its left neighbour is (1, 2): LEFT lowers x by one.
        Assert.Same(manager.spawned_rooms[1], manager.Get_Room(1, 2));
        Assert.Equal([ROOM_DIRECTIONS.LEFT], manager.office_room!.connected_directions.Take(1));
    }

    [Fact]
    public void A_sealed_office_grows_nothing_and_gives_up_after_a_hundred_tries()
    {
        var world = Generate(5, 5, seed: 4, s => s.Office = Test_Rooms.Sealed_Office);

        Assert.Single(world.Manager().spawned_rooms);
        Assert.Equal(["Could not spawn maximum number of rooms!", "Finished spawning rooms!"], world.Messages.Where(m => m.Contains("rooms", StringComparison.Ordinal)).ToList());

        // One draw for the number of rooms, then one anchor per try; then placement draws
        // its count of animatronics and stops, with the office as the only room.
        Assert.Equal(1 + Game_Manager.MAX_ROOM_PLACEMENT_TRIES + 1, world.Runtime.Random.Draws);
    }

    [Fact]
    public void Special_rooms_whose_options_are_on_come_first_in_the_pool_and_leave_it_once_placed()
    {
        Game_Settings_Holder.set_option(Extra_Option_Keys.ADD_VORREL, true);
        Game_Settings_Holder.set_option(Extra_Option_Keys.ADD_PUPPET, true);
        Game_Settings_Holder.set_option(Extra_Option_Keys.ADD_MANGLED, true);
        var trinkory = new named_prefab("Trinkory", Test_Rooms.Make("Trinkory"));
        var brinehold = new named_prefab("Brinehold", Test_Rooms.Make("Brinehold"));
        var ordinary = Test_Rooms.Open_Pool(2);

        var manager = new Night_World(Test_Rooms.Night(Test_Rooms.Open_Office, ordinary, m => m.special_room_prefabs_list = [brinehold, trinkory])).Manager();
        // Fills the pool without stepping the world, so its order can be read before growth takes
        // anything out of it.
        manager.Set_Spawnable_Rooms();

        // Party_Cove has no template, so its option adds nothing.
        Assert.Equal([trinkory, brinehold, .. ordinary], manager.spawnable_rooms_list);
        // The names of the special rooms in the pool are kept apart from the ordinary ones, in the
        // same order as they stand in the pool. That order differs from special_room_prefabs_list,
        // which holds Brinehold first.
        Assert.Equal(["Trinkory", "Brinehold"], manager.special_rooms_to_remove_list);

        for (int seed = 0; seed < 10; seed++)
        {
            var grown = Generate(5, 5, seed, s =>
            {
                s.Pool = Test_Rooms.Open_Pool(2);
                s.Configure = m => m.special_room_prefabs_list = [brinehold, trinkory];
            }).Manager().spawned_rooms;

            // Zero is allowed, since being in the pool does not guarantee being drawn; two would
            // mean the template stayed in the pool after it was placed.
            Assert.InRange(grown.Count(r => r.Name == "Trinkory"), 0, 1);
            Assert.InRange(grown.Count(r => r.Name == "Brinehold"), 0, 1);
            // The pool has two ordinary templates, so a third ordinary room can only be a repeat.
            Assert.True(grown.Count(r => r.Name.StartsWith("Open_", StringComparison.Ordinal)) > 2, "ordinary rooms may repeat");
        }
    }

    [Fact]
    public void A_cell_outside_the_grid_or_taken_gets_no_room_and_an_empty_pool_says_so()
    {
        var world = Generate(3, 3, seed: 1, s => s.Office = Test_Rooms.Sealed_Office);
        var manager = world.Manager();
        var office = manager.office_room!;
        // Taken before the refused calls, to show that a cell is checked before anything random
        // happens. A draw spent on a refusal would shift every later result for the same seed.
        long draws = world.Runtime.Random.Draws;

        Assert.False(manager.check_and_spawn_room(-1, 1, office, ROOM_DIRECTIONS.LEFT));
        // Rows run from 0 to 2 here, so 3 is the first row past the edge; the next call aims at
        // (1, 1), which the office occupies.
        Assert.False(manager.check_and_spawn_room(1, 3, office, ROOM_DIRECTIONS.UP));
        Assert.False(manager.check_and_spawn_room(1, 1, office, ROOM_DIRECTIONS.UP));
        Assert.Equal(draws, world.Runtime.Random.Draws);

        manager.spawnable_rooms_list.Clear();
        // This cell is free and inside the grid, so the empty pool is the only reason left to
        // refuse it.
        Assert.False(manager.check_and_spawn_room(1, 2, office, ROOM_DIRECTIONS.UP));
        Assert.Contains("All rooms spawned... *No Duplicate Rooms* most be enabled or there is an error, as there are no rooms left to spawn!", world.Messages);
        Assert.Null(manager.Get_Room(1, 2));
        Assert.Null(manager.Get_Room(5, 5));
    }

    [Fact]
    public void Neighbours_open_to_each_other_are_joined_about_two_times_in_three_and_joined_ones_draw_nothing()
    {
        // A 2 × 1 grid has exactly one pair of neighbouring cells, so any connection made can only
        // be between the two hand-built rooms.
        var world = Generate(2, 1, seed: 0, s => s.Office = Test_Rooms.Sealed_Office);
        var manager = world.Manager();
        var (a, b) = Hand_Built_Pair(manager);

        int joined = 0;
        const int nights = 2000;
        for (int seed = 0; seed < nights; seed++)
        {
            a.connected_directions.Clear();
            b.connected_directions.Clear();
            // Reseeding on each pass gives 2000 separate but repeatable trials, so the share
            // measured below is the same on every run.
            world.Runtime.Random.InitState(seed);
            manager.Connect_Rooms();
            if (a.connected_directions.Contains(ROOM_DIRECTIONS.RIGHT))
            {
                Assert.Equal([ROOM_DIRECTIONS.LEFT], b.connected_directions);
                joined++;
            }
        }

        // 1 − 0.6 × 0.6 = 0.64
        Assert.InRange(joined / (double)nights, 0.60, 0.68);

        // The connections are not cleared here, so the pair is joined if either the last trial or
        // this call joined it. The draw count below stays still only for a joined pair, so a
        // change of seed or trial count has to keep that true.
        world.Runtime.Random.InitState(1);
        manager.Connect_Rooms();
        long draws = world.Runtime.Random.Draws;
        manager.Connect_Rooms();
        Assert.Equal(draws, world.Runtime.Random.Draws);
    }

    [Fact]
    public void The_printed_map_has_a_line_per_column_with_the_office_rooms_and_empty_cells()
    {
        var world = Generate(3, 3, seed: 0, s => s.Office = Test_Rooms.Sealed_Office);
        var manager = world.Manager();
        var office = manager.office_room!;
        var scene_root = manager.rooms_spawn_root!.SceneObject;
        var room = Test_Rooms.Open_Room;
        manager.game_map[1][0] = room.Instantiate(scene_root).GetComponent<Generic_Room>();
        manager.game_map[0][1] = room.Instantiate(scene_root).GetComponent<Generic_Room>();
        Assert.Same(office, manager.game_map[1][1]);
        // Drops the messages logged during generation, so the map must be the only entry left.
        world.Captured.Clear();

        manager.print_map_to_console();

        Assert.Equal([(LogLevel.Info, "*R*\nRS*\n***\n")], world.Captured.Entries);
    }

    /// <summary>
    /// Needs a grid at least two columns wide. On 2 × 1 the office's cell is (1, 0), so the second
    /// room takes its place in the grid.
    /// </summary>
    private static (Generic_Room A, Generic_Room B) Hand_Built_Pair(Game_Manager manager)
    {
        // Two open rooms side by side in a fresh 2 × 1 grid, not yet joined.
        var parent = manager.rooms_spawn_root!.SceneObject;
        var a = Test_Rooms.Open_Room.Instantiate(parent).GetComponent<Generic_Room>()!;
        var b = Test_Rooms.Open_Room.Instantiate(parent).GetComponent<Generic_Room>()!;
        (a.room_position_x, a.room_position_y) = (0, 0);
        (b.room_position_x, b.room_position_y) = (1, 0);
        manager.game_map[0][0] = a;
        manager.game_map[1][0] = b;
        // The list is emptied as well as the cells, so the office no longer counts as a spawned
        // room and only the pair is left to connect.
        manager.spawned_rooms.Clear();
        manager.spawned_rooms.AddRange([a, b]);
        return (a, b);
    }

    /// <summary>
    /// Writes one line per room in spawn order, such as "Open_1@3,2 d1 [LEFT]", so two facilities
    /// give equal text only if names, cells, distances and connections all agree.
    /// </summary>
    private static string Describe(Game_Manager manager)
    {
        var text = new StringBuilder();
        foreach (var room in manager.spawned_rooms)
        {
            text.Append($"{room.Name}@{room.room_position_x},{room.room_position_y} d{room.distance_from_goal} [{string.Join(",", room.connected_directions)}]\n");
        }

        return text.ToString();
    }
}
