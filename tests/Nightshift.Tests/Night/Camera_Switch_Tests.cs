/*
 * Checks which room a night shows and how Change_Room and toggle_camera_system move the view.
 * Start_Night builds a night from a fixed seed and an office with a pool of open rooms, then steps
 * it once. The tests drive the manager, compare its visible_room and last_visisted_room, and ask
 * Shown whether a room is really switched on.
 */
using Nightshift.Engine.Rendering;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Night;

[Collection(Night_Settings_Collection.Name)]
public sealed class Camera_Switch_Tests : Fresh_Settings
{
    private static Night_World Start_Night(Nightshift.Engine.Scenes.Template? office = null)
    {
        // The seed is set before the world is built, and the step lets the night start, so that
        // the manager has its rooms when a test asks for them.
        Game_Settings_Holder.setting_game_seed = 21;
        var world = new Night_World(Test_Rooms.Night(office ?? Test_Rooms.Open_Office, Test_Rooms.Open_Pool(3)));
        world.Step();
        return world;
    }

    /// <summary>
    /// A room counts as shown only with both its geometry and its effect cameras on, so a false
    /// result means at least one of them is off, not necessarily both.
    /// </summary>
    private static bool Shown(Generic_Room room) =>
        room.room_geometery!.SceneObject.ActiveSelf && room.room_effect_cameras!.ActiveSelf;

    [Fact]
    public void The_night_starts_in_the_office_with_every_other_room_dark()
    {
        var world = Start_Night();
        var manager = world.Manager();

        Assert.Same(manager.office_room, manager.visible_room);
        Assert.True(Shown(manager.office_room!));
        // Index 0 is the office, the one room that may be lit.
        Assert.All(manager.spawned_rooms.Skip(1), r => Assert.False(Shown(r)));
        // The active camera must sit directly under the office's camera object, which ties the
        // picture to the visible room.
        Assert.Same(manager.office_room!.room_effect_cameras, Camera.ActiveIn(world.Scene)!.SceneObject.Parent);
    }

    [Fact]
    public void Changing_room_hides_the_old_one_shows_the_new_one_and_remembers_the_old()
    {
        var world = Start_Night();
        var manager = world.Manager();
        var office = manager.office_room!;
        var camera_room = manager.spawned_rooms[2];

        manager.Change_Room(camera_room);

        Assert.Same(camera_room, manager.visible_room);
        Assert.Same(office, manager.last_visisted_room);
        Assert.True(Shown(camera_room));
        Assert.False(Shown(office));
        Assert.Same(camera_room.room_effect_cameras, Camera.ActiveIn(world.Scene)!.SceneObject.Parent);
    }

    [Fact]
    public void The_occupants_of_a_room_learn_when_it_is_shown_and_hidden()
    {
        var manager = Start_Night().Manager();
        var room = manager.spawned_rooms[1];
        var watcher = Watching_Animatronic.In(room.Scene);
        // Put straight into the room's first slot, the watcher is told of changes without being
        // spawned by the night.
        room.animatronics_within_room![0] = watcher;

        manager.Change_Room(room);
        manager.Change_Room(room);
        manager.Change_Room(manager.office_room!);

        // Switching to the room already shown hides and shows it again.
        Assert.Equal([true, false, true, false], watcher.Seen);
    }

    [Fact]
    public void The_camera_button_goes_from_the_office_to_the_first_grown_room_and_back()
    {
        var manager = Start_Night().Manager();

        // No camera has been visited yet, so the button goes to index 1, the first room after the
        // office.
        manager.toggle_camera_system();
        Assert.Same(manager.spawned_rooms[1], manager.visible_room);

        manager.toggle_camera_system();
        Assert.Same(manager.office_room, manager.visible_room);
    }

    [Fact]
    public void After_flipping_through_the_map_the_camera_button_returns_to_the_last_camera()
    {
        var manager = Start_Night().Manager();
        var a = manager.spawned_rooms[1];
        var b = manager.spawned_rooms[2];

        manager.Change_Room(a);
        manager.Change_Room(b);
        // Before this press b is visible and a is remembered. Going to the office makes b the
        // remembered room, so the next press returns to b and not to a or the first room.
        manager.toggle_camera_system();
        Assert.Same(manager.office_room, manager.visible_room);

        manager.toggle_camera_system();
        Assert.Same(b, manager.visible_room);
    }

    [Fact]
    public void With_the_office_alone_the_camera_button_leaves_the_view_on_the_office()
    {
        var world = Start_Night(Test_Rooms.Sealed_Office);
        var manager = world.Manager();

        // Pressed twice to cover both directions. With no other room to go to, neither press may
        // count as a change, so last_visisted_room stays null.
        manager.toggle_camera_system();
        manager.toggle_camera_system();

        Assert.Single(manager.spawned_rooms);
        Assert.Same(manager.office_room, manager.visible_room);
        Assert.Null(manager.last_visisted_room);
        Assert.True(Shown(manager.office_room!));
    }
}
