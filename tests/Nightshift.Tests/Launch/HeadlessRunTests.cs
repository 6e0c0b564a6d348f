/*
 * Runs the launcher in process with headless options and judges it by its exit code and by what it
 * wrote to the two writers. Each run carries a limit in frames or seconds, so it ends without any
 * input. Log lines go to the output writer, while a scene that does not exist is reported on the
 * error writer.
 */
using Nightshift.Launch;

namespace Nightshift.Tests.Launch;

public sealed class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_steps_its_frames_and_logs_the_scene()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = GameLauncher.Run(new LaunchOptions { Headless = true, Frames = 600, Bench = true }, output, error);

        Assert.Equal(0, code);
        Assert.Equal(string.Empty, error.ToString());
        Assert.StartsWith("info: scene 0 loaded", output.ToString());
        Assert.Contains("bench: 600 frames", output.ToString());
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_reported_and_the_run_fails()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = GameLauncher.Run(new LaunchOptions { Headless = true, Scene = 42, Frames = 1 }, output, error);

        Assert.Equal(1, code);
        Assert.Contains("scene 42 does not exist", error.ToString());
        Assert.Equal(string.Empty, output.ToString());
    }

    [Fact]
    public void The_log_file_gets_the_same_lines_as_the_console()
    {
        // The process id keeps test processes that run side by side from sharing one file.
        var path = Path.Combine(Path.GetTempPath(), $"nightshift-run-{Environment.ProcessId}.log");
        try
        {
            var output = new StringWriter();
            int code = GameLauncher.Run(new LaunchOptions { Headless = true, Seconds = 1, LogFile = path }, output, new StringWriter());

            Assert.Equal(0, code);
            // Line endings are normalised on both sides, so the lines are compared and not how
            // each writer ends them.
            Assert.Equal(output.ToString().ReplaceLineEndings(), File.ReadAllText(path).ReplaceLineEndings());
        }
        finally
        {
            File.Delete(path);
        }
    }
}
