/*
 * Lays out a sample of the interface widgets on one canvas in front of a small 3D set with a floor
 * and a crate. Build creates a Widget_Sample_Panel first and passes it to three column builders,
 * which wire widget events to its methods and store in its fields the labels, images and key faces
 * it needs to reach. The backdrop is independent of that panel. All positions are fixed numbers
 * measured from the parent's centre, except in the camera list, where they run down from the top
 * of the scrolled content.
 */
using System.Numerics;
using Nightshift.Content.Sample;
using Nightshift.Engine.Input;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Scenes;

/// <summary>
/// A developer scene (index 90) with one of every widget: labels, pictures with tint and
/// fill, buttons, toggles, text fields, a scroll view, a corner of a camera map at its
/// real spacing, the touch-controls keys, and a crate in the 3D view to point at. Every
/// action is written to the log, so input scripts can be tried against it.
/// </summary>
public static class WidgetSampleScene
{
    private static readonly Color HeadingColor = Color.FromHex(0xD9A441);
    private static readonly Color HintColor = Color.FromHex(0x8C8778);

    /// <summary>
    /// A name's index sets its row number and position in the camera list, so inserting one
    /// renumbers those after it. The list's length follows the array.
    /// </summary>
    private static readonly string[] Rooms =
    [
        "办公室", "西走廊", "东走廊", "储藏室", "表演舞台", "厨房", "洗手间", "派对室", "游戏厅", "后台",
        "配电房", "通风管道", "仓库", "员工休息室", "监控室", "奖品柜台", "音乐盒角落", "装卸区", "地下室", "屋顶",
    ];

    // Long enough to wrap over three lines of the list's width, full-width punctuation included.
    private const string ListAbout = "每个摄像头对应设施里的一个房间。点击一行切换画面；用滚轮或拖动右侧的滚动条翻看，滚动条的值为 1 时显示列表顶部。";

    public static void Build(Scene scene)
    {
        var panel = scene.CreateObject("Widget_Sample").AddComponent<Widget_Sample_Panel>();
        BuildBackdrop(scene);

        var canvas = Widgets.AddCanvas(scene, "Sample_Canvas");
        Widgets.AddLabel(canvas, "Title", "控件样例 · Widget sample", new Vector2(0, 485), new Vector2(1800, 70), 56, color: Color.FromHex(0xE8DCC0));
        Widgets.AddLabel(canvas, "Subtitle", "悬停、点击、输入：每个控件都会把它的动作写进日志。", new Vector2(0, 428), new Vector2(1800, 40), 28, color: HintColor);

        // The columns share a top edge: the outer two are centred at -20 and 820 high, the middle
        // one at 120 and 540 high, so all reach 390. The middle column stops at -150, and the
        // space beneath it is left open for the crate.
        BuildControls(canvas, panel);
        BuildPictures(canvas, panel);
        BuildCameraList(canvas, panel);
        Widgets.AddLabel(canvas, "Crate_Hint", "3D：把鼠标移到木箱上（发光），点击它（写进日志）", new Vector2(0, -505), new Vector2(900, 40), 26, color: HintColor);
    }

    private static void BuildBackdrop(Scene scene)
    {
        var camera = scene.CreateObject("Sample_Camera");
        camera.Transform.Position = new Vector3(0f, 1.9f, -4.2f);
        // LookAt comes after the position is set, since the direction depends on where the camera
        // stands.
        camera.Transform.LookAt(new Vector3(0f, 0.8f, 0f));
        var view = camera.AddComponent<Camera>();
        view.Background = Color.FromHex(0x07080A);
        view.FieldOfView = 50f;

        var floor = scene.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.55f, 2f);
        floor.Transform.LocalScale = new Vector3(14f, 0.1f, 14f);
        floor.AddComponent<MeshRenderer>().Material = Material.Solid(Color.FromHex(0x1A1B1E));

