using Nightshift.Animatronics;
using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Rooms;

/// <summary>
/// The player's office: the goal room at the centre of the facility, with a door and a
/// door light on each side, a store of power that the doors, the lights and the cameras
/// drain, and a door slot on each side where an arrival waits for its verdict. When its
/// wait ends, an open door lets it in and ends the night; a closed one sends it back to
/// its spot outside. Without power the doors stand open, the lights and cameras die and
/// the office goes dark until a refill.
/// </summary>
public sealed partial class Security_Room_Controller : Generic_Room, IOffice_Doors
{
    public const float DOOR_OPEN_Y = 3f;
    public const float DOOR_CLOSE_Y = 1f;

    /// <summary>Door travel in units per second: a full stroke takes half a second.</summary>
    public const float DOOR_SPEED = 4f;

    /// <summary>Seconds a door light stays on.</summary>
    public const float LIGHTS_TIME = 4f;

    /// <summary>The scene a lost night loads.</summary>
    public const int DEFEAT_SCENE = 2;

    /// <summary>The office spot outside the left door; spot 1 is outside the right door.</summary>
    public const int LEFT_DOOR_SPOT = 0;

    public const int RIGHT_DOOR_SPOT = 1;

    // The wall buttons the player presses: left light, left door, right light, right door.
    public Detect_Mouse_Click_Collider? ll;
    public Detect_Mouse_Click_Collider? ld;
    public Detect_Mouse_Click_Collider? rl;
    public Detect_Mouse_Click_Collider? rd;

    /// <summary>The turning view from the chair.</summary>
    public Player_Office_Camera? office_cam;

    public float max_power = 100f;

    /// <summary>Power left; it may read a little below 0 for the one frame in which it runs out.</summary>
    public float power = 100f;

    /// <summary>Power per second used by each unit in use.</summary>
    public float power_unit_consumption = 0.6f;

    /// <summary>Units in use this frame: closed doors, lit lights, the camera system.</summary>
    public int power_units;

    public bool is_door_left_open = true;
    public bool is_door_right_open = true;

    public Security_Room_Door_Controls? door_controls_left;
    public Security_Room_Door_Controls? door_controls_right;

    /// <summary>The door leaves, which slide up to open and down to close.</summary>
    public Transform? door_mesh_left;
    public Transform? door_mesh_right;

    /// <summary>The window covers, shown while that side's light is off.</summary>
    public Transform? window_left;
    public Transform? window_right;

    /// <summary>The door lights, shown while on.</summary>
    public Transform? lights_left;
    public Transform? lights_right;

    /// <summary>What blocks the view through each door when the door-blocker rule is on; none otherwise.</summary>
    public Transform? door_blocker_left;
    public Transform? door_blocker_right;

    /// <summary>Seconds of light left on each side; above 0 means lit.</summary>
    public float light_timer_left;
    public float light_timer_right;

    public Transform? office_lightbulb_on;
    public Transform? office_lightbulb_off;

    /// <summary>The office's own lamps, which the outage puts out.</summary>
    public Transform? office_point_lights;

    /// <summary>Where a waiting arrival stands at each door.</summary>
    public Transform? left_door_position;
    public Transform? right_door_position;

    /// <summary>What a waiting arrival plays at the door.</summary>
    public string door_animation = "Idle_03";

    /// <summary>The door slots: the arrival waiting at each door for its verdict.</summary>
    public Generic_Animatronic? left_door_animatronic;
    public Generic_Animatronic? right_door_animatronic;

    /// <summary>While anyone is listed here, no door or light button works.</summary>
    public List<Generic_Animatronic> currently_blocking_doors_and_lights_animatronics = new();

