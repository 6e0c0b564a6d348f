using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Frontend;

/// <summary>
/// The press-any-key screen, shown once per run of the program. The prompt appears after a
/// second, and only then does a key, a mouse button or a touch lead on to the title. Every
/// later load of the menus (after a night, or after the effects switch) goes straight to
/// the title.
/// </summary>
public sealed class UI_Welcome_Screen_Controller : Behaviour
{
    /// <summary>Seconds before the prompt shows and keys count.</summary>
    public const float WAIT_TIME = 1f;

    public SceneObject? title_screen;
    public SceneObject? any_key_press_label;

    /// <summary>Seconds of game time since the panel started.</summary>
    public float wait_timer;

    protected override void Start()
    {
        if (!Game_Settings_Holder.beginning_seen)
        {
            any_key_press_label?.SetActive(false);
            return;
        }

        title_screen?.SetActive(true);
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (wait_timer < WAIT_TIME)
        {
            // The frame that fills the wait only shows the prompt: a key held down from the
            // loading screen does not skip the welcome.
            wait_timer += Time.DeltaTime;
            if (wait_timer >= WAIT_TIME)
            {
                any_key_press_label?.SetActive(true);
            }

            return;
        }

        if (Runtime.Input.AnyWentDown)
        {
            title_screen?.SetActive(true);
            SceneObject.SetActive(false);
            Game_Settings_Holder.beginning_seen = true;
        }
    }
}
