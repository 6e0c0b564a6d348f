/*
 * Drives the map of a 30 by 30 facility through real input and checks which squares end up in the
 * window. Most tests begin with Largest_Night, which leaves the nearest camera on screen, then
 * choose a target by its distance from the office and read the view back through the map's first
 * column and row. Click_And_Watch is the common ending for tests that reach the far camera. The
 * input script test goes another way: it starts whole games from launch options, one to learn the
 * target's name and one to press it.
 */
using System.Globalization;
using System.Numerics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Ui;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Flow;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Ui;

/// <summary>
/// Every room of the largest facility can be watched: the map pans to the farthest camera
/// by the arrow keys, a drag, the wheel or an input script's press, shows its square whole
/// and clicks it, and opens again on the camera watched last.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Camera_Map_Reach_Tests : Fresh_Settings
{
    /// <summary>
    /// The size settings are written before the night is built, since they are shared values and
    /// not arguments. Watching the nearest camera first keeps the view near the office, so the
    /// farthest one has to be panned to.
    /// </summary>
    private static Interface_Night Largest_Night()
    {
        Game_Settings_Holder.setting_map_width = 30;
        Game_Settings_Holder.setting_map_height = 30;
        var night = new Interface_Night(seed: 3);
        night.Manager.Change_Room(Nearest_Camera(night.Manager));
        night.World.Step();
        return night;
    }

    /// <summary>
    /// Counts grid steps, not straight-line length: from (3, 4) to (15, 15) is 12 + 11 = 23.
    /// </summary>
    private static int Distance(Generic_Room a, Generic_Room b) =>
        Math.Abs(a.room_position_x - b.room_position_x) + Math.Abs(a.room_position_y - b.room_position_y);

    /// <summary>
    /// The office is left out because its distance to itself is 0 and it would win.
    /// </summary>
    private static Generic_Room Nearest_Camera(Game_Manager manager) =>
        manager.spawned_rooms.Where(r => !r.is_goal_room).MinBy(r => Distance(r, manager.office_room!))!;

    /// <summary>
    /// The office needs no filter here: at distance 0 it loses to any other room.
    /// </summary>
    private static Generic_Room Farthest_Camera(Game_Manager manager) =>
        manager.spawned_rooms.MaxBy(r => Distance(r, manager.office_room!))!;

    /// <summary>
    /// Asks both the drawn square and the map's own arithmetic, so a view that moved without
    /// redrawing its buttons does not count.
    /// </summary>
    private static bool Shows(Interface_Night night, Generic_Room room) =>
        night.Button_Of(room).button_image!.Enabled && night.Map.in_view(room.room_position_x, room.room_position_y);

    // The far square is in view, drawn whole inside the window, and a click on it watches it.
    private static void Click_And_Watch(Interface_Night night, Generic_Room far)
    {
        // All four edges are compared, so a square cut on one side fails even if its centre could
        // be clicked. Touching the frame's edge is allowed.
        var frame = night.Map.map_frame!.WorldRect;
        var square = night.Button_Of(far).GetComponent<RectTransform>()!.WorldRect;
        Assert.True(square.X >= frame.X && square.XMax <= frame.XMax && square.Y >= frame.Y && square.YMax <= frame.YMax, "the far square is cut by the window");
        // Buttons are found by name, built from the spawn index: index 12 gives Map_Cam_12.
        night.Click("Map_Cam_" + far.spawn_index.ToString(CultureInfo.InvariantCulture));
        Assert.Same(far, night.Manager.visible_room);
    }

    [Fact]
    public void The_arrow_keys_pan_the_map_to_the_farthest_camera()
    {
        var night = Largest_Night();
        var far = Farthest_Camera(night.Manager);
        // The window holds ten columns and nine rows, so two squares in one view are at most 9 + 8
        // = 17 steps apart. At 20 or more the office and the target cannot show together, and
        // panning is really needed.
        Assert.True(Distance(far, night.Manager.office_room!) >= 20, "the facility is not large");
        Assert.False(Shows(night, far));

        // The limit ends the loop if the keys do nothing. Crossing the whole grid at one square a
        // tap takes 29 + 29 = 58 taps.
        for (int taps = 0; taps < 60 && !Shows(night, far); taps++)
        {
            // Compares the target with the middle of the view: first column 10 with ten shown
            // gives 15, so a target in column 28 asks for Right. Rows are handled only once the
            // columns agree.
            int dx = Math.Sign(far.room_position_x - (night.Map.first_column + (night.Map.columns_shown / 2)));
            int dy = Math.Sign(far.room_position_y - (night.Map.first_row + (night.Map.rows_shown / 2)));
            night.Input.TapKey(dx != 0 ? (dx > 0 ? Key.Right : Key.Left) : (dy > 0 ? Key.Up : Key.Down));
            night.World.Step(2);
        }

        Assert.True(Shows(night, far));
        Click_And_Watch(night, far);
    }

    [Fact]
    public void A_drag_moves_the_map_with_the_pointer_and_letting_go_clicks_nothing()
    {
        var night = Largest_Night();
        var watched = night.Manager.visible_room;
        var far = Farthest_Camera(night.Manager);
        var start = night.Map.map_backdrop!.WorldRect.Center;
        // Taken before the pull, as the final check is relative to where the view began.
        var (column, row) = (night.Map.first_column, night.Map.first_row);

        // Pulled towards the far corner's opposite side: the map follows the pointer, a square per 70 units.
        int sx = Math.Sign(far.room_position_x - column), sy = Math.Sign(far.room_position_y - row);
        // The press gets a frame of its own at the starting point, so the movement that follows is
        // measured from there.
        night.Input.MovePointer(start);
        night.Input.PointerDown();
        night.World.Step();
        for (int k = 1; k <= 3; k++)
        {
            // Each position is counted from the start, not from the last one. With sx = 1 the
            // pointer goes 70, 140, then 210 units left, and the first column rises by 3.
            night.Input.MovePointer(start - new Vector2(sx * 70f * k, sy * 70f * k));
            night.World.Step();
        }

        Assert.Equal((column + (3 * sx), row + (3 * sy)), (night.Map.first_column, night.Map.first_row));
        night.Input.PointerUp();
        night.World.Step(2);
        // The room on screen must be unchanged, which shows that the release was not taken as a
        // click on a square.
        Assert.Same(watched, night.Manager.visible_room);
    }

    [Fact]
    public void The_wheel_over_the_map_pans_it_up_and_down_and_with_shift_sideways()
    {
        var night = Largest_Night();
        // Starts from a known view far enough from the grid's edges that neither pan below runs
        // into one.
        night.Map.show_view(10, 10);
        night.Input.MovePointer(night.Map.map_backdrop!.WorldRect.Center);
        night.Input.Scroll(2);
        night.World.Step(2);
        Assert.Equal((10, 12), (night.Map.first_column, night.Map.first_row));

        night.Input.KeyDown(Key.LeftShift);
        // The sign turns round for the sideways pan: scrolling by 2 raised the first row by 2,
        // while -3 with shift raises the first column by 3, from 10 to 13.
        night.Input.Scroll(-3);
        night.World.Step(2);
        night.Input.KeyUp(Key.LeftShift);
        night.World.Step();
        Assert.Equal((13, 12), (night.Map.first_column, night.Map.first_row));
    }

    [Fact]
    public void The_map_opens_on_the_camera_watched_last()
    {
        var night = Largest_Night();
        var far = Farthest_Camera(night.Manager);
        night.Map.bring_into_view(far.room_position_x, far.room_position_y);
        Click_And_Watch(night, far);

        // Panned away, to the office and back: the map shows the far camera again.
        night.Map.show_view(far.room_position_x > 15 ? 0 : 29, far.room_position_y > 15 ? 0 : 29);
        // Proves that the view really left the camera: a target in column 28 sends it to column 0,
        // for example. Without this, the last check could pass on a map that never moved.
        Assert.False(Shows(night, far));
        // The first toggle leaves the cameras and the second returns to them, with a frame after
        // each.
        night.Manager.toggle_camera_system();
        night.World.Step();
        night.Manager.toggle_camera_system();
        night.World.Step();
        Assert.Same(far, night.Manager.visible_room);
        Assert.True(Shows(night, far));
    }

    [Fact]
    public void An_input_script_presses_the_farthest_camera_of_the_largest_facility()
    {
        var options = new LaunchOptions { Headless = true, Scene = 1, Night = new Night_Launch_Settings { seed = 11, map_width = 30, map_height = 30 } };

        // The same seed builds the same facility: a first run finds its farthest camera.
        var look = new Scripted_Game(string.Empty, options);
        look.Run_To(0.5);
        var manager = look.Scene.FindComponent<Game_Manager>()!;
        string far = "Map_Cam_" + Farthest_Camera(manager).spawn_index.ToString(CultureInfo.InvariantCulture);
        // The target's square starts undrawn, so the script's press has to reach a camera outside
        // the window.
        Assert.False(look.Scene.Root.FindDescendant(far)!.GetComponent<Room_Button>()!.button_image!.Enabled);

        // Each script line is a time, an action and a target. The cameras are opened at 1, before
        // the map button is pressed at 1.5, and the run goes on to 2.5 so the press can take
        // effect.
        var game = new Scripted_Game($"1 press Camera_Button\n1.5 press {far}\n", options);
        game.Run_To(2.5);
        Assert.False(game.Replay.Failed);
        Assert.Empty(game.Errors);
        var watched = game.Scene.FindComponent<Game_Manager>()!.visible_room!;
        Assert.Equal(far, "Map_Cam_" + watched.spawn_index.ToString(CultureInfo.InvariantCulture));
    }
}
