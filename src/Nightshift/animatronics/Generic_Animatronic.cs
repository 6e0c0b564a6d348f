using Nightshift.Audio;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Animatronics;

/// <summary>
/// A character that walks the facility's rooms. It stands on one spot of one room and, once
/// per move interval, takes one step of its mode: a Wander step to any neighbouring room,
/// a Hunt step to a neighbour nearer the office, a Flee step to one farther from it. Each
/// mode lasts a random number of steps, then the character's mode table (or a random
/// switch) picks the next. A hunter that stands in the office walks to the door of the side
/// it came in from, and the office decides at its next action whether it gets in.
/// Characters with tricks of their own derive from this and override its operations;
/// every call between the operations goes through the virtual slot.
/// </summary>
public class Generic_Animatronic : Behaviour
{
    /// <summary>The room it stands in.</summary>
    public Generic_Room? current_room;

    /// <summary>Its spot within <see cref="current_room"/>.</summary>
    public int index_within_room;

    /// <summary>The night controller; set by <see cref="setup"/>.</summary>
    public Game_Manager? manager;

    /// <summary>The character's name, as the roster knows it; recorded as the killer when it gets into the office.</summary>
    public string animatronic_name = "Grumbo";

    /// <summary>Plays the character's states; a character may have none.</summary>
    public Animator? animator;

    /// <summary>The visible model; shown only while the character's room is the room on view.</summary>
    public Transform? animatronic_visuals;

    public ANIMATRONIC_MODES starting_mode = ANIMATRONIC_MODES.Wander;

    /// <summary>The mode of the next action.</summary>
    public ANIMATRONIC_MODES current_mode = ANIMATRONIC_MODES.Wander;

    /// <summary>True while it waits at an office door; the office sets and clears it.</summary>
    public bool ignore_action;

    /// <summary>An action fell due during a door wait; the office reads and clears it.</summary>
    public bool do_action;

    /// <summary>Which way it travelled on its last room change.</summary>
    public ROOM_DIRECTIONS direction_of_last_move = ROOM_DIRECTIONS.UP;

    // Spell lengths: the lower bound is included, the upper one is not.
    public int min_wander_steps;
    public int max_wander_steps = 3;
    public int min_hunt_steps;
    public int max_hunt_steps = 3;
    public int min_flee_steps;
    public int max_flee_steps = 3;

    // The mode table: what follows a finished spell.
    public ANIMATRONIC_MODES mode_after_wander = ANIMATRONIC_MODES.Hunt;
    public ANIMATRONIC_MODES mode_after_hunt = ANIMATRONIC_MODES.Flee;
    public ANIMATRONIC_MODES mode_after_flee = ANIMATRONIC_MODES.Wander;

    /// <summary>Chance that a finished spell is followed by Wander or Hunt at random instead of the table.</summary>
    public float mode_after_random_chance = 0.25f;

    /// <summary>Actions left in the spell; a spell of 0 still gives one action and leaves −1.</summary>
    public int steps_left_to_take;

    /// <summary>The state its spot asks for.</summary>
    public string animation_to_play = "Idle_01";

    /// <summary>Played when the animator lacks <see cref="animation_to_play"/>.</summary>
    public string fallback_animation_to_play = "Idle_01";

    /// <summary>Seconds gathered towards the next action.</summary>
    public float animatronic_move_timer;

    /// <summary>Seconds between actions, set by the difficulty when the character starts.</summary>
    public float animatronic_move_time = 18f;

    /// <summary>The character's own addition to the interval: slower characters have a positive one.</summary>
    public float animatronic_move_time_mod;

    /// <summary>
    /// The character's screen panel, if its template builds one. It is made under the
    /// character and moved into the night's <see cref="Game_Manager.CharacterPanelLayer"/> by
    /// <see cref="setup"/>, so it lies over the map and the display; it goes when the character goes.
    /// </summary>
    public RectTransform? CharacterPanel;

    /// <summary>The box on the character's model that the pointer can click, if its template gives one; its pointer events reach this behaviour.</summary>
    public Collider? BodyCollider;

    /// <summary>The character's own sound source on its root, if its template gives one: it keeps playing while the model is hidden.</summary>
    public AudioSource? Voice;

