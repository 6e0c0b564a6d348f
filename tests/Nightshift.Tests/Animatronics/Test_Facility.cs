using Nightshift.Animatronics;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// A facility laid out by hand on a small grid: rooms at chosen cells and distances,
/// joined where the test says, and animatronics put on chosen spots. The controller is
/// switched off, so nothing is generated and no clock runs; the test drives the rest.
/// </summary>
public sealed class Test_Facility
{
    public Test_Facility(int width = 5, int height = 5)
    {
        World = new Night_World(_ => { });
        var controller = World.Scene.CreateObject("Game_Manager");
        Manager = controller.AddComponent<Game_Manager>();
        Manager.Enabled = false;
        Manager.map_width = width;
        Manager.map_height = height;
        Manager.game_map = Enumerable.Range(0, width).Select(_ => Enumerable.Repeat<Generic_Room?>(null, height).ToList()).ToList();
        Manager.sound_effects_manager = Sounds;
    }

    public Night_World World { get; }

    public Game_Manager Manager { get; }

    public Recording_Sound_Player Sounds { get; } = new();

    /// <summary>Seeds the world's global generator, which every draw of the animatronics uses.</summary>
    public void Seed(int seed) => World.Runtime.Random.InitState(seed);

    /// <summary>A room at (<paramref name="x"/>, <paramref name="y"/>) with one spot per direction given (one ANY spot when none).</summary>
    public Generic_Room Room(int x, int y, int distance, params ROOM_DIRECTIONS[] spots) =>
        Place(Test_Rooms.Make($"Room_{x}_{y}", spots: spots).Instantiate(World.Scene.Root).GetComponent<Generic_Room>()!, x, y, distance);

    /// <summary>An office that records each walk to its door, at distance 0.</summary>
    public Door_Office Office(int x, int y, params ROOM_DIRECTIONS[] spots)
    {
        var template = new Template("Test_Door_Office", root =>
        {
            var office = root.AddComponent<Door_Office>();
            office.is_goal_room = true;
            office.animatronic_room_positions = new List<ROOM_CONSTRAINED_DIRECTIONS>();
            foreach (var direction in spots)
            {
                var stand = root.CreateChild($"Spot_{office.animatronic_room_positions.Count}");
                office.animatronic_room_positions.Add(new ROOM_CONSTRAINED_DIRECTIONS { animatronic_position = stand.Transform, animatronic_animation = "Idle_01", room_direction = direction });
            }
        });
        var room = (Door_Office)Place(template.Instantiate(World.Scene.Root).GetComponent<Generic_Room>()!, x, y, 0);
        Manager.office_room = room;
        Manager.visible_room ??= room;
        return room;
    }

    /// <summary>Joins two rooms that lie side by side on the grid.</summary>
    public void Connect(Generic_Room a, Generic_Room b)
    {
        var side = Room_Direction_Rules.sides.Single(d => a.room_position_x + d.step_x() == b.room_position_x && a.room_position_y + d.step_y() == b.room_position_y);
        a.connected_directions.Add(side);
        b.connected_directions.Add(side.opposite());
    }

    /// <summary>An animatronic of type <typeparamref name="T"/> set up on a spot; <paramref name="configure"/> runs before its setup.</summary>
    public T Animatronic<T>(Generic_Room room, int spot, Action<T>? configure = null, string name = "Test_Animatronic")
        where T : Generic_Animatronic, new()
    {
        var animatronic = World.Scene.CreateObject(name).AddComponent<T>();
        configure?.Invoke(animatronic);
        animatronic.setup(Manager, room, spot);
        return animatronic;
    }

    public Generic_Animatronic Animatronic(Generic_Room room, int spot, Action<Generic_Animatronic>? configure = null) =>
        Animatronic<Generic_Animatronic>(room, spot, configure);

    private Generic_Room Place(Generic_Room room, int x, int y, int distance)
    {
        room.room_position_x = x;
        room.room_position_y = y;
        room.distance_from_goal = distance;
        room.manager = Manager;
        room.setup();
        room.on_room_hide();
        room.Transform.Position = Game_Manager.cell_position(x, y);
        Manager.game_map[x][y] = room;
        room.spawn_index = Manager.spawned_rooms.Count;
        Manager.spawned_rooms.Add(room);
        return room;
    }
}

/// <summary>An office with doors that only records who asked to be walked to which door.</summary>
public sealed class Door_Office : Generic_Room, IOffice_Doors
{
    public List<(Generic_Animatronic Animatronic, ROOM_DIRECTIONS Direction)> walks { get; } = new();

    public void move_to_door(Generic_Animatronic animatronic, ROOM_DIRECTIONS direction) => walks.Add((animatronic, direction));
}

/// <summary>An animatronic that counts its actions and otherwise behaves as the shared one.</summary>
public sealed class Counting_Animatronic : Generic_Animatronic
{
    public int actions { get; private set; }

    public override void animatronic_take_action()
    {
        actions++;
        base.animatronic_take_action();
    }
}
