/*
 * Pins down which pointer events a UI element hears and in which order. Most tests start from
 * ButtonWorld, where a PointerProbe and an OnClick listener on one button write to the same
 * journal. MoveTo runs a frame itself, whereas PointerDown and PointerUp on the world's input are
 * only reported and need a following frame to be handled. The last test swaps in a FrameDevice to
 * put several pointer reports into a single frame.
 */
using System.Numerics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Tests.Ui;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Input;

public sealed class PointerEventTests
{
    private static (UiWorld World, List<string> Journal, Button Button) ButtonWorld()
    {
        var journal = new List<string>();
        Button button = null!;
        var world = new UiWorld(scene =>
        {
            button = Widgets.AddButton(scene.Root, "Start", "开始", new Vector2(0, 0), new Vector2(300, 100));
            button.SceneObject.AddComponent<PointerProbe>().Journal = journal;
            // Sharing the probe's journal makes the order visible between the button's own
            // listeners and the click event: the tests expect OnClick before Start.click.
            button.OnClick.AddListener(() => journal.Add("OnClick"));
        });
        return (world, journal, button);
    }

    [Fact]
    public void A_press_and_release_on_a_button_is_enter_down_up_click()
    {
        var (world, journal, _) = ButtonWorld();

        world.MoveTo(0, 0);
        world.Input.PointerDown();
        world.Step();
        world.Input.PointerUp();
        world.Step();

        Assert.Equal(["Start.enter", "Start.down", "Start.up", "OnClick", "Start.click"], journal);
    }

    [Fact]
    public void Releasing_outside_the_button_still_delivers_the_up_but_no_click()
    {
        var (world, journal, _) = ButtonWorld();

        world.MoveTo(0, 0);
        world.Input.PointerDown();
        world.Step();
        // The button reaches from -150 to 150, so 600 is well outside. The exit is heard in this
        // move's frame; the release still goes to the element that was pressed, not to what is
        // under the pointer now.
        world.MoveTo(600, 0);
        world.Input.PointerUp();
        world.Step();

        Assert.Equal(["Start.enter", "Start.down", "Start.exit", "Start.up"], journal);
    }

    [Fact]
    public void Pressing_beside_the_button_and_releasing_on_it_is_no_click()
    {
        var (world, journal, _) = ButtonWorld();

        world.MoveTo(600, 0);
        world.Input.PointerDown();
        world.Step();
        world.MoveTo(0, 0);
        world.Input.PointerUp();
        world.Step();

        // No up is heard either, because the press did not begin on this button.
        Assert.Equal(["Start.enter"], journal);
    }

