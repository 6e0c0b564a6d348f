/*
 * Tests the soak runner at three levels: a short real run, the verdict on one night's exit code
 * and output, and the planning of a night from its numbers. The run must end with no failures, and
 * its report becomes the assert's message. The verdict and the plan are checked directly through
 * NightRun.Judge and NightPlan.Make, without playing a night.
 */
namespace Nightshift.Soak.Tests;

public sealed class SoakTests
{
    [Fact]
    public void A_short_soak_of_seeded_nights_ends_clean()
    {
        var report = new StringWriter();
        // The process id keeps test processes running side by side out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), $"nightshift-soak-test-{Environment.ProcessId}");
        try
        {
            // A night may take a few seconds of a loaded machine; two minutes of nothing is a hang.
            var settings = new SoakRun.Settings(Seed: 20261223, Nights: 16, FirstNight: 0, Jobs: Math.Clamp(Environment.ProcessorCount / 2, 1, 4), TimeSpan.FromMinutes(2), folder);

            var failures = SoakRun.Run(settings, report);

            Assert.True(failures.Count == 0, report.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A null fault means the night passes. Exit status 1 is forgiven beside the script's own error
    /// line but not beside plain output, and a known error line passes where an unknown one is
    /// quoted back. With status 134, an exception on standard error is named in place of the
    /// status.
    /// </summary>
    [Theory]
    [InlineData(0, "info: scene 1 loaded\n", "", null)]
    [InlineData(1, "error: input script line 9: nothing active is called 'Retry_Button' to press\n", "", null)]
    [InlineData(0, "error: the resolution 'hello' is not a whole number; the screen keeps its size\n", "", null)]
    [InlineData(134, "info: scene 1 loaded\n", "", "exit status 134")]
    [InlineData(139, "", "", "exit status 139")]
    [InlineData(1, "info: scene 1 loaded\n", "", "exit status 1")]
    [InlineData(0, "error: The camera map has no parent for its buttons; the map stays empty\n", "", "an unexpected line: error: The camera map has no parent for its buttons; the map stays empty")]
    [InlineData(134, "", "Unhandled exception. System.InvalidOperationException: boom\n   at Nightshift.Night.Game_Manager.Update()\n", "an exception")]
    [InlineData(0, "info: scene 1 loaded\n", "nightshift: something went wrong\n", "standard error said: nightshift: something went wrong")]
    public void The_soak_fails_a_night_on_a_crash_an_exception_or_an_unexpected_error(int code, string output, string error, string? fault)
    {
        Assert.Equal(fault, NightRun.Judge(code, output, error));
    }

    [Fact]
    public void A_night_is_planned_the_same_way_from_its_seed_alone()
    {
        var first = NightPlan.Make(7, 31);
        var again = NightPlan.Make(7, 31);
        var next = NightPlan.Make(7, 32);

        Assert.Equal(first.Arguments, again.Arguments);
        Assert.Equal(first.Script, again.Script);
        // Guards against a planner that ignores the second number, which would pass the two
        // equality checks.
        Assert.NotEqual(first.Script, next.Script);
    }
}
