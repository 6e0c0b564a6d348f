/*
 * Follows the menus from the welcome prompt to the title and on to the setup, instructions,
 * options and quitting, and checks which character the title shows. Menu_World advances in frames
 * of 0.02 s, and input or a panel change is checked after the steps it needs. The static flag
 * beginning_seen decides where the menus begin, so tests of the title set it before building the
 * world and then step twice to get past the welcome.
 */
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Frontend;

[Collection(Night_Settings_Collection.Name)]
public sealed class Welcome_And_Title_Tests : Fresh_Settings
{
    [Fact]
    public void A_key_before_the_prompt_does_nothing_and_after_one_second_the_next_key_opens_the_title()
    {
        var world = new Menu_World();
        var prompt = world.Panel("Any_Key_Prompt");

        // 25 frames are 0.5 s, so this key comes well before the prompt and must be ignored, not
        // remembered for later.
        world.Step(25);
        world.Input.TapKey(Key.Space);
        world.Step(2);
        Assert.Equal(["Welcome_Panel"], world.Shown());
        Assert.False(prompt.ActiveSelf);
        Assert.False(Game_Settings_Holder.beginning_seen);

        // 50 frames of 0.02 s make the second: the prompt shows in the frame that fills it
        // (give or take the rounding of the frame times).
        world.Step(21);
        // 25 + 2 + 21 = 48 frames, or 0.96 s: just short of the second.
        Assert.False(prompt.ActiveSelf);
        // Three more frames make 51, or 1.02 s, which leaves a frame of room for rounding.
        world.Step(3);
        Assert.True(prompt.ActiveSelf);
        Assert.Equal(["Welcome_Panel"], world.Shown());

        // A pointer press counts as "any key" too.
        world.Input.PointerDown();
        world.Step();
        Assert.Equal(["Title_Panel"], world.Shown());
        Assert.True(Game_Settings_Holder.beginning_seen);
    }

    [Fact]
    public void Every_later_load_of_the_menus_goes_straight_to_the_title()
    {
        Game_Settings_Holder.beginning_seen = true;
        var world = new Menu_World();

        world.Step(2);

        Assert.Equal(["Title_Panel"], world.Shown());
    }

    /// <summary>
    /// The order is Normal, Hard, Insane, Effortless, Easy, and the fifth press wraps round to
    /// Normal.
    /// </summary>
    [Theory]
    [InlineData(0, "当前难度： 正常")]
    [InlineData(1, "当前难度： 困难")]
    [InlineData(2, "当前难度： 噩梦")]
    [InlineData(3, "当前难度： 超容易")]
    [InlineData(4, "当前难度： 简单")]
    [InlineData(5, "当前难度： 正常")]
    public void The_title_difficulty_button_cycles_through_the_five_and_comes_back(int presses, string label)
    {
        Game_Settings_Holder.beginning_seen = true;
        var world = new Menu_World();
        world.Step(2);
        var title = world.Controller<UI_Titlescreen_Controller>("Title_Panel");

        for (int i = 0; i < presses; i++)
        {
            title.on_button_difficulty_pressed();
        }

        Assert.Equal(label, world.Panel("Title_Difficulty_Button").GetComponentInChildren<Label>()!.Text);
        // The presses change only the title's own choice. The record stays at Normal until start
        // writes it.
        Assert.Equal(GAME_DIFFICULTIES.Normal, Game_Settings_Holder.setting_game_difficulty);
        Assert.Equal(presses, world.Sounds_Playing);
    }

    /// <summary>
    /// An enum can hold a number that has no name, such as 7 or -1. The method must answer that
    /// with an empty text and not with an exception.
    /// </summary>
    [Theory]
    [InlineData(GAME_DIFFICULTIES.Effortless, "超容易")]
    [InlineData(GAME_DIFFICULTIES.Insane, "噩梦")]
    [InlineData((GAME_DIFFICULTIES)7, "")]
    [InlineData((GAME_DIFFICULTIES)(-1), "")]
    public void A_difficulty_outside_the_five_has_no_chinese_name(GAME_DIFFICULTIES difficulty, string name) =>
        Assert.Equal(name, UI_Titlescreen_Controller.DifficultyToString(difficulty));

    [Fact]
    public void Coming_back_to_the_menus_sets_the_difficulty_back_to_normal()
    {
        Game_Settings_Holder.beginning_seen = true;
        // The record holds Insane from an earlier night, and opening the menus must overwrite it.
        Game_Settings_Holder.setting_game_difficulty = GAME_DIFFICULTIES.Insane;

        var world = new Menu_World();
        world.Step(2);

        Assert.Equal(GAME_DIFFICULTIES.Normal, Game_Settings_Holder.setting_game_difficulty);
    }

