using Nightshift.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Frontend;

/// <summary>
/// The options panel reached from the title. Opening it changes nothing: the video panel
/// shows the display as it is, and only its 恢复默认 puts the defaults back. Its button
/// sound serves the video panel too. Its own two switches, 字幕 (captions) and 减少闪烁
/// (reduced flashing), each show their state in their caption and last for the run.
/// </summary>
public sealed class UI_Options_Screen : Behaviour
{
    public SceneObject? ui_titlescreen;
    public Game_Sound_Effects_Manager? sound_effect_manager;
    public UI_Options_Video_Screen? options_video_screen;

    /// <summary>The captions switch's caption.</summary>
    public Label? captions_label;

    /// <summary>The reduced-flashing switch's caption.</summary>
    public Label? reduced_flash_label;

    public static string captions_text(bool on) => on ? "字幕：开" : "字幕：关";

    public static string reduced_flash_text(bool on) => on ? "减少闪烁：开" : "减少闪烁：关";

    protected override void Start()
    {
        options_video_screen?.show_current_options();
        show_switches();
    }

    public void toggle_captions()
    {
        Access_Settings.captions = !Access_Settings.captions;
        show_switches();
        play_button_sound();
    }

    public void toggle_reduced_flash()
    {
        Access_Settings.reduced_flash = !Access_Settings.reduced_flash;
        show_switches();
        play_button_sound();
    }

    /// <summary>Writes the two switches' states into their captions.</summary>
    public void show_switches()
    {
        if (captions_label is not null)
        {
            captions_label.Text = captions_text(Access_Settings.captions);
        }

        if (reduced_flash_label is not null)
        {
            reduced_flash_label.Text = reduced_flash_text(Access_Settings.reduced_flash);
        }
    }

    public void play_button_sound() => sound_effect_manager?.create_sound_effect(Clip_Names.Button_Press, 1f);

    public void video_options_button_pressed()
    {
        options_video_screen?.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
        play_button_sound();
    }

    public void back_button_pressed()
    {
        ui_titlescreen?.SetActive(true);
        SceneObject.SetActive(false);
        play_button_sound();
    }
}
