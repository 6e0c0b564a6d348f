/*
 * Runs the game as a separate process with bad arguments, unreadable files, no display or an
 * output that cannot be written, then checks its exit status and what it printed. The table from
 * Cases feeds one theory that applies the same checks to each row. Situations that need setting up
 * first, such as a fifo, a broken standard output or an unwritable screenshot path, have tests of
 * their own, and those that create something on disk remove it in a finally block.
 */
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Launch;

/// <summary>
/// Every bad command line, file or surrounding the game meets ends in one clear line and the
/// exit status the README gives (2 for a bad command line, 1 for a failure at run time), never
/// in a stack trace, a native abort or a run that never ends. Each case runs the real program
/// in a process of its own, so an abort or a hang shows as what it is.
/// </summary>
public sealed class BadInputTests
{
    /// <summary>
    /// The first column is more than a label: the theory compares it with fixed strings to choose
    /// the display settings and the stream to search, so renaming such a row changes how it is run
    /// or checked. The message is matched as a substring, so a row may give only the stable
    /// beginning of a longer text.
    /// </summary>
    public static TheoryData<string, string[], int, string> Cases()
    {
        var data = new TheoryData<string, string[], int, string>
        {
            // name, arguments, exit status, what standard error (or, for --version and --help, standard output) says
            { "version", ["--version"], 0, "1.0.0" },
            { "help names the frame rate's bounds", ["--help"], 0, "Simulated frames per second when headless, 1 to 1000." },
            { "no display", ["--frames", "1"], 1, "nightshift: no display found: run under a desktop session, or put `xvfb-run -a` in front, or use `--headless`" },
            { "only a Wayland display", ["--frames", "1"], 1, "nightshift: no display found: run under a desktop session, or put `xvfb-run -a` in front, or use `--headless`" },
            { "empty input script", ["--headless", "--input-script", ""], 2, "--input-script needs a path (got an empty one)." },
            { "empty log", ["--headless", "--log", ""], 2, "--log needs a path (got an empty one)." },
            { "empty sounds folder", ["--export-sounds", ""], 2, "--export-sounds needs a path (got an empty one)." },
            { "empty screenshot", ["--frames", "1", "--screenshot", ""], 2, "--screenshot needs a path (got an empty one)." },
            { "comma in seconds", ["--headless", "--seconds", "1,5"], 2, "--seconds must be a number such as 2.5 (got '1,5')." },
            { "fps past the bound", ["--headless", "--fps", "1000000000", "--seconds", "1"], 2, "--fps must be from 1 to 1000 (got '1000000000')." },
            { "fps not a number", ["--headless", "--fps", "fast"], 2, "--fps must be a whole number (got 'fast')." },
            { "frames with a fraction", ["--headless", "--frames", "1.5"], 2, "--frames must be a whole number (got '1.5')." },
            { "scene past a whole number", ["--headless", "--scene", "99999999999"], 2, "--scene is out of range (got '99999999999')." },
            { "input script is a device", ["--headless", "--input-script", "/dev/zero"], 2, "cannot read the input script '/dev/zero': it is not a regular file." },
            { "input script is a program", ["--headless", "--input-script", "/bin/sh"], 2, "line 1: '?ELF" },
            { "input script is a folder", ["--headless", "--input-script", "/tmp"], 2, "cannot read the input script '/tmp': it is a folder." },
            { "size past a whole number", ["--headless", "--width", "99999999999"], 2, "--width is out of range (got '99999999999')." },
            { "size not a number", ["--headless", "--height", "five"], 2, "--height must be a whole number (got 'five')." },
            { "unknown platform", ["--headless", "--platform", "tv"], 2, "nightshift: --platform must be desktop, mobile or android (got 'tv')." },
            { "unknown difficulty", ["--headless", "--difficulty", "Bogus"], 2, "--difficulty must be one of Effortless, Easy, Normal, Hard, Insane (got 'Bogus')." },
            { "quality past the levels", ["--headless", "--quality", "9"], 2, "--quality must be a level from 0 to 5 (got '9')." },
            { "unknown option", ["--headless", "--colour"], 2, "nightshift: Unrecognized command or argument '--colour'." },
            { "screenshot without a window", ["--headless", "--screenshot", "/tmp/x.png"], 2, "--screenshot needs a window; leave out --headless to take one." },
            { "input script missing", ["--headless", "--input-script", "/nonexistent/script.txt"], 2, "cannot read the input script '/nonexistent/script.txt': Could not find" },
            { "log is a folder", ["--headless", "--seconds", "1", "--log", "/tmp"], 2, "nightshift: cannot write the log file '/tmp': it is a folder." },
            { "log on a full disk", ["--headless", "--seconds", "1", "--log", "/dev/full"], 0, "nightshift: the log file '/dev/full' cannot be written" },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_input_ends_in_one_clear_line_and_its_exit_status(string name, string[] args, int status, string message)
    {
        // Both display rows run without a display, and one of them also names a Wayland socket.
        // They expect the same message, so a Wayland display alone must not count as one the game
        // can use.
        var run = Game_Process.Run(
            args, withoutDisplay: name is "no display" or "only a Wayland display", waylandDisplay: name == "only a Wayland display" ? "wayland-0" : null);

        Assert.Equal(status, run.ExitCode);
        // Version and help are answers the user asked for and go to standard output; the other
        // rows look for their message on standard error.
        Assert.Contains(message, name is "version" or "help names the frame rate's bounds" ? run.Output : run.Error);
        // Stack trace lines in .NET begin with three spaces and "at", so this catches a trace even
        // without its heading.
        Assert.DoesNotContain("   at ", run.Error);
        Assert.DoesNotContain("Unhandled exception", run.Error);
        // Catches an exception's full type name, such as System.IO.IOException, leaking into the
        // message.
        Assert.DoesNotContain("System.", run.Error);
        // Text quoted from a bad file must not send raw control characters to the terminal. The
        // row that reads /bin/sh shows this: the file starts with byte 0x7F, a control character,
        // and the expected message has a question mark in its place.
        Assert.DoesNotContain(run.Error, c => char.IsControl(c) && c is not '\n' and not '\r');
        if (status == 2)
        {
            // A bad command line starts nothing: not a scene, not a line of the log.
            Assert.Equal(string.Empty, run.Output);
        }
    }

    [Fact]
    public void An_input_script_that_is_a_fifo_is_refused_without_waiting_for_a_writer()
    {
        var fifo = Path.Combine(Path.GetTempPath(), $"nightshift-fifo-{Environment.ProcessId}");
        // A leftover from an earlier run with the same process id would make mkfifo fail.
        // File.Delete does nothing when the file is absent.
        File.Delete(fifo);
        // Waits for mkfifo to finish, so the path exists before the game looks at it.
        System.Diagnostics.Process.Start("mkfifo", fifo).WaitForExit();
        try
        {
            // Opening a fifo for reading normally blocks until something opens it for writing, and
            // nothing here does. The game therefore has to check what kind of file it is before
            // opening it.
            var run = Game_Process.Run(["--headless", "--input-script", fifo]);

            Assert.Equal(2, run.ExitCode);
            Assert.Contains($"cannot read the input script '{fifo}': it is not a regular file.", run.Error);
        }
        finally
        {
            File.Delete(fifo);
        }
    }

    /// <summary>
    /// A full output must name the system's reason, while a closed one is only held to the common
    /// part of the message.
    /// </summary>
    [Theory]
    [InlineData("full", "nightshift: standard output cannot be written (No space left on device)")]
    [InlineData("closed", "nightshift: standard output cannot be written")]
    public void A_standard_output_that_cannot_be_written_is_dropped_and_the_night_goes_on(string output, string message)
    {
        // The bench option prints its results to standard output, so the run has something to
        // write that fails.
        var run = Game_Process.Run(["--headless", "--seconds", "2", "--bench"], output: output);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(message, run.Error);
        // The failure is reported on exactly one line, however many writes fail during the run.
        Assert.Single(run.Error.Split('\n'), line => line.Contains("cannot be written"));
        Assert.DoesNotContain("   at ", run.Error);
    }

    /// <summary>
    /// Leaves out the headless option because a screenshot is refused with it, so the run needs a
    /// real window.
    /// </summary>
    [WindowFact]
    public void A_screenshot_that_cannot_be_saved_fails_the_run()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"nightshift-shot-folder-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        try
        {
            // Two ways for a save to fail: /proc does not accept new files, and the second path is
            // already a folder.
            foreach (var path in new[] { "/proc/x.png", folder })
            {
                var run = Game_Process.Run(["--frames", "3", "--screenshot", path]);

                Assert.Equal(1, run.ExitCode);
                // Unlike the command line errors, this one is looked for on standard output, and
                // the status is 1 because the run had already started.
                Assert.Contains($"error: could not save the screenshot to {path}", run.Output);
            }
        }
        finally
        {
            // Deletes without the recursive flag, which throws if the folder is not empty, so a
            // file left inside by the game would also fail the test.
            Directory.Delete(folder);
        }
    }
}
