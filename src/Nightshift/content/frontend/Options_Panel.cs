/*
 * Builds the options screen and wires its buttons to one UI_Options_Screen component. The
 * component goes onto the screen first, because the buttons take its methods as their click
 * handlers. Two captions are handed back to it as labels, and Build returns it while the screen is
 * still hidden.
 */
using System.Numerics;
using Nightshift.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Frontend;

namespace Nightshift.Content.Frontend;

/// <summary>The options panel: the way to the video options, the captions and reduced-flashing switches, and back to the title.</summary>
public static class Options_Panel
{
    public static UI_Options_Screen Build(SceneObject canvas, SceneObject title_screen, Game_Sound_Effects_Manager sounds)
    {
        var screen = Menu_Kit.Screen(canvas, "Options_Panel");
        var options = screen.AddComponent<UI_Options_Screen>();
        options.ui_titlescreen = title_screen;
        options.sound_effect_manager = sounds;

        var card = Menu_Kit.Card(screen, Vector2.Zero, new Vector2(820, 800));
        Menu_Kit.Heading(card, "设置", 325, 700);
        Menu_Kit.Button(card, "Options_Video_Button", "画面设置", new Vector2(0, 215), new Vector2(520, 84), options.video_options_button_pressed);
        Menu_Kit.Hint(card, "Video_Hint", "画质、分辨率、全屏、垂直同步与画面效果", new Vector2(0, 150), new Vector2(720, 40));
        // Keeps the caption half of the returned pair, not the button, so the controller holds the
        // label whose wording depends on the switch. The first text is the one for false; it comes
        // from the controller's own function, so the wording has one source.
        options.captions_label = Menu_Kit.Button(card, "Captions_Button", UI_Options_Screen.captions_text(false), new Vector2(0, 60), new Vector2(520, 84), options.toggle_captions).Caption;
        Menu_Kit.Hint(card, "Captions_Hint", "在画面下方为听得见、看不见的声音显示字幕", new Vector2(0, -5), new Vector2(720, 40));
        options.reduced_flash_label = Menu_Kit.Button(card, "Reduced_Flash_Button", UI_Options_Screen.reduced_flash_text(false), new Vector2(0, -95), new Vector2(520, 84), options.toggle_reduced_flash).Caption;
        Menu_Kit.Hint(card, "Reduced_Flash_Hint", "雪花干扰与惊吓的闪光更柔和，不再满屏发白", new Vector2(0, -160), new Vector2(720, 40));
        Menu_Kit.Hint(card, "Volatile_Hint", "这些设置只在本次运行中有效", new Vector2(0, -225), new Vector2(720, 40));
        Menu_Kit.Button(card, "Options_Back_Button", "返回", new Vector2(0, -315), new Vector2(360, 80), options.back_button_pressed);
        return options;
    }
}
