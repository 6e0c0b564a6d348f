using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Ui;
using Nightshift.Effects;
using Nightshift.Audio;
using Nightshift.Content.Ui;

namespace Nightshift.Content.Scenes;

/// <summary>
/// Scene 3: the night is won. A clock face shows "5 AM"; its hour rolls down and "6 AM"
/// lands in the window. Six seconds in, the victory panel replaces it, with the night's
/// seed, links to the maker's pages and the way back to the title.
/// </summary>
public static class VictoryScene
{
    private static readonly Color Text = Color.FromHex(0xEDE6D6);
    private static readonly Color Dim = Color.FromHex(0x9A9486);
    private static readonly Color Dawn = Color.FromHex(0xF2C46B);
    private static readonly Color Digit = Color.FromHex(0x7CF0A0);

    /// <summary>Height of one number of the strip, and of the window it shows through.</summary>
    private const float NumberPitch = -UI_WinGame_Animation.NUMBER_HOLDER_END_POSITION_Y;

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Victory_Camera").AddComponent<Camera>();
        camera.Background = Color.FromHex(0x0A0C10);
        Effects_Camera_Kit.add_to(scene, use_camera_effects: false);
        var sounds = Sound_Effect_Kit.add_manager(scene, Sound_Effect_Sets.victory);

        var canvas = Widgets.AddCanvas(scene, "Victory_Canvas");
        var panel = Victory_Panel(canvas, sounds);
        var animation = Clock_Animation(canvas);
        animation.after_animation_ui = panel.SceneObject;
    }

    private static UI_WinGame_Animation Clock_Animation(SceneObject canvas)
    {
        var node = canvas.CreateChild("Clock_Animation");
        node.AddComponent<RectTransform>().Stretched();
        var animation = node.AddComponent<UI_WinGame_Animation>();

        var face = Widgets.AddPanel(node, "Clock_Face", new Vector2(0f, 20f), new Vector2(420f, 200f), Color.FromHex(0x111418));
        face.Shape = ImageShape.Rounded;
        face.CornerRadius = 18f;
        face.OutlineWidth = 3f;
        face.OutlineColor = Color.FromHex(0x3A4450);
        face.AcceptsPointer = false;

        // The hour shows through a window one number high; the strip holds the 5 in it at the
        // start and the 6 one number above, which the strip's fall brings down into the window.
        var window = Widgets.AddRect(face.SceneObject, "Hour_Window", new Vector2(-95f, 0f), new Vector2(130f, NumberPitch)).SceneObject;
        window.AddComponent<RectMask>();
        var strip = Widgets.AddRect(window, "Number_Holder", Vector2.Zero, new Vector2(130f, NumberPitch));
        Widgets.AddLabel(strip.SceneObject, "Hour_5", "5", Vector2.Zero, new Vector2(130f, NumberPitch), 104f, color: Digit);
        Widgets.AddLabel(strip.SceneObject, "Hour_6", "6", new Vector2(0f, NumberPitch), new Vector2(130f, NumberPitch), 104f, color: Digit);
        animation.number_holder = strip;

        Widgets.AddLabel(face.SceneObject, "Meridiem", "AM", new Vector2(80f, 0f), new Vector2(190f, NumberPitch), 96f, color: Digit);
        Widgets.AddLabel(node, "Clock_Caption", "天快亮了……", new Vector2(0f, -130f), new Vector2(800f, 50f), 36f, color: Dim);
        return animation;
    }

    private static UI_WinGame_Win_Screen Victory_Panel(SceneObject canvas, Game_Sound_Effects_Manager sounds)
    {
        // Every button of the panel clicks like the menus' buttons.
        Action click = () => sounds.create_sound_effect(Clip_Names.Button_Press, 1f);
        var box = Widgets.AddPanel(canvas, "Victory_Panel", Vector2.Zero, new Vector2(1100f, 820f)).SceneObject;
        var screen = box.AddComponent<UI_WinGame_Win_Screen>();

        Widgets.AddLabel(box, "Title", "6 AM", new Vector2(0f, 310f), new Vector2(1000f, 120f), 112f, color: Dawn);
        Widgets.AddLabel(box, "Subtitle", "你熬过了这一夜！", new Vector2(0f, 215f), new Vector2(1000f, 60f), 48f, color: Text);
        screen.seed_text = Widgets.AddLabel(box, "Seed_Text", string.Empty, new Vector2(0f, 148f), new Vector2(1000f, 50f), 40f, color: Digit);
        Night_Code_Line.Add(box, new Vector2(0f, 94f), 1000f, 46f, Digit);
        Widgets.AddLabel(box, "Seed_Hint", "把种子或夜班代码填进夜班设置的种子一栏，会走进同一座设施。", new Vector2(0f, 46f), new Vector2(1000f, 36f), 26f, color: Dim);

        (string Name, string Caption, Action Open)[] links =
        [
            ("Jam_Link", "游戏节参赛作品", screen.open_jam_link),
            ("Tarnwick_Link", "Tarnwick 主页", screen.open_tarnwick_link),
            ("Twitter_Link", "Twitter / X", screen.open_twitter_link),
            ("YouTube_Link", "YouTube", screen.open_youtube_link),
            ("Itchio_Link", "itch.io", screen.open_itchio_link),
            ("GameJolt_Link", "Game Jolt", screen.open_gamejolt_link),
        ];
        Widgets.AddLabel(box, "Links_Heading", "更多作品与消息", new Vector2(0f, -8f), new Vector2(1000f, 44f), 32f, color: Dawn);
        for (int k = 0; k < links.Length; k++)
        {
            var (name, caption, open) = links[k];
            var at = new Vector2(-340f + ((k % 3) * 340f), -84f - ((k / 3) * 92f));
            var button = Widgets.AddButton(box, name, caption, at, new Vector2(310f, 75f), click);
            button.OnClick.AddListener(open);
            button.GetComponentInChildren<Label>()!.FontSize = 30f;
        }

        Widgets.AddButton(box, "Back_Button", "返回标题", new Vector2(0f, -325f), new Vector2(360f, 84f), click)
            .OnClick.AddListener(screen.quit_to_title);
        box.SetActive(false);
        return screen;
    }
}
