using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Nightshift.Engine.Platform;

namespace Nightshift.Launch;

/// <summary>
/// The game's command line. Parsing never starts anything: it returns either the options
/// or the exit status to leave with (0 after --help, 2 after a bad option or value).
/// </summary>
public static class CommandLine
{
    public const int BadUsage = 2;

    public sealed record Outcome(LaunchOptions? Options, int ExitCode);

    public static Outcome Parse(string[] args, TextWriter output, TextWriter error)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window, audio device or GPU, stepping simulated frames as fast as possible." };
        var fps = new Option<int>("--fps") { Description = "Simulated frames per second when headless.", DefaultValueFactory = _ => 60, HelpName = "N" };
        var frames = new Option<long?>("--frames") { Description = "Quit after N frames.", HelpName = "N" };
        var seconds = new Option<double?>("--seconds") { Description = "Quit after S seconds (simulated when headless, real in the window).", HelpName = "S" };
        var scene = new Option<int>("--scene") { Description = "Start in scene N instead of 0.", HelpName = "N" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame to FILE before quitting (window only).", HelpName = "FILE" };
        var log = new Option<string?>("--log") { Description = "Also write the log to FILE.", HelpName = "FILE" };
        var bench = new Option<bool>("--bench") { Description = "Print frame timings (update and draw: median, 95th percentile, maximum) when the run ends." };
        var platform = new Option<string>("--platform") { Description = "Behave as this kind of machine, to try the mobile paths on a desktop.", DefaultValueFactory = _ => "desktop", HelpName = "desktop|mobile|android" };
        var exportSounds = new Option<string?>("--export-sounds") { Description = "Write every synthesised sound into DIR as a WAV file, then exit (for checking sounds).", HelpName = "DIR" };
        platform.AcceptOnlyFromAmong("desktop", "mobile", "android");

        fps.Validators.Add(r => Check<int>(r, v => v > 0, "--fps"));
        frames.Validators.Add(r => Check<long?>(r, v => v is null or >= 0, "--frames", orZero: true));
        seconds.Validators.Add(r => Check<double?>(r, v => v is not { } s || (s >= 0 && double.IsFinite(s)), "--seconds", orZero: true));
        scene.Validators.Add(r => Check<int>(r, v => v >= 0, "--scene", orZero: true));

        var root = new RootCommand("Nightshift: survive the night shift in the security office until 6 AM.")
        {
            headless, fps, frames, seconds, scene, screenshot, log, bench, platform, exportSounds,
        };
        root.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetValue(screenshot) is not null)
            {
                r.AddError("--screenshot needs a window; leave out --headless to take one.");
            }
        });

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors)
            {
                error.WriteLine($"nightshift: {e.Message}");
            }

            error.WriteLine("Run with --help to see the options.");
            return new Outcome(null, BadUsage);
        }

        if (result.Action is System.CommandLine.Help.HelpAction)
        {
            int code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new Outcome(null, code);
        }

        return new Outcome(
            new LaunchOptions
            {
                Headless = result.GetValue(headless),
                Fps = result.GetValue(fps),
                Frames = result.GetValue(frames),
                Seconds = result.GetValue(seconds),
                Scene = result.GetValue(scene),
                Screenshot = result.GetValue(screenshot),
                LogFile = result.GetValue(log),
                Bench = result.GetValue(bench),
                Platform = result.GetValue(platform) switch { "mobile" => PlatformKind.Mobile, "android" => PlatformKind.Android, _ => PlatformKind.Desktop },
                ExportSounds = result.GetValue(exportSounds),
            },
            0);
    }

    private static void Check<T>(OptionResult r, Func<T, bool> ok, string name, bool orZero = false)
    {
        T value;
        try
        {
            value = r.GetValueOrDefault<T>();
        }
        catch (InvalidOperationException)
        {
            // The value did not parse; the parser has already said so.
            return;
        }

        if (!ok(value))
        {
            string token = r.Tokens.Count > 0 ? r.Tokens[^1].Value : string.Empty;
            r.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} must be {(orZero ? "zero or more" : "more than zero")} (got '{token}')."));
        }
    }
}
