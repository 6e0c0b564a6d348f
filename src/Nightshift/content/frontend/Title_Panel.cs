/*
 * Builds the title menu under a canvas and returns its controller. Build makes the screen,
 * attaches the controller, then lays out the backdrop, labels, buttons and hints down a single
 * column. The controller has to exist before the buttons, because its methods are passed in as
 * their press handlers.
 */
using System.Numerics;
using Nightshift.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;

namespace Nightshift.Content.Frontend;

/// <summary>
/// The title: the name and a column of buttons at the left, leaving the right of the screen
/// to the character standing under the corridor lamp.
/// </summary>
public static class Title_Panel
{
    private const float Column_X = -540f;
    private static readonly Vector2 Button_Size = new(540, 84);

    public static UI_Titlescreen_Controller Build(SceneObject canvas, Game_Sound_Effects_Manager sounds)
    {
        var screen = Menu_Kit.Screen(canvas, "Title_Panel");
        var controller = screen.AddComponent<UI_Titlescreen_Controller>();
        controller.sound_effect_manager = sounds;

        var column = Widgets.AddPanel(screen, "Column", new Vector2(Column_X, 0), new Vector2(660, 1080), Menu_Kit.Card_Color.WithAlpha(0.55f));
        // The backdrop is only decoration behind the buttons, so it is kept out of pointer
        // handling.
        column.AcceptsPointer = false;
        Widgets.AddLabel(screen, "Title", "夜班", new Vector2(Column_X, 380), new Vector2(640, 150), 130, color: Menu_Kit.Title_Color);
        Widgets.AddLabel(screen, "Subtitle", "N I G H T S H I F T", new Vector2(Column_X, 275), new Vector2(640, 50), 36, color: Menu_Kit.Hint_Color);

        float y = 140f;
        Menu_Kit.Start_Button(screen, "Title_Start_Button", "开始值班", new Vector2(Column_X, y), Button_Size, controller.on_button_start_pressed);
        // Each y -= 104 takes effect before the position is made, so the buttons sit at 140, 36,
        // -68, -172 and -276, with 20 units between their 84-unit heights. The caption starts
        // empty, and its label is handed to the controller below.
        var (_, difficulty) = Menu_Kit.Button(screen, "Title_Difficulty_Button", string.Empty, new Vector2(Column_X, y -= 104), Button_Size, controller.on_button_difficulty_pressed);
        controller.difficulty_label = difficulty;
        Menu_Kit.Button(screen, "Title_Instructions_Button", "游戏说明", new Vector2(Column_X, y -= 104), Button_Size, controller.on_button_instructions_pressed);
        Menu_Kit.Button(screen, "Title_Options_Button", "设置", new Vector2(Column_X, y -= 104), Button_Size, controller.on_button_options_pressed);
        Menu_Kit.Button(screen, "Title_Quit_Button", "退出", new Vector2(Column_X, y -= 104), Button_Size, controller.on_button_quit_pressed);

        // y still holds the last button's -276 here, putting the hints at -356 and -400.
        Menu_Kit.Hint(screen, "Difficulty_Hint", "点击难度按钮可切换难度", new Vector2(Column_X, y - 80), new Vector2(600, 40));
        Menu_Kit.Hint(screen, "Quit_Hint", "点击退出、按 Q 键或关闭窗口即可退出游戏", new Vector2(Column_X, y - 124), new Vector2(600, 40));
        return controller;
    }
}
