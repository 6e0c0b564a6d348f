/*
 * Checks that the touch control layer answers yes for a key code in exactly one frame per press,
 * whether it comes from a key, an on-screen button or a direct call to Press. A KeyWatcher in the
 * scene asks once per Update and collects the answers, so the position of a true in the list is
 * the frame in which the press counted.
 */
using System.Numerics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Tests.Ui;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Input;

public sealed class TouchControlsTests
{
    /// <summary>Records, frame by frame, whether the layer said yes for a key code.</summary>
    private sealed class KeyWatcher : Behaviour
    {
        public int Code { get; set; }

        public List<bool> Answers { get; } = new();

        public Action<KeyWatcher>? OnUpdate { get; set; }

        protected override void Update()
        {
            Answers.Add(Runtime.TouchControls.KeyWentDown(Code));
            // Runs after the answer is stored, so a press made in this hook cannot alter the
            // current frame's entry.
            OnUpdate?.Invoke(this);
        }
    }

    private static (UiWorld World, KeyWatcher Watcher) Watching(int code, Action<Scene>? more = null)
    {
        KeyWatcher watcher = null!;
        var world = new UiWorld(scene =>
        {
            watcher = scene.CreateObject("Watcher").AddComponent<KeyWatcher>();
            watcher.Code = code;
            more?.Invoke(scene);
        });
        // Drops answers gathered while the world was set up, so that index 0 is the first frame
        // the test itself runs.
        watcher.Answers.Clear();
        return (world, watcher);
    }

    [Theory]
    [InlineData(Key.A, 97)]
    [InlineData(Key.B, 98)]
    [InlineData(Key.C, 99)]
    [InlineData(Key.D, 100)]
    [InlineData(Key.Escape, 27)]
    public void A_key_held_for_many_frames_counts_only_in_the_frame_it_went_down(Key key, int code)
    {
        var (world, watcher) = Watching(code);

        world.Step();
        world.Input.KeyDown(key);
        world.Step(5);
        world.Input.KeyUp(key);
        world.Step(2);

        // One frame before the press, five while the key is held and two after its release make
        // eight answers.
        Assert.Equal([false, true, false, false, false, false, false, false], watcher.Answers);
    }

    [Fact]
    public void Keys_that_are_not_mapped_do_not_count()
    {
        // Asks for the key's own enum number, which would catch unmapped keys being passed
        // straight through.
        var (world, watcher) = Watching((int)Key.E);

        world.Tap(Key.E);

        Assert.DoesNotContain(true, watcher.Answers);
    }

    [Fact]
    public void An_on_screen_button_counts_in_the_frame_it_is_pressed()
    {
        var (world, watcher) = Watching(98, scene =>
            Widgets.AddPanel(scene.Root, "Left_Door", new Vector2(-700, -400), new Vector2(160, 160)).SceneObject.AddComponent<TouchButton>().KeyCode = 98);

        world.MoveTo(-700, -400);
        world.Input.PointerDown();
        world.Step(4);
        world.Input.PointerUp();
        world.Step();

        // The first answer comes from the frame inside MoveTo, the next four from the held press
        // and the last from the release.
        Assert.Equal([false, true, false, false, false, false], watcher.Answers);
    }

    [Fact]
    public void A_press_reported_from_a_per_frame_hook_counts_in_the_next_frame_only()
    {
        var (world, watcher) = Watching(100);
        watcher.OnUpdate = w =>
        {
            // The answer was added just before, so a count of 2 means the second frame; the press
            // then shows as the third answer.
            if (w.Answers.Count == 2)
            {
                w.Runtime.TouchControls.Press(100);
            }
        };

        world.Step(4);

        Assert.Equal([false, false, true, false], watcher.Answers);
    }

    [Fact]
    public void Typing_into_a_focused_field_does_not_work_the_doors()
    {
        TextField field = null!;
        var (world, watcher) = Watching(97, scene => field = Widgets.AddTextField(scene.Root, "Prompt", "", Vector2.Zero, new Vector2(600, 70)));

        world.Click(0, 0);
        world.Tap(Key.A);
        // Until editing ends the field takes the A for itself, so only the second tap may count.
        field.EndEdit();
        world.Tap(Key.A);

        Assert.Equal(1, watcher.Answers.Count(a => a));
        // A tap runs two frames, the press and then the release, so the second answer from the end
        // belongs to the last tap's press.
        Assert.True(watcher.Answers[^2]);
    }

    [Fact]
    public void A_key_can_be_mapped_to_another_code()
    {
        var (world, watcher) = Watching(27);
        world.Runtime.TouchControls.MapKey(Key.P, 27);

        world.Tap(Key.P);

        Assert.Equal([true, false], watcher.Answers);
    }
}
