using System.Numerics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Ui;

// The map's view: which whole squares its window shows. A facility that fits the window
// shows whole and never moves. A larger one shows a window's worth of whole squares and
// pans a square at a time: dragged with the pointer, by the wheel (with Shift held,
// sideways), or by the arrow keys; it opens on the camera watched last, and an input
// script's press of a square out of view brings that square in first.
public sealed partial class Camera_UI : IRevealDescendant
{
    /// <summary>Space between the map's window and the squares it shows, on every side.</summary>
    public const float FRAME_MARGIN = 28f;

    /// <summary>How far past the outermost squares the shade behind the map reaches.</summary>
    public const float BACKDROP_MARGIN = 16f;

    private readonly List<Stroke> strokes = new();
    private int grid_width, grid_height;
    private int lowest_column, highest_column, lowest_row, highest_row;
    private bool laid_out, dragging, drag_panned;
    private Vector2 drag_start;
    private int drag_column, drag_row;
    private float scroll_left;

    /// <summary>The hints at the window's edges that more of the map lies that way: up, down, left, right. Optional.</summary>
    public SceneObject?[] pan_hints = new SceneObject?[4];

    /// <summary>How many columns and rows of squares the window shows.</summary>
    public int columns_shown { get; private set; }

    /// <inheritdoc cref="columns_shown"/>
    public int rows_shown { get; private set; }

    /// <summary>The leftmost column and the lowest row in view.</summary>
    public int first_column { get; private set; }

    /// <inheritdoc cref="first_column"/>
    public int first_row { get; private set; }

    /// <summary>True when the facility is larger than the window, so the map pans.</summary>
    public bool pans => columns_shown < highest_column - lowest_column + 1 || rows_shown < highest_row - lowest_row + 1;

    /// <summary>True while a drag that moved the map is under way: letting go then clicks no square.</summary>
    public bool swallows_click => drag_panned;

    /// <summary>True when the square of cell (<paramref name="column"/>, <paramref name="row"/>) is in view.</summary>
    public bool in_view(int column, int row) =>
        column >= first_column && column < first_column + columns_shown && row >= first_row && row < first_row + rows_shown;

    /// <summary>Moves the view by whole squares, as far as the facility reaches.</summary>
    public void pan_by(int columns, int rows) => show_view(first_column + columns, first_row + rows);

    /// <summary>Puts the view's lower left square at the given cell, kept within the facility.</summary>
    public void show_view(int column, int row)
    {
        column = Math.Clamp(column, lowest_column, Math.Max(lowest_column, highest_column - columns_shown + 1));
        row = Math.Clamp(row, lowest_row, Math.Max(lowest_row, highest_row - rows_shown + 1));
        if (laid_out && column == first_column && row == first_row)
        {
            return;
        }

        (first_column, first_row) = (column, row);
        laid_out = true;
        lay_out_view();
    }

    /// <summary>Centres the view on a cell that is out of view; one in view leaves the view as it is.</summary>
    public void bring_into_view(int column, int row)
    {
        if (!in_view(column, row))
        {
            show_view(column - (columns_shown / 2), row - (rows_shown / 2));
        }
    }

    /// <summary>Brings a square of the map into view before an input script presses it.</summary>
    public void Reveal(RectTransform descendant)
    {
        foreach (var button in room_buttons)
        {
            if (button.SceneObject == descendant.SceneObject && button.room_for_button is { } room)
            {
                bring_into_view(room.room_position_x, room.room_position_y);
                return;
            }
        }
    }

    protected override void Update()
    {
        if (!pans || Time.TimeScale == 0f)
        {
            dragging = drag_panned = false;
            return;
        }

        var input = Runtime.Input;
        if (input.KeyWentDownOrRepeated(Key.Left))
        {
            pan_by(-1, 0);
        }

        if (input.KeyWentDownOrRepeated(Key.Right))
        {
            pan_by(1, 0);
        }

        if (input.KeyWentDownOrRepeated(Key.Up))
        {
            pan_by(0, 1);
        }

        if (input.KeyWentDownOrRepeated(Key.Down))
        {
            pan_by(0, -1);
        }

        bool over_map = input.HasPointer && map_backdrop is not null && map_backdrop.SceneObject.ActiveInHierarchy
            && map_backdrop.WorldRect.Contains(input.PointerPosition);
        scroll(input, over_map);
        drag(input, over_map);
    }

    // The wheel moves the view a square a notch: up shows the rows above, and with Shift
    // held the columns to the left.
    private void scroll(GameInput input, bool over_map)
    {
        if (!over_map || input.ScrollDelta == 0f)
        {
            scroll_left = 0f;
            return;
        }

        scroll_left += input.ScrollDelta;
        int notches = (int)MathF.Truncate(scroll_left);
        scroll_left -= notches;
        if (notches != 0)
        {
            bool sideways = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
            pan_by(sideways ? -notches : 0, sideways ? 0 : notches);
        }
    }

