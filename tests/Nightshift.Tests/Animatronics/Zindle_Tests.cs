/*
 * Puts one caller into a running night and follows its prompt. After 45 seconds of quiet a canvas
 * opens with a text to type; the right text closes it and the quiet starts again, while 20 seconds
 * without it end the night. Place sets up and registers the caller, and Prompting steps on until
 * the canvas is open. The tests then move the clock in small steps, type through the night's input
 * or write into the field directly, and read the caller's public state.
 */
using Nightshift.Animatronics;
using Nightshift.Content.Animatronics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Animatronics;

[Collection(Night_Settings_Collection.Name)]
public sealed class Zindle_Tests : Fresh_Settings
{
    // A made-up account for the tests; the real one is never looked at, logged or expected.
    private const string Account = "nightguard7";

    /// <summary>
    /// Tests take this apart by position as (night, z, room), so the order of the three matters.
    /// </summary>
    private sealed record Caller(Panel_Night Night, Zindle_Animatronic Zindle, Generic_Room Room);

    /// <summary>
    /// The caller as the night places it, with the account name and the template's texts
    /// given by the test (null keeps the template's own list).
    /// </summary>
    private static Caller Place(string? account = Account, List<string>? prompts = null, PlatformKind platform = PlatformKind.Desktop)
    {
        var night = Panel_Night.Start(platform: platform);
        var room = night.Rooms[0];
        var root = Zindle.character.Walking.Instantiate(night.Manager.SceneObject);
        var zindle = root.GetComponent<Zindle_Animatronic>()!;
        // The account and the texts go in before setup, because the list the tests read right
        // after Place must already hold the account name and be rid of blanks.
        zindle.user_account_name = () => account;
        if (prompts is not null)
        {
            zindle.possible_prompts = prompts;
        }

        zindle.setup(night.Manager, room, 0);
        night.Manager.spawned_animatronics.Add(zindle);
        return new Caller(night, zindle, room);
    }

    /// <summary>
    /// Runs to 45.02 s, one frame of 0.02 s past the mark, so a test starts with the prompt just
    /// opened and its 20 seconds still whole.
    /// </summary>
    private static Caller Prompting(List<string>? prompts = null)
    {
        var caller = Place(prompts: prompts);
        caller.Night.Step_Seconds(45.02f);
        Assert.True(caller.Zindle.ui_canvas!.ActiveSelf);
        return caller;
    }

    [Fact]
    public void The_first_prompt_opens_at_45_seconds_and_each_next_45_seconds_after_an_answer()
    {
        var (night, z, _) = Place();
        // Two frames short of 45 s; the three steps below lead to 45.02 s.
        night.Step_Seconds(44.96f);
        Assert.False(z.ui_canvas!.ActiveSelf);
        // Emptied so that the count below covers only what the opening itself plays.
        night.Night.Sounds.Played.Clear();
        night.Step(3);
        Assert.True(z.ui_canvas.ActiveSelf);
        Assert.Equal(1, night.Night.Sounds_Named("Ormund_Please_Stand_By"));
        Assert.StartsWith("Enter the following: ", z.instruction_text!.Text);
        Assert.Equal("Enter the following: " + z.chosen_text, z.instruction_text.Text);
        Assert.True(z.input!.IsFocused);

        // Ten seconds later the right text, typed, closes it; the quiet starts from there.
        night.Step_Seconds(10f);
        night.Input.Type(z.chosen_text);
        // Typed characters reach the field during a frame, so the canvas can only be checked after
        // this step.
        night.Step();
        Assert.False(z.ui_canvas.ActiveSelf);
        Assert.False(z.input.IsFocused);
        // 44.9 s after the answer is 54.9 s after the prompt opened. Were the quiet counted from
        // the opening, the canvas would be back by now and the next check would fail.
        night.Step_Seconds(44.9f);
        Assert.False(z.ui_canvas.ActiveSelf);
        night.Step_Seconds(0.2f);
        Assert.True(z.ui_canvas.ActiveSelf);
        // An answer leaves its text in the field, so the field has to be cleared by the time the
        // next prompt is up.
        Assert.Equal(string.Empty, z.input.Text);
    }