    [Fact]
    public void Moving_from_the_face_onto_the_caption_does_not_leave_the_button()
    {
        var (world, journal, button) = ButtonWorld();
        // With this set the caption, a child of the button, can be hit itself. Events that land on
        // it must count for the button, so moving between the two gives no exit and no second
        // enter.
        button.GetComponentInChildren<Label>()!.AcceptsPointer = true;

        world.MoveTo(140, 40);
        world.MoveTo(0, 0);
        world.Click(0, 0);

        Assert.Equal(["Start.enter", "Start.down", "Start.up", "OnClick", "Start.click"], journal);
        Assert.True(button.IsHovered);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_click()
    {
        var (world, journal, button) = ButtonWorld();
        button.Interactable = false;

        world.Click(0, 0);

        // Only the listener is ruled out here; the test makes no claim about which pointer events
        // the probe still hears.
        Assert.DoesNotContain("OnClick", journal);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void Click_handlers_run_in_the_order_they_were_added()
    {
        var (world, journal, button) = ButtonWorld();
        button.OnClick.AddListener(() => journal.Add("second"));
        button.OnClick.AddListener(() => journal.Add("third"));

        world.Click(0, 0);

        // ButtonWorld has already added the listener that writes OnClick, so it comes first. The
        // filter drops the probe's entries, which start with the button's name.
        Assert.Equal(["OnClick", "second", "third"], journal.Where(e => !e.StartsWith("Start.", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_button_looks_hovered_then_pressed_then_normal_again()
    {
        var (world, _, button) = ButtonWorld();
        var face = button.GetComponent<Image>()!;
        var looks = new List<SelectionState>();

        world.MoveTo(0, 0);
        looks.Add(button.State);
        world.Input.PointerDown();
        world.Step();
        looks.Add(button.State);
        world.Input.PointerUp();
        // No Step is needed after the release: this move runs the frame that handles both, and the
        // button must be back to normal by its end.
        world.MoveTo(600, 0);
        looks.Add(button.State);

        Assert.Equal([SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Normal], looks);
        Assert.Equal(button.Colors.Normal, face.StateTint);
    }

    [Fact]
    public void A_held_panel_hears_the_release_wherever_it_happens()
    {
        // The office's turn panels: held while the pointer is down on them, released anywhere.
        var journal = new List<string>();
        var world = new UiWorld(scene =>
        {
            // The panel covers x from -960 to -760 and is fully clear, so an element need not be
            // visible to take the pointer.
            var panel = Widgets.AddPanel(scene.Root, "Panel_Left", new Vector2(-860, 0), new Vector2(200, 1080), Rendering.Color.Clear);
            panel.SceneObject.AddComponent<PointerProbe>().Journal = journal;
        });

        world.MoveTo(-860, 0);
        world.Input.PointerDown();
        world.Step();
        // The five stops, -700, -350, 0, 350 and 700, are all off the panel. The exit must be
        // heard once, not again at each stop.
        for (int x = -700; x <= 700; x += 350)
        {
            world.MoveTo(x, 0);
        }

        world.Input.PointerUp();
        world.Step();

        Assert.Equal(["Panel_Left.enter", "Panel_Left.down", "Panel_Left.exit", "Panel_Left.up"], journal);
    }

    [Fact]
    public void An_element_hidden_while_pressed_hears_nothing_more()
    {
        var (world, journal, button) = ButtonWorld();

        world.MoveTo(0, 0);
        world.Input.PointerDown();
        world.Step();
        button.SceneObject.SetActive(false);
        world.Input.PointerUp();
        world.Step();

        // Hiding the button ends the press silently: neither an exit nor an up follows, and the
        // release cannot become a click. IsPressed must be cleared as well, or the button would
        // come back still pressed.
        Assert.Equal(["Start.enter", "Start.down"], journal);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Over_is_heard_in_every_frame_the_pointer_rests_on_an_element()
    {
        var (world, journal, button) = ButtonWorld();
        button.GetComponent<PointerProbe>()!.RecordOver = true;

        world.MoveTo(0, 0);
        world.Step(3);
        world.MoveTo(600, 0);
        world.Step(2);

        // One over comes from the frame inside MoveTo and three from Step(3); the frames after
        // leaving add none.
        Assert.Equal(4, journal.Count(e => e == "Start.over"));
    }

    /// <summary>A device that hands over whatever the test scripted for each poll.</summary>
    private sealed class FrameDevice : IInputDevice
    {
        public Queue<Action<IInputSink>> Polls { get; } = new();

        public void Poll(IInputSink input)
        {
            // One entry is used up per poll. Once the queue is empty a poll reports nothing, so
            // the pointer stays as it was.
            if (Polls.TryDequeue(out var poll))
            {
                poll(input);
            }
        }
    }

    [Fact]
    public void A_release_and_a_new_press_in_one_frame_are_taken_in_that_order()
    {
        var journal = new List<string>();
        var world = new UiWorld(scene =>
        {
            foreach (var (name, x) in new[] { ("Left", -300f), ("Right", 300f) })
            {
                Widgets.AddPanel(scene.Root, name, new Vector2(x, 0), new Vector2(200, 200)).SceneObject.AddComponent<PointerProbe>().Journal = journal;
            }
        });
        var device = new FrameDevice();
        world.Runtime.Input.Device = device;

        device.Polls.Enqueue(input => { input.PointerMoved(new Vector2(-300, 0)); input.PointerDown(PointerButton.Primary); });
        // The move comes first, so the release finds the pointer on Right: Left gets its up but no
        // click. The press that follows then belongs to Right, and the next frame's release
        // completes a click there. Taking the press before the release would lose or misplace one
        // of the two.
        device.Polls.Enqueue(input => { input.PointerMoved(new Vector2(300, 0)); input.PointerUp(PointerButton.Primary); input.PointerDown(PointerButton.Primary); });
        device.Polls.Enqueue(input => input.PointerUp(PointerButton.Primary));
        world.Step(3);

        Assert.Equal(["Left.enter", "Left.down", "Left.exit", "Right.enter", "Left.up", "Right.down", "Right.up", "Right.click"], journal);
    }
}
