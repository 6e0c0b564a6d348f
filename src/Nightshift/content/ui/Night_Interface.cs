using System.Numerics;
using Nightshift.Engine.Random;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Ui;

namespace Nightshift.Content.Ui;

/// <summary>
/// The night's interface over the view, bottom to top: the static picture, the office's
/// two look panels, the camera map, and the display (power, usage, clock and the camera
/// button). It starts in its office state: the look panels shown, the map hidden.
/// </summary>
public static class Night_Interface
{
    private static readonly Color Text = Color.FromHex(0xEDE6D6);
    private static readonly Color Shade = Color.FromHex(0x07090C, 0.55f);
    private static readonly Color Amber = Color.FromHex(0xD9A441);

    /// <summary>Builds the interface in <paramref name="scene"/> and hands its four parts to the night's controller.</summary>
    public static void Build(Scene scene, Game_Manager manager)
    {
        var canvas = Widgets.AddCanvas(scene, "Night_Interface");
        manager.static_overlay_ui = Static_Picture(canvas);
        manager.goal_room_ui = Look_Panels(canvas);
        manager.camera_ui = Camera_Map(canvas);
        manager.in_game_ui = Display(canvas);
    }

    /// <summary>
    /// A grey field under a grain of light and dark streaks and specks, a little larger than
    /// the screen so its wobble never shows an edge. The grain's holder is larger still, so
    /// its jumps never bare the field's edge either.
    /// </summary>
    private static Static_Overlay_UI Static_Picture(SceneObject canvas)
    {
        const float overscan = 12f;
        float reach = Static_Overlay_UI.GRAIN_JUMP + overscan;
        var node = canvas.CreateChild("Static_Overlay");
        node.AddComponent<RectTransform>().Stretched(-overscan, -overscan, -overscan, -overscan);
        var picture = node.AddComponent<Image>();
        picture.Color = Color.FromHex(0x8E9499, 0f);
        picture.AcceptsPointer = false;
        var overlay = node.AddComponent<Static_Overlay_UI>();

        var grain = node.CreateChild("Grain").AddComponent<RectTransform>().Stretched(-reach, -reach, -reach, -reach);
        overlay.static_grain = grain;

        // The grain is the same every night: it is drawn from its own generator.
        var pattern = new SeededRandom(1986);
        float Draw(float from, float to) => from + ((to - from) * (float)pattern.NextDouble());
        for (float y = 0f; y < 1f;)
        {
            float height = Draw(0.003f, 0.03f);
            Grain_Piece(overlay, grain.SceneObject, "Streak", new Vector2(0f, y), new Vector2(1f, Math.Min(1f, y + height)), pattern.Next(2) == 0 ? Draw(0.72f, 0.98f) : Draw(0.15f, 0.4f), Draw(0.35f, 0.95f));
            y += height + Draw(0.01f, 0.05f);
        }

        for (int k = 0; k < 160; k++)
        {
            var at = new Vector2(Draw(0f, 1f), Draw(0f, 1f));
            var size = new Vector2(Draw(0.002f, 0.012f), Draw(0.002f, 0.006f));
            Grain_Piece(overlay, grain.SceneObject, "Speck", at, at + size, pattern.Next(3) == 0 ? Draw(0.05f, 0.25f) : Draw(0.8f, 1f), Draw(0.6f, 1f));
        }

        return overlay;
    }

    /// <summary>One piece of grain, spanning a fraction of the holder, clear until the static shows.</summary>
    private static void Grain_Piece(Static_Overlay_UI overlay, SceneObject holder, string name, Vector2 from, Vector2 to, float grey, float strength)
    {
        var rect = holder.CreateChild(name).AddComponent<RectTransform>();
        rect.AnchorMin = from;
        rect.AnchorMax = to;
        rect.SizeDelta = Vector2.Zero;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = new Color(grey, grey, grey * 1.03f, 0f);
        image.AcceptsPointer = false;
        overlay.static_streaks.Add((image, strength));
    }

    private static Goal_Room_UI Look_Panels(SceneObject canvas)
    {
        var node = canvas.CreateChild("Goal_Room_UI");
        node.AddComponent<RectTransform>().Stretched();
        var ui = node.AddComponent<Goal_Room_UI>();
        ui.panel_left = Look_Panel(node, "Look_Left", left: true);
        ui.panel_right = Look_Panel(node, "Look_Right", left: false);
        return ui;
    }

