namespace Nightshift.Rooms;

// What the office tells the interface every frame: the power for the display, and the two
// look panels for the turning view.
public sealed partial class Security_Room_Controller
{
    private void copy_look_panels()
    {
        if (office_cam is null || manager?.goal_room_ui is not { } panels)
        {
            return;
        }

        office_cam.move_left = panels.panel_left is { is_mouse_over: true };
        office_cam.move_right = panels.panel_right is { is_mouse_over: true };
    }

    private void feed_power_display() => manager?.in_game_ui?.update_power_and_usage(power, max_power, power_units);
}