        // Low and in front, so it shows under the middle column, below the picture panel.
        var crate = scene.CreateObject("Sample_Crate");
        // With a unit cube as the mesh, the crate's underside is at -0.22 - 0.275 = -0.495, just
        // above the floor's top at -0.55 + 0.05 = -0.5. Change the scale and this height together,
        // or the crate will sink or float.
        crate.Transform.Position = new Vector3(0f, -0.22f, -0.6f);
        crate.Transform.LocalScale = new Vector3(0.55f, 0.55f, 0.55f);
        var body = crate.AddComponent<MeshRenderer>();
        body.Material = Material.Solid(Color.FromHex(0x6B4A2E));
        // The collider gives the pointer a shape to hit, which the renderer alone does not.
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Sample_Crate>().body = body;
    }

    private static void BuildControls(SceneObject canvas, Widget_Sample_Panel panel)
    {
        var box = Widgets.AddPanel(canvas, "Controls_Panel", new Vector2(-630, -20), new Vector2(580, 820)).SceneObject;
        Heading(box, "Buttons_Heading", "按钮与开关", 365);

        Widgets.AddButton(box, "Start_Button", "开始值班", new Vector2(-137, 298), new Vector2(256, 72), panel.on_start_pressed);
        // Shows the disabled state, so it is given no click handler.
        Widgets.AddButton(box, "Locked_Button", "已锁定", new Vector2(137, 298), new Vector2(256, 72)).Interactable = false;
        panel.click_count_label = Widgets.AddLabel(box, "Click_Count", "点击次数：0", new Vector2(0, 238), new Vector2(520, 40), 28, TextAlignment.Left, HintColor);

        var intro = Widgets.AddToggle(box, "Intro_Toggle", "播放开场动画", new Vector2(0, 178), new Vector2(520, 56), isOn: true);
        // The listener is attached once the toggle already holds its starting value, so it hears
        // later changes and not the initial "on". The name passed along tells the two toggles
        // apart in their shared handler.
        intro.OnValueChanged.AddListener(v => panel.on_toggle_changed("Intro_Toggle", v));
        var blockers = Widgets.AddToggle(box, "Blocker_Toggle", "门挡（ADD_DOOR_BLOCKERS）", new Vector2(0, 116), new Vector2(520, 56));
        blockers.OnValueChanged.AddListener(v => panel.on_toggle_changed("Blocker_Toggle", v));

        Heading(box, "Fields_Heading", "输入框", 45);
        var seed = Widgets.AddTextField(box, "Seed_Field", "种子（整数，可为负）", new Vector2(0, -20), new Vector2(520, 64), ContentType.Integer);
        seed.OnEndEdit.AddListener(text => panel.on_field_edited("Seed_Field", text));
        var name = Widgets.AddTextField(box, "Name_Field", "值班员姓名", new Vector2(0, -98), new Vector2(520, 64));
        name.CharacterLimit = 40;
        name.OnEndEdit.AddListener(text => panel.on_field_edited("Name_Field", text));
        panel.field_echo_label = Widgets.AddLabel(box, "Field_Echo", "结束编辑：—", new Vector2(0, -158), new Vector2(520, 40), 26, TextAlignment.Left, HintColor);

        Heading(box, "Touch_Heading", "触控层", -222);
        (string Caption, Key Key)[] keys = [("A", Key.A), ("B", Key.B), ("C", Key.C), ("D", Key.D), ("Esc", Key.Escape)];
        for (int i = 0; i < keys.Length; i++)
        {
            // Five keys 110 apart run from -220 to 220, centred in the panel; at 90 wide they
            // leave gaps of 20. A sixth entry would need a new start offset or spacing.
            var face = Widgets.AddPanel(box, $"Touch_{keys[i].Caption}", new Vector2(-220 + (i * 110), -298), new Vector2(90, 90), panel.key_idle_color);
            face.Shape = ImageShape.Rounded;
            face.SceneObject.AddComponent<TouchButton>().KeyCode = (int)keys[i].Key;
            var caption = Widgets.AddLabel(face.SceneObject, "Caption", keys[i].Caption, Vector2.Zero, new Vector2(90, 90), 34);
            caption.Wrap = false;
            // The face is stored under the same integer code its TouchButton carries, so a key
            // code can be matched to its picture.
            panel.touch_keys.Add(((int)keys[i].Key, face));
        }

        Widgets.AddLabel(box, "Touch_Hint", "按键盘 A B C D Esc，或点按方块", new Vector2(0, -372), new Vector2(520, 36), 24, color: HintColor);
    }

    private static void BuildPictures(SceneObject canvas, Widget_Sample_Panel panel)
    {
        var box = Widgets.AddPanel(canvas, "Pictures_Panel", new Vector2(0, 120), new Vector2(560, 540)).SceneObject;
        Heading(box, "Pictures_Heading", "图片：色调与填充", 235);

        // Twelve hues round the wheel, saturation and value full, as the balloons get them.
        for (int i = 0; i < 12; i++)
        {
            // The float divisor matters: integer division would make every hue 0. Hues run from 0
            // to 11/12 and stop short of 1, which would repeat the first red; dot 4 gets 4/12, a
            // pure green. Centres run from -231 to 231.
            var dot = Widgets.AddPanel(box, $"Hue_{i}", new Vector2(-231 + (i * 42), 172), new Vector2(36, 36), Color.FromHsv(i / 12f, 1f, 1f));
            dot.Shape = ImageShape.Ellipse;
        }

        // A corner of the camera map: 60-unit buttons 70 apart, joined by pairs of strokes.
        var map = Widgets.AddRect(box, "Map_Corner", new Vector2(-120, 40), new Vector2(220, 150)).SceneObject;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 2; j++)
            {
                // Declared inside the loop so each button's lambda keeps its own number. It counts
                // along a row first: i = 1, j = 1 gives 4, captioned CAM 5, at (0, 35).
                int index = (j * 3) + i;
                var position = new Vector2((i - 1) * 70, (j - 0.5f) * 70);
                var button = Widgets.AddButton(map, $"Map_Cam_{index + 1}", $"CAM\n{index + 1}", position, new Vector2(60, 60), () => panel.on_camera_chosen(index));
                var face = button.GetComponent<Image>()!;
                face.OutlineWidth = 0f;
                face.Shape = ImageShape.Rectangle;
                button.GetComponentInChildren<Label>()!.FontSize = 20;
                panel.map_faces.Add(face);
                // The last column has no neighbour to its right. A 60-wide button ends 30 from its
                // centre and the next begins at 40, so a stroke 10 wide centred at 35 exactly
                // spans the gap.
                if (i < 2)
                {
                    Widgets.AddPanel(map, "Room_Line", position + new Vector2(35, 5), new Vector2(10, 2), new Color32(255, 255, 255, 80)).AcceptsPointer = false;
                    Widgets.AddPanel(map, "Room_Line", position + new Vector2(35, -5), new Vector2(10, 2), new Color32(255, 255, 255, 80)).AcceptsPointer = false;
                }
            }
        }

        // The ring is made of stacked discs: back, radial fill, then a hole 104 across that covers
        // the middle and leaves a band (150 - 104) / 2 = 23 wide. The order of creation matters,
        // as later children draw over earlier ones; the text comes last to stay readable.
        var dialBack = Widgets.AddPanel(box, "Power_Dial_Back", new Vector2(150, 40), new Vector2(150, 150), Color.FromHex(0x23272E));
        dialBack.Shape = ImageShape.Ellipse;
        var dial = Widgets.AddPanel(dialBack.SceneObject, "Power_Dial", Vector2.Zero, new Vector2(150, 150), Color.FromHex(0x7FC97F));
        dial.Shape = ImageShape.Ellipse;
        dial.FillMethod = FillMethod.Radial;
        dial.AcceptsPointer = false;
        var dialHole = Widgets.AddPanel(dialBack.SceneObject, "Power_Dial_Hole", Vector2.Zero, new Vector2(104, 104), Color.FromHex(0x14171C));
        dialHole.Shape = ImageShape.Ellipse;
        panel.power_dial = dial;
        panel.power_dial_label = Widgets.AddLabel(dialBack.SceneObject, "Power_Text", "100%", Vector2.Zero, new Vector2(100, 40), 28);

        Widgets.AddLabel(box, "Wind_Caption", "发条", new Vector2(-205, -105), new Vector2(90, 36), 28, TextAlignment.Left);
        panel.wind_bar = Widgets.AddBar(box, "Wind_Bar", new Vector2(40, -105), new Vector2(400, 36), Color.FromHex(0xC75A4A));

        // Tints given in 8-bit channels over a picture: the static overlay lets clicks through.
        var tint = Widgets.AddPanel(box, "Tint_Swatch", new Vector2(-120, -185), new Vector2(220, 70), new Color32(180, 255, 180, 80));
        tint.Shape = ImageShape.Rounded;
        Widgets.AddLabel(tint.SceneObject, "Caption", "(180,255,180,80)", Vector2.Zero, new Vector2(220, 70), 22);
        // A clear fill leaves just the outline and caption visible over the panel.
        var frame = Widgets.AddPanel(box, "Outline_Swatch", new Vector2(140, -185), new Vector2(220, 70), Color.Clear);
        frame.Shape = ImageShape.Rounded;
        frame.OutlineWidth = 3f;
        frame.OutlineColor = HeadingColor;
        Widgets.AddLabel(frame.SceneObject, "Caption", "描边 outline", Vector2.Zero, new Vector2(220, 70), 24);
    }

    private static void BuildCameraList(SceneObject canvas, Widget_Sample_Panel panel)
    {
        const float rowHeight = 64f, gap = 8f;
        var view = Widgets.AddScrollView(canvas, "Camera_List", new Vector2(630, -20), new Vector2(580, 820), 0f);
        var content = view.Content!.SceneObject;
        Widgets.AddLabel(content, "List_Heading", "摄像头列表（滚轮或拖动滚动条）", Vector2.Zero, new Vector2(500, 56), 30, TextAlignment.Left, HeadingColor)
            .SceneObject.GetComponent<RectTransform>()!.Anchored(UiAnchor.Top, new Vector2(0, -8), new Vector2(500, 56));
        // The zero position and size are placeholders; Anchored sets the real ones on the next
        // line. The text has 100 units of height, from -68 to -168, and the rows start at -180, so
        // a longer text needs the rows moved down.
        var about = Widgets.AddLabel(content, "List_About", ListAbout, Vector2.Zero, Vector2.Zero, 24, TextAlignment.TopLeft, HintColor);
        about.SceneObject.GetComponent<RectTransform>()!.Anchored(UiAnchor.Top, new Vector2(0, -68), new Vector2(500, 100));
        for (int i = 0; i < Rooms.Length; i++)
        {
            // A copy for each pass, because the lambda runs long after the loop. Capturing i
            // instead would leave every row reading Rooms[20], past the end.
            string room = Rooms[i];
            var row = Widgets.AddButton(content, $"Row_{i + 1:00}", $"CAM {i + 1:00} — {room}", Vector2.Zero, new Vector2(500, rowHeight), () => panel.on_list_row_pressed(room));
            // Rows are 64 + 8 = 72 apart going down: the first at -180, the second at -252, the
            // twentieth at -1548.
            row.GetComponent<RectTransform>()!.Anchored(UiAnchor.Top, new Vector2(0, -180 - (i * (rowHeight + gap))), new Vector2(500, rowHeight));
            var caption = row.GetComponentInChildren<Label>()!;
            caption.Alignment = TextAlignment.Left;
            caption.FontSize = 28;
        }

        // Runs after the loop because the content is sized from its children, and rows added later
        // would not be counted.
        view.FitContentToChildren(bottomMargin: gap);
    }

    /// <summary>
    /// Gives the section headings of the two fixed panels one style; the caller picks only the
    /// height, measured from the panel's centre.
    /// </summary>
    private static void Heading(SceneObject parent, string name, string text, float y) =>
        Widgets.AddLabel(parent, name, text, new Vector2(0, y), new Vector2(520, 48), 34, TextAlignment.Left, HeadingColor);
}
