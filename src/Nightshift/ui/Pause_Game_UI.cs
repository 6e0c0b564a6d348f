using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;

namespace Nightshift.Ui;

/// <summary>
/// The night's pause menu. Escape, or the control the touch layer maps to it (a phone's
/// back button), stops game time and shows the menu, and pressed again resumes. Escape
/// also ends a timed break early: whenever the game is stopped by anything, it resumes.
/// </summary>
public sealed class Pause_Game_UI : Behaviour
{
    /// <summary>Key code of Escape in the touch-controls layer.</summary>
    public const int ESCAPE_KEY_CODE = 27;

    /// <summary>The front end, where quitting the night leads.</summary>
    public const int FRONTEND_SCENE = 0;

    /// <summary>The pause panel.</summary>
    public SceneObject? visible_ui;

    protected override void Start() => visible_ui?.SetActive(false);

    protected override void Update()
    {
        if (!Runtime.TouchControls.KeyWentDown(ESCAPE_KEY_CODE))
        {
            return;
        }

        if (Time.TimeScale != 1f)
        {
            Time.TimeScale = 1f;
            visible_ui?.SetActive(false);
            return;
        }

        // The advert is asked for while the game still runs, then the game stops under it.
        Runtime.Adverts.advert_pause();
        Time.TimeScale = 0f;
        visible_ui?.SetActive(true);
    }

    public void on_resume_button_pressed()
    {
        Time.TimeScale = 1f;
        visible_ui?.SetActive(false);
    }

    /// <summary>Back to the front end at normal speed; the settings record is left as it is.</summary>
    public void on_quit_button_pressed()
    {
        Time.TimeScale = 1f;
        Runtime.Scenes.Load(FRONTEND_SCENE);
    }
}
