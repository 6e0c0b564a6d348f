/*
 * Covers the quiz-setter's sums: when the quiz opens, how answers are read and counted, what a win
 * or a wrong answer shows, and when answers are refused. Ready places it in a night with the quiz
 * timer almost full, and Open adds the view of its room and one frame, so most tests begin with a
 * quiz on screen. Answers then go in through the button handler, through typed keys, or through a
 * small probe that calls the Enter handler without the field's focus. Progress is read from
 * question_current_number and from the check and cross marks.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Nightshift.Animatronics;
using Nightshift.Content.Animatronics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

[Collection(Night_Settings_Collection.Name)]
public sealed partial class Quorbin_Tests : Fresh_Settings
{
    private sealed record Quiz(Panel_Night Night, Quorbin_Animatronic Quorbin, Generic_Room Room);

    /// <summary>The quiz-setter on a room of the night, started, its quiz timer one frame short of full.</summary>
    private static Quiz Ready(GAME_DIFFICULTIES difficulty = GAME_DIFFICULTIES.Normal, bool in_office = false)
    {
        var night = Panel_Night.Start(difficulty);
        var room = in_office ? night.Manager.office_room! : night.Rooms[0];
        var quorbin = night.Place<Quorbin_Animatronic>(Quorbin.character, room, Panel_Night.Free_Spot(room));
        night.Step();
        // Only 0.001 is missing, so the next step fills the timer. Stopping short of full lets a
        // test choose the view before the quiz can open.
        quorbin.quorbin_math_timer = quorbin.quorbin_math_time_amount - 0.001f;
        return new Quiz(night, quorbin, room);
    }

    /// <summary>The quiz open on the quiz-setter's room.</summary>
    private static Quiz Open(GAME_DIFFICULTIES difficulty = GAME_DIFFICULTIES.Normal)
    {
        var quiz = Ready(difficulty);
        quiz.Night.Manager.Change_Room(quiz.Room);
        quiz.Night.Step();
        Assert.True(quiz.Quorbin.is_quiz_open);
        return quiz;
    }

    /// <summary>
    /// Reads the marks in the order given, so the results can be compared by position. A missing
    /// mark object fails here at once.
    /// </summary>
    private static bool[] Shown(params SceneObject?[] marks) => marks.Select(m => m!.ActiveSelf).ToArray();

    private static bool[] Checks(Quorbin_Animatronic q) => Shown(q.checkmark_01, q.checkmark_02, q.checkmark_03);

    private static bool[] Crosses(Quorbin_Animatronic q) => Shown(q.errormark_01, q.errormark_02, q.errormark_03);

    private static void Answer(Quorbin_Animatronic q, int answer)
    {
        // Written with the invariant culture so that a minus sign does not depend on the machine's
        // language. The button is then pressed in code, without the keyboard or the focus.
        q.math_question_answer!.Text = answer.ToString(CultureInfo.InvariantCulture);
        q.check_answer_button();
    }

    [Theory]
    [InlineData("its own room", true)]
    [InlineData("another room", false)]
    [InlineData("the office, where it stands", true)]
    public void The_quiz_opens_only_while_its_room_is_on_view(string view, bool opens)
    {
        var quiz = Ready(in_office: view.StartsWith("the office", StringComparison.Ordinal));
        var manager = quiz.Night.Manager;
        if (view == "its own room")
        {
            manager.Change_Room(quiz.Room);
        }
        else if (view == "another room")
        {
            manager.Change_Room(quiz.Night.Rooms[1]);
        }

        // The office case changes no view at all: the night opens on the office, so a quiz-setter
        // standing there is already being watched.
        quiz.Night.Step(3);

        Assert.Equal(opens, quiz.Quorbin.is_quiz_open);
        Assert.Equal(opens, quiz.Quorbin.math_question_answer!.IsFocused);
        // Holds in the closed case too, as the first question is written before the quiz is shown.
        Assert.Matches(Sum(), quiz.Quorbin.math_question_text!.Text);

        // Seen later, however late, the full timer opens it at once.
        if (!opens)
        {
            // The full timer neither starts over nor opens the quiz while unseen; it keeps, and
            // one frame on view is enough.
            quiz.Night.Step_Seconds(30f);
            Assert.False(quiz.Quorbin.is_quiz_open);
            manager.Change_Room(quiz.Room);
            quiz.Night.Step();
            Assert.True(quiz.Quorbin.is_quiz_open);
        }
    }

    [Theory]
    [InlineData(GAME_DIFFICULTIES.Effortless, 2, 1)]
    [InlineData(GAME_DIFFICULTIES.Easy, 2, 1)]
    [InlineData(GAME_DIFFICULTIES.Normal, 1, 2)]
    [InlineData(GAME_DIFFICULTIES.Hard, 0, 3)]
    [InlineData(GAME_DIFFICULTIES.Insane, 0, 3)]
    public void A_quiz_opens_with_the_marks_of_its_difficulty_and_is_won_by_that_many_right_answers(GAME_DIFFICULTIES difficulty, int marks_at_opening, int answers_needed)
    {
        var (night, q, _) = Open(difficulty);
        Assert.Equal(marks_at_opening, Checks(q).Count(c => c));
        // Marks fill from the first one up, so Normal opens with true, false, false. The opening
        // marks and the answers needed always add up to three in the rows above.
        Assert.Equal(Enumerable.Range(0, 3).Select(k => k < marks_at_opening), Checks(q));
        Assert.All(Crosses(q), shown => Assert.False(shown));

        for (int k = 1; k <= answers_needed; k++)
        {
            // Checked before each answer, so a win announced one answer too early would be caught.
            Assert.False(q.math_questions_right_text!.ActiveSelf);
            Assert.True(q.math_question_text!.SceneObject.ActiveSelf);
            Answer(q, q.question_answer);
            Assert.Equal(Enumerable.Range(0, 3).Select(m => m < marks_at_opening + k), Checks(q));
        }

        Assert.True(q.math_questions_right_text!.ActiveSelf);
        Assert.False(q.math_question_text!.SceneObject.ActiveSelf);
        Assert.False(q.math_question_label_text!.SceneObject.ActiveSelf);
        Assert.False(q.is_angry);
        Assert.Equal(0f, q.quorbin_math_timer);

        // The win shows for four seconds, then the sumslate closes and the quiz timer starts again.
        night.Step_Seconds(3.9f);
        Assert.True(q.is_quiz_open);
        night.Step_Seconds(0.2f);
        Assert.False(q.is_quiz_open);
        // The timer was 0 at the win and is under 0.1 now, so it stood still while the result was
        // showing and has run only since the quiz closed.
        Assert.True(q.quorbin_math_timer is > 0f and < 0.1f);
    }

    [Fact]
    public void A_wrong_first_answer_on_Normal_shows_the_first_two_marks_and_the_second_cross()
    {
        var (_, q, _) = Open();

        // One more than the right answer is certain to be wrong, whatever the random question was.
        Answer(q, q.question_answer + 1);

        Assert.True(q.is_angry);
        // Normal opens with the first mark set. The question just failed belongs to the second
        // place, which now shows its check and its cross together.
        Assert.Equal([true, true, false], Checks(q));
        Assert.Equal([false, true, false], Crosses(q));
        Assert.True(q.math_questions_wrong_text!.ActiveSelf);
        Assert.False(q.math_questions_right_text!.ActiveSelf);
        Assert.False(q.math_question_text!.SceneObject.ActiveSelf);
        Assert.Equal("Idle_03", q.animator!.CurrentStateName);
    }

    [Fact]
    public void A_wrong_answer_given_from_another_camera_leaves_the_model_hidden_in_its_unwatched_room()
    {
        var (night, q, _) = Open();
        night.Manager.Change_Room(night.Rooms[1]);
        night.Step();
        Assert.False(q.animatronic_visuals!.SceneObject.ActiveSelf);

        Answer(q, q.question_answer + 1);

        Assert.True(q.is_angry);
        // With the model hidden, the pose is only noted for later. The test therefore reads
        // animation_to_play here, where the watched case reads the animator's current state.
        Assert.Equal("Idle_03", q.animation_to_play);
        Assert.False(q.animatronic_visuals.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Takes a sum apart into first number, operator and second number, each number with its own
    /// sign. For example "3--4=?" gives 3, - and -4. The anchors reject spaces or anything else
    /// around the sum.
    /// </summary>
    [GeneratedRegex(@"^(-?\d+)([+-])(-?\d+)=\?$")]
    private static partial Regex Sum();

    [Theory]
    [InlineData(PlatformKind.Desktop)]
    [InlineData(PlatformKind.Android)]
    public void Questions_are_sums_of_the_platform_written_without_spaces(PlatformKind platform)
    {
        var (night, q, _) = Open();
        // Changed after the quiz has opened, so its first question is left out and only those made
        // in the loop are judged.
        night.Night.World.Runtime.Display = new DisplayRecord { Platform = platform };
        var texts = new List<string>();
        var operands = new List<int>();
        // 400 questions give 800 numbers for a range of 20 values, so both ends of the range are
        // all but certain to appear.
        for (int i = 0; i < 400; i++)
        {
            q.make_new_quorbin_question();
            string text = q.math_question_text!.Text;
            texts.Add(text);
            operands.Add(q.question_number_01);
            operands.Add(q.question_number_02);
            var parts = Sum().Match(text);
            Assert.True(parts.Success, text);
            Assert.Equal(q.question_number_01, int.Parse(parts.Groups[1].Value, CultureInfo.InvariantCulture));
            Assert.Equal(q.question_number_02, int.Parse(parts.Groups[3].Value, CultureInfo.InvariantCulture));
            int expected = parts.Groups[2].Value == "-" ? q.question_number_01 - q.question_number_02 : q.question_number_01 + q.question_number_02;
            Assert.Equal(expected, q.question_answer);
        }

        if (platform == PlatformKind.Android)
        {
            // No minus anywhere means that this platform gets neither negative numbers nor
            // subtractions, only sums of 0 to 19.
            Assert.All(texts, t => Assert.DoesNotContain("-", t));
            Assert.Equal(0, operands.Min());
            Assert.Equal(19, operands.Max());
        }
        else
        {
            Assert.Equal(-10, operands.Min());
            Assert.Equal(9, operands.Max());
            // The three forms looked for are a negative number taken away, as in "3--4=?", a
            // negative one added to a negative, as in "-5+-3=?", and a plain subtraction such as
            // "7-2=?".
            Assert.Contains(texts, t => t.Contains("--", StringComparison.Ordinal));
            Assert.Contains(texts, t => t.StartsWith('-') && t.Contains("+-", StringComparison.Ordinal));
            Assert.Contains(texts, t => !t.Contains("--", StringComparison.Ordinal) && t.Contains('-') && !t.Contains('+'));
        }
    }

    /// <summary>
    /// A sign and surrounding spaces are accepted, but inner spaces, thousands separators and
    /// values one past the 32-bit range are not. The last row is a digit outside ASCII, which does
    /// not count as a number here.
    /// </summary>
    [Theory]
    [InlineData("12", true, 12)]
    [InlineData("-7", true, -7)]
    [InlineData(" -7 ", true, -7)]
    [InlineData("+5", true, 5)]
    [InlineData("2147483647", true, int.MaxValue)]
    [InlineData("-2147483648", true, int.MinValue)]
    [InlineData("", false, 0)]
    [InlineData("-", false, 0)]
    [InlineData("12a", false, 0)]
    [InlineData("99999999999", false, 0)]
    [InlineData("2147483648", false, 0)]
    [InlineData("1 2", false, 0)]
    [InlineData("1,000", false, 0)]
    [InlineData("\u0663", false, 0)]
    public void An_answer_reads_as_a_signed_32_bit_whole_number_or_not_at_all(string text, bool reads, int value)
    {
        Assert.Equal(reads, Quorbin_Animatronic.try_read_answer(text, out int answer));
        // The out value is compared only when the text reads, so the method is free to leave
        // anything in it on a failure.
        Assert.Equal(value, reads ? answer : 0);
    }

    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("12a")]
    [InlineData("99999999999")]
    public void An_answer_that_does_not_read_changes_nothing_and_stays_in_the_field(string text)
    {
        var (_, q, _) = Open();
        string question = q.math_question_text!.Text;
        q.math_question_answer!.Text = text;

        q.check_answer_button();

        Assert.Equal(text, q.math_question_answer.Text);
        // Normal opens with one mark and the number at 0, so 0 together with a single check means
        // that no progress was made.
        Assert.Equal(0, q.question_current_number);
        Assert.Equal(question, q.math_question_text.Text);
        Assert.False(q.is_angry);
        Assert.Equal([true, false, false], Checks(q));
    }

    [Fact]
    public void A_right_answer_counts_by_Enter_in_the_field_and_by_the_button_and_the_field_keeps_the_keyboard()
    {
        // Hard opens without marks and needs three right answers, so the two given here leave the
        // quiz open.
        var (night, q, _) = Open(GAME_DIFFICULTIES.Hard);
        var field = q.math_question_answer!;
        Assert.True(field.IsFocused);

        night.Input.Type(q.question_answer.ToString(CultureInfo.InvariantCulture));
        night.Step();
        night.Input.TapKey(Key.Enter);
        night.Step(2);
        // The number runs one behind the checks: 0 after the first right answer, and 1 with two
        // checks after the second.
        Assert.Equal(0, q.question_current_number);
        Assert.Equal(string.Empty, field.Text);
        Assert.True(field.IsFocused);

        // Enter on an empty field answers nothing, and the field keeps the focus.
        night.Input.TapKey(Key.Enter);
        night.Step(2);
        Assert.Equal(0, q.question_current_number);
        Assert.True(field.IsFocused);

        night.Input.Type(q.question_answer.ToString(CultureInfo.InvariantCulture));
        night.Step();
        night.Click("Sumslate_Submit");
        Assert.Equal(1, q.question_current_number);
        Assert.Equal([true, true, false], Checks(q));
        Assert.True(field.IsFocused);

        // Escape leaves the field without answering.
        night.Input.Type(q.question_answer.ToString(CultureInfo.InvariantCulture));
        night.Input.TapKey(Key.Escape);
        night.Step(2);
        Assert.Equal(1, q.question_current_number);
        Assert.False(field.IsFocused);
        Assert.False(q.is_angry);
    }

    /// <summary>Calls the field's handler in a frame in which Enter went down, whatever holds the focus.</summary>
    private sealed class Enter_Prober : Behaviour
    {
        public Quorbin_Animatronic? quorbin;

        protected override void Update()
        {
            // Asked in Update, so the handler runs in the very frame in which the button goes
            // down, as the handler would see it from the field.
            if (Runtime.Input.ButtonWentDown(GameInput.Submit))
            {
                quorbin!.check_answer_textfield();
            }
        }
    }

    [Theory]
    [InlineData("angry", "enter")]
    [InlineData("angry", "button")]
    [InlineData("closed", "enter")]
    [InlineData("closed", "button")]
    [InlineData("showing a result", "enter")]
    [InlineData("showing a result", "button")]
    public void Answers_are_refused_while_angry_closed_or_showing_a_result(string state, string path)
    {
        var (night, q, _) = Open();
        // Takes the focus away, so that the field cannot submit by itself and only the chosen path
        // delivers the answer.
        q.math_question_answer!.EndEdit();
        switch (state)
        {
            case "angry":
                q.is_angry = true;
                break;
            case "closed":
                // Closed as a result leaves it: the quiz timer empty, so it does not open again at once.
                q.UI_Canvas!.SetActive(false);
                q.quorbin_math_timer = 0f;
                break;
            default:
                // A running result timer stands for a result still on screen, without a quiz
                // having to be won or lost first.
                q.sumslate_condition_ui_timer = 2f;
                break;
        }

        // The right answer is put in quietly, so nothing is submitted by writing it. A path that
        // wrongly accepted it would move the number on and change the question.
        q.math_question_answer.SetTextWithoutNotify(q.question_answer.ToString(CultureInfo.InvariantCulture));
        int progress = q.question_current_number;
        string question = q.math_question_text!.Text;
        if (path == "enter")
        {
            night.Night.World.Scene.CreateObject("Enter_Prober").AddComponent<Enter_Prober>().quorbin = q;
            // One frame for the new probe to begin its updates before Enter goes down.
            night.Step();
            night.Input.TapKey(Key.Enter);
            night.Step(2);
        }
        else
        {
            q.check_answer_button();
        }

        Assert.Equal(progress, q.question_current_number);
        Assert.Equal(question, q.math_question_text.Text);
        // An accepted answer empties the field, so text still standing in it is a further sign of
        // refusal.
        Assert.NotEqual(string.Empty, q.math_question_answer.Text);
    }

    [Fact]
    public void The_answer_field_is_not_read_without_Enter()
    {
        var (night, q, _) = Open();
        // Again the right answer, since a field read on losing its focus would then show up as
        // progress.
        q.math_question_answer!.SetTextWithoutNotify(q.question_answer.ToString(CultureInfo.InvariantCulture));

        // A click elsewhere ends the edit, which is no answer.
        night.Click("Sumslate_Heading");
        Assert.False(q.math_question_answer.IsFocused);
        Assert.Equal(0, q.question_current_number);
    }

    [Fact]
    public void An_open_quiz_holds_the_quiz_setter_still_with_its_move_timer_stopped_however_long_it_waits()
    {
        var night = Panel_Night.Start();
        var room = night.Rooms[0];
        var q = night.Place<Quorbin_Animatronic>(Quorbin.character, room, Panel_Night.Free_Spot(room), walks: true);
        night.Manager.Change_Room(room);
        night.Step();
        q.quorbin_math_timer = q.quorbin_math_time_amount;
        // Half a second short of a move: if the timer ran on during the quiz, the two minutes
        // below would soon bring one.
        q.animatronic_move_timer = q.move_interval - 0.5f;
        night.Step();
        Assert.True(q.is_quiz_open);
        float timer = q.animatronic_move_timer;

        night.Step_Seconds(120f);
        // Its turn is also called directly, because the stopped timer would not bring one, and
        // even then it must stay in its room.
        q.animatronic_take_action();

        Assert.True(q.is_quiz_open);
        Assert.Same(room, q.current_room);
        Assert.Equal(timer, q.animatronic_move_timer);
    }
}