    [Fact]
    public void Start_asks_for_the_start_advert_before_the_setup_shows_then_writes_the_difficulty()
    {
        Game_Settings_Holder.beginning_seen = true;
        var adverts = new Watching_Adverts();
        var world = new Menu_World(runtime => runtime.Adverts = adverts);
        world.Step(2);
        // Set only now because the lambda needs the finished world. It looks at the setup panel at
        // the moment of the request, so the false expected below proves that the advert came
        // first.
        adverts.watch = () => world.Panel("Setup_Panel").ActiveSelf;
        var title = world.Controller<UI_Titlescreen_Controller>("Title_Panel");
        title.on_button_difficulty_pressed();

        title.on_button_start_pressed();

        Assert.Equal([(AdvertPlacements.StartGame, false)], adverts.requests);
        // The loading panel is filtered out, so this check holds whether or not it is showing.
        Assert.Equal(["Setup_Panel"], world.Shown().Where(n => n != "Loading_Panel"));
        Assert.Equal(GAME_DIFFICULTIES.Hard, Game_Settings_Holder.setting_game_difficulty);
    }

    [Fact]
    public void The_title_buttons_open_instructions_and_options_and_their_back_buttons_return()
    {
        Game_Settings_Holder.beginning_seen = true;
        var world = new Menu_World();
        world.Step(2);
        var title = world.Controller<UI_Titlescreen_Controller>("Title_Panel");

        title.on_button_instructions_pressed();
        Assert.Equal(["Instructions_Panel"], world.Shown());
        world.Controller<UI_Instructions_Screen>("Instructions_Panel").on_button_back_pressed();
        Assert.Equal(["Title_Panel"], world.Shown());

        title.on_button_options_pressed();
        Assert.Equal(["Options_Panel"], world.Shown());
        world.Controller<UI_Options_Screen>("Options_Panel").back_button_pressed();
        Assert.Equal(["Title_Panel"], world.Shown());
        // Four presses, two to open and two to go back, make one sound each.
        Assert.Equal(4, world.Sounds_Playing);
        Assert.False(world.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    public void The_quit_button_and_the_quit_key_named_on_the_title_end_the_program(string how)
    {
        Game_Settings_Holder.beginning_seen = true;
        var world = new Menu_World();
        world.Step(2);

        if (how == "button")
        {
            // Clicks at the middle of the button through the input system, so the button must
            // really be reachable there and not just have a working handler.
            world.Input.Click(world.Panel("Title_Quit_Button").GetComponent<RectTransform>()!.WorldRect.Center);
        }
        else
        {
            world.Input.TapKey(Key.Q);
        }

        world.Step(2);

        Assert.True(world.Runtime.QuitRequested);
        var hint = world.Panel("Quit_Hint").GetComponentInChildren<Label>()!.Text;
        Assert.Contains("退出", hint, StringComparison.Ordinal);
        Assert.Contains("Q", hint, StringComparison.Ordinal);
    }

    /// <summary>
    /// The markers build nothing, so the name alone tells which template was spawned.
    /// </summary>
    private static readonly Template Marker_A = new("Marker_A", _ => { });
    private static readonly Template Marker_B = new("Marker_B", _ => { });

    /// <summary>
    /// With two templates the valid indexes are 0 and 1: index 1 gives Marker_B, while 2 and -1 lie
    /// just outside and must leave the spot empty without an exception.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, null)]
    [InlineData(2, true, 1, "Marker_B")]
    [InlineData(2, true, 2, null)]
    [InlineData(2, true, -1, null)]
    [InlineData(0, true, 0, null)]
    public void The_title_character_is_the_forced_one_and_an_empty_list_or_a_bad_index_shows_none(int templates, bool force, int index, string? shown)
    {
        var world = new Menu_World();
        var spot = world.Scene.Find("Title_Character_Spot")!;
        var chooser = spot.GetComponent<UI_Titlescreen_Animatronic_Chooser>()!;
        // List and index are replaced before the first step, because the chooser spawns its
        // character during that step.
        chooser.possible_animatronics_prefabs = [.. new[] { Marker_A, Marker_B }.Take(templates)];
        chooser.force_animatronic_spawn = force;
        chooser.forced_animatronic = index;

        world.Step();

        Assert.Equal(shown, chooser.spawned_animatronic?.Name);
        Assert.Equal(shown is null ? 0 : 1, spot.Children.Count);
    }

    [Fact]
    public void The_same_tick_count_puts_the_same_character_on_the_title_and_seeds_the_generator_with_it()
    {
        string? Draw()
        {
            var world = new Menu_World();
            var chooser = world.Scene.Find("Title_Character_Spot")!.GetComponent<UI_Titlescreen_Animatronic_Chooser>()!;
            chooser.possible_animatronics_prefabs = [Marker_A, Marker_B, Marker_A, Marker_B, Marker_B];
            // The fixed clock makes the draw repeatable, as its value becomes the seed of the
            // runtime's random generator.
            chooser.tick_count = () => 987654;
            world.Step();
            Assert.Equal(987654, world.Runtime.Random.Seed);
            return chooser.spawned_animatronic?.Name;
        }

        var first = Draw();
        // Without this check two draws that both showed nobody would count as equal.
        Assert.NotNull(first);
        Assert.Equal(first, Draw());
    }
}
