/*
 * Pins the table that turns a quality level into a render scale, a multisampling flag and a
 * governor flag, along with its behaviour outside the valid range.
 */
using Nightshift.Engine.Platform;

namespace Nightshift.Engine.Tests.Platform;

public sealed class QualityLevelsTests
{
    [Theory]
    [InlineData(0, "Very Low", 0.5f, false, true)]
    [InlineData(1, "Low", 0.6f, false, true)]
    [InlineData(2, "Medium", 0.75f, false, true)]
    [InlineData(3, "High", 0.9f, false, true)]
    [InlineData(4, "Very High", 1f, true, true)]
    [InlineData(5, "Ultra", 1f, true, false)]
    public void Each_level_sets_its_render_scale_multisampling_and_governor(int level, string name, float scale, bool multisampling, bool governed)
    {
        Assert.Equal(name, QualityLevels.Names[level]);
        Assert.Equal(new QualitySettings(scale, multisampling, governed), QualityLevels.Settings(level));
    }

    [Fact]
    public void Levels_outside_the_table_take_the_nearest_end()
    {
        // Out of range levels are clamped and do not throw: -3 acts as 0, and 42 as the highest
        // level.
        Assert.Equal(QualityLevels.Settings(0), QualityLevels.Settings(-3));
        Assert.Equal(QualityLevels.Settings(QualityLevels.Highest), QualityLevels.Settings(42));
    }

    [Fact]
    public void A_higher_level_never_draws_smaller()
    {
        for (int level = 1; level <= QualityLevels.Highest; level++)
        {
            // Equality is allowed because the top two levels both draw at scale 1.
            Assert.True(QualityLevels.Settings(level).RenderScale >= QualityLevels.Settings(level - 1).RenderScale);
        }
    }
}
