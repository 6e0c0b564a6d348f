using System.Globalization;
using System.Numerics;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Ui;

/// <summary>
/// The camera map, shown while a camera room is on screen: a square button per room laid
/// out like the facility grid (rows grow upwards, columns to the right), a pair of short
/// strokes across the gap between connected rooms, and the button of the room on screen
/// lit. Built once at the start of the night; afterwards only the tints change and, on a
/// facility larger than the map's window, which whole squares the window shows (see the
/// view half of this class).
/// </summary>
public sealed partial class Camera_UI : Behaviour
{
    /// <summary>Distance between the centres of neighbouring buttons.</summary>
    public const float BUTTON_OFFSET_MOD = 70f;

    /// <summary>Side of a button; neighbours are thus 10 apart.</summary>
    public const int BUTTON_SIZE = 60;

    /// <summary>Sideways offset of a stroke from the line through the two button centres.</summary>
    public const int BUTTON_LINES_GAP = 5;

    /// <summary>Thickness of a stroke.</summary>
    public const int BUTTON_LINES_WIDTH = 2;

    public static readonly Color32 ROOM_LINE_COLOR = new(255, 255, 255, 80);

    public Game_Manager? manager;

    /// <summary>Button for an ordinary room.</summary>
    public Template? room_button_prefab;

    /// <summary>Button for the goal room, the office.</summary>
    public Template? goal_button_prefab;

    /// <summary>Parent of every button and stroke; moved so that the part of the grid in view sits in the map's window.</summary>
    public RectTransform? Button_Parent_Object;

    /// <summary>The buttons, in creation order: column by column, each from the bottom row up.</summary>
    public List<Room_Button> room_buttons = new();

    /// <summary>
    /// The map's window on the screen, which clips it. A large facility's map is bigger than
    /// the window: it shows as many whole squares as fit, and pans. Optional: without it the
    /// whole grid shows.
    /// </summary>
    public RectTransform? map_frame;

    /// <summary>A shade behind the rooms, fitted round them once the map is built, so the map reads over any camera picture. Optional.</summary>
    public RectTransform? map_backdrop;

    /// <summary>The number of the camera on screen, in the corner of the picture as a monitor shows it. Optional.</summary>
    public Label? camera_name_label;

    /// <summary>
    /// Where the map's parent goes, from the bottom right corner of the map's window, so that
    /// the part of a <paramref name="width"/> × <paramref name="height"/> grid in view, up to
    /// column <paramref name="last_column"/> and from row <paramref name="first_row"/>, sits
    /// in the window's corner inside its margin.
    /// </summary>
    public static Vector2 parent_position(int width, int height, int last_column, int first_row)
    {
        const float inset = FRAME_MARGIN + (BUTTON_SIZE / 2f);
        return new Vector2(
            -inset - ((last_column - (width * 0.5f)) * BUTTON_OFFSET_MOD),
            inset - ((first_row - (height * 0.5f)) * BUTTON_OFFSET_MOD));
    }

    /// <summary>A button's place relative to the map's parent: its cell's offset from the middle of the grid.</summary>
    public static Vector2 button_position(int column, int row, int width, int height) =>
        new((column - (width * 0.5f)) * BUTTON_OFFSET_MOD, (row - (height * 0.5f)) * BUTTON_OFFSET_MOD);

    /// <summary>The place and size of the stroke drawn from a button towards the side <paramref name="direction"/>.</summary>
    public static (Vector2 Position, Vector2 Size) line_placement(ROOM_DIRECTIONS direction, Vector2 button)
    {
        const float half = BUTTON_OFFSET_MOD / 2f, across = BUTTON_OFFSET_MOD - BUTTON_SIZE;
        return direction switch
        {
            ROOM_DIRECTIONS.UP => (button + new Vector2(BUTTON_LINES_GAP, half), new Vector2(BUTTON_LINES_WIDTH, across)),
            ROOM_DIRECTIONS.DOWN => (button + new Vector2(-BUTTON_LINES_GAP, -half), new Vector2(BUTTON_LINES_WIDTH, across)),
            ROOM_DIRECTIONS.LEFT => (button + new Vector2(-half, -BUTTON_LINES_GAP), new Vector2(across, BUTTON_LINES_WIDTH)),
            _ => (button + new Vector2(half, BUTTON_LINES_GAP), new Vector2(across, BUTTON_LINES_WIDTH)),
        };
    }

