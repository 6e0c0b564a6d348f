using Nightshift.Rooms;

namespace Nightshift.Night;

// The camera view: exactly one room is shown at a time, the office or one camera room.
public sealed partial class Game_Manager
{
    /// <summary>
    /// Shows <paramref name="room_to_change_to"/> instead of the room shown now, remembering
    /// the room left. Switching to the room already shown hides and shows it again.
    /// </summary>
    public void Change_Room(Generic_Room room_to_change_to)
    {
        last_visisted_room = visible_room;
        visible_room?.on_room_hide();
        visible_room = room_to_change_to;
        room_to_change_to.on_room_show();

        // The office has its look panels, every other room the camera map.
        bool office = room_to_change_to.is_goal_room;
        goal_room_ui?.SceneObject.SetActive(office);
        camera_ui?.SceneObject.SetActive(!office);

        // The screen look: the security feed on camera, the player's own eyes otherwise.
        if (effects_volume is not null)
        {
            effects_volume.Profile = room_to_change_to.show_camera_filter ? in_camera_profile : not_in_camera_profile;
        }

        // The map lights the square of the room now shown.
        camera_ui?.update_camera_buttons();
    }

    /// <summary>
    /// Flips between the office and the last camera room; right after the start that is the
    /// first room grown. A facility of the office alone has no camera room, and the view stays.
    /// </summary>
    public void toggle_camera_system()
    {
        if (last_visisted_room is null)
        {
            if (spawned_rooms.Count < 2)
            {
                return;
            }

            last_visisted_room = spawned_rooms[1];
        }

        if (office_room is null)
        {
            return;
        }

        Change_Room(visible_room == office_room ? last_visisted_room : office_room);
    }
}
