using Nightshift.Engine.Input;
using Nightshift.Engine.Raylib.Input;
using Raylib_cs;
using Key = Nightshift.Engine.Input.Key;

namespace Nightshift.Engine.Tests.Input;

/// <summary>
/// The window's keyboard read through the backend's seam: what a player does to a key
/// between two frames, and what the game's input then says in the frame after.
/// </summary>
public sealed class KeyboardReaderTests
{
    // What happens to the A key before the frame, and what the frame reads:
    // went down, went up, held after.
    [Theory]
    [InlineData(false, "tap", true, true, false)] // pressed and let go within the frame
    [InlineData(false, "tap tap", true, true, false)] // two quick taps: at least the press counts
    [InlineData(false, "press", true, false, true)]
    [InlineData(true, "release", false, true, false)]
    [InlineData(true, "release press", true, true, true)] // let go and pressed again within the frame
    [InlineData(true, "release tap", true, true, false)]
    [InlineData(true, "", false, false, true)] // held on
    public void A_key_pressed_between_two_frames_counts_however_short(bool held_before, string done, bool went_down, bool went_up, bool held_after)
    {
        var keyboard = new Fake_Keyboard();
        var world = new TestWorld(_ => { });
        world.Runtime.Input.Device = new Keyboard_Device(keyboard);
        if (held_before)
        {
            keyboard.Press(KeyboardKey.A);
            world.Step();
        }

        foreach (string step in done.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "press":
                    keyboard.Press(KeyboardKey.A);
                    break;
                case "release":
                    keyboard.Release(KeyboardKey.A);
                    break;
                default:
                    keyboard.Press(KeyboardKey.A);
                    keyboard.Release(KeyboardKey.A);
                    break;
            }
        }

        world.Step();
        var input = world.Runtime.Input;
        Assert.Equal((went_down, went_up, held_after), (input.KeyWentDown(Key.A), input.KeyWentUp(Key.A), input.IsKeyHeld(Key.A)));
        Assert.Equal(went_down, input.AnyWentDown);

        // The frame after reads no edge of it again.
        world.Step();
        Assert.Equal((false, false, held_after), (input.KeyWentDown(Key.A), input.KeyWentUp(Key.A), input.IsKeyHeld(Key.A)));
    }

    [Fact]
    public void A_held_key_repeats_and_other_keys_tapped_in_the_same_frame_all_count()
    {
        var keyboard = new Fake_Keyboard();
        var world = new TestWorld(_ => { });
        world.Runtime.Input.Device = new Keyboard_Device(keyboard);
        keyboard.Press(KeyboardKey.Left);
        world.Step();

        keyboard.Repeat(KeyboardKey.Left);
        foreach (var key in new[] { KeyboardKey.B, KeyboardKey.D, KeyboardKey.Escape })
        {
            keyboard.Press(key);
            keyboard.Release(key);
        }

        world.Step();
        var input = world.Runtime.Input;
        Assert.True(input.KeyWentDownOrRepeated(Key.Left));
        Assert.False(input.KeyWentDown(Key.Left));
        Assert.All(new[] { Key.B, Key.D, Key.Escape }, key => Assert.True(input.KeyWentDown(key), $"{key} was lost"));
    }

    /// <summary>The window's device as far as the keyboard goes, over the fake backend.</summary>
    private sealed class Keyboard_Device(Fake_Keyboard keyboard) : IInputDevice
    {
        private readonly KeyboardReader _reader = new();

        public void Poll(IInputSink input)
        {
            _reader.Poll(input, keyboard);
            keyboard.Polled();
        }
    }

    /// <summary>Keys as the backend keeps them: the state at the last poll, the state now, the presses queued since.</summary>
    private sealed class Fake_Keyboard : IKeyboardBackend
    {
        private readonly HashSet<KeyboardKey> _before = [];
        private readonly HashSet<KeyboardKey> _now = [];
        private readonly HashSet<KeyboardKey> _repeats = [];
        private readonly Queue<KeyboardKey> _queue = new();

        public void Press(KeyboardKey key)
        {
            _now.Add(key);
            _queue.Enqueue(key);
        }

        public void Release(KeyboardKey key) => _now.Remove(key);

        public void Repeat(KeyboardKey key) => _repeats.Add(key);

        public void Polled()
        {
            _before.Clear();
            _before.UnionWith(_now);
            _repeats.Clear();
        }

        public bool IsDown(KeyboardKey key) => _now.Contains(key);

        public bool IsPressed(KeyboardKey key) => _now.Contains(key) && !_before.Contains(key);

        public bool IsReleased(KeyboardKey key) => !_now.Contains(key) && _before.Contains(key);

        public bool IsPressedRepeat(KeyboardKey key) => _repeats.Contains(key);

        public KeyboardKey NextPressed() => _queue.Count > 0 ? _queue.Dequeue() : KeyboardKey.Null;
    }
}