    protected override void Start()
    {
    }

    /// <summary>Builds the map of the night's facility; the start-up calls it once, after the facility is built.</summary>
    public void setup_ui(Game_Manager new_man)
    {
        manager = new_man;
        room_buttons = new List<Room_Button>();
        if (Button_Parent_Object is null)
        {
            Log.Error("The camera map has no parent for its buttons; the map stays empty");
            return;
        }

        int width = manager.map_width, height = manager.map_height;
        strokes.Clear();
        var parent = Button_Parent_Object.SceneObject;
        var centre_offset = centre_to_pivot(Button_Parent_Object);
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                if (manager.Get_Room(i, j) is not { } room)
                {
                    continue;
                }

                var template = room.is_goal_room ? goal_button_prefab : room_button_prefab;
                var button_object = template?.Instantiate(parent);
                if (button_object?.GetComponent<Room_Button>() is not { } button)
                {
                    Log.Error("The camera map has no working button template for room " + room.SceneObject.Name);
                    button_object?.Destroy();
                    continue;
                }

                button_object.Name = "Map_Cam_" + room.spawn_index.ToString(CultureInfo.InvariantCulture);
                button.room_for_button = room;
                button.manager = manager;
                button.setup();
                var position = button_position(i, j, width, height);
                if (button_object.GetComponent<RectTransform>() is { } rect)
                {
                    place(rect, position, centre_offset);
                }

                room_buttons.Add(button);
                foreach (var direction in room.connected_directions)
                {
                    var line = draw_room_line(parent, direction, position, centre_offset);
                    strokes.Add(new Stroke(line, i, j, i + direction.step_x(), j + direction.step_y()));
                }
            }
        }

        set_up_view(width, height);
    }

    /// <summary>Lights the button of the room on screen and dims the others; the night calls it after every switch.</summary>
    public void update_camera_buttons()
    {
        foreach (var button in room_buttons)
        {
            button.update_ui();
        }

        if (camera_name_label is not null && manager?.visible_room is { } room)
        {
            camera_name_label.Text = "CAM " + room.spawn_index.ToString(CultureInfo.InvariantCulture);
        }

        // The map opens on the camera watched last, wherever the view was left.
        if (manager?.visible_room is { is_goal_room: false } watched)
        {
            bring_into_view(watched.room_position_x, watched.room_position_y);
        }
    }

    // A night of 30 × 30 cells lays out thousands of buttons and strokes, so each is placed
    // without working out its parent's rectangle again.
    private static Vector2 centre_to_pivot(RectTransform parent) => parent.Size * (UiAnchor.Center - parent.Pivot);

    /// <summary>Puts a rectangle at <paramref name="local"/> from its parent's pivot.</summary>
    private static void place(RectTransform rect, Vector2 local, Vector2 centre_offset)
    {
        if (rect.AnchorMin == UiAnchor.Center && rect.AnchorMax == UiAnchor.Center)
        {
            rect.AnchoredPosition = local - centre_offset;
        }
        else
        {
            rect.LocalPosition = new Vector3(local, 0f);
        }
    }

    private static SceneObject draw_room_line(SceneObject parent, ROOM_DIRECTIONS direction, Vector2 button, Vector2 centre_offset)
    {
        var (position, size) = line_placement(direction, button);
        var line = parent.CreateChild("Room_Line");
        var rect = line.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        place(rect, position, centre_offset);
        var image = line.AddComponent<Image>();
        image.Color = ROOM_LINE_COLOR;
        image.AcceptsPointer = false;
        line.SetActive(true);
        return line;
    }
}
