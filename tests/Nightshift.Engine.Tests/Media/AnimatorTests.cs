/*
 * Checks the animator by playing small made-up states on a headless test world and reading back
 * the pose, the play time, the cues and the logged warnings. Model builds the scene and hands out
 * its pieces; each test then drives time itself by stepping whole frames of 0.02 s. The first
 * frame after a start or a Play call puts the state at time 0, so a step count is one more than
 * the frames of motion it gives: 76 steps are 75 × 0.02 = 1.5 s. Poses and times are therefore
 * exact enough to compare with fixed numbers.
 */
using System.Numerics;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Media;

public sealed class AnimatorTests
{
    /// <summary>A model with one part, "Head", and an animator; the states are the test's.</summary>
    private static (TestWorld World, Animator Animator, Transform Head, CueRecorder Cues) Model(params AnimationState[] states)
    {
        // These are filled in by the scene callback, which has run by the time the TestWorld
        // constructor returns; that is why the null-forgiving marks on the return are sound.
        Animator? animator = null;
        Transform? head = null;
        CueRecorder? cues = null;
        var world = new TestWorld(scene =>
        {
            var model = scene.CreateObject("Model");
            head = model.CreateChild("Head").Transform;
            cues = model.AddComponent<CueRecorder>();
            animator = model.AddComponent<Animator>();
            // The order of the states matters: the first one added is what the animator plays when
            // nothing else was asked for before the start.
            var controller = new AnimatorController("Test_Model");
            foreach (var state in states)
            {
                controller.Add(state);
            }

            animator.Controller = controller;
        });
        return (world, animator!, head!, cues!);
    }

    [Theory]
    [InlineData(true, 0.5, 0.5f)]
    [InlineData(true, 1.0, 1.0f)]
    [InlineData(true, 2.5, 2.5f)]
    [InlineData(false, 0.5, 0.5f)]
    [InlineData(false, 1.5, 1.5f)]
    public void Normalized_time_is_the_number_of_plays_so_far(bool loops, double seconds, float expected)
    {
        var (world, animator, _, _) = Model(new AnimationState("Jumpscare", 1f, loops));

        world.Step(); // the first frame starts the state at 0
        Assert.Equal(0f, animator.GetCurrentStateInfo(0).NormalizedTime);
        // Rounding matters because the quotient of two fractions can land just under a whole
        // number, and a plain cast would then lose a frame. For 0.5 s it gives 25 steps.
        world.Step((int)Math.Round(seconds / world.Host.FrameTime));

        var info = animator.GetCurrentStateInfo(0);
        Assert.Equal("Jumpscare", info.Name);
        // The time is counted in plays and is not wrapped or capped: a one-second state that does
        // not loop still reads 1.5 after 1.5 s, although its pose stopped changing at 1.
        Assert.Equal(expected, info.NormalizedTime, 3);
    }

