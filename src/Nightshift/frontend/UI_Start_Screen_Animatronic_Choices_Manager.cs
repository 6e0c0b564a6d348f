using Nightshift.Audio;
using Nightshift.Engine.Scenes;

namespace Nightshift.Frontend;

/// <summary>The character choice panel: its finish button closes it and brings the setup panel back.</summary>
public sealed class UI_Start_Screen_Animatronic_Choices_Manager : Behaviour
{
    /// <summary>The setup panel, shown again when the choice is finished.</summary>
    public SceneObject? start_screen;

    public Game_Sound_Effects_Manager? sound_effect_manager;

    public void on_button_finished()
    {
        SceneObject.SetActive(false);
        start_screen?.SetActive(true);
        sound_effect_manager?.create_sound_effect(Clip_Names.Button_Press, 1f);
    }
}