    // The map follows the pointer while it is held down on it, a square each time the
    // pointer has moved a square's spacing from where it went down.
    private void drag(GameInput input, bool over_map)
    {
        if (input.PointerWentDown && over_map)
        {
            dragging = true;
            drag_panned = false;
            drag_start = input.PointerPosition;
            (drag_column, drag_row) = (first_column, first_row);
        }

        if (!input.IsPointerHeld)
        {
            dragging = drag_panned = false;
            return;
        }

        if (!dragging)
        {
            return;
        }

        var moved = input.PointerPosition - drag_start;
        int columns = (int)MathF.Round(moved.X / BUTTON_OFFSET_MOD), rows = (int)MathF.Round(moved.Y / BUTTON_OFFSET_MOD);
        if (columns != 0 || rows != 0)
        {
            drag_panned = true;
        }

        if (drag_column - columns != first_column || drag_row - rows != first_row)
        {
            show_view(drag_column - columns, drag_row - rows);
        }
    }

    // After the map is built: how much of it the window holds, and the first view, round the office.
    private void set_up_view(int width, int height)
    {
        (grid_width, grid_height) = (width, height);
        (lowest_column, highest_column, lowest_row, highest_row) = (width, -1, height, -1);
        foreach (var button in room_buttons)
        {
            if (button.room_for_button is { } room)
            {
                lowest_column = Math.Min(lowest_column, room.room_position_x);
                highest_column = Math.Max(highest_column, room.room_position_x);
                lowest_row = Math.Min(lowest_row, room.room_position_y);
                highest_row = Math.Max(highest_row, room.room_position_y);
            }
        }

        // A map that fits lies as its grid does; a larger one pans over the rooms that exist.
        (columns_shown, rows_shown) = squares_that_fit();
        bool fits = columns_shown >= width && rows_shown >= height;
        if (fits || room_buttons.Count == 0)
        {
            (lowest_column, highest_column, lowest_row, highest_row) = (0, width - 1, 0, height - 1);
        }

        (columns_shown, rows_shown) = (Math.Min(columns_shown, width), Math.Min(rows_shown, height));
        laid_out = false;
        var office = manager?.office_room;
        show_view(
            office is null ? 0 : office.room_position_x - (columns_shown / 2),
            office is null ? 0 : office.room_position_y - (rows_shown / 2));
    }

    private (int Columns, int Rows) squares_that_fit()
    {
        if (map_frame is null)
        {
            return (int.MaxValue, int.MaxValue);
        }

        var size = map_frame.Size;
        float gap = BUTTON_OFFSET_MOD - BUTTON_SIZE;
        return (
            Math.Max(1, (int)((size.X - (2f * FRAME_MARGIN) + gap) / BUTTON_OFFSET_MOD)),
            Math.Max(1, (int)((size.Y - (2f * FRAME_MARGIN) + gap) / BUTTON_OFFSET_MOD)));
    }

    // Places the map for the view and shows the whole squares in it (with the strokes
    // between two of them) and nothing else. A square out of view keeps its place in the
    // tree, so it can still be found by name, but draws nothing and takes no pointer.
    private void lay_out_view()
    {
        if (Button_Parent_Object is null)
        {
            return;
        }

        int last_column = first_column + columns_shown - 1;
        Button_Parent_Object.AnchoredPosition = parent_position(grid_width, grid_height, last_column, first_row);
        foreach (var button in room_buttons)
        {
            if (button.room_for_button is { } room)
            {
                show_square(button, in_view(room.room_position_x, room.room_position_y));
            }
        }

        foreach (var stroke in strokes)
        {
            bool shown = in_view(stroke.X, stroke.Y) && in_view(stroke.To_X, stroke.To_Y);
            if (stroke.Line.ActiveSelf != shown)
            {
                stroke.Line.SetActive(shown);
            }
        }

        fit_backdrop();
        show_hints();
    }

    private static void show_square(Room_Button button, bool shown)
    {
        if (button.button_image is { } face)
        {
            face.Enabled = shown;
        }

        if (button.label is { } caption && caption.SceneObject.ActiveSelf != shown)
        {
            caption.SceneObject.SetActive(shown);
        }
    }

    // The shade spans the squares in view, from the outermost rooms' edges out to its margin.
    private void fit_backdrop()
    {
        if (map_backdrop is null || room_buttons.Count == 0)
        {
            return;
        }

        int left = Math.Max(first_column, lowest_column), right = Math.Min(first_column + columns_shown - 1, highest_column);
        int bottom = Math.Max(first_row, lowest_row), top = Math.Min(first_row + rows_shown - 1, highest_row);
        float reach = (BUTTON_SIZE / 2f) + BACKDROP_MARGIN;
        var low = button_position(left, bottom, grid_width, grid_height) - new Vector2(reach);
        var high = button_position(right, top, grid_width, grid_height) + new Vector2(reach);
        map_backdrop.Size = Vector2.Max(high - low, Vector2.Zero);
        map_backdrop.LocalPosition = new Vector3((low + high) / 2f, 0f);
    }

    // Each edge's hint shows while rooms lie beyond it.
    private void show_hints()
    {
        for (int i = 0; i < pan_hints.Length; i++)
        {
            bool more = i switch
            {
                0 => first_row + rows_shown - 1 < highest_row,
                1 => first_row > lowest_row,
                2 => first_column > lowest_column,
                _ => first_column + columns_shown - 1 < highest_column,
            };
            if (pan_hints[i] is { } hint && hint.ActiveSelf != more)
            {
                hint.SetActive(more);
            }
        }
    }

    private readonly record struct Stroke(SceneObject Line, int X, int Y, int To_X, int To_Y);
}
