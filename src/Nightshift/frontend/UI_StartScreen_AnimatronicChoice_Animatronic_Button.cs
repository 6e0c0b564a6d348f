using Nightshift.Audio;
using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Frontend;

/// <summary>
/// One character of the choice panel: a press flips whether it takes part in the night
/// (a character never chosen before joins on the first press), and hovering names it in
/// the panel's label.
/// </summary>
public sealed class UI_StartScreen_AnimatronicChoice_Animatronic_Button : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public const string HOVER_PREFIX = "玩偶: ";
    public const string HOVER_HINT = "玩偶: 将鼠标悬停在上方以查看名称";

    /// <summary>The name shown while the pointer is over the button.</summary>
    public string name_of_animatronic = "Grumbo";

    public string key_name_for_animatronic = Extra_Option_Keys.ADD_GRUMBO;

    /// <summary>Shown while the character is chosen.</summary>
    public SceneObject? selected_image;

    /// <summary>The panel's label naming the character under the pointer; may be absent.</summary>
    public Label? selected_anim_text;

    public Game_Sound_Effects_Manager? sound_effect_manager;

    protected override void Start() => show_state();

    public void on_button_press()
    {
        var options = Game_Settings_Holder.setting_additional_options;
        options[key_name_for_animatronic] = !options.TryGetValue(key_name_for_animatronic, out bool chosen) || !chosen;
        show_state();
        sound_effect_manager?.create_sound_effect(Clip_Names.Button_Press, 1f);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (selected_anim_text is not null)
        {
            selected_anim_text.Text = HOVER_PREFIX + name_of_animatronic;
        }
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (selected_anim_text is not null)
        {
            selected_anim_text.Text = HOVER_HINT;
        }
    }

    /// <summary>Shows whether the record has the character chosen.</summary>
    public void show_state() => selected_image?.SetActive(Game_Settings_Holder.is_option_on(key_name_for_animatronic));
}
