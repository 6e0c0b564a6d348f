/*
 * Checks where the camera map puts its squares and connection strokes, what they say and which one
 * is lit. Layout tests fill a small grid by hand on a controller that has not started, then call
 * setup_ui themselves, so each position can be worked out on paper. The others let Interface_Night
 * grow a facility and switch rooms through Change_Room, reading the result from the map's buttons
 * and labels. Hand_Built_Grid and Put_Room prepare the first kind, while Strokes and Local read
 * the drawn lines back in both.
 */
using System.Numerics;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Ui;

[Collection(Night_Settings_Collection.Name)]
public sealed class Camera_Map_Tests : Fresh_Settings
{
    /// <summary>
    /// Both colours are compared after conversion with Color32.From, so equality is on whole byte
    /// values.
    /// </summary>
    private static readonly Color32 Chosen = new(180, 255, 180, 80);
    private static readonly Color32 Not_Chosen = new(255, 255, 255, 40);

    /// <summary>A controller that has not started, holding a grid filled by hand.</summary>
    private static (Interface_Night Night, Game_Manager Manager) Hand_Built_Grid(int width, int height)
    {
        var night = new Interface_Night(start: false);
        var manager = night.Manager;
        manager.map_width = width;
        manager.map_height = height;
        // The grid is indexed by column, then row. Each column gets a list of its own: were one
        // list shared, a room put in one column would appear in all of them.
        manager.game_map = Enumerable.Range(0, width).Select(_ => Enumerable.Repeat<Generic_Room?>(null, height).ToList()).ToList();
        return (night, manager);
    }

    /// <summary>
    /// Fills one grid cell only: it neither adds the room to spawned_rooms nor gives the neighbour
    /// a matching connection. The cell must lie inside the grid, or the index throws.
    /// </summary>
    private static Generic_Room Put_Room(Game_Manager manager, int x, int y, int spawn_index, bool goal = false, params ROOM_DIRECTIONS[] connections)
    {
        var room = manager.Scene.CreateObject($"Room_{x}_{y}").AddComponent<Generic_Room>();
        room.room_position_x = x;
        room.room_position_y = y;
        room.spawn_index = spawn_index;
        room.is_goal_room = goal;
        room.connected_directions.AddRange(connections);
        manager.game_map[x][y] = room;
        return room;
    }

    /// <summary>
    /// Hidden strokes are returned as well, so a test that wants only those on screen must check
    /// ActiveSelf itself.
    /// </summary>
    private static List<RectTransform> Strokes(Camera_UI map) =>
        map.Button_Parent_Object!.SceneObject.Children.Where(c => c.Name == "Room_Line").Select(c => c.GetComponent<RectTransform>()!).ToList();

    /// <summary>
    /// Drops the depth, leaving the position within the parent that the expected values are written
    /// in.
    /// </summary>
    private static Vector2 Local(RectTransform rect) => new(rect.LocalPosition.X, rect.LocalPosition.Y);