    [Fact]
    public void A_single_play_holds_its_last_pose_and_a_loop_comes_round_again()
    {
        var (world, animator, head, _) = Model(
            new AnimationState("Lunge", 1f, loops: false).Lunge("Head", new Vector3(0, 0, -2)),
            new AnimationState("Bob", 2f).Bob("Head", 0.5f));

        world.Step(76); // 1.5 s after the start
        Assert.Equal(-2f, head.LocalPosition.Z, 3);

        animator.Play("Bob");
        // The step after Play sets the new state to 0, and the other 25 cover 0.5 s of its 2 s.
        world.Step(26); // a quarter of a play: the top of the bob
        Assert.Equal(0.5f, head.LocalPosition.Y, 2);
        // Bob moves only Y, so the Z of -2 left by the lunge has to be gone, not carried over into
        // the new state.
        Assert.Equal(0f, head.LocalPosition.Z, 3);
        world.Step(100); // a whole play later: the same place
        Assert.Equal(0.5f, head.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_pose_eased_into_in_a_loop_holds_when_the_loop_comes_round_while_the_rest_keeps_moving()
    {
        var (world, _, head, _) = Model(
            new AnimationState("Slump", 1f).Lunge("Head", new Vector3(0, -0.5f, 0), 0f, 0.2f).Bob("Head", 0.1f));

        // Over the whole of the second and third plays, and above all just past each loop's start,
        // the head stays sunk; only the bob moves it.
        world.Step(51);
        var heights = new List<float>();
        for (int frame = 0; frame < 100; frame++)
        {
            world.Step();
            heights.Add(head.LocalPosition.Y);
        }

        // The sunk height is -0.5 and the bob adds at most 0.1 either way, hence -0.6 to -0.4 with
        // a little slack. If the lunge eased in again on every loop, the head would rise towards 0
        // just after each start and fail here.
        Assert.All(heights, y => Assert.InRange(y, -0.6f - 0.001f, -0.4f + 0.001f));
        // The range check alone would also pass for a frozen head. The bob's full swing is 0.2, so
        // 0.15 leaves room for frames that miss its very top and bottom.
        Assert.True(heights.Max() - heights.Min() > 0.15f, "the bob should still move the head");
    }

    [Fact]
    public void Playing_the_same_state_again_starts_it_over()
    {
        var (world, animator, _, _) = Model(new AnimationState("Idle_01", 2f));
        // One second into a two-second state is half a play.
        world.Step(51);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);

        animator.Play("Idle_01");
        world.Step();

        Assert.Equal(0f, animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_the_model_keeps_what_it_plays()
    {
        var (world, animator, _, _) = Model(new AnimationState("Idle_01", 1f), new AnimationState("Idle_01_Empty", 1f));
        world.Step(10);

        animator.Play("Idle_02_Equipped");
        // The name exists, but on layer 0 only. States are looked up per layer, so this call fails
        // like the unknown name before it and accounts for the second warning.
        animator.Play("Idle_01_Empty", layer: 1);

        Assert.Equal("Idle_01", animator.CurrentStateName);
        Assert.True(animator.HasState("Idle_01_Empty"));
        Assert.False(animator.HasState("Idle_02_Equipped"));
        Assert.False(animator.HasState("Idle_01_Empty", layer: 1));
        Assert.Contains("the animator of 'Model' has no state 'Idle_02_Equipped'; it keeps playing 'Idle_01'", world.Captured.Messages(LogLevel.Warning));
        Assert.Equal(2, world.Captured.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_paused_game_freezes_the_model_and_its_cues()
    {
        var (world, animator, head, cues) = Model(new AnimationState("Idle_01", 1f).Sway("Head", Vector3.UnitY, 20f).Cue(0.5f, "Servo_Whir"));
        // This stops at 0.2 s, before the cue at 0.5 has been reached, so the list of cues is
        // still empty when the pause begins.
        world.Step(11);
        var pose = head.LocalRotation;
        float time = animator.GetCurrentStateInfo().NormalizedTime;

        world.Runtime.Time.TimeScale = 0f;
        // Unpaused, these 100 frames would be 2 s, two whole plays, and would pass the cue twice.
        world.Step(100);

        Assert.Equal(time, animator.GetCurrentStateInfo().NormalizedTime);
        Assert.Equal(pose, head.LocalRotation);
        Assert.Empty(cues.Heard);
    }

    [Fact]
    public void Cues_reach_the_receiver_once_per_play_in_order()
    {
        // The cues are added late one first, so the expected order shows that they fire by their
        // time in the play and not by the order of adding.
        var (world, _, _, cues) = Model(new AnimationState("Idle_01", 1f).Cue(0.5f, "Servo_Whir").Cue(0f, "Heavy_Step"));

        world.Step(1 + 110); // the first frame, then 2.2 plays

        // In 2.2 plays the step falls at 0, 1 and 2 and the whir at 0.5 and 1.5, which makes five.
        Assert.Equal(["Heavy_Step", "Servo_Whir", "Heavy_Step", "Servo_Whir", "Heavy_Step"], cues.Heard);
    }

    [Fact]
    public void A_part_the_new_state_leaves_alone_goes_back_to_rest()
    {
        var (world, animator, head, _) = Model(
            new AnimationState("Tilt", 1f, loops: false).Tilt("Head", Vector3.UnitX, 40f),
            new AnimationState("Still", 1f));
        // The rest pose has to be read before the first step, because the tilt turns the head from
        // then on.
        var rest = head.LocalRotation;
        // This runs to 1.18 s, past the end of the single play, so the tilt is being held when the
        // next state takes over.
        world.Step(60);
        Assert.NotEqual(rest, head.LocalRotation);

        animator.Play("Still");
        world.Step();

        Assert.Equal(rest, head.LocalRotation);
    }

    [Fact]
    public void A_missing_part_is_reported_once_and_the_rest_still_moves()
    {
        var (world, _, head, _) = Model(new AnimationState("Idle_01", 1f).Sway("Tail", Vector3.UnitY, 10f).Bob("Head", 0.2f));

        // The missing part is met again on frame after frame; 30 of them show that the warning is
        // not repeated.
        world.Step(30);

        Assert.NotEqual(0f, head.LocalPosition.Y);
        Assert.Single(world.Captured.Messages(LogLevel.Warning), "animation state 'Idle_01' moves 'Tail', which 'Model' does not have");
    }

    [Fact]
    public void A_state_played_before_the_model_starts_is_not_replaced_by_the_first_state()
    {
        var (world, animator, _, _) = Model(new AnimationState("Idle_01", 1f), new AnimationState("Idle_03", 1f));

        // Play comes before the first step, so the animator has not started yet. Its start must
        // respect this choice and fall back on the first state only when there is none.
        animator.Play("Idle_03");
        world.Step();

        Assert.Equal("Idle_03", animator.CurrentStateName);
    }

    /// <summary>Writes down every sound cue the animator hands it.</summary>
    private sealed class CueRecorder : Component, IAnimationCueReceiver
    {
        /// <summary>
        /// Names are kept in order of arrival and the list is never cleared, so a test sees the
        /// whole run since the world was made.
        /// </summary>
        public List<string> Heard { get; } = new();

        public void OnAnimationCue(string soundName) => Heard.Add(soundName);
    }
}
