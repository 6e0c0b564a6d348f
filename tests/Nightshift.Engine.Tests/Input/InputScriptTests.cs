/*
 * Tests input scripts in two stages: InputScript.Parse turns text into timed events or refuses a
 * line by its number, and ScriptedInputDevice plays those events into a running UI world.
 * Replaying joins the two, building the scene first and then putting the device in place. From
 * there each Step moves the clock on by 0.02 s and lets due events through in script order. Step
 * counts in the tests follow from that frame length.
 */
using System.Numerics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Tests.Ui;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Input;

public sealed class InputScriptTests
{
    /// <summary>
    /// The first two arguments of each event are its line number and its time. The rows also pin
    /// down edge cases: key names ignore case, "return" means Enter, a digit names its key, and
    /// typed text stays text, keeping leading zeros and a trailing space.
    /// </summary>
    public static TheoryData<string, ScriptEvent> GoodLines => new()
    {
        { "0 key Escape", new ScriptEvent(1, 0, ScriptAction.Key) { Key = Key.Escape } },
        { "1.5 key a", new ScriptEvent(1, 1.5, ScriptAction.Key) { Key = Key.A } },
        { "2 keydown Left", new ScriptEvent(1, 2, ScriptAction.KeyDown) { Key = Key.Left } },
        { "2.25 keyup return", new ScriptEvent(1, 2.25, ScriptAction.KeyUp) { Key = Key.Enter } },
        { "3   key   7", new ScriptEvent(1, 3, ScriptAction.Key) { Key = Key.Digit7 } },
        { "3 click -640 300.5", new ScriptEvent(1, 3, ScriptAction.Click) { Position = new Vector2(-640, 300.5f) } },
        { "4 move 0 -120", new ScriptEvent(1, 4, ScriptAction.Move) { Position = new Vector2(0, -120) } },
        { "5 press Start_Button", new ScriptEvent(1, 5, ScriptAction.Press) { Text = "Start_Button" } },
        { "5.5 hold Look_Left", new ScriptEvent(1, 5.5, ScriptAction.Hold) { Text = "Look_Left" } },
        { "5.75 release", new ScriptEvent(1, 5.75, ScriptAction.Release) },
        { "6 type -0042", new ScriptEvent(1, 6, ScriptAction.Type) { Text = "-0042" } },
        { "6 type 让我们玩跳绳! and more ", new ScriptEvent(1, 6, ScriptAction.Type) { Text = "让我们玩跳绳! and more " } },
        { "7 scroll -3", new ScriptEvent(1, 7, ScriptAction.Scroll) { Amount = -3 } },
        { "  8 quit", new ScriptEvent(1, 8, ScriptAction.Quit) },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_line_reads_as_its_event(string line, ScriptEvent expected)
    {
        var script = InputScript.Parse(line);

        // The whole event is compared, so fields the line does not mention must keep their
        // defaults.
        Assert.Equal(expected, Assert.Single(script.Events));
    }

    /// <summary>
    /// The second value is a piece of the expected message. Event names are case-sensitive although
    /// key names are not, exponents are not accepted in times, and a name made of spaces counts as
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("soon key A", "'soon' is not a time")]
    [InlineData("-1 key A", "'-1' is not a time")]
    [InlineData("1e3 key A", "is not a time")]
    [InlineData("2", "needs an event")]
    [InlineData("2 jump", "'jump' is not an event")]
    [InlineData("2 Key A", "'Key' is not an event")]
    [InlineData("2 key", "key needs one key name")]
    [InlineData("2 key A B", "key needs one key name")]
    [InlineData("2 keydown Hyper", "'Hyper' is not a key name")]
    [InlineData("2 click 10", "click needs X and Y")]
    [InlineData("2 move ten 20", "move needs X and Y")]
    [InlineData("2 click 1 2 3", "click needs X and Y")]
    [InlineData("2 press", "press needs the name")]
    [InlineData("2 hold   ", "hold needs the name")]
    [InlineData("2 release Look_Left", "release takes nothing")]
    [InlineData("2 type", "type needs the text")]
    [InlineData("2 scroll up", "scroll needs one number")]
    [InlineData("2 quit now", "quit takes nothing")]
    public void A_malformed_line_is_refused_with_its_line_number(string bad, string problem)
    {
        // The bad line is the fourth, after a comment and a blank line that count towards its
        // number. Its neighbours at 0.5 and 9 s keep the times in order, so that the line itself
        // is what gets refused.
        string text = $"# a session\n\n0.5 key A\n{bad}\n9 quit\n";

        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));

        Assert.Equal(4, e.LineNumber);
        Assert.StartsWith("line 4: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Comments_blank_lines_and_windows_line_ends_are_skipped_and_times_may_not_go_back()
    {
        var script = InputScript.Parse("# start\r\n\r\n   \r\n0.5 key A\r\n  # indented comment\r\n0.5 key B\r\n");
        Assert.Equal([Key.A, Key.B], script.Events.Select(e => e.Key));
        // Skipped lines still count, and a Windows line end counts as one; otherwise the reported
        // numbers would not match an editor's.
        Assert.Equal([4, 6], script.Events.Select(e => e.Line));

        // Two events at the same time are accepted above; a step back is refused at the later
        // line, here the second.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("2 key A\n1 key B"));
        Assert.Equal(2, e.LineNumber);
    }

    /// <summary>
    /// The device is set once the world exists, so the script's first events arrive with the first
    /// Step the test makes. Without a build action the scene stays empty.
    /// </summary>
    private static UiWorld Replaying(string script, Action<Nightshift.Engine.Scenes.Scene>? build = null)
    {
        var world = new UiWorld(scene => build?.Invoke(scene));
        world.Runtime.Input.Device = new ScriptedInputDevice(InputScript.Parse(script), world.Runtime);
        return world;
    }

    [Fact]
    public void A_key_event_goes_down_in_the_first_frame_at_its_time_and_up_in_the_next()
    {
        // Frames are 0.02 s long; the world has already run its first frame.
        var world = Replaying("0.1 key Escape");
        var frames = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            world.Step();
            var input = world.Runtime.Input;
            frames.Add(input.KeyWentDown(Key.Escape) ? "down" : input.KeyWentUp(Key.Escape) ? "up" : "-");
        }

        // The fifth step reaches 5 × 0.02 = 0.1 s, hence "down" at index 4.
        Assert.Equal(["-", "-", "-", "-", "down", "up", "-", "-"], frames);
    }

    [Fact]
    public void Press_clicks_the_centre_of_the_named_element()
    {
        int clicks = 0;
        var world = Replaying("0.04 press Start_Button\n0.04 press Start_Button", scene =>
            Widgets.AddButton(scene.Root, "Start_Button", "开始", new Vector2(-500, 300), new Vector2(200, 80), () => clicks++));

        // Both presses fall due at the second step and need two frames each, so they end with the
        // fifth; the sixth is spare.
        world.Step(6);

        Assert.Equal(2, clicks);
        Assert.Equal(new Vector2(-500, 300), world.Runtime.Input.PointerPosition);
    }

    [Fact]
    public void Press_finds_a_collider_in_the_3D_view_by_name()
    {
        int downs = 0;
        var world = Replaying("0.02 press Crate", scene =>
        {
            var camera = scene.CreateObject("Camera");
            // Camera and crate both stand off the axes, so the press must project the crate's
            // position to the screen; aiming at the middle of the view would not test that.
            camera.Transform.Position = new Vector3(2, 1, -5);
            camera.Transform.LookAt(Vector3.Zero);
            camera.AddComponent<Camera>();
            var crate = scene.CreateObject("Crate");
            crate.Transform.Position = new Vector3(0.5f, 0, 1);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<PointerProbe>().Journal = new List<string>();
        });

        world.Step(3);

        // The probe keeps its own journal, and the down entries alone are counted since entering
        // and releasing are logged too.
        downs = world.Scene.Find("Crate")!.GetComponent<PointerProbe>()!.Journal.Count(e => e == "Crate.down");
        Assert.Equal(1, downs);
    }

    [Theory]
    [InlineData("press")]
    [InlineData("hold")]
    public void A_target_nothing_active_carries_is_waited_for_five_seconds_then_the_run_fails(string verb)
    {
        // Frames are 0.02 s long: the event falls due at 0.02 s, its wait runs out at 5.02 s.
        var world = Replaying($"0.02 {verb} Hidden_Button\n0.03 key Escape", scene =>
            Widgets.AddButton(scene.Root, "Hidden_Button", "?", Vector2.Zero, new Vector2(100, 100)).SceneObject.SetActive(false));
        var device = (ScriptedInputDevice)world.Runtime.Input.Device;

        // 249 steps reach 4.98 s, just inside the wait; the two further steps reach 5.02 s, where
        // it runs out.
        world.Step(249);
        Assert.False(device.Failed);
        Assert.False(world.Runtime.QuitRequested);

        world.Step(2);
        Assert.True(device.Failed);
        Assert.True(world.Runtime.QuitRequested);
        Assert.Contains(world.World.Captured.Entries, e => e.Message == $"input script line 1: nothing active is called 'Hidden_Button' to {verb} (waited 5 s)");
        // Escape was due at 0.03 s but stands behind the press or hold that failed, so the failing
        // frame must not send it.
        Assert.False(world.Runtime.Input.KeyWentDown(Key.Escape));
    }

    [Fact]
    public void A_press_waits_for_its_element_to_come_up_and_then_clicks_it()
    {
        int clicks = 0;
        SceneObject late = null!;
        // Both events are due at once, so Escape can be late just because the press ahead of it is
        // still waiting.
        var world = Replaying("0.02 press Late_Button\n0.02 key Escape", scene =>
        {
            late = Widgets.AddButton(scene.Root, "Late_Button", "!", new Vector2(300, 0), new Vector2(100, 100), () => clicks++).SceneObject;
            late.SetActive(false);
        });
        var device = (ScriptedInputDevice)world.Runtime.Input.Device;
        bool escape_early = false;
        // 100 steps are 2 s, well within the five seconds after which the device would give up.
        for (int i = 0; i < 100; i++)
        {
            world.Step();
            // A press shows for a single frame, so each frame's answer is gathered instead of
            // looking once at the end.
            escape_early |= world.Runtime.Input.KeyWentDown(Key.Escape);
        }

        late.SetActive(true);
        world.Step(3);

        Assert.Equal(1, clicks);
        Assert.False(device.Failed);
        Assert.False(escape_early);
        Assert.True(device.IsFinished);
    }

    [Fact]
    public void A_press_queued_behind_a_click_aims_where_its_target_stands_when_the_click_is_made()
    {
        // The first press moves the second button away; the second must follow it.
        int moved_clicks = 0;
        // Both presses are due together. Had the second fixed its aim at that moment, it would
        // click (-400, 0), which the first click has just emptied.
        var world = Replaying("0.04 press Mover\n0.04 press Runaway", scene =>
        {
            var runaway = Widgets.AddButton(scene.Root, "Runaway", "R", new Vector2(-400, 0), new Vector2(100, 100), () => moved_clicks++);
            Widgets.AddButton(scene.Root, "Mover", "M", new Vector2(400, 300), new Vector2(100, 100), () =>
                runaway.GetComponent<RectTransform>()!.Centered(new Vector2(0, -300), new Vector2(100, 100)));
        });

        world.Step(6);

        Assert.Equal(1, moved_clicks);
        Assert.Equal(new Vector2(0, -300), world.Runtime.Input.PointerPosition);
    }

    [Fact]
    public void A_press_on_a_row_scrolled_out_of_view_scrolls_it_in_and_clicks_it()
    {
        var clicked = new List<int>();
        ScrollView view = null!;
        // Row 17 starts 17 × 50 = 850 below the top of a view 400 high. Once it is scrolled in,
        // row 2 at 100 lies above the window, so the second press has to scroll back.
        var world = Replaying("0.04 press Row_17\n0.1 press Row_2", scene =>
        {
            view = Widgets.AddScrollView(scene.Root, "Choices", Vector2.Zero, new Vector2(500, 400), 0f);
            for (int i = 0; i < 20; i++)
            {
                // A for loop shares one variable among its lambdas; without this copy each button
                // would report 20.
                int row = i;
                Widgets.AddButton(view.Content!.SceneObject, $"Row_{i}", $"Row {i}", Vector2.Zero, new Vector2(400, 50), () => clicked.Add(row))
                    .GetComponent<RectTransform>()!.Anchored(UiAnchor.Top, new Vector2(0, -50 * i), new Vector2(400, 50));
            }

            // Comes after the loop because the content is fitted to the rows it already has.
            view.FitContentToChildren();
        });

        // Stops at 0.08 s, after the first press and before the second at 0.1 s scrolls row 17
        // away again.
        world.Step(4);
        var window = view.Viewport!.WorldRect;
        var row17 = view.Content!.SceneObject.Find("Row_17")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(row17.Y >= window.Y - 0.01f && row17.YMax <= window.YMax + 0.01f, $"row 17 at {row17} outside {window}");

        world.Step(6);
        Assert.Equal([17, 2], clicked);
    }

    [Fact]
    public void Hold_keeps_the_button_down_on_its_target_until_release()
    {
        var journal = new List<string>();
        var world = Replaying("0.04 hold Pad\n0.5 release", scene =>
        {
            var pad = Widgets.AddPanel(scene.Root, "Pad", new Vector2(200, -100), new Vector2(120, 120));
            pad.SceneObject.AddComponent<PointerProbe>().Journal = journal;
        });
        var held = new List<bool>();
        for (int i = 0; i < 30; i++)
        {
            world.Step();
            held.Add(world.Runtime.Input.IsPointerHeld);
        }

        // Down in the frame at 0.04 s, still down every frame to 0.48 s, up at 0.5 s.
        Assert.Equal(23, held.Count(h => h));
        Assert.Equal(new Vector2(200, -100), world.Runtime.Input.PointerPosition);
        // The button comes up over the element it went down on, so a click follows the release.
        Assert.Equal(["Pad.enter", "Pad.down", "Pad.up", "Pad.click"], journal);
    }

    [Fact]
    public void Typed_text_reaches_the_field_the_script_clicked()
    {
        TextField field = null!;
        // Typing falls due with the press but waits behind it, and so finds the field focused. The
        // integer field drops the x and holds -12, Backspace leaves -1, and Enter ends the focus
        // without touching the text.
        var world = Replaying("0.02 press Seed_Field\n0.02 type -12x\n0.1 key Backspace\n0.2 key Enter", scene =>
            field = Widgets.AddTextField(scene.Root, "Seed_Field", "", Vector2.Zero, new Vector2(400, 60), ContentType.Integer));

        // 20 steps reach 0.4 s, leaving the last key at 0.2 s time to go down and up.
        world.Step(20);

        Assert.Equal("-1", field.Text);
        Assert.False(field.IsFocused);
        Assert.True(((ScriptedInputDevice)world.Runtime.Input.Device).IsFinished);
    }
}
