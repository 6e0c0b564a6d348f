/*
 * Checks how --render-scale and --quality are read, and that the quality level reaches the Display
 * of a built runtime. RenderScale ends up in one of three states: a fixed number, Auto, or neither
 * of them when the option is left out.
 */
using Nightshift.Engine.Platform;
using Nightshift.Launch;

namespace Nightshift.Tests.Launch;

public sealed class RenderScaleOptionTests
{
    private static CommandLine.Outcome Parse(params string[] args) => CommandLine.Parse(args, new StringWriter(), new StringWriter());

    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--render-scale", "auto" }, null, true)]
    [InlineData(new[] { "--render-scale", "0.5" }, 0.5f, false)]
    [InlineData(new[] { "--render-scale", "0.75" }, 0.75f, false)]
    [InlineData(new[] { "--render-scale", "1" }, 1f, false)]
    public void The_render_scale_is_the_levels_a_fixed_one_or_the_governors(string[] args, float? scale, bool auto)
    {
        var choice = Parse(args).Options!.RenderScale;

        Assert.Equal(scale, choice.FixedScale);
        Assert.Equal(auto, choice.Auto);
    }

    /// <summary>
    /// 0.4 and 1.5 fall outside the range whose values 0.5 and 1 are accepted above. The row with
    /// 0,75 keeps parsing independent of the machine's culture, since some cultures would read it
    /// as three quarters.
    /// </summary>
    [Theory]
    [InlineData("--render-scale", "0.4")]
    [InlineData("--render-scale", "1.5")]
    [InlineData("--render-scale", "half")]
    [InlineData("--render-scale", "0,75")]
    [InlineData("--quality", "6")]
    [InlineData("--quality", "-1")]
    [InlineData("--quality", "ultra")]
    public void A_scale_or_level_out_of_range_is_refused_with_status_two(string option, string value)
    {
        var outcome = Parse(option, value);

        Assert.Null(outcome.Options);
        Assert.Equal(2, outcome.ExitCode);
    }

    [Fact]
    public void The_starting_quality_level_reaches_the_display()
    {
        var options = Parse("--quality", "0").Options!;

        var runtime = GameLauncher.Build(options, new Log());

        // Level 0 has to count as a choice and not as nothing given; only the untouched options
        // below fall back to the default.
        Assert.Equal(0, runtime.Display.QualityLevel);
        Assert.Equal(QualityLevels.Default, GameLauncher.Build(new LaunchOptions(), new Log()).Display.QualityLevel);
    }
}
