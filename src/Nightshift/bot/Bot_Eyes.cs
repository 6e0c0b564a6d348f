using System.Globalization;
using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Ui;

namespace Nightshift.Bot;

/// <summary>
/// What the guard in the chair can see at this moment, and nothing more: who stands in a lit
/// window, who stands in the room on the monitor, whether each shutter is down, the display's
/// power figure and its refill prompt, and the camera map with its squares. Every question
/// answers "nothing" when the player could not see it: a dark window shows nobody, the
/// cameras show nobody from the office, and no character's timers or modes are read at all.
/// A character is seen where its model is drawn: on its spot of the room on screen.
/// </summary>
public sealed partial class Bot_Eyes
{
    private readonly Game_Manager manager;
    private readonly List<Generic_Animatronic> seen = new();

    public Bot_Eyes(Game_Manager manager) => this.manager = manager;

    /// <summary>The office, once the night has built it.</summary>
    public Security_Room_Controller? office => manager.office_room as Security_Room_Controller;

    /// <summary>True while the office, not a camera picture, is on the screen.</summary>
    public bool office_in_view => office is not null && ReferenceEquals(manager.visible_room, office);

    /// <summary>True while a camera picture is on the screen.</summary>
    public bool camera_in_view => manager.visible_room is not null && !office_in_view;

    /// <summary>True while that side's door light shines into its window, seen from the office.</summary>
    public bool light_lit(bool left)
    {
        if (!office_in_view)
        {
            return false;
        }

        var lamp = left ? office!.lights_left : office!.lights_right;
        return lamp is not null ? lamp.SceneObject.ActiveSelf : (left ? office.light_timer_left : office.light_timer_right) > 0f;
    }

    /// <summary>Who stands in that window or at that door, if its light is lit; a dark window shows nobody.</summary>
    public Generic_Animatronic? at_window(bool left)
    {
        if (!light_lit(left))
        {
            return null;
        }

        int spot = left ? Security_Room_Controller.LEFT_DOOR_SPOT : Security_Room_Controller.RIGHT_DOOR_SPOT;
        foreach (var character in manager.spawned_animatronics)
        {
            if (ReferenceEquals(character.current_room, office) && character.index_within_room == spot && shows(character))
            {
                return character;
            }
        }

        return null;
    }

    /// <summary>True while that shutter is down: its luminous frame and zigzag show even in the dark.</summary>
    public bool door_shut(bool left) => office is not null && !(left ? office.is_door_left_open : office.is_door_right_open);

    /// <summary>The room on the monitor, or null in the office.</summary>
    public Generic_Room? camera_room => camera_in_view ? manager.visible_room : null;

    /// <summary>The characters standing in the room on the monitor; empty in the office. The list is reused.</summary>
    public IReadOnlyList<Generic_Animatronic> on_camera()
    {
        seen.Clear();
        if (camera_room is { } room)
        {
            foreach (var character in manager.spawned_animatronics)
            {
                if (ReferenceEquals(character.current_room, room) && shows(character))
                {
                    seen.Add(character);
                }
            }
        }

        return seen;
    }

    /// <summary>The power left as the display prints it ("剩余电量: 57%"); 100 while the display says nothing readable.</summary>
    public int power_percent
    {
        get
        {
            string text = manager.in_game_ui?.power_label?.Text ?? string.Empty;
            int start = text.LastIndexOf(' ') + 1;
            int end = text.IndexOf('%', start);
            return end > start && int.TryParse(text.AsSpan(start, end - start), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int percent) ? percent : 100;
        }
    }

    /// <summary>The low-power prompt's refill button, while the prompt is up.</summary>
    public RectTransform? refill_button =>
        manager.in_game_ui?.obj is { ActiveInHierarchy: true } prompt
            ? prompt.FindDescendant("Yes_Button")?.GetComponent<RectTransform>()
            : null;

    /// <summary>The display's camera button, while it shows.</summary>
    public RectTransform? camera_button =>
        manager.in_game_ui?.SceneObject.FindDescendant("Camera_Button") is { ActiveInHierarchy: true } button ? button.GetComponent<RectTransform>() : null;

    /// <summary>
    /// The map's squares of camera rooms that the map's window shows now, each with where to
    /// click it and whether the map joins it to the office's square (a stroke across the gap).
    /// The map shows only on the cameras.
    /// </summary>
    public void map_squares(List<(Generic_Room Room, Vector2 At, bool Next_To_Office)> found)
    {
        found.Clear();
        if (manager.camera_ui is not { } map || !camera_in_view || office is null)
        {
            return;
        }

        var window = map.map_frame?.WorldRect;
        foreach (var button in map.room_buttons)
        {
            if (button.room_for_button is not { is_goal_room: false } room
                || button.GetComponent<RectTransform>() is not { } rect || !button.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var at = rect.WorldRect.Center;
            if (window is null || window.Value.Contains(at))
            {
                found.Add((room, at, joined_to_office(room)));
            }
        }
    }

    private bool joined_to_office(Generic_Room room)
    {
        foreach (var direction in room.connected_directions)
        {
            if (direction != ROOM_DIRECTIONS.ANY
                && room.room_position_x + direction.step_x() == office!.room_position_x
                && room.room_position_y + direction.step_y() == office.room_position_y)
            {
                return true;
            }
        }

        return false;
    }

    // A character shows when its model is drawn: its room is on screen and nothing hides it.
    private static bool shows(Generic_Animatronic character) =>
        !character.SceneObject.IsGone && character.SceneObject.ActiveInHierarchy
        && (character.animatronic_visuals is null || character.animatronic_visuals.SceneObject.ActiveInHierarchy);
}