    // A grid that fits shows whole; a larger one as many whole squares as the window holds
    // (ten columns, nine rows), and nothing that would be cut by the window's edge.
    [Theory]
    [InlineData(5, 5, 5, 5)]
    [InlineData(10, 9, 10, 9)]
    [InlineData(9, 10, 9, 9)]
    [InlineData(12, 12, 10, 9)]
    [InlineData(2, 30, 2, 9)]
    [InlineData(30, 30, 10, 9)]
    public void The_map_window_shows_only_whole_squares_as_many_as_fit(int width, int height, int columns, int rows)
    {
        var (night, manager) = Hand_Built_Grid(width, height);
        int index = 1;
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                // Whole-number division picks the office cell: (2, 2) in a 5 by 5 grid, (1, 15) in
                // a 2 by 30 one.
                bool office = x == width / 2 && y == height / 2;
                // The office takes index 0 and the cameras count from 1. Rooms connect only
                // upwards, and the top row not at all, so each neighbouring pair in a column has
                // exactly one stroke to count.
                var room = Put_Room(manager, x, y, office ? 0 : index++, office, y + 1 < height ? [ROOM_DIRECTIONS.UP] : []);
                if (office)
                {
                    manager.office_room = room;
                }
            }
        }

        // Called once the grid and the office are complete, because the map is laid out from them.
        night.Map.setup_ui(manager);

        var frame = night.Map.map_frame!.WorldRect;
        var shown = night.Map.room_buttons.Where(b => b.button_image!.Enabled).ToList();
        // For a 12 by 12 grid this expects 10 × 9 = 90 drawn squares out of 144 buttons.
        Assert.Equal(columns * rows, shown.Count);
        Assert.Contains(night.Button_Of(manager.office_room!), shown);
        Assert.All(shown, b => Assert.True(Inside(b.GetComponent<RectTransform>()!.WorldRect, frame, Camera_UI.FRAME_MARGIN), $"{b.SceneObject.Name} is cut by the window"));
        // A square out of view must lose its caption too, or the text would be left floating
        // outside the window.
        Assert.All(night.Map.room_buttons.Except(shown), b => Assert.False(b.label!.SceneObject.ActiveSelf));
        var strokes = Strokes(night.Map).Where(s => s.SceneObject.ActiveSelf).ToList();
        // The top row in view has no stroke: upwards it would lead to a square that is not shown.
        // Ten columns of nine rows give 10 × 8 = 80.
        Assert.Equal(columns * (rows - 1), strokes.Count);
        Assert.All(strokes, s => Assert.True(Inside(s.WorldRect, frame, 0f)));
    }

    /// <summary>
    /// The margin shrinks the frame on every side, and the 0.01 forgives float rounding when a
    /// square lies right on the limit.
    /// </summary>
    private static bool Inside(UiRect rect, UiRect frame, float margin) =>
        rect.X >= frame.X + margin - 0.01f && rect.XMax <= frame.XMax - margin + 0.01f
        && rect.Y >= frame.Y + margin - 0.01f && rect.YMax <= frame.YMax - margin + 0.01f;

    [Fact]
    public void Each_room_gets_a_button_at_its_cell_captioned_with_its_camera_number()
    {
        var (night, manager) = Hand_Built_Grid(5, 5);
        var corner = Put_Room(manager, 0, 0, spawn_index: 1, connections: [ROOM_DIRECTIONS.UP, ROOM_DIRECTIONS.RIGHT]);
        var office = Put_Room(manager, 2, 2, spawn_index: 0, goal: true);
        var far = Put_Room(manager, 4, 4, spawn_index: 12);

        night.Map.setup_ui(manager);

        // Column by column, each from the bottom row up.
        Assert.Equal([corner, office, far], night.Map.room_buttons.Select(b => b.room_for_button));
        var positions = night.Map.room_buttons.Select(b => Local(b.GetComponent<RectTransform>()!)).ToList();
        // Cells are 70 units apart around the grid's middle: (cell - 5 / 2) × 70 gives -175 for
        // cell 0, -35 for cell 2 and 105 for cell 4.
        Assert.Equal([new Vector2(-175, -175), new Vector2(-35, -35), new Vector2(105, 105)], positions);
        // Squares of 60 at a spacing of 70 leave the gap of 10 that the connection strokes cross.
        Assert.All(night.Map.room_buttons, b => Assert.Equal(new Vector2(60, 60), b.GetComponent<RectTransform>()!.Size));
        // The number is the spawn index, not the place in the list, and the goal room shows the
        // office's name instead of a number.
        Assert.Equal(["CAM\n1", "办公室", "CAM\n12"], night.Map.room_buttons.Select(b => b.label!.Text));

        // Until the first switch no button is lit.
        Assert.All(night.Map.room_buttons, b => Assert.Equal((Color32)Not_Chosen, Color32.From(b.button_image!.Color)));
    }

    [Fact]
    public void A_connection_is_drawn_as_a_thin_stroke_across_the_gap_on_its_side()
    {
        var (night, manager) = Hand_Built_Grid(5, 5);
        Put_Room(manager, 0, 0, spawn_index: 1, connections: [ROOM_DIRECTIONS.UP, ROOM_DIRECTIONS.RIGHT]);
        Put_Room(manager, 3, 3, spawn_index: 2, connections: [ROOM_DIRECTIONS.DOWN, ROOM_DIRECTIONS.LEFT]);
        Put_Room(manager, 4, 0, spawn_index: 3);

        night.Map.setup_ui(manager);

        var strokes = Strokes(night.Map);
        // A stroke lies 35 units from its button's centre, the middle of the gap, and 5 units to
        // one side. The button of (0, 0) is at (-175, -175), so its upward stroke is at (-170,
        // -140). The room at (4, 0) has no connections and adds nothing.
        Assert.Equal(
            [
                (new Vector2(-170, -140), new Vector2(2, 10)), // up from (0, 0): right of the centre line
                (new Vector2(-140, -170), new Vector2(10, 2)), // right from (0, 0): above it
                (new Vector2(30, 0), new Vector2(2, 10)), // down from (3, 3): left of the centre line
                (new Vector2(0, 30), new Vector2(10, 2)), // left from (3, 3): below it
            ],
            strokes.Select(s => (Local(s), s.Size)));
        Assert.All(strokes, s =>
        {
            var image = s.SceneObject.GetComponent<Image>()!;
            Assert.Equal(new Color32(255, 255, 255, 80), Color32.From(image.Color));
            // Strokes must not take the pointer, so a press on one is not caught by the line.
            Assert.False(image.AcceptsPointer);
        });
    }

    [Fact]
    public void Every_connection_of_a_grown_facility_shows_as_two_parallel_strokes()
    {
        var night = new Interface_Night(seed: 5, rooms: 6);
        var manager = night.Manager;

        var strokes = Strokes(night.Map).Select(Local).ToList();

        Assert.Equal(manager.spawned_rooms.Count, night.Map.room_buttons.Count);
        // A link is listed by the rooms at both its ends, so this sum already counts two strokes
        // for each.
        Assert.Equal(manager.spawned_rooms.Sum(r => r.connected_directions.Count), strokes.Count);
        foreach (var room in manager.spawned_rooms)
        {
            foreach (var side in room.connected_directions)
            {
                // The far end's stroke lies 10 units across from this one, in the same gap.
                var button = Camera_UI.button_position(room.room_position_x, room.room_position_y, manager.map_width, manager.map_height);
                var (mine, _) = Camera_UI.line_placement(side, button);
                // Works out the neighbour's stroke from its own button, one spacing away, facing
                // back. Going up from (-175, -175), mine is at (-170, -140); the neighbour at
                // (-175, -105) draws its own at (-180, -140), 10 units across.
                var (theirs, _) = Camera_UI.line_placement(side.opposite(), button + (new Vector2(side.step_x(), side.step_y()) * Camera_UI.BUTTON_OFFSET_MOD));
                Assert.Contains(mine, strokes);
                Assert.Contains(theirs, strokes);
                Assert.Equal(10f, Vector2.Distance(mine, theirs), 0.001f);
            }
        }
    }

    [Fact]
    public void Only_the_button_of_the_room_on_screen_is_lit()
    {
        var night = new Interface_Night();
        var manager = night.Manager;
        var camera_3 = manager.spawned_rooms[3];

        manager.Change_Room(camera_3);
        var lit = night.Map.room_buttons.Where(b => Color32.From(b.button_image!.Color) == Chosen).ToList();
        Assert.Equal(["CAM\n3"], lit.Select(b => b.label!.Text));
        // Counting the unlit buttons as well rules out any that was left in some third colour.
        Assert.Equal(night.Map.room_buttons.Count - 1, night.Map.room_buttons.Count(b => Color32.From(b.button_image!.Color) == Not_Chosen));

        // The office is a room on the map like the others: switching to it must light its square
        // and put out the camera's.
        manager.Change_Room(manager.office_room!);
        lit = night.Map.room_buttons.Where(b => Color32.From(b.button_image!.Color) == Chosen).ToList();
        Assert.Equal([manager.office_room], lit.Select(b => b.room_for_button));
    }

    [Fact]
    public void The_corner_of_the_picture_names_the_camera_on_screen()
    {
        var night = new Interface_Night();
        var manager = night.Manager;

        manager.Change_Room(manager.spawned_rooms[2]);

        // The corner label is one line with a space, unlike the button's caption, which breaks
        // after CAM.
        Assert.Equal("CAM 2", night.Map.camera_name_label!.Text);
    }
}
