using Nightshift.Audio;
using Nightshift.Engine.Scenes;

namespace Nightshift.Rooms;

// The office's work of every frame after the verdicts: the look panels, the power, the
// doors and the lights, in that order.
public sealed partial class Security_Room_Controller
{
    /// <summary>
    /// Counts the units in use and drains the power; once it is gone, holds the view on the
    /// office and puts its lamps out. The display hears the result every frame.
    /// </summary>
    public void update_power()
    {
        power_units = 0;
        if (power > 0f)
        {
            if (!is_door_left_open)
            {
                power_units++;
            }

            if (!is_door_right_open)
            {
                power_units++;
            }

            if (light_timer_left > 0f)
            {
                power_units++;
            }

            if (light_timer_right > 0f)
            {
                power_units++;
            }

            if (manager is not null && manager.visible_room != this)
            {
                power_units++;
            }

            power -= power_unit_consumption * power_units * Time.DeltaTime;
        }
        else
        {
            if (manager is not null && manager.visible_room != this)
            {
                manager.Change_Room(this);
            }

            if (office_point_lights is { } lamps && lamps.SceneObject.ActiveSelf)
            {
                lamps.SceneObject.SetActive(false);
                office_lightbulb_on?.SceneObject.SetActive(false);
                office_lightbulb_off?.SceneObject.SetActive(true);
            }

            power = 0f;
        }

        feed_power_display();
    }

    /// <summary>
    /// Slides each leaf towards its door's height; the end of travel knocks either way. A leaf
    /// that lands on its height exactly knocks too, so no stroke ends in silence.
    /// </summary>
    public void update_doors()
    {
        if (power <= 0f)
        {
            if (!is_door_left_open)
            {
                force_door_button_off(door_controls_left);
            }

            if (!is_door_right_open)
            {
                force_door_button_off(door_controls_right);
            }

            is_door_left_open = true;
            is_door_right_open = true;
        }

        move_leaf(door_mesh_left, is_door_left_open, Sound_Side.Left);
        move_leaf(door_mesh_right, is_door_right_open, Sound_Side.Right);
    }

    /// <summary>Runs each lit door light down; when its time is up the window cover and the blocker come back.</summary>
    public void update_lights()
    {
        tick_light(ref light_timer_left, window_left, lights_left, door_controls_left, door_blocker_left);
        tick_light(ref light_timer_right, window_right, lights_right, door_controls_right, door_blocker_right);
    }

    private void move_leaf(Transform? leaf, bool open, Sound_Side side)
    {
        if (leaf is null)
        {
            return;
        }

        var position = leaf.Position;
        float step = DOOR_SPEED * Time.DeltaTime;
        if (open && position.Y < DOOR_OPEN_Y)
        {
            position.Y += step;
            if (position.Y >= DOOR_OPEN_Y)
            {
                position.Y = DOOR_OPEN_Y;
                manager?.play_sound_effect("Door_Closed", 1f, side);
            }

            leaf.Position = position;
        }
        else if (!open && position.Y > DOOR_CLOSE_Y)
        {
            position.Y -= step;
            if (position.Y <= DOOR_CLOSE_Y)
            {
                position.Y = DOOR_CLOSE_Y;
                manager?.play_sound_effect("Door_Closed", 1f, side);
            }

            leaf.Position = position;
        }
    }

    private void tick_light(ref float timer, Transform? window, Transform? light, Security_Room_Door_Controls? controls, Transform? blocker)
    {
        if (timer <= 0f)
        {
            return;
        }

        timer -= Time.DeltaTime;
        if (timer <= 0f)
        {
            window?.SceneObject.SetActive(true);
            light?.SceneObject.SetActive(false);
            force_light_button_off(controls);
            blocker?.SceneObject.SetActive(true);
        }
    }
}
