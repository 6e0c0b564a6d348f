using System.Numerics;
using System.Text;
using Nightshift.Rooms;

namespace Nightshift.Night;

// Building the facility: the room pool, the grid with the office in its centre cell, a
// random tree of rooms grown outward from the office, then random extra connections.
public sealed partial class Game_Manager
{
    // Special rooms and the options that bring them, in the order they join the pool.
    private static readonly (string Option, string Room)[] special_room_options =
    [
        (Extra_Option_Keys.ADD_PUPPET, "Trinkory"),
        (Extra_Option_Keys.ADD_VORREL, "Brinehold"),
        (Extra_Option_Keys.ADD_MANGLED, "Party_Cove"),
    ];

    /// <summary>The special rooms an option can bring into the pool, with their options.</summary>
    public static IReadOnlyList<(string Option, string Room)> SpecialRoomOptions => special_room_options;

    /// <summary>
    /// Builds the pool: the special rooms whose options are on, then every ordinary room.
    /// Template draws index into the pool, so its order is part of what a seed means.
    /// </summary>
    public void Set_Spawnable_Rooms()
    {
        var specials = new Dictionary<string, named_prefab>(StringComparer.Ordinal);
        foreach (var entry in special_room_prefabs_list)
        {
            specials.TryAdd(entry.name, entry);
        }

        spawnable_rooms_list = new List<named_prefab>();
        special_rooms_to_remove_list = new List<string>();
        foreach (var (option, room) in special_room_options)
        {
            if (Game_Settings_Holder.is_option_on(option) && specials.TryGetValue(room, out var entry))
            {
                spawnable_rooms_list.Add(entry);
                special_rooms_to_remove_list.Add(room);
            }
        }

        spawnable_rooms_list.AddRange(room_prefabs_list);
    }

    /// <summary>Makes the empty grid, puts the office in its centre cell, then grows and joins the rooms.</summary>
    public void Generate_Map()
    {
        game_map.Clear();
        for (int x = 0; x < map_width; x++)
        {
            var column = new List<Generic_Room?>(map_height);
            for (int y = 0; y < map_height; y++)
            {
                column.Add(null);
            }

            game_map.Add(column);
        }

        if (office_VESK_1_prefab is null)
        {
            Log.Error("The night has no office template; no facility can be built");
            return;
        }

        var office_object = office_VESK_1_prefab.Instantiate(rooms_parent);
        office_room = office_object.GetComponent<Generic_Room>();
        if (office_room is null)
        {
            Log.Error("The office template '" + office_VESK_1_prefab.Name + "' has no room component; no facility can be built");
            office_object.Destroy();
            return;
        }

        int office_x = map_width / 2, office_y = map_height / 2;
        game_map[office_x][office_y] = office_room;
        office_room.room_position_x = office_x;
        office_room.room_position_y = office_y;
        office_room.distance_from_goal = 0;
        office_room.manager = this;
        office_room.setup();
        office_room.on_room_show();
        copy_office_controls(office_room);
        office_object.Transform.Position = cell_position(office_x, office_y);

        visible_room = office_room;
        spawned_rooms.Add(office_room);

        Generate_Rooms();
        Connect_Rooms();
    }

    /// <summary>Grows between half the cells and all but one of them, one room at a time, each beside a random room already there.</summary>
    public void Generate_Rooms()
    {
        int total = map_width * map_height;
        int to_grow = Random.Range(total / 2, total);
        while (to_grow > 0)
        {
            int tries_left = MAX_ROOM_PLACEMENT_TRIES;
            bool placed = false;
            while (!placed)
            {
                if (spawnable_rooms_list.Count == 0)
                {
                    Log.Info("There are no more rooms to spawn...");
                    Log.Info("Finished spawning rooms!");
                    return;
                }

                if (tries_left == 0)
                {
                    Log.Warning("Could not spawn maximum number of rooms!");
                    Log.Info("Finished spawning rooms!");
                    return;
                }

                tries_left--;
                var anchor = spawned_rooms[Random.Range(0, spawned_rooms.Count)];
                placed = try_grow_from(anchor);
            }

            to_grow--;
        }

        Log.Info("Finished spawning rooms!");
    }

