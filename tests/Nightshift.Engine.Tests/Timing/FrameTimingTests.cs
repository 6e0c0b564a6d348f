/*
 * Pins down how a frame's real time becomes scaled update time and fixed steps of 0.02 s. Each
 * test takes a started Recorder from World, steps frames of chosen length, and counts "?.fixed"
 * entries or collects the delta that the hooks saw. Time left over, time scale, the frame cap and
 * the step cap are each covered.
 */
using Nightshift.Engine.Timing;

namespace Nightshift.Engine.Tests.Timing;

public sealed class FrameTimingTests
{
    private static (TestWorld World, Recorder Recorder) World()
    {
        Recorder r = null!;
        var world = new TestWorld(s => r = s.CreateObject("R").AddComponent<Recorder>());
        // A frame of no length gets the start-up hooks over without adding time; clearing the
        // journal then leaves only what the test itself causes.
        world.Step(0.0);
        r.Journal.Clear();
        return (world, r);
    }

    [Theory]
    [InlineData(0.02, 1f, 1)]
    [InlineData(0.019, 1f, 0)]
    [InlineData(0.05, 1f, 2)]
    [InlineData(0.1, 1f, 5)]
    [InlineData(0.04, 0.5f, 1)]
    [InlineData(0.02, 2f, 2)]
    [InlineData(0.1, 0f, 0)]
    public void Fixed_steps_follow_the_scaled_frame_time(double frame, float scale, int expectedSteps)
    {
        var (world, r) = World();
        world.Runtime.Time.TimeScale = scale;

        world.Step(frame);

        // The scale applies before the division: 0.04 s at half speed is 0.02 s, one step, while
        // 0.05 s at full speed gives two and leaves 0.01 s.
        Assert.Equal(expectedSteps, r.Journal.Count(e => e == "?.fixed"));
    }

    [Fact]
    public void Leftover_time_carries_into_the_next_frame()
    {
        var (world, r) = World();

        world.Step(0.03);
        world.Step(0.03);

        // The first frame runs one step and leaves 0.01 s; the second has 0.04 s and runs two.
        // Without the carry the count would be 2.
        Assert.Equal(3, r.Journal.Count(e => e == "?.fixed"));
    }

    [Fact]
    public void At_time_scale_zero_updates_run_with_zero_frame_time_and_no_fixed_steps()
    {
        var (world, r) = World();
        world.Runtime.Time.TimeScale = 0f;
        var deltas = new List<float>();
        r.OnUpdate = self => deltas.Add(self.LastDelta);

        for (int i = 0; i < 10; i++)
        {
            world.Step(1 / 60.0);
        }

        Assert.Equal(10, deltas.Count);
        Assert.All(deltas, d => Assert.Equal(0f, d));
        Assert.DoesNotContain("?.fixed", r.Journal);
        Assert.Equal(10 / 60.0, world.Runtime.Time.UnscaledTimeSinceStart, 6);
    }

    [Fact]
    public void A_long_stall_counts_as_a_capped_frame()
    {
        var (world, r) = World();
        var deltas = new List<float>();
        r.OnUpdate = self => deltas.Add(self.LastDelta);

        world.Step(5.0);

        // Single also fails if the stall is spread over several updates.
        Assert.Equal((float)GameTime.MaxFrameTime, deltas.Single());
        Assert.Equal((int)Math.Round(GameTime.MaxFrameTime / GameTime.FixedStep), r.Journal.Count(e => e == "?.fixed"));
    }

    [Fact]
    public void A_fast_time_scale_never_runs_more_than_the_step_cap()
    {
        var (world, r) = World();
        world.Runtime.Time.TimeScale = 100f;

        world.Step(0.25);
        int first = r.Journal.Count(e => e == "?.fixed");
        r.Journal.Clear();
        world.Runtime.Time.TimeScale = 1f;
        // A frame of no length would still run steps if the time beyond the cap had been kept, so
        // an empty journal shows it was dropped.
        world.Step(0.0);

        Assert.Equal(GameTime.MaxFixedStepsPerFrame, first);
        Assert.DoesNotContain("?.fixed", r.Journal);
    }

    [Fact]
    public void Inside_a_fixed_step_the_frame_time_is_the_fixed_step()
    {
        var (world, r) = World();
        var seen = new List<float>();
        r.OnFixed = self => seen.Add(self.LastDelta);

        world.Step(0.05);

        Assert.Equal(new[] { 0.02f, 0.02f }, seen);
    }
}