    [Fact]
    public void The_bars_are_full_on_the_first_prompt_frame_drain_evenly_and_are_empty_when_the_caller_ends_the_night_at_20_seconds()
    {
        var (night, z, _) = Prompting();
        Assert.Equal(1f, z.progress_left!.FillAmount);
        Assert.Equal(1f, z.progress_right!.FillAmount);

        night.Step_Seconds(10f);
        // Ten of 20 seconds leave half a bar; the allowance of 0.01 is worth 0.2 s.
        Assert.InRange(z.progress_left.FillAmount, 0.49f, 0.51f);
        Assert.Equal(z.progress_left.FillAmount, z.progress_right.FillAmount);

        // Now 19.9 s in all: about 0.1 / 20 = 0.005 of the bar is left and the night scene is
        // still loaded.
        night.Step_Seconds(9.9f);
        Assert.Equal(1, night.Night.World.Scene.BuildIndex);
        Assert.True(z.progress_left.FillAmount > 0f);
        night.Step_Seconds(0.1f);
        Assert.Equal(0f, z.progress_left.FillAmount);
        Assert.Equal(0f, z.progress_right.FillAmount);
        Assert.Equal("Zindle", Game_Settings_Holder.end_game_animatronic_died_to);
        // The cause of the ending is already recorded; the new scene is looked for one frame
        // later.
        night.Step();
        Assert.Equal(2, night.Night.World.Scene.BuildIndex);
    }

    [Theory]
    [InlineData("ABC", true)]
    [InlineData("abc", true)]
    [InlineData("aBc", true)]
    [InlineData("abc ", false)]
    [InlineData(" abc", false)]
    [InlineData("ab", false)]
    public void The_right_text_answers_whatever_its_letter_case_but_blanks_around_it_do_not(string typed, bool answers)
    {
        var (_, z, _) = Prompting(["abc"]);
        // The account name is in the list too, so this makes sure that "abc" was the text picked
        // before the cases are judged.
        Assert.Equal("abc", z.chosen_text);

        float waited = z.zindle_wait_for_standby_timer;

        // The whole text at once, as a paste would give it: the comparison itself is under test.
        z.input!.Text = typed;

        // No frame is stepped: assigning Text runs the comparison at once. "aBc" closes the canvas
        // and sets the timer to 0, while "abc " is compared with its blank and leaves both as they
        // were.
        Assert.Equal(!answers, z.ui_canvas!.ActiveSelf);
        Assert.Equal(answers ? 0f : waited, z.zindle_wait_for_standby_timer);
        Assert.Equal(typed, z.input.Text);
    }

