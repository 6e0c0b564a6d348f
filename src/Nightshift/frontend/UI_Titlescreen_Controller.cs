using Nightshift.Audio;
using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Frontend;

/// <summary>
/// The title panel: the difficulty the next night is set up with, and the ways on to the
/// setup, instructions and options panels. The player leaves with the quit button, with
/// <see cref="quit_key"/> or by closing the window, all three named on screen.
/// </summary>
public sealed class UI_Titlescreen_Controller : Behaviour
{
    public const string DIFFICULTY_PREFIX = "当前难度： ";

    public GAME_DIFFICULTIES selected_difficulty = GAME_DIFFICULTIES.Normal;
    public Label? difficulty_label;
    public SceneObject? ui_start_screen;
    public SceneObject? ui_instructions_screen;
    public SceneObject? ui_options_screen;
    public Game_Sound_Effects_Manager? sound_effect_manager;

    /// <summary>The key that ends the program while the title is shown.</summary>
    public Key quit_key = Key.Q;

    /// <summary>The Chinese name of a difficulty, or an empty text for a value outside the five.</summary>
    public static string DifficultyToString(GAME_DIFFICULTIES difficulty) => difficulty switch
    {
        GAME_DIFFICULTIES.Effortless => "超容易",
        GAME_DIFFICULTIES.Easy => "简单",
        GAME_DIFFICULTIES.Normal => "正常",
        GAME_DIFFICULTIES.Hard => "困难",
        GAME_DIFFICULTIES.Insane => "噩梦",
        _ => string.Empty,
    };

    /// <summary>The difficulty after <paramref name="difficulty"/> in the cycle, the last wrapping to the first; a value outside the five stays.</summary>
    public static GAME_DIFFICULTIES next_difficulty(GAME_DIFFICULTIES difficulty) => difficulty switch
    {
        GAME_DIFFICULTIES.Effortless => GAME_DIFFICULTIES.Easy,
        GAME_DIFFICULTIES.Easy => GAME_DIFFICULTIES.Normal,
        GAME_DIFFICULTIES.Normal => GAME_DIFFICULTIES.Hard,
        GAME_DIFFICULTIES.Hard => GAME_DIFFICULTIES.Insane,
        GAME_DIFFICULTIES.Insane => GAME_DIFFICULTIES.Effortless,
        _ => difficulty,
    };

    /// <summary>Runs the first time the title is shown in this load of the menus: every return to the menus starts at Normal.</summary>
    protected override void Start()
    {
        show_difficulty();
        Game_Settings_Holder.setting_game_difficulty = selected_difficulty;
    }

    protected override void Update()
    {
        if (Runtime.Input.KeyWentDown(quit_key))
        {
            Runtime.Quit();
        }
    }

    public void on_button_difficulty_pressed()
    {
        selected_difficulty = next_difficulty(selected_difficulty);
        show_difficulty();
        play_button_sound();
    }

    public void on_button_start_pressed()
    {
        Runtime.Adverts.advert_start_game();
        ui_start_screen?.SetActive(true);
        SceneObject.SetActive(false);
        play_button_sound();
        Game_Settings_Holder.setting_game_difficulty = selected_difficulty;
    }

    public void on_button_instructions_pressed()
    {
        ui_instructions_screen?.SetActive(true);
        SceneObject.SetActive(false);
        play_button_sound();
    }

    public void on_button_options_pressed()
    {
        ui_options_screen?.SetActive(true);
        SceneObject.SetActive(false);
        play_button_sound();
    }

    /// <summary>The title's quit button ends the program, as <see cref="quit_key"/> and closing the window do.</summary>
    public void on_button_quit_pressed()
    {
        play_button_sound();
        Runtime.Quit();
    }

    public void play_button_sound() => sound_effect_manager?.create_sound_effect(Clip_Names.Button_Press, 1f);

    private void show_difficulty()
    {
        if (difficulty_label is not null)
        {
            difficulty_label.Text = DIFFICULTY_PREFIX + DifficultyToString(selected_difficulty);
        }
    }
}
