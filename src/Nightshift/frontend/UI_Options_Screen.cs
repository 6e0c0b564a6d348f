using Nightshift.Audio;
using Nightshift.Engine.Scenes;

namespace Nightshift.Frontend;

/// <summary>
/// The options panel reached from the title. Opening it changes nothing: the video panel
/// shows the display as it is, and only its 恢复默认 puts the defaults back. Its button
/// sound serves the video panel too.
/// </summary>
public sealed class UI_Options_Screen : Behaviour
{
    public SceneObject? ui_titlescreen;
    public Game_Sound_Effects_Manager? sound_effect_manager;
    public UI_Options_Video_Screen? options_video_screen;

    protected override void Start() => options_video_screen?.show_current_options();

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
