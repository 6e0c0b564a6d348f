/*
 * Queues key and pointer events on a world with an empty scene and checks what Runtime.Input
 * answers frame by frame. A queued event is seen after the next Step. The answers for going down
 * or up hold for that one frame, while the held answers last until the release.
 */
using System.Numerics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Tests.Ui;

namespace Nightshift.Engine.Tests.Input;

public sealed class GameInputTests
{
    private static UiWorld Empty() => new(_ => { });

    [Fact]
    public void Any_key_or_button_going_down_counts_once_for_any_key()
    {
        var world = Empty();
        var seen = new List<bool>();
        void Frame()
        {
            world.Step();
            seen.Add(world.Runtime.Input.AnyWentDown);
        }

        // Expected frames: Space down is true, still held is false, and its release is false.
        world.Input.KeyDown(Key.Space);
        Frame();
        Frame();
        world.Input.KeyUp(Key.Space);
        Frame();
        world.Input.PointerDown(PointerButton.Secondary);
        Frame();
        // The secondary button is still down here, yet the click's own press counts as a new one;
        // the last frame holds its release and reads false.
        world.Input.Click(Vector2.Zero);
        Frame();
        Frame();

        Assert.Equal([true, false, false, true, true, false], seen);
    }

    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.KeypadEnter, true)]
    [InlineData(Key.Space, false)]
    public void Submit_is_enter_or_keypad_enter(Key key, bool submits)
    {
        var world = Empty();

        world.Input.TapKey(key);
        world.Step();

        Assert.Equal(submits, world.Runtime.Input.ButtonWentDown(GameInput.Submit));
        // One more frame must clear the answer, or a single tap would submit twice.
        world.Step();
        Assert.False(world.Runtime.Input.ButtonWentDown(GameInput.Submit));
    }

    [Fact]
    public void A_key_goes_down_is_held_and_goes_up_in_three_different_frames()
    {
        var world = Empty();
        var input = world.Runtime.Input;

        world.Input.KeyDown(Key.Left);
        world.Step();
        Assert.True(input.KeyWentDown(Key.Left) && input.IsKeyHeld(Key.Left));
        world.Step();
        Assert.True(!input.KeyWentDown(Key.Left) && input.IsKeyHeld(Key.Left));
        world.Input.KeyUp(Key.Left);
        world.Step();
        Assert.True(input.KeyWentUp(Key.Left) && !input.IsKeyHeld(Key.Left));
    }

    [Fact]
    public void Two_clicks_queued_together_are_two_separate_presses()
    {
        var world = Empty();
        var downs = new List<bool>();

        world.Input.Click(new Vector2(1, 1));
        world.Input.Click(new Vector2(2, 2));
        for (int i = 0; i < 4; i++)
        {
            world.Step();
            downs.Add(world.Runtime.Input.PointerWentDown);
        }

        // Each click takes one frame for its press and one for its release, so two clicks fill
        // four frames and do not melt into one long press.
        Assert.Equal([true, false, true, false], downs);
        Assert.Equal(new Vector2(2, 2), world.Runtime.Input.PointerPosition);
        Assert.False(world.Runtime.Input.IsPointerHeld);
    }

    [Fact]
    public void An_unknown_button_name_reads_false_and_is_reported_once()
    {
        var world = Empty();

        Assert.False(world.Runtime.Input.ButtonWentDown("Jump"));
        Assert.False(world.Runtime.Input.ButtonWentDown("Jump"));

        Assert.Single(world.World.Captured.Entries, e => e.Message.Contains("'Jump'", StringComparison.Ordinal));
    }
}