    /// <summary>A strip along one screen edge, clear of the clock above and the power readout below, with its hint.</summary>
    private static Detect_Mouse_Over Look_Panel(SceneObject parent, string name, bool left)
    {
        const float width = 170f, top = 130f, bottom = 170f;
        var rect = parent.CreateChild(name).AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(left ? 0f : 1f, 0f);
        rect.AnchorMax = new Vector2(left ? 0f : 1f, 1f);
        rect.Pivot = new Vector2(left ? 0f : 1f, 0.5f);
        rect.SizeDelta = new Vector2(width, -(top + bottom));
        rect.AnchoredPosition = new Vector2(0f, (bottom - top) / 2f);
        var strip = rect.SceneObject.AddComponent<Image>();
        strip.Color = Color.FromHex(0x000000, 0.16f);
        var panel = rect.SceneObject.AddComponent<Detect_Mouse_Over>();

        var hint = Widgets.AddRect(rect.SceneObject, "Hint", Vector2.Zero, new Vector2(width, 300f)).SceneObject;
        var hint_color = Text.WithAlpha(0.85f);
        Widgets.AddLabel(hint, "Arrow", left ? "◀" : "▶", new Vector2(0f, 75f), new Vector2(width, 110f), 100f, color: Amber.WithAlpha(0.9f));
        Widgets.AddLabel(hint, "Text", left ? "按住\n查看\n左侧" : "按住\n查看\n右侧", new Vector2(0f, -45f), new Vector2(width, 130f), 32f, color: hint_color);
        panel.obj = hint;
        return panel;
    }

    /// <summary>
    /// The map sits in the bottom right corner inside a fixed window that clips it: a small
    /// facility's map fits whole, a large one shows the whole squares that fit and pans
    /// (drag, wheel, arrow keys), with a mark at each edge beyond which more rooms lie. The
    /// window stops above the camera button, so the map never runs under it.
    /// </summary>
    private static Camera_UI Camera_Map(SceneObject canvas)
    {
        const float frame_width = 760f, frame_height = 680f, frame_bottom = 90f;
        var node = canvas.CreateChild("Camera_UI");
        node.AddComponent<RectTransform>().Stretched();
        var map = node.AddComponent<Camera_UI>();
        map.room_button_prefab = Map_Button_Templates.room_button;
        map.goal_button_prefab = Map_Button_Templates.goal_button;

        var frame = node.CreateChild("Map_Frame").AddComponent<RectTransform>().Anchored(UiAnchor.BottomRight, new Vector2(0f, frame_bottom), new Vector2(frame_width, frame_height));
        frame.SceneObject.AddComponent<RectMask>();
        map.map_frame = frame;

        // The buttons are placed from the window's bottom right corner.
        var buttons = frame.SceneObject.CreateChild("Map_Buttons").AddComponent<RectTransform>().Anchored(UiAnchor.BottomRight, Vector2.Zero, Vector2.Zero, pivot: UiAnchor.Center);
        map.Button_Parent_Object = buttons;

        var backdrop = Widgets.AddPanel(buttons.SceneObject, "Map_Backdrop", Vector2.Zero, Vector2.Zero, Color.FromHex(0x050709, 0.72f));
        backdrop.Shape = ImageShape.Rounded;
        backdrop.CornerRadius = 8f;
        backdrop.OutlineWidth = 2f;
        backdrop.OutlineColor = Color.FromHex(0x9FB3A8, 0.45f);
        backdrop.AcceptsPointer = false;
        map.map_backdrop = backdrop.SceneObject.GetComponent<RectTransform>();

        // A mark on each edge of the shade, shown while more of the facility lies that way.
        (string Name, string Mark, Vector2 Anchor)[] hints =
        [
            ("Map_More_Up", "▲", UiAnchor.Top), ("Map_More_Down", "▼", UiAnchor.Bottom),
            ("Map_More_Left", "◀", UiAnchor.Left), ("Map_More_Right", "▶", UiAnchor.Right),
        ];
        for (int k = 0; k < hints.Length; k++)
        {
            var hint = Widgets.AddLabel(backdrop.SceneObject, hints[k].Name, hints[k].Mark, Vector2.Zero, Vector2.Zero, 60f, color: Color.FromHex(0xC9D8CF));
            hint.SceneObject.GetComponent<RectTransform>()!.Anchored(hints[k].Anchor, Vector2.Zero, new Vector2(60f, 50f), pivot: UiAnchor.Center);
            hint.SceneObject.SetActive(false);
            map.pan_hints[k] = hint.SceneObject;
        }

        // The camera's number in the top left corner of the picture, by a red recording dot.
        Backing(node, "Camera_Name_Backing", UiAnchor.TopLeft, new Vector2(24f, -24f), new Vector2(300f, 90f));
        var dot = Widgets.AddLabel(node, "Camera_Dot", "●", Vector2.Zero, new Vector2(40f, 56f), 56f, color: Color.FromHex(0xE0473A));
        dot.SceneObject.GetComponent<RectTransform>()!.Anchored(UiAnchor.TopLeft, new Vector2(44f, -40f), new Vector2(40f, 56f));
        var name = Widgets.AddLabel(node, "Camera_Name", string.Empty, Vector2.Zero, new Vector2(300f, 56f), 44f, TextAlignment.Left, Text);
        name.SceneObject.GetComponent<RectTransform>()!.Anchored(UiAnchor.TopLeft, new Vector2(94f, -40f), new Vector2(300f, 56f));
        map.camera_name_label = name;

        node.SetActive(false);
        return map;
    }

