namespace Nightshift.Rooms;

// What the office tells the interface every frame: the power for the display, and the two
// look panels for the turning view.
public sealed partial class Security_Room_Controller
{
    private void copy_look_panels()
    {
    }

    private void feed_power_display()
    {
    }
}
