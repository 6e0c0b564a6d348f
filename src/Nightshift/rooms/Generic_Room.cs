using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Rooms;

/// <summary>
/// A cell of the facility: its spots and who stands on them, the sides it may be joined
/// through, and the geometry and cameras that show it. The night shows one room at a time;
/// a hidden room switches off its geometry and cameras.
/// </summary>
public class Generic_Room : Behaviour
{
    /// <summary>The spots, by index; a template may leave the list out, which means no spot at all.</summary>
    public List<ROOM_CONSTRAINED_DIRECTIONS>? animatronic_room_positions;

    /// <summary>The animatronic on each spot index, null when the spot is free; made by <see cref="setup"/>.</summary>
    public Dictionary<int, Generic_Animatronic?>? animatronics_within_room;

    /// <summary>True for the office, the goal of every hunting animatronic.</summary>
    public bool is_goal_room;

    /// <summary>Viewing this room uses the camera-filter look.</summary>
    public bool show_camera_filter = true;

    /// <summary>The room's cameras and view effects, active only while the room is shown.</summary>
    public SceneObject? room_effect_cameras;

    /// <summary>Root of the visible geometry, active only while the room is shown.</summary>
    public Transform? room_geometery;

    public bool can_connect_left;
    public bool can_connect_right;
    public bool can_connect_up;
    public bool can_connect_down;

    /// <summary>Grid column.</summary>
    public int room_position_x;

    /// <summary>Grid row.</summary>
    public int room_position_y;

    /// <summary>Steps from the office along the tree the facility grew by: 0 for the office.</summary>
    public int distance_from_goal;

    public Game_Manager? manager;

    /// <summary>Index in the night's room list, office 0; the camera number on the map.</summary>
    public int spawn_index;

    /// <summary>The sides joined to a neighbour, each at most once; the neighbour lists the opposite side.</summary>
    public List<ROOM_DIRECTIONS> connected_directions = new();

    /// <summary>
    /// Builds the room's geometry, then is cleared: when the room is first shown, or earlier
    /// while it is off screen (<see cref="build_geometry_ahead"/>). Templates leave the
    /// building of walls and props to this so that the facility generates quickly; the night
    /// then dresses the rooms a few a frame.
    /// </summary>
    public Action<Generic_Room>? build_geometry_on_first_show;

    /// <summary>True once the walls and props stand (or the room never had any to build).</summary>
    public bool is_geometry_built => build_geometry_on_first_show is null;

    /// <summary>True while the room is the one on screen; set by <see cref="on_room_show"/> and <see cref="on_room_hide"/>.</summary>
    public bool is_shown { get; private set; }

    /// <summary>Number of spots; a template without a spot list has none.</summary>
    public int spot_count => animatronic_room_positions?.Count ?? 0;

    /// <summary>
    /// Begins the room afresh: every spot free (animatronics it had are forgotten) and the
    /// cameras on only for the office.
    /// </summary>
    public virtual void setup()
    {
        var map = new Dictionary<int, Generic_Animatronic?>();
        for (int i = 0; i < spot_count; i++)
        {
            map[i] = null;
        }

        animatronics_within_room = map;
        room_effect_cameras?.SetActive(is_goal_room);
    }

    /// <summary>Shows the geometry and cameras and tells each animatronic on its spots that the room is watched.</summary>
    public virtual void on_room_show() => set_shown(true);

    /// <summary>Hides the geometry and cameras and tells each animatronic on its spots that nobody watches.</summary>
    public virtual void on_room_hide() => set_shown(false);

    /// <summary>
    /// The lowest free spot that takes an arrival moving in <paramref name="entering_from_side"/>
    /// (a spot marked with that direction or <c>ANY</c>), or −1 when there is none.
    /// </summary>
    public virtual int get_animatronic_empty_position(ROOM_DIRECTIONS entering_from_side)
    {
        if (animatronic_room_positions is null)
        {
            Log.Error("No animatronic positions setup for room with name: " + SceneObject.Name);
            return -1;
        }

        for (int i = 0; i < animatronic_room_positions.Count; i++)
        {
            var direction = animatronic_room_positions[i].room_direction;
            bool eligible = direction == ROOM_DIRECTIONS.ANY || direction == entering_from_side;

            // A spot missing from the map (asked before setup) is never handed out.
            if (eligible && animatronics_within_room is not null
                && animatronics_within_room.TryGetValue(i, out var occupant) && occupant is null)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Runs the deferred geometry build, if it has not run yet.</summary>
    public void ensure_geometry_built()
    {
        if (build_geometry_on_first_show is { } build)
        {
            build_geometry_on_first_show = null;
            build(this);

            // The walls and props stand still: the views draw them merged, one mesh per material.
            if (room_geometery is { } geometry)
            {
                StaticBatch.Mark(geometry.SceneObject);
            }
        }
    }

    /// <summary>
    /// Builds the walls and props ahead of the room's first showing, while it is off screen,
    /// so that opening its camera later costs nothing. The geometry of a room that is not
    /// shown stays hidden. Returns false when there was nothing left to build.
    /// </summary>
    public bool build_geometry_ahead()
    {
        if (is_geometry_built)
        {
            return false;
        }

        ensure_geometry_built();
        if (!is_shown)
        {
            room_geometery?.SceneObject.SetActive(false);
        }

        return true;
    }

    private void set_shown(bool shown)
    {
        is_shown = shown;
        if (shown)
        {
            ensure_geometry_built();
        }

        room_geometery?.SceneObject.SetActive(shown);
        room_effect_cameras?.SetActive(shown);
        if (animatronics_within_room is null)
        {
            return;
        }

        for (int i = 0; i < spot_count; i++)
        {
            if (animatronics_within_room.TryGetValue(i, out var occupant) && occupant is not null)
            {
                occupant.on_room_visiblity_changed(shown);
            }
        }
    }
}
