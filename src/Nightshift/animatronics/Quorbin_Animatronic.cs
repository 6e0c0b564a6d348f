using System.Globalization;
using Nightshift.Engine.Input;
using Nightshift.Engine.Random;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Animatronics;

/// <summary>
/// The quiz-setter. While calm it walks like the others and fills its quiz timer; once the
/// timer is full, the next time the player has its room on view (the office included) the
/// sumslate opens over the screen with a sum. Right answers earn marks until the quiz is
/// won; one wrong answer makes it angry, and an angry quiz-setter takes one hunting step
/// towards the office every <see cref="angry_move_time"/> until a closed door calms it.
/// While the sumslate is open it does not move at all.
/// </summary>
public sealed class Quorbin_Animatronic : Generic_Animatronic
{
    /// <summary>The sumslate; the quiz is open while it is active.</summary>
    public SceneObject? UI_Canvas;

    /// <summary>Seconds of calm before a quiz may open; set by the difficulty in <see cref="setup"/>.</summary>
    public float quorbin_math_time_amount = 40f;

    /// <summary>Counts up to <see cref="quorbin_math_time_amount"/> and stops there.</summary>
    public float quorbin_math_timer;

    public bool is_angry;

    /// <summary>Its own generator, seeded from the night's in <see cref="setup"/>: the sums and the idles it picks.</summary>
    public SeededRandom? local_random;

    public int question_number_01;
    public int question_number_02;
    public int question_answer;

    /// <summary>Where a new quiz's progress starts; a quiz is won when a right answer brings it to 2.</summary>
    public int question_to_start_at;

    /// <summary>Progress of the quiz on the sumslate; one is added per answer given.</summary>
    public int question_current_number;

    /// <summary>Seconds left to show a result; above 0 while one shows.</summary>
    public float sumslate_condition_ui_timer;

    public float sumslate_condition_ui_time = 4f;

    public float angry_move_timer;

    /// <summary>Seconds between angry steps; set by the difficulty when it starts.</summary>
    public float angry_move_time = 10f;

    public Label? math_question_label_text;
    public Label? math_question_text;
    public TextField? math_question_answer;

    public SceneObject? checkmark_01;
    public SceneObject? checkmark_02;
    public SceneObject? checkmark_03;
    public SceneObject? errormark_01;
    public SceneObject? errormark_02;
    public SceneObject? errormark_03;

    public SceneObject? math_questions_right_text;
    public SceneObject? math_questions_wrong_text;

    /// <summary>True while the sumslate is up.</summary>
    public bool is_quiz_open => UI_Canvas is { ActiveSelf: true };

    /// <summary>Seconds of calm before a quiz, for a difficulty; a value outside the five keeps <paramref name="current"/>.</summary>
    public static float quiz_time_for(GAME_DIFFICULTIES difficulty, float current) => difficulty switch
    {
        GAME_DIFFICULTIES.Effortless => 60f,
        GAME_DIFFICULTIES.Easy => 50f,
        GAME_DIFFICULTIES.Normal => 40f,
        GAME_DIFFICULTIES.Hard => 40f,
        GAME_DIFFICULTIES.Insane => 30f,
        _ => current,
    };