    private static InGame_Overlay_UI Display(SceneObject canvas)
    {
        var node = canvas.CreateChild("InGame_Overlay_UI");
        node.AddComponent<RectTransform>().Stretched();
        var display = node.AddComponent<InGame_Overlay_UI>();

        // Power and usage, bottom left, on a shade that keeps them readable over any room.
        Backing(node, "Power_Backing", UiAnchor.BottomLeft, new Vector2(24f, 24f), new Vector2(470f, 130f));
        display.power_label = Widgets.AddLabel(node, "Power_Label", InGame_Overlay_UI.power_label_text(100f), Vector2.Zero, Vector2.Zero, 42f, TextAlignment.Left, Text);
        Place(display.power_label, UiAnchor.BottomLeft, new Vector2(46f, 88f), new Vector2(430f, 54f));
        var usage = Widgets.AddLabel(node, "Usage_Label", "用电量:", Vector2.Zero, Vector2.Zero, 30f, TextAlignment.Left, Text.WithAlpha(0.8f));
        Place(usage, UiAnchor.BottomLeft, new Vector2(46f, 40f), new Vector2(130f, 40f));
        uint[] bar_colors = [0x6FCF6F, 0x6FCF6F, 0xE8C547, 0xE8C547, 0xD9534F];
        var bars = new RectTransform[bar_colors.Length];
        for (int k = 0; k < bars.Length; k++)
        {
            // A dim slot for each bar, so the row reads as a meter even when nothing is drawn.
            var slot = Widgets.AddPanel(node, $"Usage_Slot_{k + 1}", Vector2.Zero, Vector2.Zero, Color.FromHex(0xEDE6D6, 0.12f));
            slot.AcceptsPointer = false;
            slot.SceneObject.GetComponent<RectTransform>()!.Anchored(UiAnchor.BottomLeft, new Vector2(180f + (k * 36f), 42f), new Vector2(26f, 36f));
            var bar = Widgets.AddPanel(node, $"Usage_Bar_{k + 1}", Vector2.Zero, Vector2.Zero, Color.FromHex(bar_colors[k]));
            bar.AcceptsPointer = false;
            bars[k] = bar.SceneObject.GetComponent<RectTransform>()!.Anchored(UiAnchor.BottomLeft, new Vector2(180f + (k * 36f), 42f), new Vector2(26f, 36f));

            // Nothing draws power until the office is running: the doors are open, the lights off.
            bar.SceneObject.SetActive(false);
        }

        (display.power_usage_01, display.power_usage_02, display.power_usage_03, display.power_usage_04, display.power_usage_05) = (bars[0], bars[1], bars[2], bars[3], bars[4]);

        // The clock, top right.
        Backing(node, "Clock_Backing", UiAnchor.TopRight, new Vector2(-24f, -24f), new Vector2(250f, 104f));
        display.time_label = Widgets.AddLabel(node, "Clock_Label", Night_Clock.clock_text(0f, 1f), Vector2.Zero, Vector2.Zero, 64f, TextAlignment.Right, Text);
        Place(display.time_label, UiAnchor.TopRight, new Vector2(-48f, -36f), new Vector2(210f, 80f));

        // The camera button, bottom centre: it raises the monitor from the office and lowers it again.
        var button = Widgets.AddButton(node, "Camera_Button", "▲   摄像头   ▲", Vector2.Zero, Vector2.Zero, display.OnCameraButtonOpenPressed);
        button.GetComponent<RectTransform>()!.Anchored(UiAnchor.Bottom, new Vector2(0f, 20f), new Vector2(520f, 70f));
        var face = button.GetComponent<Image>()!;
        face.Color = Color.FromHex(0x2E3640, 0.82f);
        face.OutlineColor = Color.FromHex(0x9FB3A8, 0.7f);
        var caption = button.GetComponentInChildren<Label>()!;
        caption.FontSize = 34f;
        caption.Color = Text;
        return display;
    }

    private static void Backing(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var shade = Widgets.AddPanel(parent, name, Vector2.Zero, Vector2.Zero, Shade);
        shade.Shape = ImageShape.Rounded;
        shade.CornerRadius = 10f;
        shade.AcceptsPointer = false;
        shade.SceneObject.GetComponent<RectTransform>()!.Anchored(anchor, position, size);
    }

    private static void Place(Label label, Vector2 anchor, Vector2 position, Vector2 size) =>
        label.SceneObject.GetComponent<RectTransform>()!.Anchored(anchor, position, size);
}
