/*
 * Checks how the night's manager and its interface work together: who holds a reference to the
 * manager, and which of the look panels and the map is shown for the room on screen. The tests
 * change rooms through toggle_camera_system and Change_Room, or through real clicks on the display
 * button and the map squares. After each change they compare visible_room with the pair from
 * Shown, so the room and the interface cannot drift apart unnoticed.
 */
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Ui;

[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Interface_Tests : Fresh_Settings
{
    /// <summary>
    /// Reads each object's own active flag. The valid pairs are (true, false) in the office and
    /// (false, true) on a camera.
    /// </summary>
    private static (bool Office_Ui, bool Map) Shown(Interface_Night night) =>
        (night.Office_Ui.SceneObject.ActiveSelf, night.Map.SceneObject.ActiveSelf);

    [Fact]
    public void The_night_starts_with_the_look_panels_shown_and_the_map_hidden_and_hands_itself_to_the_interface()
    {
        var night = new Interface_Night();

        Assert.Equal((true, false), Shown(night));
        Assert.Same(night.Manager, night.Office_Ui.manager);
        Assert.Same(night.Manager, night.Display.manager);
        Assert.Same(night.Manager, night.Static.manager);
        Assert.Same(night.Manager, night.Map.manager);
        // One map square for each spawned room, the office included: square 0 leads back to it.
        Assert.Equal(night.Manager.spawned_rooms.Count, night.Map.room_buttons.Count);
    }

    [Fact]
    public void The_camera_button_swaps_the_look_panels_for_the_map_and_back()
    {
        var night = new Interface_Night();
        var manager = night.Manager;
        var a = manager.spawned_rooms[1];
        var b = manager.spawned_rooms[2];

        // No camera has been visited yet, so the toggle falls back to the first room after the
        // office.
        manager.toggle_camera_system();
        Assert.Same(a, manager.visible_room);
        Assert.Equal((false, true), Shown(night));

        manager.toggle_camera_system();
        Assert.Same(manager.office_room, manager.visible_room);
        Assert.Equal((true, false), Shown(night));

        // Office, camera A, then camera B on the map: the button goes to the office, then back to B.
        manager.Change_Room(a);
        manager.Change_Room(b);
        Assert.Equal((false, true), Shown(night));
        manager.toggle_camera_system();
        Assert.Same(manager.office_room, manager.visible_room);
        Assert.Equal((true, false), Shown(night));
        manager.toggle_camera_system();
        Assert.Same(b, manager.visible_room);
        Assert.Equal((false, true), Shown(night));
    }

    [Fact]
    public void Clicking_the_display_button_then_map_squares_flips_the_view_through_the_facility()
    {
        var night = new Interface_Night();
        var manager = night.Manager;
        var target = manager.spawned_rooms[2];

        night.Click("Camera_Button");
        Assert.Same(manager.spawned_rooms[1], manager.visible_room);
        Assert.Equal((false, true), Shown(night));

        // The map's squares start in the frame after the map is shown.
        night.World.Step();
        night.Click($"Map_Cam_{target.spawn_index}");
        Assert.Same(target, manager.visible_room);
        // Single throws unless exactly one square is greener than it is red, so this also proves
        // that the square lit before has gone dark.
        Assert.Same(night.Button_Of(target), night.Map.room_buttons.Single(b => b.button_image!.Color.G > b.button_image.Color.R));

        // Pressing the square of the room already on screen keeps that room, yet still makes the
        // button sound counted below.
        night.Click($"Map_Cam_{target.spawn_index}");
        Assert.Same(target, manager.visible_room);

        night.Click("Map_Cam_0");
        Assert.Same(manager.office_room, manager.visible_room);
        Assert.Equal((true, false), Shown(night));

        // Four clicks, four sounds: the display button, the target's square twice, and square 0.
        Assert.Equal(Enumerable.Repeat(("Button_Press_2", 1f), 4), night.Sounds.Played);
    }
}