    [Fact]
    public void The_account_name_is_always_among_the_texts_and_alone_with_an_empty_list_and_every_night_has_it_once()
    {
        var own = Place();
        Assert.Equal(Zindle.prompts.Count + 1, own.Zindle.possible_prompts.Count);
        Assert.Single(own.Zindle.possible_prompts, Account);

        // A second night from the same template starts from the template's texts again.
        var again = Place();
        Assert.Single(again.Zindle.possible_prompts, Account);
        // The template's texts keep their order and come first, with the account name after them.
        Assert.Equal(Zindle.prompts, again.Zindle.possible_prompts.Take(Zindle.prompts.Count));

        // An empty list replaces the template's texts, unlike null, so the account name is the
        // only text left to pick.
        var alone = Place(prompts: []);
        Assert.Equal([Account], alone.Zindle.possible_prompts);
        alone.Night.Step_Seconds(45.04f);
        Assert.Equal("Enter the following: " + Account, alone.Zindle.instruction_text!.Text);
        // The card shows the account name, but the night's messages must never contain it.
        Assert.DoesNotContain(alone.Night.Messages, m => m.Contains(Account, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("守夜人")]
    [InlineData("nacht\u0009wache")]
    public void Blank_and_untypeable_texts_are_left_out_and_with_none_left_no_prompt_ever_opens(string bad)
    {
        // The bad text comes in both as the account and as a prompt, so both ways into the list
        // are filtered.
        var some = Place(account: bad, prompts: ["", " ", "\t", "Stand by", bad]);
        Assert.Equal(["Stand by"], some.Zindle.possible_prompts);

        var none = Place(account: bad, prompts: ["", "  ", bad]);
        Assert.Empty(none.Zindle.possible_prompts);
        // A prompt opened unseen at 45 s would end the night at 65 s, so 90 s also shows that no
        // hidden countdown runs.
        none.Night.Step_Seconds(90f);
        Assert.False(none.Zindle.ui_canvas!.ActiveSelf);
        Assert.Equal(1, none.Night.Night.World.Scene.BuildIndex);
        // One warning for the whole stretch, although the 45 s mark is passed twice.
        Assert.Single(none.Night.Night.World.Captured.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Zindle", StringComparison.Ordinal));
    }

    [Fact]
    public void The_caller_takes_no_spot_stands_nowhere_and_is_never_shown()
    {
        var (night, z, room) = Place();
        // The caller has the room as its current room yet fills none of its spots, so spot 0 stays
        // free for others.
        Assert.All(room.animatronics_within_room!.Values, occupant => Assert.Null(occupant));
        Assert.Same(room, z.current_room);
        Assert.Equal(0, Panel_Night.Free_Spot(room));

        // Shows the room, leaves it and returns, because a change of room is a moment when a
        // hidden figure could be switched on.
        night.Manager.Change_Room(room);
        night.Step();
        night.Manager.Change_Room(night.Manager.office_room!);
        night.Manager.Change_Room(room);
        night.Step();
        Assert.False(z.animatronic_visuals!.SceneObject.ActiveInHierarchy);
        Assert.Same(night.Manager.CharacterPanelLayer!.SceneObject, z.CharacterPanel!.SceneObject.Parent);
    }

    [Fact]
    public void The_phones_break_ends_the_edit_so_the_prompt_cannot_be_typed_while_the_game_stands_still()
    {
        // Prompting builds a desktop night, so this mobile one is placed and stepped by hand.
        var (night, z, _) = Place(prompts: ["abc"], platform: PlatformKind.Mobile);
        var breaks = night.Night.World.Scene.FindComponent<TimeGame>()!;
        night.Step_Seconds(45.04f);
        Assert.True(z.input!.IsFocused);

        // The break falls due with the prompt up.
        breaks.time = (float)night.Night.World.Runtime.Time.TimeSinceStart - breaks.TargetTime;
        // With its time field set back by TargetTime, the break is due in this step.
        night.Step();
        Assert.Equal(0f, night.Night.World.Runtime.Time.TimeScale);
        Assert.False(z.input.IsFocused);
        Assert.False(night.Night.World.Runtime.Ui.IsTyping);

        // Nothing has focus any more, so these letters must go nowhere: the field stays empty and
        // the prompt stays up.
        night.Input.Type("abc");
        night.Step();
        Assert.Equal(string.Empty, z.input.Text);
        Assert.True(z.ui_canvas!.ActiveSelf);
    }

    /// <summary>
    /// Blank texts, control characters and the Chinese and Cyrillic samples are refused, while an
    /// accented Latin letter passes.
    /// </summary>
    [Theory]
    [InlineData("Stay on the line", true)]
    [InlineData("It is 3 AM somewhere, guard!", true)]
    [InlineData("José", true)]
    [InlineData("", false)]
    [InlineData(" \t ", false)]
    [InlineData("夜班", false)]
    [InlineData("Ночь", false)]
    [InlineData("line\nbreak", false)]
    public void A_text_can_be_asked_for_only_when_a_keyboard_types_it_and_the_card_can_show_it(string text, bool typeable) =>
        Assert.Equal(typeable, Zindle_Animatronic.is_typeable(text));
}
