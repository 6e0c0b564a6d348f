/*
 * Plays input scripts through whole headless runs and checks how they end: code 0 for a script
 * that reaches its quit, 2 for one refused before any frame, 1 for one that fails while playing.
 * Script saves a text to a file in a temporary folder, and Run launches the options and hands back
 * the code and both texts. xUnit makes a new instance for each test and disposes it afterwards, so
 * the folder lasts for one test.
 */
using Nightshift.Content;
using Nightshift.Launch;

namespace Nightshift.Tests.Launch;

public sealed class InputScriptRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nightshift-script-").FullName;
    private int _scripts;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Script(string text)
    {
        // The counter goes up before it is used, so the first file is script-1.txt and a second
        // script in the same test gets its own name.
        var path = Path.Combine(_folder, $"script-{++_scripts}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    private static (int Code, string Out, string Err) Run(LaunchOptions options)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = GameLauncher.Run(options, output, error);
        return (code, output.ToString(), error.ToString());
    }

    private const string Session = """
        # the widget sample, worked through once
        0.1 press Start_Button
        0.2 press Blocker_Toggle
        0.3 press Seed_Field
        0.35 type -0042x
        0.4 key Enter
        0.5 key C
        0.6 press Sample_Crate
        0.7 press Map_Cam_5
        0.8 press Touch_Esc
        1.0 quit
        """;

    [Fact]
    public void A_headless_run_replays_a_script_and_gives_the_same_log_every_time()
    {
        var options = new LaunchOptions { Headless = true, Scene = GameScenes.WidgetSample, InputScript = Script(Session) };

        var first = Run(options);
        var second = Run(options);

        Assert.Equal(0, first.Code);
        Assert.Equal(string.Empty, first.Err);
        // The typed -0042x is expected back as -0042, without the letter. The blank last line of
        // the literal gives the newline that ends the final log line.
        Assert.Equal(
            """
            info: scene 90 loaded
            info: sample: start pressed (1)
            info: sample: Blocker_Toggle on
            info: sample: Seed_Field edited '-0042'
            info: sample: touch key 99
            info: sample: crate pressed (1)
            info: sample: camera 5 chosen
            info: sample: touch key 27

            """.ReplaceLineEndings(),
            first.Out.ReplaceLineEndings());
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_malformed_script_is_refused_before_the_first_frame_naming_the_line()
    {
        // Blank lines and comments count, which makes the klick line number 4.
        var path = Script("0.5 key A\n\n# fine so far\n1.0 klick 10 20\n");

        var (code, output, error) = Run(new LaunchOptions { Headless = true, Frames = 10, InputScript = path });

        Assert.Equal(2, code);
        Assert.Equal(string.Empty, output);
        Assert.Contains("line 4: 'klick' is not an event", error);
    }

    [Fact]
    public void A_script_that_cannot_be_read_is_refused()
    {
        var (code, output, error) = Run(new LaunchOptions { Headless = true, Frames = 10, InputScript = Path.Combine(_folder, "missing.txt") });

        Assert.Equal(2, code);
        Assert.Equal(string.Empty, output);
        Assert.Contains("cannot read the input script", error);
    }

    [Fact]
    public void Pressing_something_that_is_not_there_fails_the_run_with_an_error_line()
    {
        var path = Script("0.2 press Nowhere_Button\n5 quit\n");

        var (code, output, _) = Run(new LaunchOptions { Headless = true, Scene = GameScenes.WidgetSample, InputScript = path });

        Assert.Equal(1, code);
        // This failure happens during play, so its message is in the log on the output writer,
        // unlike the refusals above.
        Assert.Contains("error: input script line 1: nothing active is called 'Nowhere_Button' to press", output);
    }
}