    /// <summary>Seconds between actions for a difficulty; a value outside the five keeps <paramref name="current"/>.</summary>
    public static float move_time_for(GAME_DIFFICULTIES difficulty, float current) => difficulty switch
    {
        GAME_DIFFICULTIES.Effortless => 25f,
        GAME_DIFFICULTIES.Easy => 20f,
        GAME_DIFFICULTIES.Normal => 18f,
        GAME_DIFFICULTIES.Hard => 16f,
        GAME_DIFFICULTIES.Insane => 14f,
        _ => current,
    };

    /// <summary>The full interval between two actions.</summary>
    public float move_interval => animatronic_move_time + animatronic_move_time_mod;

    // Runs after setup: checks the template and takes the night's pace.
    protected override void Start()
    {
        if (animator is null)
        {
            Log.Warning("Note: the following animatronic does not have an animator: " + animatronic_name);
        }

        if (animatronic_visuals is null)
        {
            Log.Error("WARNING: No animatronic visuals setup for animatronic with name " + animatronic_name);
        }

        animatronic_move_time = move_time_for(Game_Settings_Holder.setting_game_difficulty, animatronic_move_time);
    }

    // The move timer. However long the frame, at most one action falls due in it; the rest
    // of the time carries over, so a long stall is made up one action per frame.
    protected override void Update()
    {
        animatronic_move_timer += Time.DeltaTime;
        float interval = move_interval;
        if (animatronic_move_timer < interval)
        {
            return;
        }

        animatronic_move_timer -= interval;

        // A character that leaves or enters the room watched on camera makes the picture flash.
        flash_static_if_watched();
        animatronic_take_action();
        flash_static_if_watched();
    }

    /// <summary>Puts a newly made animatronic on its first spot and begins its first spell. Runs before its start.</summary>
    public virtual void setup(Game_Manager new_manager, Generic_Room starting_room, int starting_index)
    {
        manager = new_manager;
        move_panel_to_layer();
        current_room = starting_room;
        index_within_room = starting_index;
        change_rooms(starting_room, starting_index, ROOM_DIRECTIONS.LEFT);
        current_mode = starting_mode;
        get_steps_for_current_mode();
    }

    /// <summary>Draws the length of a new spell of the current mode.</summary>
    public virtual void get_steps_for_current_mode()
    {
        switch (current_mode)
        {
            case ANIMATRONIC_MODES.Wander:
                steps_left_to_take = Random.Range(min_wander_steps, max_wander_steps);
                break;
            case ANIMATRONIC_MODES.Hunt:
                steps_left_to_take = Random.Range(min_hunt_steps, max_hunt_steps);
                break;
            case ANIMATRONIC_MODES.Flee:
                steps_left_to_take = Random.Range(min_flee_steps, max_flee_steps);
                break;
        }
    }

    /// <summary>One action: a step of the current mode, or, while waiting at an office door, only the flag the office is waiting for.</summary>
    public virtual void animatronic_take_action()
    {
        if (ignore_action)
        {
            do_action = true;
            return;
        }

        if (steps_left_to_take <= 0)
        {
            get_new_mode();
            get_steps_for_current_mode();
        }

        switch (current_mode)
        {
            case ANIMATRONIC_MODES.Wander:
                animatronic_action_wander();
                break;
            case ANIMATRONIC_MODES.Flee:
                animatronic_action_flee();
                break;
            case ANIMATRONIC_MODES.Hunt:
                if (manager is not null && current_room is not null && ReferenceEquals(current_room, manager.office_room))
                {
                    // In the office the hunt ends at the door of the side it came in from.
                    (current_room as IOffice_Doors)?.move_to_door(this, direction_of_last_move);
                }
                else
                {
                    animatronic_action_hunt();
                }

                break;
            default:
                return;
        }

        steps_left_to_take -= 1;
    }

