/*
 * Follows the thrower from empty hands to a held bunch to balloons in flight, and then tests a
 * single balloon without it. The first tests run a whole night and drive the thrower through its
 * two timers: puffkin_wait_timer counts down to the moment it takes up a bunch, and
 * puffkin_do_special_timer counts up past 40 before a throw. The throw also needs the thrower's
 * room on camera, so the tests switch the view before they step. The last two tests build a bare
 * world with a canvas and instantiate the balloon template there, which leaves motion and bursting
 * free of the night's rules.
 */
using System.Globalization;
using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Audio;
using Nightshift.Content.Animatronics;
using Nightshift.Content.Ui;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Tests.Office;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// The balloon thrower in a real night: its empty, holding and balloons phases, the throw
/// that waits for its camera, the balloons that float, bounce and burst, and the click on
/// its body that pops its bunch.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Puffkin_Tests : Fresh_Settings
{
    /// <summary>
    /// Searches below the thrower's canvas, inactive objects included, so a hidden balloon is still
    /// counted. Balloons already destroyed are filtered out, since one may be met here before it
    /// has left the tree.
    /// </summary>
    private static List<Puffkin_Balloon> Balloons(Puffkin_Animatronic thrower) =>
        [.. thrower.UI_Canvas!.SceneObject.GetComponentsInChildren<Puffkin_Balloon>(includeInactive: true).Where(b => !b.SceneObject.IsDestroyed)];

    [Theory]
    [InlineData(GAME_DIFFICULTIES.Effortless, 1, 4)]
    [InlineData(GAME_DIFFICULTIES.Easy, 2, 6)]
    [InlineData(GAME_DIFFICULTIES.Normal, 4, 8)]
    [InlineData(GAME_DIFFICULTIES.Hard, 6, 12)]
    [InlineData(GAME_DIFFICULTIES.Insane, 8, 12)]
    public void The_throw_is_drawn_from_the_difficultys_bounds_and_never_reaches_the_upper_one(GAME_DIFFICULTIES difficulty, int min, int max)
    {
        var night = Office_Night.Start(difficulty);
        var thrower = Balloon_Night.Place<Puffkin_Animatronic>(night, Puffkin.character);
        Assert.Equal((min, max), (thrower.min_balloons, thrower.max_balloons));

        // Throw after throw on its camera: every size lands between the bounds, the upper one excluded.
        night.Manager.Change_Room(thrower.current_room!);
        var sizes = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            // A wait of 0 and a special timer of 41, past the needed 40, let the very next frame
            // throw. This saves a minute of stepping for each of the twelve throws.
            thrower.puffkin_wait_timer = 0f;
            thrower.puffkin_do_special_timer = 41f;
            night.Step();
            sizes.Add(thrower.spawned_balloons);
            foreach (var balloon in Balloons(thrower))
            {
                balloon.SceneObject.Destroy();
            }

            // The balloons were destroyed directly and not popped, so the count is cleared by
            // hand. The two frames after it let the thrower see that nothing is out before the
            // timers are forced again.
            thrower.spawned_balloons = 0;
            night.Step(2);
        }

        // InRange includes both ends, hence max - 1. For Effortless, with bounds 1 and 4, a throw
        // may hold 1, 2 or 3 balloons.
        Assert.All(sizes, n => Assert.InRange(n, min, max - 1));
        Assert.DoesNotContain(max, sizes);
    }

    [Fact]
    public void It_holds_its_bunch_after_20_seconds_and_throws_only_once_its_camera_is_on_after_40_more()
    {
        var night = Office_Night.Start();
        var thrower = Balloon_Night.Place<Puffkin_Animatronic>(night, Puffkin.character);
        Assert.Equal(Puffkin_Animatronic.EMPTY_01, thrower.animation_to_play);
        Assert.Equal(CharacterPanelLayer.CanvasName, thrower.UI_Canvas!.SceneObject.Parent!.Name);
        Assert.False(thrower.balloons_out);

        night.Step_Seconds(20.1f);
        Assert.True(thrower.is_equipped);
        Assert.StartsWith("Idle_0", thrower.animation_to_play, StringComparison.Ordinal);
        Assert.EndsWith("_Equipped", thrower.animation_to_play, StringComparison.Ordinal);

        // Its room is off camera: the model stays hidden however its pose changes.
        Assert.False(thrower.animatronic_visuals!.SceneObject.ActiveSelf, "equipped in a hidden room, the model was switched on");

        night.Step_Seconds(60f);
        Assert.False(thrower.balloons_out);
        // Sixty seconds passed, yet the timer stands at 40 plus at most about one frame. It stops
        // once it is full and waits there for the camera, so the throw comes on the first watched
        // frame.
        Assert.InRange(thrower.puffkin_do_special_timer, 40f, 40f + (1.01f / Night_World.FramesPerSecond));

        night.Manager.Change_Room(thrower.current_room!);
        night.Step();
        Assert.True(thrower.balloons_out);
        // Four to seven is what the bounds 4 and 8 give, the upper one being excluded.
        Assert.InRange(thrower.spawned_balloons, 4, 7);
        var names = Balloons(thrower).Select(b => b.SceneObject.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Names are numbered from 1 in the order of the throw, so a test or a click can pick out
        // one balloon by its name.
        Assert.Equal(Enumerable.Range(1, names.Count).Select(i => "Puffkin_Balloon_" + i), names);
    }

    [Fact]
    public void A_burst_counts_only_when_it_has_played_out_a_bursting_balloon_ignores_clicks_and_the_last_one_leaves_it_empty()
    {
        var night = Office_Night.Start();
        var thrower = Balloon_Night.Place<Puffkin_Animatronic>(night, Puffkin.character);
        night.Manager.Change_Room(thrower.current_room!);
        thrower.puffkin_wait_timer = 0f;
        thrower.puffkin_do_special_timer = 41f;
        night.Step(2);
        var balloons = Balloons(thrower);
        int thrown = thrower.spawned_balloons;
        Assert.Equal(thrown, balloons.Count);
        night.Step_Seconds(1f);
        Assert.Same(thrower.Voice, thrower.laughter_audio_source);
        // Full volume belongs to the phase with balloons out; while the bunch is only held, the
        // same source plays at GIGGLE_VOLUME.
        Assert.Equal(1f, thrower.laughter_audio_source!.Volume);

        // Clicking the thrower's body while its balloons are out does nothing.
        thrower.is_mouse_over = true;
        night.Input.PointerDown();
        night.Input.PointerUp();
        night.Step(2);
        Assert.True(thrower.balloons_out);
        Assert.Equal(thrown, thrower.spawned_balloons);

        var first = balloons[0];
        first.pop();
        Assert.Equal(thrown, thrower.spawned_balloons);
        night.Step(10);
        // The second pop comes ten frames into the burst. Had it restarted the burst, the balloon
        // would be only fifteen frames in at the last check, but it is gone by then, 25 frames
        // after the first pop and still present after 20.
        first.pop();
        night.Step(10);
        Assert.Equal(thrown, thrower.spawned_balloons);
        night.Step(5);
        Assert.Equal(thrown - 1, thrower.spawned_balloons);
        Assert.True(first.SceneObject.IsDestroyed);
        // One sound for two calls shows that the ignored pop is silent as well.
        Assert.Equal(1, night.Sounds_Named(Clip_Names.Balloon_Pop));

        foreach (var balloon in balloons.Skip(1))
        {
            balloon.pop();
        }

        // The remaining balloons burst side by side, so this one short wait covers them all.
        night.Step_Seconds(0.6f);
        Assert.False(thrower.balloons_out);
        Assert.True(night.Manager.static_overlay_ui!.is_visible);
        Assert.EndsWith("_Empty", thrower.animation_to_play, StringComparison.Ordinal);

        // Empty again for the full 20 seconds before it takes up a new bunch.
        night.Step_Seconds(19.8f);
        Assert.False(thrower.is_equipped);
        night.Step_Seconds(0.4f);
        Assert.True(thrower.is_equipped);
    }

    [Fact]
    public void A_click_on_the_thrower_pops_its_bunch_only_while_it_holds_one_on_its_camera()
    {
        var night = Office_Night.Start();
        var thrower = Balloon_Night.Place<Puffkin_Animatronic>(night, Puffkin.character);
        night.Manager.Change_Room(thrower.current_room!);
        thrower.is_mouse_over = true;

        // Empty: nothing to pop.
        night.Step_Seconds(5f);
        night.Input.PointerDown();
        night.Input.PointerUp();
        night.Step(2);
        Assert.Equal(0, night.Sounds_Named(Clip_Names.Balloon_Pop));

        // With the five seconds above this makes 21, so the bunch has been held for about one
        // second. That is far from the 40 a throw needs, and the click therefore meets a held
        // bunch although the camera is on.
        night.Step_Seconds(16f);
        Assert.True(thrower.is_equipped);
        Assert.Equal(Puffkin_Animatronic.GIGGLE_VOLUME, thrower.laughter_audio_source!.Volume);
        night.Input.PointerDown();
        night.Input.PointerUp();
        night.Step(2);
        Assert.False(thrower.is_equipped);
        // The click puts the wait back to 20, and the two frames stepped since have taken a little
        // off it. The special timer returns to 0, so the next bunch has to be held for the full
        // time again.
        Assert.InRange(thrower.puffkin_wait_timer, 19.9f, 20f);
        Assert.Equal(0f, thrower.puffkin_do_special_timer);
        Assert.Equal(1, night.Sounds_Named(Clip_Names.Balloon_Pop));
        Assert.EndsWith("_Empty", thrower.animation_to_play, StringComparison.Ordinal);
    }

    // A balloon alone (no thrower keeps its place and direction): placed at a bound, it turns
    // on its first frame and is back inside at once; placed inside and heading out, it goes on.
    [Theory]
    [InlineData(-911f, 0f, -1f, 1f, 1f, 1f)]
    [InlineData(-911f, 0f, 1f, 1f, 1f, 1f)]
    [InlineData(911f, 0f, 1f, -1f, -1f, -1f)]
    [InlineData(0f, 431f, 1f, 1f, 1f, -1f)]
    [InlineData(0f, -431f, -1f, -1f, -1f, 1f)]
    [InlineData(-900f, 0f, -1f, 1f, -1f, 1f)]
    public void A_balloon_turns_back_at_910_across_and_430_up_and_down(float x, float y, float dx, float dy, float turned_dx, float turned_dy)
    {
        var world = new Night_World(scene => Widgets.AddCanvas(scene, "Canvas"));
        var balloon = Puffkin_Balloon_Template.template.Instantiate(world.Scene.Find("Canvas")!).GetComponent<Puffkin_Balloon>()!;
        var rect = balloon.balloon_rect_trans!;
        rect.LocalPosition = new Vector3(x, y, 0f);
        balloon.motion_vector = new Vector3(dx, dy, 0f);
        world.Step();
        Assert.Equal(new Vector3(turned_dx, turned_dy, 0f), balloon.motion_vector);

        // Never further out than it was placed, and on its way back in by the next frame.
        var at = rect.LocalPosition;
        // A balloon that starts inside may pass the bound by up to 3 before its turn, which allows
        // 913 for the start at -900.
        Assert.True(MathF.Abs(at.X) <= MathF.Max(MathF.Abs(x), 910f + 3f), string.Create(CultureInfo.InvariantCulture, $"the balloon went from x {x} to {at.X}"));
        world.Step();
        at = rect.LocalPosition;
        // Reads as a condition: either the balloon started within the bound on this axis, or two
        // frames later it must be nearer to the middle than at its start.
        Assert.True(MathF.Abs(x) <= 910f || MathF.Abs(at.X) < MathF.Abs(x), string.Create(CultureInfo.InvariantCulture, $"the balloon stays out at x {at.X}"));
        Assert.True(MathF.Abs(y) <= 430f || MathF.Abs(at.Y) < MathF.Abs(y), string.Create(CultureInfo.InvariantCulture, $"the balloon stays out at y {at.Y}"));
    }

    [Fact]
    public void A_balloon_floats_in_its_frames_and_bursts_through_each_of_its_frames_in_turn()
    {
        var world = new Night_World(scene => Widgets.AddCanvas(scene, "Canvas"));
        var balloon = Puffkin_Balloon_Template.template.Instantiate(world.Scene.Find("Canvas")!).GetComponent<Puffkin_Balloon>()!;
        // Gives the index of the first frame switched on, or -1 when none is. The -1 is how the
        // test sees that pop hides the idle frames.
        int Shown(RectTransform[] frames) => Array.FindIndex(frames, f => f.SceneObject.ActiveSelf);

        world.Step();
        Assert.Equal(0, Shown(balloon.idle_animation_sprites));
        world.Step(20);
        Assert.Equal(1, Shown(balloon.idle_animation_sprites));

        balloon.pop();
        Assert.Equal(-1, Shown(balloon.idle_animation_sprites));
        var bursts = new List<int>();
        // Thirty frames cap the loop, so a balloon that never finishes fails the last assert and
        // does not hang the run.
        for (int i = 0; i < 30 && !balloon.SceneObject.IsDestroyed; i++)
        {
            world.Step();
            // The step may have destroyed the balloon, so this is asked again before its frames
            // are read.
            if (!balloon.SceneObject.IsDestroyed)
            {
                bursts.Add(Shown(balloon.popped_animation_sprites));
            }
        }

        // Repeats are dropped but the order of first showing is kept, so a skipped or swapped
        // burst frame breaks the match. Moments with no frame shown, noted as -1, are left out.
        Assert.Equal(Enumerable.Range(0, balloon.popped_animation_sprites.Length), bursts.Distinct().Where(f => f >= 0));
        Assert.True(balloon.SceneObject.IsDestroyed);
    }
}