    /// <summary>
    /// Reads an answer as the sumslate takes it: a whole number that fits in 32 bits, with an
    /// optional sign and blanks around it. Anything else does not read.
    /// </summary>
    public static bool try_read_answer(string text, out int answer) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out answer);

    // The shared start, then the pace of its anger and where its quizzes start.
    protected override void Start()
    {
        base.Start();
        switch (Game_Settings_Holder.setting_game_difficulty)
        {
            case GAME_DIFFICULTIES.Effortless:
                angry_move_time = 14f;
                question_to_start_at = 1;
                break;
            case GAME_DIFFICULTIES.Easy:
                angry_move_time = 12f;
                question_to_start_at = 1;
                break;
            case GAME_DIFFICULTIES.Normal:
                angry_move_time = 10f;
                question_to_start_at = 0;
                break;
            case GAME_DIFFICULTIES.Hard:
                angry_move_time = 8f;
                question_to_start_at = -1;
                break;
            case GAME_DIFFICULTIES.Insane:
                angry_move_time = 6f;
                question_to_start_at = -1;
                break;
        }
    }

    // Exactly one of three: the sumslate is up (only its result times out), it is angry
    // (one hunting step per angry interval), or it is calm (the quiz timer, then the walk).
    protected override void Update()
    {
        if (is_quiz_open)
        {
            if (sumslate_condition_ui_timer > 0f)
            {
                sumslate_condition_ui_timer -= Time.DeltaTime;
                if (sumslate_condition_ui_timer <= 0f)
                {
                    reset_sumslate_ui();
                    close_sumslate();
                }
            }

            return;
        }

        if (is_angry)
        {
            angry_move_timer += Time.DeltaTime;
            if (angry_move_timer < angry_move_time)
            {
                return;
            }

            flash_static_if_watched();
            animatronic_take_action();
            angry_move_timer = 0f;
            flash_static_if_watched();
            return;
        }

        if (quorbin_math_timer < quorbin_math_time_amount)
        {
            quorbin_math_timer += Time.DeltaTime;
        }

        if (quorbin_math_timer >= quorbin_math_time_amount && is_in_visible_room)
        {
            question_current_number = question_to_start_at;
            reset_sumslate_ui();
            make_new_quorbin_question();
            update_sumslate_ui();
            UI_Canvas?.SetActive(true);
            math_question_answer?.SetTextWithoutNotify(string.Empty);
            math_question_answer?.Focus();
        }

        base.Update();
    }

    /// <summary>The shared setup (its own room change picks the first pose), then its generator and a closed sumslate.</summary>
    public override void setup(Game_Manager new_manager, Generic_Room starting_room, int starting_index)
    {
        base.setup(new_manager, starting_room, starting_index);
        local_random = new SeededRandom(Random.Range(-999999, 999999));
        UI_Canvas?.SetActive(false);
        quorbin_math_timer = 0f;
        quorbin_math_time_amount = quiz_time_for(Game_Settings_Holder.setting_game_difficulty, quorbin_math_time_amount);
    }

    /// <summary>Draws a sum (operands first, then the operator) and writes it on the sumslate, such as 5--3=?.</summary>
    public void make_new_quorbin_question()
    {
        var random = local_random ??= new SeededRandom(0);
        string op;
        if (Runtime.Display.IsAndroid)
        {
            question_number_01 = random.Next(0, 20);
            question_number_02 = random.Next(0, 20);
            question_answer = question_number_01 + question_number_02;
            op = "+";
        }
        else
        {
            question_number_01 = random.Next(-10, 10);
            question_number_02 = random.Next(-10, 10);
            if (random.NextDouble() < 0.5)
            {
                question_answer = question_number_01 - question_number_02;
                op = "-";
            }
            else
            {
                question_answer = question_number_01 + question_number_02;
                op = "+";
            }
        }

        if (math_question_text is not null)
        {
            math_question_text.Text = question_number_01.ToString(CultureInfo.InvariantCulture) + op
                + question_number_02.ToString(CultureInfo.InvariantCulture) + "=?";
        }
    }

    /// <summary>The answer field's end of edit: an answer only when Enter ended it.</summary>
    public void check_answer_textfield()
    {
        if (!Runtime.Input.ButtonWentDown(GameInput.Submit) || !takes_answers)
        {
            return;
        }

        check_answer();
        focus_while_asking();
    }

    /// <summary>The answer button.</summary>
    public void check_answer_button()
    {
        if (!takes_answers)
        {
            return;
        }

        check_answer();
        focus_while_asking();
    }

    /// <summary>Judges the typed answer: empty or unreadable changes nothing; right earns a mark, wrong makes it angry.</summary>
    public void check_answer()
    {
        if (math_question_answer is null || math_question_answer.Text.Length == 0)
        {
            return;
        }

        if (!try_read_answer(math_question_answer.Text, out int answer))
        {
            return;
        }

        math_question_answer.Text = string.Empty;
        question_current_number += 1;
        if (answer == question_answer)
        {
            make_new_quorbin_question();
            update_sumslate_ui();
            return;
        }

        is_angry = true;
        update_sumslate_ui();
        animation_to_play = "Idle_03";

        // The pose is refreshed as its room stands: the player may be watching another camera.
        on_room_visiblity_changed(is_in_visible_room);
    }

    /// <summary>Back to the question view, with the marks the progress has earned.</summary>
    public void reset_sumslate_ui()
    {
        set_active(errormark_01, false);
        set_active(errormark_02, false);
        set_active(errormark_03, false);
        set_active(checkmark_01, false);
        set_active(checkmark_02, false);
        set_active(checkmark_03, false);
        show_question(true);
        set_active(math_questions_right_text, false);
        set_active(math_questions_wrong_text, false);
        switch (question_current_number)
        {
            case 2:
                set_active(checkmark_01, true);
                set_active(checkmark_02, true);
                set_active(checkmark_03, true);
                break;
            case 1:
                set_active(checkmark_01, true);
                set_active(checkmark_02, true);
                break;
            case 0:
                set_active(checkmark_01, true);
                break;
        }
    }

    /// <summary>Shows what the last answer earned: a mark, the win, or the cross and the anger.</summary>
    public void update_sumslate_ui()
    {
        if (is_angry)
        {
            reset_sumslate_ui();
            switch (question_current_number)
            {
                case 0:
                    set_active(errormark_01, true);
                    break;
                case 1:
                    set_active(errormark_02, true);
                    break;
                case 2:
                    set_active(errormark_03, true);
                    break;
            }

            show_question(false);
            set_active(math_questions_wrong_text, true);
        }
        else if (question_current_number == 2)
        {
            set_active(checkmark_03, true);
            show_question(false);
            set_active(math_questions_right_text, true);
        }
        else
        {
            if (question_current_number == 1)
            {
                set_active(checkmark_02, true);
            }
            else if (question_current_number == 0)
            {
                set_active(checkmark_01, true);
            }

            return;
        }

        quorbin_math_timer = 0f;
        sumslate_condition_ui_timer = sumslate_condition_ui_time;
    }

    /// <summary>Nothing while the sumslate is up; while angry, exactly one hunting step.</summary>
    public override void animatronic_take_action()
    {
        if (is_quiz_open)
        {
            return;
        }

        if (is_angry)
        {
            current_mode = ANIMATRONIC_MODES.Hunt;
            steps_left_to_take = 1;
        }

        base.animatronic_take_action();
    }

    /// <summary>The shared room change, then its own pose: glaring in the office or when angry, else one of its two idles.</summary>
    public override void change_rooms(Generic_Room new_room, int new_room_index, ROOM_DIRECTIONS direction_into_room)
    {
        base.change_rooms(new_room, new_room_index, direction_into_room);
        if (is_angry || ReferenceEquals(new_room, manager?.office_room))
        {
            animation_to_play = "Idle_03";
        }
        else if (local_random is not null)
        {
            animation_to_play = local_random.NextDouble() < 0.5 ? "Idle_01" : "Idle_02";
        }
        else
        {
            animation_to_play = "Idle_02";
        }

        if (is_in_visible_room)
        {
            play_spot_animation();
        }
    }

    /// <summary>The closed door calms it.</summary>
    public override void on_hit_security_room_door()
    {
        is_angry = false;
        animation_to_play = "Idle_03";
        on_room_visiblity_changed(is_in_visible_room);
    }

    // Answers count only while a question waits: calm, sumslate up, no result showing.
    private bool takes_answers => !is_angry && is_quiz_open && !(sumslate_condition_ui_timer > 0f);

    // While the sumslate still asks, the field keeps the keyboard, so the next answer is typed straight away.
    private void focus_while_asking()
    {
        if (takes_answers)
        {
            math_question_answer?.Focus();
        }
    }

    private void close_sumslate()
    {
        math_question_answer?.EndEdit();
        UI_Canvas?.SetActive(false);
    }

    private void show_question(bool shown)
    {
        if (math_question_label_text is not null)
        {
            math_question_label_text.SceneObject.SetActive(shown);
        }

        if (math_question_text is not null)
        {
            math_question_text.SceneObject.SetActive(shown);
        }
    }

    private static void set_active(SceneObject? element, bool active) => element?.SetActive(active);
}