    /// <summary>
    /// Begins the office afresh: the difficulty's power with the bonus for the animatronics
    /// in play (none at the night's start, so only a refill earns it), and the door-blocker
    /// rule applied. The spots are set up anew, but whoever still stands on one at a refill
    /// keeps it: a character waiting outside a door stays in its lit window and keeps its
    /// spot, rather than waiting there unseen while the next arrival is given the same place.
    /// </summary>
    public override void setup()
    {
        var before = animatronics_within_room;
        base.setup();
        keep_those_still_standing(before);
        apply_power_for_difficulty(Game_Settings_Holder.setting_game_difficulty);
        float bonus = crowd_bonus(manager?.spawned_animatronics.Count ?? 0);
        max_power += bonus;
        power += bonus;

        if (Game_Settings_Holder.is_option_on(Extra_Option_Keys.ADD_DOOR_BLOCKERS))
        {
            door_blocker_left?.SceneObject.SetActive(true);
            door_blocker_right?.SceneObject.SetActive(true);
        }
        else
        {
            // Blockers already taken away by an earlier setup are skipped.
            door_blocker_left?.SceneObject.Destroy();
            door_blocker_right?.SceneObject.Destroy();
            door_blocker_left = null;
            door_blocker_right = null;
        }
    }

    // Only those who still name this office and that spot as their own are kept.
    private void keep_those_still_standing(Dictionary<int, Generic_Animatronic?>? before)
    {
        if (before is null || animatronics_within_room is not { } spots)
        {
            return;
        }

        foreach (var (spot, occupant) in before)
        {
            if (occupant is not null && !occupant.SceneObject.IsGone && spots.ContainsKey(spot)
                && ReferenceEquals(occupant.current_room, this) && occupant.index_within_room == spot)
            {
                spots[spot] = occupant;
            }
        }
    }

    /// <summary>Full power and the drain per unit for a difficulty; a value outside the five leaves both.</summary>
    public void apply_power_for_difficulty(GAME_DIFFICULTIES difficulty)
    {
        (float full, float drain)? table = difficulty switch
        {
            GAME_DIFFICULTIES.Effortless => (260f, 0.4f),
            GAME_DIFFICULTIES.Easy => (230f, 0.4f),
            GAME_DIFFICULTIES.Normal => (200f, 0.5f),
            GAME_DIFFICULTIES.Hard => (180f, 0.5f),
            GAME_DIFFICULTIES.Insane => (180f, 0.6f),
            _ => null,
        };
        if (table is var (full, drain))
        {
            max_power = full;
            power = full;
            power_unit_consumption = drain;
        }
    }

    /// <summary>The extra power a crowd earns: more animatronics in play, a bigger store.</summary>
    public static float crowd_bonus(int animatronic_count) => animatronic_count switch
    {
        <= 3 => 0f,
        <= 6 => 30f,
        <= 10 => 60f,
        _ => 80f,
    };

    // The verdicts first, left before right; a lost night still finishes this frame's work.
    protected override void Update()
    {
        resolve_door_wait(ref left_door_animatronic, is_door_left_open);
        resolve_door_wait(ref right_door_animatronic, is_door_right_open);
        copy_look_panels();
        update_power();
        update_doors();
        update_lights();
    }

    /// <summary>
    /// A hunter in the office walks to the door of the side it came in by: moving left it
    /// came from the room on the right, so it waits at the right door. A door whose slot is
    /// taken turns nobody away: the newcomer stays on its spot and tries again next time.
    /// </summary>
    public void move_to_door(Generic_Animatronic animatronic, ROOM_DIRECTIONS direction)
    {
        bool left;
        switch (direction)
        {
            case ROOM_DIRECTIONS.LEFT:
                left = false;
                break;
            case ROOM_DIRECTIONS.RIGHT:
                left = true;
                break;
            default:
                Log.Error("Somehow an Animatronic is trying to enter the security room from a side that is not left or right");
                animatronic.current_mode = ANIMATRONIC_MODES.Flee;
                animatronic.steps_left_to_take = 3;
                return;
        }

        var waiting = left ? left_door_animatronic : right_door_animatronic;
        if (waiting is not null && !ReferenceEquals(waiting, animatronic))
        {
            return;
        }

        if (left)
        {
            left_door_animatronic = animatronic;
        }
        else
        {
            right_door_animatronic = animatronic;
        }

        var stand = left ? left_door_position : right_door_position;
        if (stand is not null)
        {
            animatronic.Transform.Position = stand.Position;
            animatronic.Transform.Rotation = stand.Rotation;
        }

        animatronic.ignore_action = true;
        animatronic.animation_to_play = door_animation;
        if (manager?.visible_room == this && animatronic.animator is { } animator)
        {
            animator.Play(animatronic.animation_to_play);
        }
    }

