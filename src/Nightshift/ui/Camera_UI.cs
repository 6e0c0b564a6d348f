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
/// lit. Built once at the start of the night; afterwards only the tints change.
/// </summary>
public sealed class Camera_UI : Behaviour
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

    /// <summary>Parent of every button and stroke; moved so that the grid sits in the map's corner.</summary>
    public RectTransform? Button_Parent_Object;

    /// <summary>The buttons, in creation order: column by column, each from the bottom row up.</summary>
    public List<Room_Button> room_buttons = new();

    /// <summary>
    /// The map's window on the screen, which clips it. A large facility's map is bigger than
    /// the window; what lies wholly outside it is switched off, since it can be neither seen
    /// nor clicked. Optional.
    /// </summary>
    public RectTransform? map_frame;

    /// <summary>A shade behind the rooms, fitted round them once the map is built, so the map reads over any camera picture. Optional.</summary>
    public RectTransform? map_backdrop;

    /// <summary>The number of the camera on screen, in the corner of the picture as a monitor shows it. Optional.</summary>
    public Label? camera_name_label;

    /// <summary>Where the map's parent goes for a grid: bigger grids are moved less far, so the office stays near the map's corner.</summary>
    public static Vector2 parent_position(int width, int height)
    {
        int cells = width * height;
        float share = cells <= 81 ? 0.5f : cells <= 225 ? 0.25f : 1f / 6f;
        return new Vector2(
            (-(width * share) * BUTTON_OFFSET_MOD) - BUTTON_OFFSET_MOD,
            ((height * share) * BUTTON_OFFSET_MOD) + BUTTON_OFFSET_MOD + BUTTON_SIZE);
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
        Button_Parent_Object.AnchoredPosition = parent_position(width, height);
        var parent = Button_Parent_Object.SceneObject;
        var centre_offset = centre_to_pivot(Button_Parent_Object);
        Vector2 lowest = new(float.MaxValue), highest = new(float.MinValue);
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
                lowest = Vector2.Min(lowest, position);
                highest = Vector2.Max(highest, position);
                foreach (var direction in room.connected_directions)
                {
                    draw_room_line(parent, direction, position, centre_offset);
                }
            }
        }

        fit_backdrop(lowest, highest);
        switch_off_what_lies_outside_the_frame();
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

    private static void draw_room_line(SceneObject parent, ROOM_DIRECTIONS direction, Vector2 button, Vector2 centre_offset)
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
    }

    // The shade spans the rooms that exist, from the centres of the outermost buttons out to
    // a margin beyond their edges, and stays inside the map's window so that its edge shows
    // all round even when the map is larger than the window.
    private void fit_backdrop(Vector2 lowest, Vector2 highest)
    {
        if (map_backdrop is null || Button_Parent_Object is null || room_buttons.Count == 0)
        {
            return;
        }

        const float margin = 16f, inside_window = 3f;
        float reach = (BUTTON_SIZE / 2f) + margin;
        var low = lowest - new Vector2(reach);
        var high = highest + new Vector2(reach);
        if (map_frame is not null)
        {
            // The window in the parent's own terms: measured from the parent's pivot.
            var parent = Button_Parent_Object.WorldRect;
            var pivot = new Vector2(parent.X + (parent.Width * Button_Parent_Object.Pivot.X), parent.Y + (parent.Height * Button_Parent_Object.Pivot.Y));
            var window = map_frame.WorldRect;
            low = Vector2.Max(low, new Vector2(window.X, window.Y) - pivot + new Vector2(inside_window));
            high = Vector2.Min(high, new Vector2(window.XMax, window.YMax) - pivot - new Vector2(inside_window));
        }

        map_backdrop.Size = Vector2.Max(high - low, Vector2.Zero);
        map_backdrop.LocalPosition = new Vector3((low + high) / 2f, 0f);
    }

    // The map never moves after it is built, so this is decided once.
    private void switch_off_what_lies_outside_the_frame()
    {
        if (map_frame is null || Button_Parent_Object is null)
        {
            return;
        }

        var frame = map_frame.WorldRect;
        var parent_rect = Button_Parent_Object.WorldRect;
        var children = Button_Parent_Object.SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<RectTransform>() is { } rect && rect.RectIn(parent_rect).Intersect(frame).IsEmpty)
            {
                children[i].SetActive(false);
            }
        }
    }
}
