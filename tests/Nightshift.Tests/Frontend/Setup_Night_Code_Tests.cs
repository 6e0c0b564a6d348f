/*
 * Checks what the setup panel does with a night code in its seed field: a valid code replaces the
 * whole setup, while a damaged one is hashed like other text. One constant night is encoded with
 * NightCode.Encode, put in through the field's Text or a clipboard paste, and read back from the
 * panel's controls and from NightCodeSettings.FromRecord. The settings record is static state on
 * Game_Settings_Holder, so it outlives a single Menu_World, and the class shares a test collection
 * with the other settings tests.
 */
using Nightshift.Engine.Ui;
using Nightshift.Frontend;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Frontend;

/// <summary>A night code typed into the setup's seed field fills the whole setup; anything else is a seed as before.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Setup_Night_Code_Tests : Fresh_Settings
{
    /// <summary>
    /// The order is seed, width, height, minimum, maximum, difficulty. The values differ from the 5
    /// by 5 Normal setup, and width 7 differs from height 3, so a field left unfilled or a swapped
    /// pair shows up.
    /// </summary>
    private static readonly NightCodeSettings Night = new(
        -4711, 7, 3, 4, 9, GAME_DIFFICULTIES.Insane,
        new HashSet<string>(StringComparer.Ordinal) { "ADD_PELLAM", "ADD_SHADOW_GRUMBO", "ADD_PUPPET", "NO_DUPLICATE_ROOMS" });

    private static bool On(Menu_World world, string toggle) => world.Panel(toggle).GetComponent<Toggle>()!.IsOn;

    /// <summary>
    /// Reads the picture the player sees on the button and not the stored option, so a button that
    /// was not refreshed fails the test.
    /// </summary>
    private static bool Chosen(Menu_World world, string key) =>
        world.Panel("Choice_" + key).GetComponent<UI_StartScreen_AnimatronicChoice_Animatronic_Button>()!.selected_image!.ActiveSelf;

    [Fact]
    public void A_typed_code_fills_every_field_toggle_and_character_and_start_plays_its_night()
    {
        // Door blockers are not among the night's options, so the code must switch this one off
        // again and not merely add its own.
        Game_Settings_Holder.set_option(Extra_Option_Keys.ADD_DOOR_BLOCKERS, true);
        var world = new Menu_World();

        // The choice panel has been opened once, so its buttons already show the old choice.
        world.Open("Animatronic_Choice_Panel");
        Assert.True(Chosen(world, "ADD_GRUMBO"));
        world.Controller<UI_Start_Screen_Animatronic_Choices_Manager>("Animatronic_Choice_Panel").on_button_finished();
        world.Panel("Setup_Panel").SetActive(true);
        world.Step();
        var setup = world.Controller<UI_Start_Screen_Controller>("Setup_Panel");

        // Spaces for dashes and lower case stand for a code typed by hand; decoding must accept
        // both. Setting Text is enough to fill the setup, before start is pressed.
        setup.seed_input_field!.Text = NightCode.Encode(Night).Replace("-", " ").ToLowerInvariant();

        Assert.Equal(
            ["3", "7", "4", "9", "Insane"],
            [setup.map_size_height!.Text, setup.map_size_width!.Text, setup.standard_animatronic_min!.Text, setup.standard_animatronic_max!.Text, setup.difficulty_label!.Text]);
        Assert.Equal(UI_Start_Screen_Controller.NIGHT_CODE_HINT, setup.seed_hint!.Text);
        Assert.Equal([false, true, false], [On(world, "No_Duplicate_Animatronics_Toggle"), On(world, "No_Duplicate_Rooms_Toggle"), On(world, "Door_Blockers_Toggle")]);
        Assert.True(On(world, "Room_ADD_PUPPET"));
        Assert.Equal([false, true, false, true], [Chosen(world, "ADD_GRUMBO"), Chosen(world, "ADD_PELLAM"), Chosen(world, "ADD_SKARRA"), Chosen(world, "ADD_SHADOW_GRUMBO")]);

        setup.on_button_start_pressed();
        Assert.Equal(Night, NightCodeSettings.FromRecord());
    }

    [Theory]
    // A code with its last symbol miscopied, one of another version, one cut short.
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_text_that_is_no_valid_code_stays_an_ordinary_text_seed(int fault)
    {
        string code = NightCode.Encode(Night);
        // Fault 1 swaps the last symbol for a 9, or for an 8 if it already is a 9, so the text
        // always differs from the valid code.
        string text = fault switch
        {
            1 => code[..^1] + (code[^1] == '9' ? '8' : '9'),
            2 => "N2" + code[2..],
            _ => code[..^3],
        };
        var world = new Menu_World();
        world.Open("Setup_Panel");
        var setup = world.Controller<UI_Start_Screen_Controller>("Setup_Panel");

        setup.seed_input_field!.Text = text;
        setup.on_button_start_pressed();

        Assert.Equal(Night_Setup_Rules.text_seed_hash(text), Game_Settings_Holder.setting_game_seed);
        // Had the broken code been accepted, this would read 7 by 3 on Insane.
        Assert.Equal((5, 5, GAME_DIFFICULTIES.Normal), (Game_Settings_Holder.setting_map_width, Game_Settings_Holder.setting_map_height, Game_Settings_Holder.setting_game_difficulty));
        Assert.True(Game_Settings_Holder.is_option_on("ADD_GRUMBO"));
        Assert.NotEqual(UI_Start_Screen_Controller.NIGHT_CODE_HINT, setup.seed_hint!.Text);
    }

    [Fact]
    public void A_code_pasted_into_the_seed_field_fills_the_setup()
    {
        var world = new Menu_World();
        world.Open("Setup_Panel");
        var setup = world.Controller<UI_Start_Screen_Controller>("Setup_Panel");
        // The line break at the end must not reach the field: its text is later compared with the
        // bare code.
        world.Runtime.Clipboard.SetText(NightCode.Encode(Night) + "\n");

        // The click gives the field the focus. Control stays down over the frames in which V is
        // tapped, because the paste needs both keys together.
        world.Input.Click(setup.seed_input_field!.SceneObject.GetComponent<Nightshift.Engine.Ui.RectTransform>()!.WorldRect.Center);
        world.Step(2);
        world.Input.KeyDown(Nightshift.Engine.Input.Key.LeftControl);
        world.Input.TapKey(Nightshift.Engine.Input.Key.V);
        world.Step(2);
        world.Input.KeyUp(Nightshift.Engine.Input.Key.LeftControl);
        world.Step();

        Assert.Equal(NightCode.Encode(Night), setup.seed_input_field.Text);
        Assert.Equal(("7", "Insane"), (setup.map_size_width!.Text, setup.difficulty_label!.Text));
        // Start was not pressed here, so filling the setup from a code must write the record by
        // itself.
        Assert.Equal(Night, NightCodeSettings.FromRecord());
    }
}
