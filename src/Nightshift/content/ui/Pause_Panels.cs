using Nightshift.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Ui;

namespace Nightshift.Content.Ui;

/// <summary>
/// Adds the night's pause menu, and on phones and tablets the timed break, in one call:
/// <c>Pause_Panels.add_to(scene)</c>. Call it last, so the panels lie over the rest of the
/// interface. The break panel lies under the pause menu: while both show, OK cannot be
/// pressed through the menu.
/// </summary>
public static class Pause_Panels
{
    public const string CANVAS_NAME = "Pause_Canvas";

    /// <summary>Seconds of play between two breaks on phones: about one break in a night.</summary>
    public const float BREAK_INTERVAL = 120f;

    public static Pause_Game_UI add_to(Scene scene)
    {
        var canvas = Widgets.AddCanvas(scene, CANVAS_NAME);

        if (scene.Runtime.Display.IsMobilePlatform)
        {
            var panel = Break_Panel_Template.template.Instantiate(canvas);
            panel.SetActive(false);
            var timer = canvas.AddComponent<TimeGame>();
            timer.TargetTime = BREAK_INTERVAL;
            timer.Puse = panel;
            bind(panel, Break_Panel_Template.OK_BUTTON, timer.OKButton);
        }

        var menu = Pause_Menu_Template.template.Instantiate(canvas);
        var pause = canvas.AddComponent<Pause_Game_UI>();
        pause.visible_ui = menu;
        bind(menu, Pause_Menu_Template.RESUME_BUTTON, pause.on_resume_button_pressed);
        bind(menu, Pause_Menu_Template.QUIT_BUTTON, pause.on_quit_button_pressed);
        return pause;
    }

    /// <summary>A click first sounds through the scene's sound-effect manager, if it has one, then acts.</summary>
    private static void bind(SceneObject panel, string path, Action action)
    {
        if (panel.Find(path)?.GetComponent<Button>() is not { } button)
        {
            return;
        }

        button.OnClick.AddListener(() =>
        {
            button.Scene.FindComponent<Game_Sound_Effects_Manager>()?.create_sound_effect(Clip_Names.Button_Press, 1f);
            action();
        });
    }
}