    /// <summary>
    /// Tries to create a room from the pool in the cell (<paramref name="pos_x"/>, <paramref name="pos_y"/>),
    /// joined to <paramref name="connecting_room"/>, which lies on the far side of <paramref name="connection_direction"/>.
    /// </summary>
    public bool check_and_spawn_room(int pos_x, int pos_y, Generic_Room connecting_room, ROOM_DIRECTIONS connection_direction)
    {
        if (!is_inside_grid(pos_x, pos_y))
        {
            return false;
        }

        if (spawnable_rooms_list.Count == 0)
        {
            Log.Info("All rooms spawned... *No Duplicate Rooms* most be enabled or there is an error, as there are no rooms left to spawn!");
            return false;
        }

        if (game_map[pos_x][pos_y] is not null)
        {
            return false;
        }

        var entry = spawnable_rooms_list[Random.Range(0, spawnable_rooms_list.Count)];
        var room_object = entry.prefab.Instantiate(rooms_parent);
        var room = room_object.GetComponent<Generic_Room>();
        if (room is null)
        {
            Log.Error("Room template '" + entry.name + "' has no room component");
            room_object.Destroy();
            return false;
        }

        room.room_position_x = pos_x;
        room.room_position_y = pos_y;
        room.manager = this;
        room.distance_from_goal = connecting_room.distance_from_goal + 1;
        room.setup();
        room.on_room_hide();

        game_map[pos_x][pos_y] = room;
        room_object.Transform.Position = cell_position(pos_x, pos_y);

        connecting_room.connected_directions.Add(connection_direction);
        room.connected_directions.Add(connection_direction.opposite());

        room.spawn_index = spawned_rooms.Count;
        spawned_rooms.Add(room);
        last_visisted_room ??= room;

        if (no_duplicate_rooms || special_rooms_to_remove_list.Contains(entry.name))
        {
            spawnable_rooms_list.Remove(entry);
        }

        return true;
    }

    /// <summary>
    /// Gives every pair of neighbours whose facing sides are both open, and that did not grow
    /// from one another, two chances (one from each side) to be joined.
    /// </summary>
    public void Connect_Rooms()
    {
        foreach (var room in spawned_rooms)
        {
            int x = room.room_position_x, y = room.room_position_y;
            foreach (var side in Room_Direction_Rules.sides)
            {
                var neighbour = Get_Room(x + side.step_x(), y + side.step_y());
                if (neighbour is null
                    || !can_connect(room, side)
                    || !can_connect(neighbour, side.opposite())
                    || room.connected_directions.Contains(side))
                {
                    continue;
                }

                if (Random.Value < ROOM_CONNECTION_CHANCE)
                {
                    room.connected_directions.Add(side);
                    neighbour.connected_directions.Add(side.opposite());
                }
            }
        }
    }

    /// <summary>The room of a cell: null outside the grid and for an empty cell.</summary>
    public Generic_Room? Get_Room(int pos_x, int pos_y) =>
        is_inside_grid(pos_x, pos_y) ? game_map[pos_x][pos_y] : null;

    /// <summary>
    /// Writes the grid to the log as one entry: a line per column x, one character per row y,
    /// "S" for the office, "R" for another room and "*" for an empty cell.
    /// </summary>
    public void print_map_to_console()
    {
        var text = new StringBuilder((map_width * (map_height + 1)) + 1);
        for (int x = 0; x < game_map.Count; x++)
        {
            var column = game_map[x];
            for (int y = 0; y < column.Count; y++)
            {
                var room = column[y];
                text.Append(room is null ? '*' : ReferenceEquals(room, office_room) ? 'S' : 'R');
            }

            text.Append('\n');
        }

        Log.Info(text.ToString());
    }

    /// <summary>Where the room of a cell stands in the world.</summary>
    public static Vector3 cell_position(int pos_x, int pos_y) => new(CELL_SIZE * pos_x, 0f, CELL_SIZE * pos_y);

    private Engine.Scenes.SceneObject rooms_parent => rooms_spawn_root?.SceneObject ?? SceneObject;

    private bool is_inside_grid(int pos_x, int pos_y) =>
        pos_x >= 0 && pos_x < map_width && pos_y >= 0 && pos_y < map_height
        && pos_x < game_map.Count && pos_y < game_map[pos_x].Count;

    // One attempt: the anchor's open sides in the order up, down, left, right; the first
    // room that can be made ends the attempt.
    private bool try_grow_from(Generic_Room anchor)
    {
        int x = anchor.room_position_x, y = anchor.room_position_y;
        foreach (var side in Room_Direction_Rules.sides)
        {
            if (can_connect(anchor, side) && check_and_spawn_room(x + side.step_x(), y + side.step_y(), anchor, side))
            {
                return true;
            }
        }

        return false;
    }

    private static bool can_connect(Generic_Room room, ROOM_DIRECTIONS side) => side switch
    {
        ROOM_DIRECTIONS.UP => room.can_connect_up,
        ROOM_DIRECTIONS.DOWN => room.can_connect_down,
        ROOM_DIRECTIONS.LEFT => room.can_connect_left,
        ROOM_DIRECTIONS.RIGHT => room.can_connect_right,
        _ => false,
    };
}
