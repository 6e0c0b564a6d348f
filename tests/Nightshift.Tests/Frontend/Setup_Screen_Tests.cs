/*
 * Exercises the setup panel and the character panel behind it, from the typed text to the settings
 * record and the scene that start loads. A test usually prepares the static record, builds a
 * Menu_World, opens a panel by name, works its controls and then compares the record or the
 * controls with what is expected. The order matters: a panel reads the record when it opens, so
 * values it should show must be stored before that, and typed numbers are judged by the record
 * after start is pressed.
 */
using Nightshift.Content;
using Nightshift.Content.Animatronics;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Frontend;

/// <summary>
/// xUnit runs the tests of one collection one after another. The static record needs that, since
/// two tests at once would overwrite each other's seed and options.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Setup_Screen_Tests : Fresh_Settings
{
    /// <summary>
    /// Opens the panel before handing out its controller, so the fields already hold the record's
    /// values when a test types over them.
    /// </summary>
    private static UI_Start_Screen_Controller Setup(Menu_World world)
    {
        world.Open("Setup_Panel");
        return world.Controller<UI_Start_Screen_Controller>("Setup_Panel");
    }

    /// <summary>
    /// Assigns the whole text at once, without key events or focus. A missing field ends the test
    /// with a null reference.
    /// </summary>
    private static void Type(TextField? field, string text) => field!.Text = text;

    /// <summary>
    /// Blanks around the number and a leading plus are accepted, and both ends of the int range
    /// still count as numbers: "  -7  " gives -7.
    /// </summary>
    [Theory]
    [InlineData("12345", 12345)]
    [InlineData("  -7  ", -7)]
    [InlineData("+42", 42)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    public void A_typed_whole_number_is_the_seed(string text, int seed)
    {
        var world = new Menu_World();
        var setup = Setup(world);
        Type(setup.seed_input_field, text);

        setup.on_button_start_pressed();

        Assert.Equal(seed, Game_Settings_Holder.setting_game_seed);
    }

    /// <summary>
    /// 2147483648 is one more than an int can hold and "12 34" has a blank inside, so both are
    /// hashed as text and neither is cut down to a number.
    /// </summary>
    [Theory]
    [InlineData("hello")]
    [InlineData("2147483648")]
    [InlineData("12 34")]
    [InlineData("夜班")]
    public void Text_that_is_not_a_number_seeds_with_its_hash_the_same_on_every_start(string text)
    {
        var seeds = new List<int>();
        for (int i = 0; i < 2; i++)
        {
            var world = new Menu_World();
            var setup = Setup(world);
            // The clock reads 1000 in the first round and 1001 in the second, so a seed that
            // depended on it would differ between the two.
            setup.tick_count = () => 1000 + i;
            Type(setup.seed_input_field, text);
            setup.on_button_start_pressed();
            seeds.Add(Game_Settings_Holder.setting_game_seed);
        }

        Assert.Equal(Night_Setup_Rules.text_seed_hash(text), seeds[0]);
        Assert.Equal(seeds[0], seeds[1]);
    }

    /// <summary>
    /// .NET varies string.GetHashCode from process to process, so comparing two hashes within one
    /// run could not prove this. Only a fixed number can.
    /// </summary>
    [Fact]
    public void The_word_hello_always_gives_the_same_seed_in_every_run_of_the_program() =>
        // FNV-1a of "hello": fixed, so the same word builds the same facility in every process.
        Assert.Equal(unchecked((int)0x4F9F2CAB), Night_Setup_Rules.text_seed_hash("hello"));

    [Fact]
    public void An_empty_seed_field_takes_the_tick_count_so_each_start_differs()
    {
        int tick = 5000;
        var seeds = new List<int>();
        for (int i = 0; i < 2; i++)
        {
            var world = new Menu_World();
            var setup = Setup(world);
            // The counter grows by 16 at each reading and lives outside the loop: 5000 becomes
            // 5016, then 5032. The expected seeds hold only if one start reads the clock exactly
            // once.
            setup.tick_count = () => tick += 16;
            setup.on_button_start_pressed();
            seeds.Add(Game_Settings_Holder.setting_game_seed);
            // A new panel shows a stored seed other than 0 as text. Without this reset the second
            // start would find 5016 in the field and use it as a typed number.
            Game_Settings_Holder.setting_game_seed = 0;
        }

        Assert.Equal([5016, 5032], seeds);
    }

    /// <summary>
    /// Sizes end up within 2 to 30 and counts within 1 to 50. Zero goes to the lower limit, but
    /// negative numbers go to the upper one: height -3 gives 30. Text that is no int, such as "3.5"
    /// or 99999999999, gives 5 for a size, 1 for the minimum and 3 for the maximum. A minimum of 10
    /// with a maximum of 2 is kept as typed, without swapping.
    /// </summary>
    [Theory]
    [InlineData("1", "0", "", "", 2, 2, 1, 3)]
    [InlineData("0", "1", "0", "80", 2, 2, 1, 50)]
    [InlineData("31", "30", "50", "51", 30, 30, 50, 50)]
    [InlineData("-3", "-1", "-1", "-50", 30, 30, 50, 50)]
    [InlineData("abc", "", "x", "3.5", 5, 5, 1, 3)]
    [InlineData(" 12 ", "+7", "10", "2", 12, 7, 10, 2)]
    [InlineData("99999999999", "2", "1", "1", 5, 2, 1, 1)]
    public void The_sizes_and_counts_are_clamped_as_typed(string height, string width, string min, string max, int h, int w, int lo, int hi)
    {
        var world = new Menu_World();
        var setup = Setup(world);
        Type(setup.map_size_height, height);
        Type(setup.map_size_width, width);
        Type(setup.standard_animatronic_min, min);
        Type(setup.standard_animatronic_max, max);

        setup.on_button_start_pressed();

        Assert.Equal((h, w, lo, hi), (Game_Settings_Holder.setting_map_height, Game_Settings_Holder.setting_map_width,
            Game_Settings_Holder.setting_standard_animatronic_min, Game_Settings_Holder.setting_standard_animatronic_max));
    }

    [Fact]
    public void Start_asks_for_the_advert_and_clicks_before_writing_the_record_then_shows_loading_and_loads_the_night()
    {
        var adverts = new Watching_Adverts();
        var world = new Menu_World(runtime => runtime.Adverts = adverts);
        var setup = Setup(world);
        Type(setup.seed_input_field, "77");
        setup.on_button_difficulty_pressed();
        // Counted after the difficulty press, so that a sound from that press is not mistaken for
        // the click of start.
        int sounds = world.Sounds_Playing;

        // True once anything later than the advert has happened: the click, the record, the loading panel.
        adverts.watch = () => Game_Settings_Holder.setting_game_seed != 0 || world.Panel("Loading_Panel").ActiveSelf || world.Sounds_Playing > sounds;
        setup.on_button_start_pressed();

        // False means that neither the seed, the loading panel nor a new sound was there when the
        // advert was requested. The single entry also shows that start asks only once.
        Assert.Equal([(AdvertPlacements.Native, false)], adverts.requests);
        Assert.Equal(sounds + 1, world.Sounds_Playing);
        Assert.Equal(77, Game_Settings_Holder.setting_game_seed);
        Assert.Equal(GAME_DIFFICULTIES.Hard, Game_Settings_Holder.setting_game_difficulty);
        Assert.True(world.Panel("Loading_Panel").ActiveSelf);
        // Start only requests the load. The scene changes in the next step, which is why the
        // loading panel can be checked while the menus are still there.
        Assert.True(world.Runtime.Scenes.IsLoadPending);

        world.Step();
        Assert.Equal(GameScenes.Night, world.Scene.BuildIndex);
    }

    [Theory]
    [InlineData(true, UI_Start_Screen_Controller.INTRO_CUTSCENE_SCENE)]
    [InlineData(false, UI_Start_Screen_Controller.NIGHT_SCENE)]
    public void The_intro_toggle_chooses_between_the_intro_and_the_night(bool intro, int scene)
    {
        var world = new Menu_World();
        var setup = Setup(world);
        // Set after the panel has opened, so the value from this row is the one start sees.
        setup.intro_cutscene_toggle!.IsOn = intro;

        setup.on_button_start_pressed();
        world.Step();

        Assert.Equal(scene, world.Scene.BuildIndex);
    }

    [Fact]
    public void Five_presses_of_the_setup_difficulty_return_to_the_start_naming_each_in_english()
    {
        // Stored before the world is built, because the panel takes its first difficulty from the
        // record.
        Game_Settings_Holder.setting_game_difficulty = GAME_DIFFICULTIES.Easy;
        var world = new Menu_World();
        var setup = Setup(world);
        var names = new List<string> { setup.difficulty_label!.Text };

        for (int i = 0; i < 5; i++)
        {
            setup.on_button_difficulty_pressed();
            names.Add(setup.difficulty_label.Text);
        }

        // Six names for five presses, as the first is read before any press. After Insane the
        // cycle goes on with Effortless, the easiest, and so comes back to Easy.
        Assert.Equal(["Easy", "Normal", "Hard", "Insane", "Effortless", "Easy"], names);
        Assert.Equal(GAME_DIFFICULTIES.Easy, setup.selected_difficulty);
    }

    [Fact]
    public void The_panel_shows_the_last_night_again_and_a_zero_seed_leaves_the_field_empty()
    {
        Game_Settings_Holder.setting_map_height = 9;
        Game_Settings_Holder.setting_map_width = 12;
        Game_Settings_Holder.setting_standard_animatronic_min = 4;
        Game_Settings_Holder.setting_standard_animatronic_max = 6;
        Game_Settings_Holder.setting_game_difficulty = GAME_DIFFICULTIES.Hard;

        var world = new Menu_World();
        var setup = Setup(world);
        // The seed is still 0 here and shows as an empty field, which start treats as a request
        // for a clock seed and not as seed 0.
        Assert.Equal(["", "9", "12", "4", "6", "Hard"], Texts(setup));

        Game_Settings_Holder.setting_game_seed = -31;
        // A second world is built so that a newly opened panel reads the changed seed.
        world = new Menu_World();
        setup = Setup(world);
        Assert.Equal("-31", setup.seed_input_field!.Text);
    }

    [Fact]
    public void Back_and_the_character_panel_keep_the_typed_text()
    {
        var world = new Menu_World();
        var setup = Setup(world);
        Type(setup.seed_input_field, "night owl");
        Type(setup.map_size_width, "17");

        // Start has not been pressed, so the typed text has to survive in the fields while the
        // panel is hidden, first behind the title and then behind the character panel.
        setup.on_button_back_pressed();
        world.Step();
        Assert.Equal(["Title_Panel"], world.Shown());
        world.Controller<UI_Titlescreen_Controller>("Title_Panel").on_button_start_pressed();
        world.Step();
        setup.on_button_animatronics_pressed();
        world.Step();
        Assert.Equal(["Animatronic_Choice_Panel"], world.Shown());
        world.Controller<UI_Start_Screen_Animatronic_Choices_Manager>("Animatronic_Choice_Panel").on_button_finished();
        world.Step();

        Assert.Equal(["Setup_Panel"], world.Shown());
        // Only seed and width were typed. The 5, the two 3s and Normal are the values the panel
        // opened with, so the round trip must not alter them either.
        Assert.Equal(["night owl", "5", "17", "3", "3", "Normal"], Texts(setup));
    }

    [Fact]
    public void A_character_never_chosen_joins_on_the_first_press_and_leaves_on_the_second()
    {
        var world = new Menu_World();
        world.Open("Animatronic_Choice_Panel");
        var puppet = world.Panel("Choice_ADD_PUPPET_ANIMATRONIC");
        var button = puppet.GetComponent<UI_StartScreen_AnimatronicChoice_Animatronic_Button>()!;
        // A missing key counts as not chosen, so the first press has to create the entry and not
        // just flip one.
        Assert.False(Game_Settings_Holder.setting_additional_options.ContainsKey(Extra_Option_Keys.ADD_PUPPET_ANIMATRONIC));
        Assert.False(button.selected_image!.ActiveSelf);

        button.on_button_press();
        Assert.True(Game_Settings_Holder.setting_additional_options[Extra_Option_Keys.ADD_PUPPET_ANIMATRONIC]);
        Assert.True(button.selected_image.ActiveSelf);

        button.on_button_press();
        // The second press stores false and keeps the key, since reading a missing key through the
        // indexer would throw.
        Assert.False(Game_Settings_Holder.setting_additional_options[Extra_Option_Keys.ADD_PUPPET_ANIMATRONIC]);
        Assert.False(button.selected_image.ActiveSelf);
        Assert.Equal(2, world.Sounds_Playing);
    }

    [Fact]
    public void The_character_panel_has_a_button_for_each_character_in_the_game_showing_the_stored_choice()
    {
        // One character is switched off and another on, so the list below proves that the buttons
        // follow the record in both directions.
        Game_Settings_Holder.set_option(Extra_Option_Keys.ADD_PELLAM, false);
        Game_Settings_Holder.set_option(Extra_Option_Keys.ADD_SHADOW_SKARRA, true);
        var world = new Menu_World();
        world.Open("Animatronic_Choice_Panel");

        var chosen = world.Scene.ComponentsOfType<UI_StartScreen_AnimatronicChoice_Animatronic_Button>()
            .Select(b => (b.key_name_for_animatronic, b.selected_image!.ActiveSelf));

        // The comparison includes the order in which the scene yields the buttons. A new character
        // therefore needs its entry at the matching place in this list.
        Assert.Equal(
            [("ADD_GRUMBO", true), ("ADD_PELLAM", false), ("ADD_SKARRA", true), ("ADD_SHADOW_GRUMBO", false),
             ("ADD_SHADOW_PELLAM", false), ("ADD_SHADOW_SKARRA", true), ("ADD_PUPPET_ANIMATRONIC", false),
             ("ADD_NIGHTMARE_MARIONETTE", false), ("ADD_NIGHTMARE_GRUMBO", false), ("ADD_NIGHTMARE_PELLAM", false), ("ADD_NIGHTMARE_SKARRA", false),
             ("ADD_PUFFKIN", false), ("ADD_TIZZET", false),
             ("ADD_QUORBIN", false), ("ADD_PHANTOM_GRUMBO", false), ("ADD_PHANTOM_PELLAM", false), ("ADD_PHANTOM_SKARRA", false),
             ("ADD_PLAYTIME", false), ("ADD_TALLSHADE", false), ("ADD_ZINDLE", false)],
            chosen);
    }

    [Fact]
    public void Hovering_a_character_names_it_and_leaving_asks_to_hover_again()
    {
        var world = new Menu_World();
        world.Open("Animatronic_Choice_Panel");
        var hover = world.Panel("Hovered_Animatronic").GetComponent<Label>()!;
        var button = world.Panel("Choice_ADD_SHADOW_PELLAM").GetComponent<UI_StartScreen_AnimatronicChoice_Animatronic_Button>()!;
        Assert.Equal("玩偶: 将鼠标悬停在上方以查看名称", hover.Text);

        // The handler is called directly, so the test covers the text alone and not whether the
        // pointer really meets the button.
        button.OnPointerEnter(new Nightshift.Engine.Input.PointerEvent());
        Assert.Equal("玩偶: Shadow Pellam", hover.Text);

        button.OnPointerExit(new Nightshift.Engine.Input.PointerEvent());
        Assert.Equal("玩偶: 将鼠标悬停在上方以查看名称", hover.Text);
    }

    [Fact]
    public void An_extra_rule_toggle_writes_its_key_and_shows_the_record_each_time_it_opens()
    {
        var world = new Menu_World();
        var setup = Setup(world);
        var toggle = world.Panel("No_Duplicate_Rooms_Toggle").GetComponent<Toggle>()!;
        Assert.False(toggle.IsOn);
        Assert.Equal("每种房间最多一间", world.Panel("No_Duplicate_Rooms_Toggle").Find("Caption")!.GetComponent<Label>()!.Text);

        // The change reaches the record at once, without start being pressed.
        toggle.IsOn = true;
        Assert.True(Game_Settings_Holder.setting_additional_options[Extra_Option_Keys.NO_DUPLICATE_ROOMS]);

        // Something else changes the record while the panel is away: the toggle shows it on return.
        setup.on_button_back_pressed();
        Game_Settings_Holder.set_option(Extra_Option_Keys.NO_DUPLICATE_ROOMS, false);
        Game_Settings_Holder.set_option(Extra_Option_Keys.ADD_DOOR_BLOCKERS, true);
        world.Panel("Setup_Panel").SetActive(true);

        // The same toggle object is looked at again, so it must reread the record when its panel
        // is shown and not only when it is first built.
        Assert.False(toggle.IsOn);
        Assert.True(world.Panel("Door_Blockers_Toggle").GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void The_character_list_is_at_the_top_each_time_the_panel_opens()
    {
        var world = new Menu_World();
        world.Open("Animatronic_Choice_Panel");
        var bar = world.Panel("Animatronic_List").GetComponent<UI_Start_Screen_Animatronic_Choices_Scrollbar>()!.scrollbar!;
        Assert.Equal(1f, bar.Value);

        // 1 is the top of the list. Moving the bar to 0.2 first makes the last check meaningful,
        // as an untouched bar would still be at 1.
        bar.Value = 0.2f;
        world.Controller<UI_Start_Screen_Animatronic_Choices_Manager>("Animatronic_Choice_Panel").on_button_finished();
        world.Panel("Animatronic_Choice_Panel").SetActive(true);

        Assert.Equal(1f, bar.Value);
    }

    [Fact]
    public void Every_character_of_the_roster_with_a_template_has_a_button_and_every_key_on_the_panel_is_a_roster_or_room_key()
    {
        var world = new Menu_World();
        world.Open("Animatronic_Choice_Panel");
        var buttons = world.Scene.ComponentsOfType<UI_StartScreen_AnimatronicChoice_Animatronic_Button>().ToList();
        var toggles = world.Panel("Animatronic_Choice_Panel").GetComponentsInChildren<UI_Start_Screen_Extra_Setting_Toggle>();

        // Roster entries without a catalogue template are left out, as no button is required for
        // them.
        foreach (var (option, name) in Game_Manager.RosterOptions.Where(r => Animatronic_Catalogue.find(r.Name) is not null))
        {
            // Single fails for a missing button as well as for two buttons with the same key.
            var button = Assert.Single(buttons, b => b.key_name_for_animatronic == option);
            Assert.Equal(Animatronic_Catalogue.find(name)!.DisplayName, button.name_of_animatronic);
            Assert.Equal("Choice_" + option, button.SceneObject.Name);
        }

        // A character in the catalogue that no option brings in could never be played.
        Assert.All(Animatronic_Catalogue.characters, c => Assert.Contains(Game_Manager.RosterOptions, r => r.Name == c.Name));

        var roster_keys = Game_Manager.RosterOptions.Select(r => r.Option).ToHashSet();
        var room_keys = Game_Manager.SpecialRoomOptions.Select(r => r.Option).ToHashSet();
        Assert.All(buttons, b => Assert.Contains(b.key_name_for_animatronic, roster_keys));
        // Sets are compared, so order plays no part, but a room without a toggle fails just as a
        // toggle without a room does.
        Assert.Equal(room_keys, toggles.Select(t => t.key_name_for_extra_setting).ToHashSet());
    }

    [Fact]
    public void Each_room_toggle_shows_its_stored_state_and_writes_every_change()
    {
        Game_Settings_Holder.set_option(Extra_Option_Keys.ADD_VORREL, true);
        var world = new Menu_World();
        world.Open("Animatronic_Choice_Panel");
        Toggle Room(string key) => world.Panel("Room_" + key).GetComponent<Toggle>()!;

        Assert.Equal([false, true, false], new[] { Extra_Option_Keys.ADD_PUPPET, Extra_Option_Keys.ADD_VORREL, Extra_Option_Keys.ADD_MANGLED }.Select(k => Room(k).IsOn));
        Assert.Equal("Trinkory\n音乐盒小屋", world.Panel("Room_ADD_PUPPET").Find("Caption")!.GetComponent<Label>()!.Text);

        Room(Extra_Option_Keys.ADD_PUPPET).IsOn = true;
        Room(Extra_Option_Keys.ADD_VORREL).IsOn = false;
        Assert.True(Game_Settings_Holder.setting_additional_options[Extra_Option_Keys.ADD_PUPPET]);
        Assert.False(Game_Settings_Holder.setting_additional_options[Extra_Option_Keys.ADD_VORREL]);
        // This toggle was shown but never changed, so its key must still be absent: showing a
        // toggle must not write to the record.
        Assert.False(Game_Settings_Holder.setting_additional_options.ContainsKey(Extra_Option_Keys.ADD_MANGLED));
    }

    /// <summary>
    /// The order is seed, height, width, minimum, maximum, difficulty. Expected lists must follow
    /// it, with height before width.
    /// </summary>
    private static string[] Texts(UI_Start_Screen_Controller setup) =>
        [setup.seed_input_field!.Text, setup.map_size_height!.Text, setup.map_size_width!.Text,
         setup.standard_animatronic_min!.Text, setup.standard_animatronic_max!.Text, setup.difficulty_label!.Text];
}
