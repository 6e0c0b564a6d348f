/*
 * Builds the video settings screen and links it with the main options screen. Build attaches the
 * video component first, since the buttons take its methods as handlers, then fills a card from
 * top to bottom with a running y. Labels and text fields that the component needs later are stored
 * on it as they are made; captions created empty get no text here.
 */
using System.Numerics;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;

namespace Nightshift.Content.Frontend;

/// <summary>The video options, one setting a row: caption at the left, its controls at the right.</summary>
public static class Video_Options_Panel
{
    private const float Caption_X = -390f;
    /// <summary>
    /// Centre of the control area, not its left edge: a 590-wide button here spans -155 to 435,
    /// clear of the captions, which end at -260.
    /// </summary>
    private const float Control_X = 140f;
    private const float Row = 110f;

    public static UI_Options_Video_Screen Build(SceneObject canvas, UI_Options_Screen options, IReadOnlyList<string> quality_names)
    {
        var screen = Menu_Kit.Screen(canvas, "Video_Options_Panel");
        var video = screen.AddComponent<UI_Options_Video_Screen>();
        video.main_options_screen = options;
        // The spread copies the names into a new collection, so entries later added to or removed
        // from the caller's list do not show up here.
        video.quality_level_names = [.. quality_names];
        // The link runs both ways: the video screen holds the options screen, and the options
        // screen holds it in return.
        options.options_video_screen = video;

        var card = Menu_Kit.Card(screen, Vector2.Zero, new Vector2(1320, 940));
        Menu_Kit.Heading(card, "画面设置", 410);

        float y = 280f;
        Caption(card, "Quality_Caption", "画质", y);
        Menu_Kit.Button(card, "Quality_Down_Button", "<", new Vector2(Control_X - 250, y), new Vector2(90, 72), video.decrease_render_quality);
        video.render_quality_label = Menu_Kit.Text(card, "Quality_Label", string.Empty, new Vector2(Control_X, y), new Vector2(380, 60), 34, TextAlignment.Center);
        Menu_Kit.Button(card, "Quality_Up_Button", ">", new Vector2(Control_X + 250, y), new Vector2(90, 72), video.increase_render_quality);
        video.render_quality_hint = Menu_Kit.Hint(card, "Quality_Hint", string.Empty, new Vector2(Control_X, y - 56), new Vector2(600, 36));

        // Moves y from 280 to 140 for the whole row, as the assignment happens before the call and
        // later lines reuse it. The extra 30 leaves room for the quality hint, which hangs 56
        // below its own row.
        Caption(card, "Resolution_Caption", "分辨率", y -= Row + 30);
        video.input_resolution_x = Widgets.AddTextField(card, "Resolution_Width_Field", "宽", new Vector2(Control_X - 200, y), new Vector2(190, 64));
        Menu_Kit.Text(card, "Resolution_By", "×", new Vector2(Control_X - 70, y), new Vector2(50, 60), 34, TextAlignment.Center);
        video.input_resolution_y = Widgets.AddTextField(card, "Resolution_Height_Field", "高", new Vector2(Control_X + 60, y), new Vector2(190, 64));
        Menu_Kit.Button(card, "Resolution_Apply_Button", "应用", new Vector2(Control_X + 250, y), new Vector2(150, 72), video.apply_new_resolution);
        Menu_Kit.Hint(card, "Resolution_Hint", "留空或填 0 时使用 640 × 480", new Vector2(Control_X, y - 56), new Vector2(600, 36));

        // The extra 40 clears the resolution hint at 84, bringing this row to -10; the next two
        // follow at -120 and -230.
        Caption(card, "Fullscreen_Caption", "全屏", y -= Row + 40);
        video.fullscreen_label = Menu_Kit.Button(card, "Fullscreen_Button", string.Empty, new Vector2(Control_X, y), new Vector2(590, 72), video.toggle_fullscreen).Caption;

        Caption(card, "Vsync_Caption", "垂直同步", y -= Row);
        video.vsync_label = Menu_Kit.Button(card, "Vsync_Button", string.Empty, new Vector2(Control_X, y), new Vector2(590, 72), video.toggle_vsync).Caption;

        Caption(card, "Effects_Caption", "画面效果", y -= Row);
        // Unlike the two rows above, which keep just the caption, this one stores both the button
        // and its text on the component.
        var (effects, effects_text) = Menu_Kit.Button(card, "Effects_Button", string.Empty, new Vector2(Control_X, y), new Vector2(590, 72), video.change_effects_button_pressed);
        video.effects_button = effects;
        video.effects_button_text = effects_text;
        Menu_Kit.Hint(card, "Effects_Hint", "切换后菜单会重新载入", new Vector2(Control_X, y - 56), new Vector2(600, 36));

        Menu_Kit.Button(card, "Video_Reset_Button", "恢复默认", new Vector2(-220, -395), new Vector2(360, 80), video.reset_default_options);
        Menu_Kit.Button(card, "Video_Back_Button", "返回", new Vector2(220, -395), new Vector2(360, 80), video.back_button_pressed);
        return video;
    }

    private static void Caption(SceneObject card, string name, string text, float y) =>
        Menu_Kit.Text(card, name, text, new Vector2(Caption_X, y), new Vector2(260, 60), 34);
}