    /// <summary>Picks the mode that follows a finished spell: the table, or at random Wander or Hunt (never Flee).</summary>
    public virtual void get_new_mode()
    {
        if (Random.Value < mode_after_random_chance)
        {
            current_mode = Random.Range(0, 2) == 0 ? ANIMATRONIC_MODES.Wander : ANIMATRONIC_MODES.Hunt;
            return;
        }

        current_mode = current_mode switch
        {
            ANIMATRONIC_MODES.Wander => mode_after_wander,
            ANIMATRONIC_MODES.Hunt => mode_after_hunt,
            ANIMATRONIC_MODES.Flee => mode_after_flee,
            _ => current_mode,
        };
    }

    /// <summary>Moves to a random neighbour with a free spot for the way in, whatever its distance to the office.</summary>
    public virtual void animatronic_action_wander()
    {
        var rooms = get_rooms_around_animatronic(out var directions);
        while (rooms.Count > 0)
        {
            int pick = Random.Range(0, rooms.Count);
            int spot = rooms[pick].get_animatronic_empty_position(directions[pick]);
            if (spot != -1)
            {
                change_rooms(rooms[pick], spot, directions[pick]);
                return;
            }

            rooms.RemoveAt(pick);
            directions.RemoveAt(pick);
        }

        Log.Info("(WANDER) AI for " + SceneObject.Name + " Could not move. AI could not find any rooms with an empty space to move to");
    }

    /// <summary>Moves to the free neighbour nearest the office, if it is strictly nearer than this room; equal neighbours are drawn.</summary>
    public virtual void animatronic_action_hunt()
    {
        if (!move_by_distance(nearer: true))
        {
            Log.Info("(HUNT) AI for " + SceneObject.Name + " Could not move. AI could not find any rooms with an empty space CLOSER to the goal!");
        }
    }

    /// <summary>Moves to the free neighbour farthest from the office, if it is strictly farther than this room; equal neighbours are drawn.</summary>
    public virtual void animatronic_action_flee()
    {
        if (!move_by_distance(nearer: false))
        {
            Log.Info("(FLEE) AI for " + SceneObject.Name + " Could not move. AI could not find any rooms with an empty space FARTHER to the goal!");
        }
    }

    /// <summary>
    /// The rooms joined to the current one, in the order of its connections, with the
    /// direction of the move into each at the same index. Both lists are new.
    /// </summary>
    public virtual List<Generic_Room> get_rooms_around_animatronic(out List<ROOM_DIRECTIONS> room_directions)
    {
        var rooms = new List<Generic_Room>();
        room_directions = new List<ROOM_DIRECTIONS>();
        if (current_room is null || manager is null)
        {
            return rooms;
        }

        int x = current_room.room_position_x, y = current_room.room_position_y;
        foreach (var direction in current_room.connected_directions)
        {
            if (direction == ROOM_DIRECTIONS.ANY)
            {
                continue;
            }

            // A connection always has a room at its far end; a cell left empty is passed over.
            if (manager.Get_Room(x + direction.step_x(), y + direction.step_y()) is { } room)
            {
                rooms.Add(room);
                room_directions.Add(direction);
            }
        }

        return rooms;
    }

    /// <summary>
    /// Steps onto spot <paramref name="new_room_index"/> of <paramref name="new_room"/>,
    /// arriving moving <paramref name="direction_into_room"/>: leaves the old spot, takes the
    /// new one, stands where the spot says, and shows or hides itself by whether the room is on view.
    /// </summary>
    public virtual void change_rooms(Generic_Room new_room, int new_room_index, ROOM_DIRECTIONS direction_into_room)
    {
        // The old entry is cleared only while it still names this animatronic: a room that
        // was set up afresh may already have given the spot to someone else.
        if (current_room?.animatronics_within_room is { } old_map
            && old_map.TryGetValue(index_within_room, out var old_occupant)
            && ReferenceEquals(old_occupant, this))
        {
            old_map[index_within_room] = null;
        }

        index_within_room = new_room_index;
        current_room = new_room;
        if (new_room.animatronics_within_room is { } new_map)
        {
            new_map[new_room_index] = this;
        }

        var spot = spot_at(new_room, new_room_index);
        if (spot?.animatronic_position is { } stand)
        {
            Transform.Position = stand.Position;
            Transform.Rotation = stand.Rotation;
        }

        bool on_view = is_in_visible_room;
        animatronic_visuals?.SceneObject.SetActive(on_view);
        animation_to_play = spot?.animatronic_animation ?? animation_to_play;
        if (on_view)
        {
            play_spot_animation();
        }

        direction_of_last_move = direction_into_room;
    }

