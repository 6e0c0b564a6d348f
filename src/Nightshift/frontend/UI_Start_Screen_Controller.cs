using System.Globalization;
using Nightshift.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Frontend;

/// <summary>
/// The night setup panel: seed, map size, the range of standard animatronics and the
/// difficulty, and the start button that writes them into the settings record and leaves
/// for the intro or the night. A night code typed into the seed field fills all of it. The fields are filled from the record the first time the
/// panel opens in a load of the menus; later openings keep whatever the player typed.
/// </summary>
public sealed class UI_Start_Screen_Controller : Behaviour
{
    public const int NIGHT_SCENE = 1;
    public const int INTRO_CUTSCENE_SCENE = 4;

    public SceneObject? title_screen;
    public SceneObject? animatronic_choice_screen;
    public TextField? seed_input_field;
    public TextField? map_size_height;
    public TextField? map_size_width;
    public TextField? standard_animatronic_min;
    public TextField? standard_animatronic_max;
    public Label? difficulty_label;
    public GAME_DIFFICULTIES selected_difficulty = GAME_DIFFICULTIES.Normal;
    public Toggle? intro_cutscene_toggle;
    public SceneObject? loading_screen;
    public Game_Sound_Effects_Manager? sound_effect_manager;

    /// <summary>The line under the seed field; it says so when the field holds a night code.</summary>
    public Label? seed_hint;

    /// <summary>What <see cref="seed_hint"/> says while the seed field holds ordinary text.</summary>
    public string seed_hint_text = string.Empty;

    public const string NIGHT_CODE_HINT = "这是夜班代码：其余各项和玩偶都已照它填好";

    /// <summary>The system's millisecond tick count, the seed of an empty seed field: the runtime's unless a test gives its own.</summary>
    public Func<int>? tick_count;

    protected override void Start() => OnFirstEnable();

    /// <summary>Fills the panel from the record: the last night's choices show again.</summary>
    public void OnFirstEnable()
    {
        if (Game_Settings_Holder.setting_game_seed != 0 && seed_input_field is not null)
        {
            seed_input_field.Text = plain(Game_Settings_Holder.setting_game_seed);
        }

        set_text(map_size_height, Game_Settings_Holder.setting_map_height);
        set_text(map_size_width, Game_Settings_Holder.setting_map_width);
        set_text(standard_animatronic_min, Game_Settings_Holder.setting_standard_animatronic_min);
        set_text(standard_animatronic_max, Game_Settings_Holder.setting_standard_animatronic_max);

        var difficulty = Game_Settings_Holder.setting_game_difficulty;
        if (Night_Setup_Rules.difficulty_name(difficulty) is { } name)
        {
            selected_difficulty = difficulty;
            show_difficulty(name);
        }
    }

    /// <summary>
    /// Bound to every change of the seed field's text. A text that reads as a night code
    /// writes its whole night into the record at once, and every field, the difficulty, the
    /// rule toggles and the character buttons show it; any other text is an ordinary seed.
    /// </summary>
    public void on_seed_text_changed(string text)
    {
        bool code = NightCode.TryRead(text, out var night);
        if (seed_hint is not null)
        {
            seed_hint.Text = code ? NIGHT_CODE_HINT : seed_hint_text;
        }

        if (!code)
        {
            return;
        }

        night.ApplyToRecord();
        set_text(map_size_height, night.Height);
        set_text(map_size_width, night.Width);
        set_text(standard_animatronic_min, night.AnimatronicMin);
        set_text(standard_animatronic_max, night.AnimatronicMax);
        if (Night_Setup_Rules.difficulty_name(night.Difficulty) is { } name)
        {
            selected_difficulty = night.Difficulty;
            show_difficulty(name);
        }

        // The toggles and the character buttons of the whole menu, the hidden choice panel's
        // included, show the record again.
        foreach (var toggle in Scene.ComponentsOfType<UI_Start_Screen_Extra_Setting_Toggle>())
        {
            toggle.show_record();
        }

        foreach (var button in Scene.ComponentsOfType<UI_StartScreen_AnimatronicChoice_Animatronic_Button>())
        {
            button.show_state();
        }
    }

    public void play_button_sound() => sound_effect_manager?.create_sound_effect(Clip_Names.Button_Press, 1f);

    public void on_button_back_pressed()
    {
        title_screen?.SetActive(true);
        SceneObject.SetActive(false);
        play_button_sound();
    }

    public void on_button_difficulty_pressed()
    {
        if (Night_Setup_Rules.difficulty_name(selected_difficulty) is null)
        {
            return;
        }

        selected_difficulty = UI_Titlescreen_Controller.next_difficulty(selected_difficulty);
        show_difficulty(Night_Setup_Rules.difficulty_name(selected_difficulty)!);
        play_button_sound();
    }

    public void on_button_animatronics_pressed()
    {
        animatronic_choice_screen?.SetActive(true);
        SceneObject.SetActive(false);
        play_button_sound();
    }

    /// <summary>Writes the typed setup into the record, shows the loading panel and leaves for the intro or the night.</summary>
    public void on_button_start_pressed()
    {
        Runtime.Adverts.advert_native();
        play_button_sound();

        // A night code in the seed field has filled the other fields already; its seed is the night's.
        Game_Settings_Holder.setting_game_seed = NightCode.TryRead(seed_input_field?.Text, out var night)
            ? night.Seed
            : Night_Setup_Rules.parse_seed(seed_input_field?.Text, tick_count ?? Runtime.TickCount);
        Game_Settings_Holder.setting_map_height = Night_Setup_Rules.parse_map_size(map_size_height?.Text);
        Game_Settings_Holder.setting_map_width = Night_Setup_Rules.parse_map_size(map_size_width?.Text);
        Game_Settings_Holder.setting_standard_animatronic_min = Night_Setup_Rules.parse_animatronic_min(standard_animatronic_min?.Text);
        Game_Settings_Holder.setting_standard_animatronic_max = Night_Setup_Rules.parse_animatronic_max(standard_animatronic_max?.Text);
        Game_Settings_Holder.setting_game_difficulty = selected_difficulty;

        loading_screen?.SetActive(true);
        bool intro = intro_cutscene_toggle is { IsOn: true };
        Runtime.Scenes.Load(intro ? INTRO_CUTSCENE_SCENE : NIGHT_SCENE);
    }

    private void show_difficulty(string name)
    {
        if (difficulty_label is not null)
        {
            difficulty_label.Text = name;
        }
    }

    private static void set_text(TextField? field, int value)
    {
        if (field is not null)
        {
            field.Text = plain(value);
        }
    }

    private static string plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
