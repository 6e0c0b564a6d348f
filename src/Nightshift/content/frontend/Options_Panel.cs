using System.Numerics;
using Nightshift.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Frontend;

namespace Nightshift.Content.Frontend;

/// <summary>The options panel: the way to the video options, and back to the title.</summary>
public static class Options_Panel
{
    public static UI_Options_Screen Build(SceneObject canvas, SceneObject title_screen, Game_Sound_Effects_Manager sounds)
    {
        var screen = Menu_Kit.Screen(canvas, "Options_Panel");
        var options = screen.AddComponent<UI_Options_Screen>();
        options.ui_titlescreen = title_screen;
        options.sound_effect_manager = sounds;

        var card = Menu_Kit.Card(screen, Vector2.Zero, new Vector2(820, 620));
        Menu_Kit.Heading(card, "设置", 235, 700);
        Menu_Kit.Button(card, "Options_Video_Button", "画面设置", new Vector2(0, 80), new Vector2(520, 84), options.video_options_button_pressed);
        Menu_Kit.Hint(card, "Video_Hint", "画质、分辨率、全屏、垂直同步与画面效果", new Vector2(0, 10), new Vector2(720, 40));
        Menu_Kit.Hint(card, "Volatile_Hint", "这些设置只在本次运行中有效", new Vector2(0, -40), new Vector2(720, 40));
        Menu_Kit.Button(card, "Options_Back_Button", "返回", new Vector2(0, -215), new Vector2(360, 80), options.back_button_pressed);
        return options;
    }
}