    public void door_button_pressed(bool is_door_left)
    {
        var controls = is_door_left ? door_controls_left : door_controls_right;
        if (currently_blocking_doors_and_lights_animatronics.Count > 0)
        {
            force_door_button_off(controls);
            return;
        }

        if (power <= 0f)
        {
            force_door_button_off(controls);
        }
        else if (is_door_left)
        {
            is_door_left_open = !is_door_left_open;
        }
        else
        {
            is_door_right_open = !is_door_right_open;
        }

        trigger_sound_effect("Button_Press");
    }

    public void light_button_pressed(bool is_door_left)
    {
        var controls = is_door_left ? door_controls_left : door_controls_right;
        if (currently_blocking_doors_and_lights_animatronics.Count > 0)
        {
            force_light_button_off(controls);
            return;
        }

        ref float timer = ref is_door_left ? ref light_timer_left : ref light_timer_right;
        var window = is_door_left ? window_left : window_right;
        var light = is_door_left ? lights_left : lights_right;
        var blocker = is_door_left ? door_blocker_left : door_blocker_right;
        if (power > 0f && timer <= 0f)
        {
            timer = LIGHTS_TIME;
            window?.SceneObject.SetActive(false);
            light?.SceneObject.SetActive(true);

            // Only someone standing outside startles; one already at the door is old news.
            var slot = is_door_left ? left_door_animatronic : right_door_animatronic;
            if (spot_holds_someone(is_door_left ? LEFT_DOOR_SPOT : RIGHT_DOOR_SPOT) && slot is null)
            {
                trigger_sound_effect("Surprise");
            }

            blocker?.SceneObject.SetActive(false);
        }
        else if (power > 0f)
        {
            window?.SceneObject.SetActive(true);
            light?.SceneObject.SetActive(false);
            force_light_button_off(controls);
            timer = 0f;
            blocker?.SceneObject.SetActive(true);
        }
        else
        {
            force_light_button_off(controls);
            timer = 0f;
        }

        trigger_sound_effect("Button_Press");
    }

    /// <summary>Plays a named sound at full volume through the night's sound player.</summary>
    public void trigger_sound_effect(string sound_effect_name) => manager?.play_sound_effect(sound_effect_name, 1f);

    private void resolve_door_wait(ref Generic_Animatronic? slot, bool door_open)
    {
        if (slot is not { do_action: true } waiting)
        {
            return;
        }

        waiting.do_action = false;
        if (door_open)
        {
            Game_Settings_Holder.end_game_animatronic_died_to = waiting.animatronic_name;
            Runtime.Scenes.Load(DEFEAT_SCENE);
            return;
        }

        // Bounced off the door: back to its spot outside, free to act again.
        if (animatronic_room_positions is { } spots && waiting.index_within_room >= 0 && waiting.index_within_room < spots.Count)
        {
            var spot = spots[waiting.index_within_room];
            if (spot.animatronic_position is { } stand)
            {
                waiting.Transform.Position = stand.Position;
                waiting.Transform.Rotation = stand.Rotation;
            }

            waiting.animation_to_play = spot.animatronic_animation;
        }

        waiting.ignore_action = false;
        waiting.on_hit_security_room_door();
        slot = null;
    }

    private bool spot_holds_someone(int spot) =>
        animatronics_within_room is not null && animatronics_within_room.TryGetValue(spot, out var occupant) && occupant is not null;

    private static void force_door_button_off(Security_Room_Door_Controls? controls)
    {
        if (controls is not null)
        {
            controls.door_button_on = false;
            controls.change_buttons_door();
        }
    }

    private static void force_light_button_off(Security_Room_Door_Controls? controls)
    {
        if (controls is not null)
        {
            controls.light_button_on = false;
            controls.change_buttons_light();
        }
    }
}
