/*
 * Checks that --platform and --export-sounds are read, and that the chosen platform reaches the
 * Display of a built runtime. The parsing tests look only at the outcome, so Parse throws the
 * written text away; the help test keeps a writer of its own.
 */
using Nightshift.Engine.Platform;
using Nightshift.Launch;

namespace Nightshift.Tests.Launch;

public sealed class PlatformOptionTests
{
    private static CommandLine.Outcome Parse(params string[] args) => CommandLine.Parse(args, new StringWriter(), new StringWriter());

    [Theory]
    [InlineData(new string[0], PlatformKind.Desktop)]
    [InlineData(new[] { "--platform", "desktop" }, PlatformKind.Desktop)]
    [InlineData(new[] { "--platform", "mobile" }, PlatformKind.Mobile)]
    [InlineData(new[] { "--platform", "android" }, PlatformKind.Android)]
    public void The_platform_option_picks_the_kind_of_machine(string[] args, PlatformKind platform)
    {
        Assert.Equal(platform, Parse(args).Options!.Platform);
    }

    /// <summary>
    /// Enum.TryParse alone would accept digits such as 2 and trim the space after Android, so these
    /// rows demand a stricter match than it gives.
    /// </summary>
    [Theory]
    [InlineData("ios")]
    [InlineData("2")]
    [InlineData("Android ")]
    public void An_unknown_platform_is_refused_with_status_two(string value)
    {
        var outcome = Parse("--platform", value);

        Assert.Null(outcome.Options);
        Assert.Equal(2, outcome.ExitCode);
    }

    [Fact]
    public void A_headless_run_on_a_mobile_platform_says_so_to_the_game()
    {
        var runtime = GameLauncher.Build(new LaunchOptions { Platform = PlatformKind.Android }, new Log());

        // Android has to answer yes to both questions, since it counts as a mobile platform too.
        Assert.True(runtime.Display.IsMobilePlatform);
        Assert.True(runtime.Display.IsAndroid);
    }

    [Fact]
    public void The_sound_export_is_read_and_listed_in_the_help()
    {
        var help = new StringWriter();
        CommandLine.Parse(["--help"], help, new StringWriter());

        Assert.Equal("sounds", Parse("--export-sounds", "sounds").Options!.ExportSounds);
        Assert.Contains("--platform", help.ToString());
        Assert.Contains("--export-sounds", help.ToString());
    }
}
