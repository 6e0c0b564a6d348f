using Nightshift.Audio;
using Nightshift.Engine.Scenes;

namespace Nightshift.Frontend;

/// <summary>The instructions panel: the texts are authored with it; its one button goes back to the title.</summary>
public sealed class UI_Instructions_Screen : Behaviour
{
    public SceneObject? ui_title_screen;
    public Game_Sound_Effects_Manager? sound_effect_manager;

    public void on_button_back_pressed()
    {
        ui_title_screen?.SetActive(true);
        SceneObject.SetActive(false);
        sound_effect_manager?.create_sound_effect(Clip_Names.Button_Press, 1f);
    }
}
