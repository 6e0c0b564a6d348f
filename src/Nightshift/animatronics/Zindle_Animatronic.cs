using Nightshift.Audio;
using Nightshift.Engine.Random;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Animatronics;

/// <summary>
/// The unseen caller. It never walks and is never shown in a room: after every 45 seconds
/// of quiet the building's address system breaks in with a stand-by card that asks for a
/// text to be typed, and two bars close in over 20 seconds. The right text, letter case
/// aside, sends it quiet again; if the bars meet first, the night is over. One of the
/// texts it may ask for is the name of the account the game runs under.
/// </summary>
public sealed class Zindle_Animatronic : Generic_Animatronic
{
    public const string INSTRUCTION = "Enter the following: ";

    /// <summary>Where the player types.</summary>
    public TextField? input;

    /// <summary>The instruction and the text to type.</summary>
    public Label? instruction_text;

    public Image? progress_left;
    public Image? progress_right;

    /// <summary>The stand-by card; a prompt is open while it is active.</summary>
    public SceneObject? ui_canvas;

    /// <summary>Seconds since the prompt opened.</summary>
    public float zindle_wait_for_standby_timer;

    /// <summary>Seconds the player has to type the text.</summary>
    public float zindle_time_to_wait_for_standby = 20f;

    /// <summary>Quiet seconds since the last prompt was answered.</summary>
    public float zindle_do_nothing_timer;

    public float zindle_time_to_wait_doing_nothing = 45f;

    /// <summary>The texts it may ask for, the template's own list each night; <see cref="setup"/> adds the account name and drops what cannot be typed.</summary>
    public List<string> possible_prompts = new();

    /// <summary>The index of the text asked for.</summary>
    public int chosen_prompt;

    public SeededRandom? local_random;

    /// <summary>The account's name, for the screen only; a test replaces it.</summary>
    public Func<string?> user_account_name = UserAccountName.FromSystem;

    /// <summary>The text of the open prompt, or the empty string.</summary>
    public string chosen_text => chosen_prompt >= 0 && chosen_prompt < possible_prompts.Count ? possible_prompts[chosen_prompt] : string.Empty;

    /// <summary>
    /// Whether the player can type <paramref name="text"/> into the field and read it on the
    /// card: not blank, and only characters a keyboard types directly and the font draws
    /// (Latin letters, digits, punctuation and spaces). The fields take no composition, so
    /// a text in Chinese could never be answered.
    /// </summary>
    public static bool is_typeable(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        foreach (char c in text)
        {
            bool ascii = c >= ' ' && c <= '~';
            bool latin = c >= '\u00A0' && c <= '\u024F';
            if (!ascii && !latin)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Only records its place: it takes no spot, does not move and plays nothing. Then a closed card, its generator and its texts.</summary>
    public override void setup(Game_Manager new_manager, Generic_Room starting_room, int starting_index)
    {
        manager = new_manager;
        current_room = starting_room;
        index_within_room = starting_index;

        // The card lies in the night's panel layer with the other characters' panels.
        if (CharacterPanel is { } panel && manager.CharacterPanelLayer is { } layer && !ReferenceEquals(panel.SceneObject.Parent, layer.SceneObject))
        {
            panel.SceneObject.SetParent(layer.SceneObject, keepWorldPose: false);
        }

        ui_canvas?.SetActive(false);
        local_random = new SeededRandom(Random.Range(-999999, 999999));
        possible_prompts.Add(UserAccountName.Read(user_account_name));
        possible_prompts.RemoveAll(text => !is_typeable(text));
        if (possible_prompts.Count == 0)
        {
            Log.Warning("Zindle has no text it can ask for and will stay silent tonight");
        }
    }

    // The shared hook (its action does nothing, but the static still flashes on its interval
    // while its room is watched), then the quiet or the prompt.
    protected override void Update()
    {
        base.Update();
        if (possible_prompts.Count == 0)
        {
            return;
        }

        if (zindle_do_nothing_timer < zindle_time_to_wait_doing_nothing)
        {
            zindle_do_nothing_timer += Time.DeltaTime;
            if (zindle_do_nothing_timer >= zindle_time_to_wait_doing_nothing)
            {
                open_prompt();
            }

            return;
        }

        // The bars show the time used before this frame's share is added.
        set_fill(1f - (zindle_wait_for_standby_timer / zindle_time_to_wait_for_standby));
        if (zindle_wait_for_standby_timer < zindle_time_to_wait_for_standby)
        {
            zindle_wait_for_standby_timer += Time.DeltaTime;
            if (zindle_wait_for_standby_timer >= zindle_time_to_wait_for_standby)
            {
                set_fill(0f);
                input?.EndEdit();
                Game_Settings_Holder.end_game_animatronic_died_to = animatronic_name;
                Runtime.Scenes.Load(Security_Room_Controller.DEFEAT_SCENE);
            }
        }
    }

    /// <summary>The field's text changed: the right text, letter case aside, closes the card and the quiet starts again.</summary>
    public void finished_input_prompt()
    {
        if (input is null || !string.Equals(input.Text.ToLowerInvariant(), chosen_text.ToLowerInvariant(), StringComparison.Ordinal))
        {
            return;
        }

        zindle_do_nothing_timer = 0f;
        zindle_wait_for_standby_timer = 0f;
        input.EndEdit();
        ui_canvas?.SetActive(false);
    }

    /// <summary>Empties the field; each prompt starts with nothing typed.</summary>
    public void clear_input_prompt() => input?.SetTextWithoutNotify(string.Empty);

    /// <summary>It never walks.</summary>
    public override void animatronic_take_action()
    {
    }

    /// <summary>No room shows or hides it.</summary>
    public override void on_room_visiblity_changed(bool is_visible)
    {
    }

    private void open_prompt()
    {
        chosen_prompt = local_random!.Next(0, possible_prompts.Count);
        if (instruction_text is not null)
        {
            instruction_text.Text = INSTRUCTION + possible_prompts[chosen_prompt];
        }

        set_fill(1f);
        ui_canvas?.SetActive(true);
        clear_input_prompt();
        input?.Focus();
        manager?.play_sound_effect(Clip_Names.Ormund_Please_Stand_By, 1f);
    }

    private void set_fill(float amount)
    {
        if (progress_left is not null)
        {
            progress_left.FillAmount = amount;
        }

        if (progress_right is not null)
        {
            progress_right.FillAmount = amount;
        }
    }
}
