/*
 * Checks how CommandLine.Parse turns arguments into LaunchOptions or a refusal, without starting
 * the game. The local Parse returns the outcome together with the text of both writers. The tests
 * tell the two endings apart by Options: it is set when a run may go ahead, and null when ExitCode
 * already settles the matter, with 0 for help and 2 for bad usage.
 */
using Nightshift.Launch;

namespace Nightshift.Tests.Launch;

public sealed class CommandLineTests
{
    private static (CommandLine.Outcome Outcome, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // A tuple's parts are evaluated left to right, so Parse has finished writing before the
        // two writers are read.
        return (CommandLine.Parse(args, output, error), output.ToString(), error.ToString());
    }

    [Fact]
    public void No_options_start_the_window_in_scene_zero()
    {
        var options = Parse().Outcome.Options!;

        Assert.Equal(new LaunchOptions(), options);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var options = Parse("--headless", "--fps", "30", "--frames", "90", "--seconds", "2.5", "--scene", "0", "--log", "night.log", "--bench", "--input-script", "night.txt").Outcome.Options!;

        Assert.Equal(
            new LaunchOptions { Headless = true, Fps = 30, Frames = 90, Seconds = 2.5, Scene = 0, LogFile = "night.log", Bench = true, InputScript = "night.txt" },
            options);
    }

    /// <summary>
    /// A lone option name, as with --scene or --input-script, stands for a missing value. The
    /// --headless row is refused for the pair: --screenshot does not go with it.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--fps", "0")]
    [InlineData("--fps", "fast")]
    [InlineData("--frames", "-1")]
    [InlineData("--seconds", "-3")]
    [InlineData("--scene", "-1")]
    [InlineData("--scene")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--input-script")]
    public void A_bad_option_or_value_is_refused_with_status_two(params string[] args)
    {
        var (outcome, _, err) = Parse(args);

        Assert.Null(outcome.Options);
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("nightshift:", err);
        Assert.Contains("--help", err);
    }

    [Fact]
    public void Help_lists_the_options_and_starts_nothing()
    {
        var (outcome, output, _) = Parse("--help");

        Assert.Null(outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        foreach (var name in new[] { "--headless", "--fps", "--frames", "--seconds", "--scene", "--screenshot", "--log", "--bench", "--input-script" })
        {
            Assert.Contains(name, output);
        }
    }
}
