/*
 * Builds room templates in plain code, together with the scene setup that hands them to a
 * Game_Manager, so a test can grow a facility with known doors and spots. Make is the base: the
 * named offices, the open room and the pool are calls to it with different doors and goal flags.
 * Night wraps an office and a pool in a scene-building action of the kind Night_World takes, and
 * Manager finds the controller again once that world has loaded its scene.
 */
using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Tests.Support;

/// <summary>Small room templates for tests: a room component, a geometry box, a camera and the spots asked for.</summary>
public static class Test_Rooms
{
    /// <summary>
    /// The spots are positional arguments after the goal flag, so a caller that wants them must
    /// either pass the five flags first or name the argument. The lambda only describes the room:
    /// objects are made when the template is built on a root.
    /// </summary>
    public static Template Make(string name, bool up = true, bool down = true, bool left = true, bool right = true, bool goal = false, params ROOM_DIRECTIONS[] spots) =>
        new(name, root =>
        {
            var room = root.AddComponent<Generic_Room>();
            room.is_goal_room = goal;
            room.can_connect_up = up;
            room.can_connect_down = down;
            room.can_connect_left = left;
            room.can_connect_right = right;
            var geometry = root.CreateChild("Geometry");
            geometry.AddComponent<MeshRenderer>();
            room.room_geometery = geometry.Transform;
            var cameras = root.CreateChild("Cameras");
            cameras.CreateChild("View").AddComponent<Camera>();
            room.room_effect_cameras = cameras;
            // The list must exist before the loop, which reads its count to name and place each
            // spot.
            room.animatronic_room_positions = new List<ROOM_CONSTRAINED_DIRECTIONS>();
            // With no spots asked for, a single ANY spot is made, so a template is never without a
            // place to stand.
            foreach (var direction in spots.Length == 0 ? [ROOM_DIRECTIONS.ANY] : spots)
            {
                // The count before the add serves as the spot's index: the first is Spot_0 at x =
                // 0, the second Spot_1 at x = 1. Adding earlier would shift both name and place.
                var stand = root.CreateChild($"Spot_{room.animatronic_room_positions.Count}");
                stand.Transform.LocalPosition = new Vector3(room.animatronic_room_positions.Count, 0, 0);
                room.animatronic_room_positions.Add(new ROOM_CONSTRAINED_DIRECTIONS { animatronic_position = stand.Transform, animatronic_animation = "Idle_01", room_direction = direction });
            }
        });

    public static readonly Template Open_Office = Make("Test_Office", up: true, down: true, left: true, right: true, goal: true, ROOM_DIRECTIONS.RIGHT, ROOM_DIRECTIONS.LEFT);

    public static readonly Template Side_Door_Office = Make("Test_Side_Office", up: false, down: false, left: true, right: true, goal: true, ROOM_DIRECTIONS.RIGHT, ROOM_DIRECTIONS.LEFT);

    public static readonly Template Sealed_Office = Make("Test_Sealed_Office", up: false, down: false, left: false, right: false, goal: true, ROOM_DIRECTIONS.RIGHT, ROOM_DIRECTIONS.LEFT);

    public static readonly Template Open_Room = Make("Test_Open_Room");

    /// <summary>A pool of templates that are open on every side, with distinct names.</summary>
    public static List<named_prefab> Open_Pool(int count) =>
        Enumerable.Range(0, count).Select(i => new named_prefab($"Open_{i}", Make($"Open_{i}"))).ToList();

    /// <summary>A night scene whose controller uses the given office and pool; <paramref name="configure"/> may change it further.</summary>
    public static Action<Scene> Night(Template office, List<named_prefab> pool, Action<Game_Manager>? configure = null) => scene =>
    {
        var rooms = scene.CreateObject("Rooms");
        var manager = scene.CreateObject("Game_Manager").AddComponent<Game_Manager>();
        manager.office_VESK_1_prefab = office;
        manager.room_prefabs_list = pool;
        manager.rooms_spawn_root = rooms.Transform;
        // Runs last, so a test can override the office, the pool or the spawn root set above.
        configure?.Invoke(manager);
    };

    /// <summary>
    /// Inactive objects are searched too, so a controller that a test has switched off is still
    /// found.
    /// </summary>
    public static Game_Manager Manager(this Night_World world) => world.Scene.FindComponent<Game_Manager>(includeInactive: true)!;
}
