/*
 * Builds the night setup form and hands its fields, labels and intro toggle to one
 * UI_Start_Screen_Controller, which also supplies the button handlers. The controller is added
 * before the controls because they bind to its methods. Both columns are laid out by a running y
 * that starts at 320 and is lowered inside the calls, so the order of the statements is the order
 * on screen. The extra rules go through Rule_Toggle instead, which gives each toggle a component
 * of its own holding its option key.
 */
using System.Numerics;
using Nightshift.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;
using Nightshift.Night;

namespace Nightshift.Content.Frontend;

/// <summary>
/// The night setup: the typed numbers at the left, the difficulty, characters, extra rules
/// and intro at the right, back and start along the bottom.
/// </summary>
public static class Setup_Panel
{
    private const float Left_X = -250f;
    private const float Right_X = 400f;
    private const float Row = 92f;

    /// <summary>
    /// Array order is the order from top to bottom; the key decides which option a toggle is tied
    /// to.
    /// </summary>
    private static readonly (string Name, string Caption, string Key)[] Rules =
    [
        ("No_Duplicate_Animatronics_Toggle", "每种玩偶最多一只", Extra_Option_Keys.NO_DUPLICATE_ANIMATRONICS),
        ("No_Duplicate_Rooms_Toggle", "每种房间最多一间", Extra_Option_Keys.NO_DUPLICATE_ROOMS),
        ("Door_Blockers_Toggle", "办公室门口的挡板", Extra_Option_Keys.ADD_DOOR_BLOCKERS),
    ];

    public static UI_Start_Screen_Controller Build(SceneObject canvas, SceneObject title_screen, Game_Sound_Effects_Manager sounds)
    {
        var screen = Menu_Kit.Screen(canvas, "Setup_Panel");
        var controller = screen.AddComponent<UI_Start_Screen_Controller>();
        controller.title_screen = title_screen;
        controller.sound_effect_manager = sounds;

        var card = Menu_Kit.Card(screen, Vector2.Zero, new Vector2(1640, 980));
        Menu_Kit.Heading(card, "夜班设置", 430);

        // The numbers. Every field takes any text: what is not a number falls back to a default.
        float y = 320f;
        // Field_Row places the field's centre at Left_X and the caption to its left: -250 - 230 -
        // 16 - 150 puts the caption's centre at -646.
        controller.seed_input_field = Menu_Kit.Field_Row(card, "Seed_Field", "种子", "留空则每次随机", new Vector2(Left_X, y), 300, 460);

        // Room for a night code written with blanks between its groups.
        controller.seed_input_field.CharacterLimit = 40;
        // Added after the limit is raised, which replaces the 24 characters that Field_Row sets.
        controller.seed_input_field.OnValueChanged.AddListener(controller.on_seed_text_changed);
        // Must be set before the next statement, which reads it as the label's first text.
        controller.seed_hint_text = "同一个种子会建出同一座设施；也可以填文字或夜班代码";
        // The assignment inside the argument lowers y and yields the new value, so this hint sits
        // at 262 and the next field at 192.
        controller.seed_hint = Menu_Kit.Hint(card, "Seed_Hint", controller.seed_hint_text, new Vector2(Left_X - 136, y -= 58), new Vector2(780, 36), TextAlignment.Left);
        controller.map_size_height = Menu_Kit.Field_Row(card, "Height_Field", "地图高度", "5", new Vector2(Left_X, y -= 70), 300, 460);
        controller.map_size_width = Menu_Kit.Field_Row(card, "Width_Field", "地图宽度", "5", new Vector2(Left_X, y -= Row), 300, 460);
        Menu_Kit.Hint(card, "Size_Hint", "房间数，2 到 30", new Vector2(Left_X - 136, y -= 58), new Vector2(780, 36), TextAlignment.Left);
        controller.standard_animatronic_min = Menu_Kit.Field_Row(card, "Min_Field", "最少玩偶数", "1", new Vector2(Left_X, y -= 70), 300, 460);
        controller.standard_animatronic_max = Menu_Kit.Field_Row(card, "Max_Field", "玩偶数上限", "3", new Vector2(Left_X, y -= Row), 300, 460);
        Menu_Kit.Hint(card, "Count_Hint", "每格 1 到 50；上限本身不算在内", new Vector2(Left_X - 136, y -= 58), new Vector2(780, 36), TextAlignment.Left);

        // The choices.
        y = 320f;
        Menu_Kit.Text(card, "Difficulty_Caption", "难度", new Vector2(Right_X - 230, y), new Vector2(140, 60));
        // Centred at 480 and 400 wide, the button ends at 680, level with the 560-wide controls
        // centred on Right_X.
        var (_, difficulty) = Menu_Kit.Button(card, "Setup_Difficulty_Button", "Normal", new Vector2(Right_X + 80, y), new Vector2(400, 72), controller.on_button_difficulty_pressed);
        controller.difficulty_label = difficulty;
        Menu_Kit.Button(card, "Setup_Animatronics_Button", "选择玩偶……", new Vector2(Right_X, y -= Row + 6), new Vector2(560, 72), controller.on_button_animatronics_pressed);

        Widgets.AddLabel(card, "Rules_Heading", "额外规则", new Vector2(Right_X, y -= 86), new Vector2(560, 48), 34, TextAlignment.Left, Menu_Kit.Heading_Color);
        // The three rules land at 66, -4 and -74, and the intro toggle at -174. Each added rule
        // pushes the intro down by 70; after two more, the next would run it into the start
        // button, whose top is at -380.
        foreach (var (name, caption, key) in Rules)
        {
            Rule_Toggle(card, name, caption, key, new Vector2(Right_X, y -= 70));
        }

        var intro = Widgets.AddToggle(card, "Intro_Toggle", "先播放开场动画", new Vector2(Right_X, y -= 100), new Vector2(560, 60));
        controller.intro_cutscene_toggle = intro;

        Menu_Kit.Button(card, "Setup_Back_Button", "返回", new Vector2(-300, -420), new Vector2(360, 80), controller.on_button_back_pressed);
        Menu_Kit.Start_Button(card, "Setup_Start_Button", "开始值班", new Vector2(300, -420), new Vector2(360, 80), controller.on_button_start_pressed);
        return controller;
    }

    /// <summary>A toggle that shows and writes one option key of the record, its caption set when the scene starts.</summary>
    internal static Toggle Rule_Toggle(SceneObject card, string name, string caption, string key, Vector2 position, float width = 560f, float height = 60f)
    {
        // Created with an empty caption; the real one is passed through name_of_extra_setting
        // below.
        var toggle = Widgets.AddToggle(card, name, string.Empty, position, new Vector2(width, height));
        var rule = toggle.SceneObject.AddComponent<UI_Start_Screen_Extra_Setting_Toggle>();
        rule.name_of_extra_setting = caption;
        rule.key_name_for_extra_setting = key;
        rule.toggle = toggle;
        // Stays null if the toggle has no Caption child.
        rule.text_label = toggle.SceneObject.Find("Caption")?.GetComponent<Label>();
        // Connected last, so the key and label are already in place when a change arrives.
        toggle.OnValueChanged.AddListener(rule.onToggleChange);
        return toggle;
    }
}
