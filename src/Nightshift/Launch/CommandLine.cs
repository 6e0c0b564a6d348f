/*
 * Turns the argument array into an Outcome: launch options for a run that should start, or an exit
 * status. Parse declares the options, attaches their validators and then passes the arguments
 * through three gates in turn: the library's own errors, a built-in action such as help, and the
 * night's settings, which Night_Launch_Settings reads from raw text. RefuseEmptyPath and Check are
 * the validators that several options share; they only add errors to a result, and Parse prints
 * those later. No state is kept between calls.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Nightshift.Night;
using Nightshift.Engine.Platform;

namespace Nightshift.Launch;

/// <summary>
/// The game's command line. Parsing never starts anything: it returns either the options
/// or the exit status to leave with (0 after --help, 2 after a bad option or value).
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Returned both when the parser or a validator refuses an argument and when the night's
    /// settings are refused afterwards.
    /// </summary>
    public const int BadUsage = 2;

    /// <summary>The headless frame rate's bounds: past a thousand a second of night is only a longer wait.</summary>
    public const int MinFps = 1;
    /// <summary>
    /// Both bounds are inclusive, and they feed the help text, the range check and its message, so
    /// a change here reaches all three.
    /// </summary>
    public const int MaxFps = 1000;

    /// <summary>
    /// Options is null whenever nothing should start. Test that and not ExitCode, because a printed
    /// help text and a run to start can both carry 0.
    /// </summary>
    public sealed record Outcome(LaunchOptions? Options, int ExitCode);

    /// <summary>
    /// Help and version text goes to output and every refusal to error, so a caller can capture
    /// both by passing its own writers.
    /// </summary>
    public static Outcome Parse(string[] args, TextWriter output, TextWriter error)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window, audio device or GPU, stepping simulated frames as fast as possible." };
        // The default factory matters: without it an omitted --fps would read as 0, which lies
        // below MinFps.
        var fps = new Option<int>("--fps") { Description = $"Simulated frames per second when headless, {MinFps} to {MaxFps}.", DefaultValueFactory = _ => 60, HelpName = "N", CustomParser = r => Numbers.Whole(r, "--fps") };
        // Nullable so that an omitted option (null, no limit asked for) stays distinct from 0,
        // which the check below accepts.
        var frames = new Option<long?>("--frames") { Description = "Quit after N frames.", HelpName = "N", CustomParser = r => Numbers.WholeLong(r, "--frames") };
        var seconds = new Option<double?>("--seconds") { Description = "Quit after S seconds (simulated when headless, real in the window).", HelpName = "S", CustomParser = r => Numbers.Decimal(r, "--seconds") };
        var scene = new Option<int>("--scene") { Description = "Start in scene N instead of 0.", HelpName = "N", CustomParser = r => Numbers.Whole(r, "--scene") };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame to FILE before quitting (window only).", HelpName = "FILE" };
        var log = new Option<string?>("--log") { Description = "Also write the log to FILE.", HelpName = "FILE" };
        var bench = new Option<bool>("--bench") { Description = "Print frame timings (update and draw: median, 95th percentile, maximum) when the run ends." };
        var inputScript = new Option<string?>("--input-script") { Description = "Replay the keys, clicks and text in FILE instead of the keyboard and mouse.", HelpName = "FILE" };
        var record = new Option<string?>("--record") { Description = "Write the run into FILE as it is played: every frame's length and every input event, to replay later.", HelpName = "FILE" };
        var replay = new Option<string?>("--replay") { Description = "Play the run recorded in FILE again, frame for frame, with its own scene, platform and night.", HelpName = "FILE" };
        var bot = new Option<bool>("--bot") { Description = "Let a simple bot sit the night in place of the keyboard and mouse (start it with --scene 1); the run ends soon after the night does." };
        var captions = new Option<bool>("--captions") { Description = "Start with captions (字幕) on, as the options screen sets them." };
        var reducedFlash = new Option<bool>("--reduced-flash") { Description = "Start with reduced flashing (减少闪烁) on, as the options screen sets it." };

        // The night's settings, read as the setup screen reads its fields.
        var seed = new Option<string?>("--seed") { Description = "Seed of the night: a whole number, or any text (hashed the same way every run).", HelpName = "N" };
        // This and the grid and count options below stay text here. Night_Launch_Settings.parse
        // interprets them, so a bad value shows up in nightErrors after the library's parse has
        // already succeeded.
        var difficulty = new Option<string?>("--difficulty") { Description = "Difficulty of the night.", HelpName = "Effortless|Easy|Normal|Hard|Insane" };
        var width = new Option<string?>("--width") { Description = "Columns of the facility grid (clamped to 2..30; negative gives 30).", HelpName = "W" };
        var height = new Option<string?>("--height") { Description = "Rows of the facility grid (clamped to 2..30; negative gives 30).", HelpName = "H" };
        var min = new Option<string?>("--min") { Description = "Fewest standard animatronics (clamped to 1..50).", HelpName = "N" };
        var max = new Option<string?>("--max") { Description = "Upper bound, excluded, of the standard animatronics (clamped to 1..50).", HelpName = "N" };
        var nightCode = new Option<string?>("--night-code") { Description = "Play the night of this code (from the end screens, the pause menu or the log); --seed, --difficulty and the rest given beside it win.", HelpName = "CODE" };
        var option = new Option<string[]>("--option") { Description = "Switch an extra option on (KEY or KEY=on) or off (KEY=off); repeatable.", HelpName = "KEY[=on|off]" };
        var printMap = new Option<bool>("--print-map") { Description = "Write the facility grid to the log as soon as the night has generated it." };
        var printCameras = new Option<bool>("--print-cameras") { Description = "Write every camera, its room and the characters in it to the log once the night has placed them (again on every retry)." };
        var platform = new Option<string>("--platform") { Description = "Behave as this kind of machine, to try the mobile paths on a desktop.", DefaultValueFactory = _ => "desktop", HelpName = "desktop|mobile|android" };
        var exportSounds = new Option<string?>("--export-sounds") { Description = "Write every synthesised sound into DIR as a WAV file, then exit (for checking sounds).", HelpName = "DIR" };
        var quality = new Option<int?>("--quality") { Description = "Start at this quality level, 0 (Very Low) to 5 (Ultra); the window's anti-aliasing follows it.", HelpName = "0..5" };
        var renderScale = new Option<string?>("--render-scale") { Description = "Draw the 3D view at this share of the window (0.5 to 1), or let it follow the frame time (auto); the quality level decides otherwise.", HelpName = "auto|0.5..1" };
        // A level is in range when Clamp leaves it unchanged, so the limits stay defined in
        // QualityLevels alone. Text that is no whole number fails the same test and gets the same
        // message.
        quality.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && !(int.TryParse(r.Tokens[^1].Value, CultureInfo.InvariantCulture, out int level) && level == QualityLevels.Clamp(level)))
            {
                r.AddError($"--quality must be a level from 0 to {QualityLevels.Highest} (got '{r.Tokens[^1].Value}').");
            }
        });
        // The text is tried here only to refuse it early; the choice itself is parsed again when
        // the options are built. By then an unreadable value has been stopped, so the fallback to
        // ByQualityLevel there serves the omitted option.
        renderScale.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && !RenderScaleChoice.TryParse(r.Tokens[^1].Value, out _))
            {
                r.AddError($"--render-scale must be auto or a number from 0.5 to 1 (got '{r.Tokens[^1].Value}').");
            }
        });

        // The match is exact, case included. It also keeps the switch at the end honest: its
        // default arm gives Desktop, and without this check a misspelt platform would silently
        // become one.
        platform.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && r.Tokens[^1].Value is not ("desktop" or "mobile" or "android"))
            {
                r.AddError($"--platform must be desktop, mobile or android (got '{r.Tokens[^1].Value}').");
            }
        });
        fps.Validators.Add(r => Check<int>(r, v => v is >= MinFps and <= MaxFps, $"--fps must be from {MinFps} to {MaxFps}"));
        frames.Validators.Add(r => Check<long?>(r, v => v is null or >= 0, "--frames must be zero or more"));
        // NaN compares false with everything, so this pattern refuses it along with the negatives;
        // zero passes.
        seconds.Validators.Add(r => Check<double?>(r, v => v is null or >= 0, "--seconds must be zero or more"));
        scene.Validators.Add(r => Check<int>(r, v => v >= 0, "--scene must be zero or more"));

        // An empty path would only fail later, deep in the run (or at its very end, for the screenshot).
        foreach (var path in new[] { screenshot, log, inputScript, exportSounds, record, replay })
        {
            path.Validators.Add(RefuseEmptyPath);
        }

        // An option must be listed here as well as declared above, or the parser would treat its
        // name as an unknown argument.
        var root = new RootCommand("Nightshift: survive the night shift in the security office until 6 AM.")
        {
            headless, fps, frames, seconds, scene, screenshot, log, bench, inputScript, platform, exportSounds,
            seed, difficulty, width, height, min, max, option, printMap, printCameras, quality, renderScale,
            bot, captions, reducedFlash,
            nightCode, record, replay,
        };
        // Rules about combinations belong on the root command, since an option's own validator is
        // concerned with one option's value.
        root.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetValue(screenshot) is not null)
            {
                r.AddError("--screenshot needs a window; leave out --headless to take one.");
            }

            // A replay plays the recording's own start: anything else that would choose the
            // night, the scene or the input would make it another run.
            if (r.GetValue(replay) is not null)
            {
                // Options left out of this list, such as --headless, --fps, --frames and --log,
                // may accompany a replay. A new option that affects the night, the scene or the
                // input belongs in it.
                Option[] clashing = [inputScript, record, bot, scene, platform, seed, difficulty, width, height, min, max, option, nightCode];
                foreach (var other in clashing)
                {
                    // An option with a default has a result even when nobody typed it, marked
                    // Implicit. Without this test the default of --platform would make every
                    // replay fail. An explicit "--platform desktop" is still refused, though it
                    // equals the default.
                    if (r.GetResult(other) is { Implicit: false })
                    {
                        // Each clash adds its own error: --replay with --seed and --bot reports
                        // two lines.
                        r.AddError($"--replay plays the recording's own scene, platform, night and input; leave out {other.Name}.");
                    }
                }
            }

            if (r.GetValue(bot) && r.GetValue(inputScript) is not null)
            {
                r.AddError("--bot and --input-script both stand in for the player; give one of them.");
            }
        });

        var result = root.Parse(args);
        // Errors come before the action check because a failed parse carries an action of the
        // library's own; invoking that would bypass the "nightshift:" prefix and the BadUsage
        // status.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors)
            {
                error.WriteLine($"nightshift: {e.Message}");
            }

            error.WriteLine("Run with --help to see the options.");
            return new Outcome(null, BadUsage);
        }

        // The root command is given no action, so an ordinary run leaves this null.
        if (result.Action is not null)
        {
            // --help or --version: it prints, and nothing starts.
            int code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new Outcome(null, code);
        }

        // Second stage: a null night means refusal, with the reasons gathered in this list.
        var nightErrors = new List<string>();
        var night = Night_Launch_Settings.parse(
            result.GetValue(seed), result.GetValue(difficulty), result.GetValue(width), result.GetValue(height),
            result.GetValue(min), result.GetValue(max), result.GetValue(option), result.GetValue(printMap), nightErrors);
        if (night is not null && result.GetValue(nightCode) is { } codeText)
        {
            // The code is applied to the night already parsed, which is how settings given beside
            // it can win. The result may be null too, hence the repeated null tests below.
            night = Night_Launch_Settings.under_code(codeText, night, nightErrors);
        }
        if (night is not null && result.GetValue(printCameras))
        {
            // Set after the night code, so the flag holds whatever settings the code brought.
            night = night with { PrintCameras = true };
        }

        if (night is null)
        {
            foreach (var e in nightErrors)
            {
                error.WriteLine($"nightshift: {e}");
            }

            error.WriteLine("Run with --help to see the options.");
            return new Outcome(null, BadUsage);
        }

        // A night equal to Unchanged is passed on as null, so the options tell "no night settings
        // given" apart from a chosen night.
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
                Night = night == Night_Launch_Settings.Unchanged ? null : night,
                InputScript = result.GetValue(inputScript),
                Record = result.GetValue(record),
                Replay = result.GetValue(replay),
                Bot = result.GetValue(bot),
                Captions = result.GetValue(captions),
                ReducedFlash = result.GetValue(reducedFlash),
                Platform = result.GetValue(platform) switch { "mobile" => PlatformKind.Mobile, "android" => PlatformKind.Android, _ => PlatformKind.Desktop },
                ExportSounds = result.GetValue(exportSounds),
                Quality = result.GetValue(quality),
                RenderScale = RenderScaleChoice.TryParse(result.GetValue(renderScale), out var choice) ? choice : RenderScaleChoice.ByQualityLevel,
            },
            0);
    }

    /// <summary>
    /// Looks only at the text of the last token and touches no file. An omitted option has no token
    /// and passes; --log "" has one of length zero and is refused.
    /// </summary>
    private static void RefuseEmptyPath(OptionResult r)
    {
        if (r.Tokens.Count > 0 && r.Tokens[^1].Value.Length == 0)
        {
            r.AddError($"{r.Option.Name} needs a path (got an empty one).");
        }
    }

    /// <summary>
    /// Applies a range rule to the converted value and, when it fails, appends the typed text to
    /// the rule: --fps 2000 gives "--fps must be from 1 to 1000 (got '2000')."
    /// </summary>
    private static void Check<T>(OptionResult r, Func<T, bool> ok, string rule)
    {
        T value;
        try
        {
            // Throws when the token could not be converted. Returning quietly then keeps one
            // mistake from being reported twice.
            value = r.GetValueOrDefault<T>();
        }
        catch (InvalidOperationException)
        {
            // The value did not parse; the parser has already said so.
            return;
        }

        if (!ok(value))
        {
            // A value that came from a default has no token to quote, so the message falls back to
            // an empty one.
            string token = r.Tokens.Count > 0 ? r.Tokens[^1].Value : string.Empty;
            r.AddError($"{rule} (got '{token}').");
        }
    }
}