    /// <summary>Its room was shown or hidden: show the model and play the spot's state, or hide it.</summary>
    public virtual void on_room_visiblity_changed(bool is_visible)
    {
        if (!is_visible)
        {
            animatronic_visuals?.SceneObject.SetActive(false);
            return;
        }

        animatronic_visuals?.SceneObject.SetActive(true);
        play_spot_animation();
    }

    /// <summary>The office sent it back from a closed door. Nothing more happens here; characters may react.</summary>
    public virtual void on_hit_security_room_door()
    {
    }

    /// <summary>Plays a sound cue of its animation through the night's sounds, from the side of the window it stands at.</summary>
    public virtual void animation_sound_effect(string sfx_name) => manager?.play_sound_effect(sfx_name, 1f, manager.side_of(this));

    /// <summary>The character is gone: its panel, kept in the night's layer, goes with it.</summary>
    protected override void OnDetached()
    {
        if (CharacterPanel is { } panel && !panel.SceneObject.IsDestroyed)
        {
            panel.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// The static flash around an action, only while a camera room (never the office) is on
    /// view: it flashes the static and plays its sound, unless a flash still shows.
    /// </summary>
    protected void flash_static_if_watched()
    {
        if (!is_in_visible_room || ReferenceEquals(current_room, manager!.office_room))
        {
            return;
        }

        // A flash still showing from the test before the action is not restarted.
        var overlay = manager.static_overlay_ui;
        if (overlay is { is_visible: true })
        {
            return;
        }

        overlay?.show_static();
        manager.play_sound_effect(Clip_Names.Static, 1f);
    }

    /// <summary>True while its room is the room on view.</summary>
    protected bool is_in_visible_room =>
        manager is not null && current_room is not null && ReferenceEquals(current_room, manager.visible_room);

    /// <summary>Plays the spot's state, or the fallback when the animator does not have it.</summary>
    protected void play_spot_animation()
    {
        if (animator is null)
        {
            return;
        }

        animator.Play(animator.HasState(animation_to_play, 0) ? animation_to_play : fallback_animation_to_play, 0);
    }

    // Hunt and Flee: every neighbour is drawn and asked in turn; the best strictly better
    // one wins, and among equals the one drawn first, so ties are broken at random.
    private bool move_by_distance(bool nearer)
    {
        if (current_room is null)
        {
            return false;
        }

        var rooms = get_rooms_around_animatronic(out var directions);
        int best = current_room.distance_from_goal;
        Generic_Room? chosen = null;
        int chosen_spot = -1;
        var chosen_direction = ROOM_DIRECTIONS.ANY;
        while (rooms.Count > 0)
        {
            int pick = Random.Range(0, rooms.Count);
            var room = rooms[pick];
            var direction = directions[pick];
            rooms.RemoveAt(pick);
            directions.RemoveAt(pick);

            int spot = room.get_animatronic_empty_position(direction);
            bool better = nearer ? room.distance_from_goal < best : room.distance_from_goal > best;
            if (spot != -1 && better)
            {
                chosen = room;
                chosen_spot = spot;
                chosen_direction = direction;
                best = room.distance_from_goal;
            }
        }

        if (chosen is null)
        {
            return false;
        }

        change_rooms(chosen, chosen_spot, chosen_direction);
        return true;
    }

    // The panel keeps its place and size on screen; only its parent changes, to the night's
    // layer, so it is drawn and picked over the rest of the night's interface.
    private void move_panel_to_layer()
    {
        if (CharacterPanel is { } panel && manager?.CharacterPanelLayer is { } layer && !ReferenceEquals(panel.SceneObject.Parent, layer.SceneObject))
        {
            panel.SceneObject.SetParent(layer.SceneObject, keepWorldPose: false);
        }
    }

    private static ROOM_CONSTRAINED_DIRECTIONS? spot_at(Generic_Room room, int index) =>
        room.animatronic_room_positions is { } spots && index >= 0 && index < spots.Count ? spots[index] : null;
}
