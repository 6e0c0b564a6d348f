using Nightshift.Engine.Random;
using Nightshift.Engine.Timing;

namespace Nightshift.Engine.Tests.Timing;

/// <summary>The governor driven by made-up frame times: a 60 Hz display, frames paced at its refresh.</summary>
public sealed class RenderScaleGovernorTests
{
    private const double Budget = 1.0 / 60.0;

    /// <summary>Runs whole seconds of frames and gives the scale at the end of each second.</summary>
    private static List<float> Run(RenderScaleGovernor governor, int seconds, Func<float, double> work)
    {
        var scales = new List<float>();
        for (int s = 0; s < seconds; s++)
        {
            int changes = 0;
            for (double t = 0; t < 1.0 - 1e-9;)
            {
                // A frame lasts its work, or the refresh when the work is done sooner.
                double w = work(governor.Scale);
                double frame = Math.Max(Budget, w);
                changes += governor.Observe(frame, w) ? 1 : 0;
                t += frame;
            }

            Assert.True(changes <= 1, $"the scale changed {changes} times in second {s}");
            scales.Add(governor.Scale);
        }

        return scales;
    }

    [Fact]
    public void Slow_frames_step_the_scale_down_once_a_second_to_half_and_no_lower()
    {
        var governor = new RenderScaleGovernor(Budget, scale: 1f);

        var scales = Run(governor, 8, _ => 0.030);

        Assert.Equal([0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.5f, 0.5f, 0.5f], scales);
    }

    [Fact]
    public void Fast_frames_step_it_back_up_to_its_ceiling()
    {
        var governor = new RenderScaleGovernor(Budget, scale: 0.5f, highest: 0.9f);

        var scales = Run(governor, 6, _ => 0.005);

        Assert.Equal([0.6f, 0.7f, 0.8f, 0.9f, 0.9f, 0.9f], scales);
    }

    [Fact]
    public void Noise_around_the_budget_does_not_make_it_flap()
    {
        var random = new SeededRandom(17);
        var governor = new RenderScaleGovernor(Budget, scale: 0.8f);

        var scales = Run(governor, 60, _ => Budget * (0.85 + (0.3 * random.NextDouble())));

        // A second that happens to run long may take a tenth off; nothing ever puts it back and forth.
        var steps = scales.Prepend(0.8f).Zip(scales, (a, b) => Math.Sign(b - a)).Where(d => d != 0).ToList();
        Assert.DoesNotContain(1, steps);
        Assert.True(steps.Count <= 1, $"the scale went down {steps.Count} times: {string.Join(", ", scales)}");
    }

    [Fact]
    public void A_machine_just_too_slow_at_full_size_settles_on_one_scale()
    {
        // 4 ms that do not shrink with the picture and 17 ms of pixels at full size, give or
        // take a tenth: 21 ms at full size, 17.8 at 0.9, 14.9 at 0.8, where it must stay.
        var random = new SeededRandom(5);
        var governor = new RenderScaleGovernor(Budget, scale: 1f);

        var scales = Run(governor, 30, s => (0.004 + (0.017 * s * s)) * (0.9 + (0.2 * random.NextDouble())));

        Assert.Equal([0.9f, 0.8f], scales.Take(2));
        Assert.All(scales.Skip(2), s => Assert.Equal(0.8f, s));
    }

    [Fact]
    public void A_new_starting_point_forgets_the_second_half_measured()
    {
        var governor = new RenderScaleGovernor(Budget, scale: 1f);
        for (int f = 0; f < 40; f++)
        {
            governor.Observe(Budget, 0.030);
        }

        governor.Reset(0.75f, highest: 0.75f);
        for (int f = 0; f < 40; f++)
        {
            Assert.False(governor.Observe(Budget, 0.030));
        }

        Assert.Equal(0.75f, governor.Scale);
    }
}
