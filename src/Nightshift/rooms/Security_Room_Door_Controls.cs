using Nightshift.Engine.Scenes;

namespace Nightshift.Rooms;

/// <summary>
/// The door and light buttons of one side of the office wall, each with a green and a red
/// lamp. The lamps show the button's own state, not the door's: a press the office refuses
/// leaves the lamp red.
/// </summary>
public sealed class Security_Room_Door_Controls : Behaviour
{
    public bool is_on_left;

    public SceneObject? button_door_green;
    public SceneObject? button_door_red;

    /// <summary>Green while true, red while false.</summary>
    public bool door_button_on;

    public SceneObject? button_light_green;
    public SceneObject? button_light_red;

    /// <summary>Green while true, red while false.</summary>
    public bool light_button_on;

    /// <summary>The office; without it the buttons do nothing.</summary>
    public Security_Room_Controller? security_room_controller;

    public void on_button_door_pressed()
    {
        if (security_room_controller is null)
        {
            return;
        }

        door_button_on = !door_button_on;
        change_buttons_door();
        security_room_controller.door_button_pressed(is_on_left);
    }

    public void on_button_light_pressed()
    {
        if (security_room_controller is null)
        {
            return;
        }

        light_button_on = !light_button_on;
        change_buttons_light();
        security_room_controller.light_button_pressed(is_on_left);
    }

    public void change_buttons_door()
    {
        button_door_green?.SetActive(door_button_on);
        button_door_red?.SetActive(!door_button_on);
    }

    public void change_buttons_light()
    {
        button_light_green?.SetActive(light_button_on);
        button_light_red?.SetActive(!light_button_on);
    }
}
