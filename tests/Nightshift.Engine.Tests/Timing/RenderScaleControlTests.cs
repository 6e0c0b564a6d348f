/*
 * Checks how a render scale choice and a quality level together decide the starting scale and
 * whether frame times may change it. Tests feed EndFrame a level, a frame time and a work time in
 * seconds, then read Scale. SlowSecond supplies enough slow frames for one downward step of a
 * tenth.
 */
using Nightshift.Engine.Platform;
using Nightshift.Engine.Timing;

namespace Nightshift.Engine.Tests.Timing;

public sealed class RenderScaleControlTests
{
    private const double Budget = 1.0 / 60.0;

    private static void SlowSecond(RenderScaleControl control, int level)
    {
        // 40 frames of 30 ms make 1.2 s: past the one second the governor measures before a step,
        // but short of a second step.
        for (int f = 0; f < 40; f++)
        {
            control.EndFrame(level, 0.030, 0.030);
        }
    }

    [Theory]
    [InlineData(0, 0.5f, true)]
    [InlineData(3, 0.9f, true)]
    [InlineData(5, 1f, false)]
    public void A_run_starts_at_its_levels_scale_and_governor(int level, float scale, bool governed)
    {
        var control = new RenderScaleControl(RenderScaleChoice.ByQualityLevel, Budget, level);

        Assert.Equal(scale, control.Scale);
        Assert.Equal(governed, control.Governed);
    }

    [Fact]
    public void Slow_frames_lower_a_governed_level_but_not_ultra_nor_a_fixed_scale()
    {
        var high = new RenderScaleControl(RenderScaleChoice.ByQualityLevel, Budget, 3);
        var ultra = new RenderScaleControl(RenderScaleChoice.ByQualityLevel, Budget, 5);
        var fixedScale = new RenderScaleControl(RenderScaleChoice.Fixed(0.7f), Budget, 3);

        SlowSecond(high, 3);
        SlowSecond(ultra, 5);
        SlowSecond(fixedScale, 3);

        // Level 3 starts at 0.9 and loses one tenth; the other two have no governor and stay where
        // they began.
        Assert.Equal(0.8f, high.Scale);
        Assert.Equal(1f, ultra.Scale);
        Assert.Equal(0.7f, fixedScale.Scale);
    }

    [Fact]
    public void Auto_governs_ultra_too_and_may_rise_to_full_size()
    {
        var ultra = new RenderScaleControl(RenderScaleChoice.Governed, Budget, 5);
        SlowSecond(ultra, 5);
        Assert.Equal(0.9f, ultra.Scale);

        var low = new RenderScaleControl(RenderScaleChoice.Governed, Budget, 0);
        // Six seconds at one step a second leave room to climb from as low as 0.5 to 1, which
        // takes five steps.
        for (int f = 0; f < 60 * 6; f++)
        {
            low.EndFrame(0, Budget, 0.002);
        }

        Assert.Equal(1f, low.Scale);
    }

    [Fact]
    public void A_new_quality_level_starts_again_from_its_scale()
    {
        var control = new RenderScaleControl(RenderScaleChoice.ByQualityLevel, Budget, 3);
        SlowSecond(control, 3);

        // The level changes on a frame whose work is over budget, yet the scale must be the new
        // level's own, not a step down from the 0.8 reached before.
        control.EndFrame(1, Budget, 0.030);

        Assert.Equal(QualityLevels.Settings(1).RenderScale, control.Scale);
    }
}
