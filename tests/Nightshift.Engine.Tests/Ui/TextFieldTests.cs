/*
 * Checks how a text field takes typing, caret keys, pasting and values set by code, and when it
 * reports changes and the end of an edit. FieldWorld puts one field at the screen's centre and
 * logs its two events to a journal in the order they fire. A test clicks (0, 0) to focus the field
 * before sending keys or text, then compares the text or the journal. The content type and the
 * character limit decide what gets in.
 */
using System.Numerics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Tests.Ui;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Ui;

public sealed class TextFieldTests
{
    private static (UiWorld World, TextField Field, List<string> Journal) FieldWorld(ContentType type = ContentType.Standard)
    {
        var journal = new List<string>();
        TextField field = null!;
        var world = new UiWorld(scene =>
        {
            // Centred and 64 units high, so a click at (0, 0) focuses it and one at (0, 400) falls
            // outside.
            field = Widgets.AddTextField(scene.Root, "Seed_Field", "种子", Vector2.Zero, new Vector2(500, 64), type);
            field.OnValueChanged.AddListener(text => journal.Add($"changed {text}"));
            field.OnEndEdit.AddListener(text => journal.Add($"end {text}"));
        });
        return (world, field, journal);
    }

    [Theory]
    [InlineData(ContentType.Integer, "-12", "-12")]
    [InlineData(ContentType.Integer, "1-2", "12")]
    [InlineData(ContentType.Integer, "12a3", "123")]
    [InlineData(ContentType.Integer, "--5", "-5")]
    [InlineData(ContentType.Integer, "4.5", "45")]
    [InlineData(ContentType.Integer, "１２", "")]
    [InlineData(ContentType.Decimal, "-3.1.4", "-3.14")]
    [InlineData(ContentType.Alphanumeric, "ab-c 9!", "abc9")]
    [InlineData(ContentType.Standard, "值班 ok!", "值班 ok!")]
    public void The_content_rule_lets_through_only_what_it_allows(ContentType type, string typed, string expected)
    {
        var (world, field, _) = FieldWorld(type);

        world.Click(0, 0);
        world.Type(typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void An_integer_field_takes_a_minus_a_backspace_and_refuses_a_letter()
    {
        var (world, field, journal) = FieldWorld(ContentType.Integer);

        world.Click(0, 0);
        world.Type("-7");
        world.Type("x");
        world.Type("3");
        world.Tap(Key.Backspace);

        Assert.Equal("-7", field.Text);
        // The refused letter leaves no entry, so a change is reported only when the text really
        // changes.
        Assert.Equal(["changed -", "changed -7", "changed -73", "changed -7"], journal);
    }

    [Fact]
    public void Nothing_goes_in_front_of_a_minus_sign_but_a_minus_goes_in_front_of_digits()
    {
        var (world, field, _) = FieldWorld(ContentType.Integer);
        field.Text = "-5";

        world.Click(0, 0);
        world.Tap(Key.Home);
        world.Type("9-");
        field.Text = "42";
        // The caret must be at the front, where alone a minus is accepted. The field still has the
        // focus after its text is set, so no second click is needed.
        world.Tap(Key.Home);
        world.Type("-");

        Assert.Equal("-42", field.Text);
    }

    [Fact]
    public void Enter_ends_the_edit_in_the_frame_submit_went_down()
    {
        var (world, field, journal) = FieldWorld(ContentType.Integer);
        bool submitted = false;
        // The button is read inside the callback, because it counts as gone down only during that
        // frame; a check after the tap could come too late.
        field.OnEndEdit.AddListener(_ => submitted = world.Runtime.Input.ButtonWentDown(GameInput.Submit));

        world.Click(0, 0);
        world.Type("12");
        world.Tap(Key.KeypadEnter);

        Assert.Equal("end 12", journal[^1]);
        Assert.True(submitted);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit_and_typing_goes_nowhere()
    {
        var (world, field, journal) = FieldWorld();

        world.Click(0, 0);
        world.Type("ab");
        world.Click(0, 400);
        world.Type("cd");

        Assert.Equal("ab", field.Text);
        // Each typed character reports its own change, and the text typed after the click
        // elsewhere adds nothing after the end entry.
        Assert.Equal(["changed a", "changed ab", "end ab"], journal);
    }

    [Fact]
    public void The_caret_moves_with_the_arrows_and_text_goes_in_at_the_caret()
    {
        var (world, field, _) = FieldWorld();

        world.Click(0, 0);
        world.Type("ac");
        world.Tap(Key.Left);
        world.Type("b");
        world.Tap(Key.End);
        world.Tap(Key.Left);
        world.Tap(Key.Delete);

        // "ac" with b put in before the c gives "abc"; End and Left bring the caret back before
        // the c, and Delete removes the character after it.
        Assert.Equal("ab", field.Text);
        Assert.Equal(2, field.CaretPosition);
    }

    [Fact]
    public void A_limit_keeps_the_text_short_whether_typed_or_set()
    {
        var (world, field, _) = FieldWorld();
        field.CharacterLimit = 4;

        world.Click(0, 0);
        world.Type("abcdef");
        Assert.Equal("abcd", field.Text);

        field.Text = "123456";
        // A value set by code is cut to its first four characters, not rejected.
        Assert.Equal("1234", field.Text);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        var (world, field, _) = FieldWorld();

        Assert.True(field.Placeholder!.Enabled);
        world.Click(0, 0);
        world.Type("x");
        Assert.False(field.Placeholder.Enabled);
        Assert.Equal("x", field.TextLabel!.Text);
        // Emptying the text from code must bring the placeholder back even though the field is
        // still focused.
        field.Text = string.Empty;
        Assert.True(field.Placeholder.Enabled);
    }

    [Fact]
    public void Hiding_a_focused_field_ends_its_edit()
    {
        var (world, field, journal) = FieldWorld();

        world.Click(0, 0);
        world.Type("abc");
        field.SceneObject.SetActive(false);

        // No frame is stepped after the object is hidden, so the edit has to end during the
        // SetActive call itself.
        Assert.Equal("end abc", journal[^1]);
        Assert.Null(world.Runtime.Ui.Selected);
    }

    [Theory]
    [InlineData(Key.LeftControl, Key.V)]
    [InlineData(Key.RightControl, Key.V)]
    [InlineData(Key.LeftShift, Key.Insert)]
    public void A_paste_puts_the_clipboard_in_at_the_caret_without_its_line_breaks_and_within_the_limit(Key held, Key key)
    {
        var (world, field, journal) = FieldWorld();
        // "ab" leaves room for 10 more characters. The clipboard holds 14 once its line break and
        // tab are gone, so the last four are cut and the old text survives whole.
        field.CharacterLimit = 12;
        field.Text = "ab";
        world.Runtime.Clipboard.SetText("N1DQ-\r\n\tJVNV-5Y8F");

        world.Click(0, 0);
        world.Tap(Key.Home);
        // The modifier goes down before the key is tapped and comes up after it, since the paste
        // depends on it being held at that moment.
        world.Input.KeyDown(held);
        world.Tap(key);
        world.Input.KeyUp(held);
        world.Step();

        Assert.Equal("N1DQ-JVNV-ab", field.Text);
        Assert.Equal("changed N1DQ-JVNV-ab", journal[^1]);
    }

    [Fact]
    public void V_or_Insert_alone_pastes_nothing()
    {
        var (world, field, _) = FieldWorld();
        // Filled first, so that an empty field at the end cannot be put down to an empty
        // clipboard.
        world.Runtime.Clipboard.SetText("pasted");

        world.Click(0, 0);
        world.Tap(Key.V);
        world.Tap(Key.Insert);

        Assert.Equal(string.Empty, field.Text);
    }
}
