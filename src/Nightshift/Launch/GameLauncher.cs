using Nightshift.Audio;
using Nightshift.Bot;
using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Engine.Timing;
using Nightshift.Night;

namespace Nightshift.Launch;

/// <summary>Builds the engine for a run, picks the host (window or headless) and runs the game.</summary>
public static class GameLauncher
{
    public const int Failed = 1;

    public const string NoDisplay = "no display found: run under a desktop session, or put `xvfb-run -a` in front, or use `--headless`";

    public static int Run(LaunchOptions options, TextWriter output, TextWriter error)
    {
        InputScript? script = null;
        if (options.InputScript is { } scriptPath && !TryReadScript(scriptPath, error, out script))
        {
            return CommandLine.BadUsage;
        }

        using var console = new TextLogSink(output, name: "standard output");
        TextLogSink? file = null;
        if (options.LogFile is { } logPath && Directory.Exists(logPath))
        {
            error.WriteLine($"nightshift: cannot write the log file '{logPath}': it is a folder.");
            return CommandLine.BadUsage;
        }

        try
        {
            file = options.LogFile is { } path ? TextLogSink.ToFile(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"nightshift: cannot write the log file '{options.LogFile}': {e.Message}");
            return CommandLine.BadUsage;
        }

        using (file)
        {
            var log = file is null ? new Log(console) : new Log(console, file);
            log.SinkFailed = (sink, e) => Say(error, $"nightshift: {sink.Name} cannot be written ({e.Message}); the game goes on without it.");
            if (options.ExportSounds is { } folder)
            {
                return Clip_Export.write_all(folder, log) ? 0 : Failed;
            }

            var runtime = Build(options, log);
            options.Night?.apply(runtime);
            if (!runtime.Scenes.Exists(options.Scene))
            {
                error.WriteLine($"nightshift: scene {options.Scene} does not exist yet; the game has scenes {string.Join(", ", runtime.Scenes.Definitions.Select(d => d.BuildIndex))}.");
                return Failed;
            }

            var stats = options.Bench ? new FrameStats { ViewKindOf = Bench_Views.kind_of } : null;
            runtime.Loop.Stats = stats;
            var replay = script is null ? null : new ScriptedInputDevice(script, runtime);
            IInputDevice? player = options.Bot ? new Night_Bot(runtime) : replay;
            int code = options.Headless ? RunHeadless(runtime, options, player) : RunWindow(runtime, options, player, error);
            if (replay is { Failed: true })
            {
                code = Failed;
            }

            if (stats is not null)
            {
                Say(output, stats.Report());
            }

            return code;
        }
    }

    /// <summary>Reads and checks the whole script before anything starts; a bad line is reported with its number.</summary>
    private static bool TryReadScript(string path, TextWriter error, out InputScript? script)
    {
        script = null;
        if (Directory.Exists(path))
        {
            error.WriteLine($"nightshift: cannot read the input script '{path}': it is a folder.");
            return false;
        }

        if (File.Exists(path) && !RegularFiles.IsRegularFile(path))
        {
            // A FIFO would wait for a writer for ever and a device never ends.
            error.WriteLine($"nightshift: cannot read the input script '{path}': it is not a regular file.");
            return false;
        }

        try
        {
            script = InputScript.Parse(File.ReadAllText(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"nightshift: cannot read the input script '{path}': {e.Message}");
        }
        catch (InputScriptException e)
        {
            // The message quotes the bad line: a binary file's bytes would reach the terminal as controls.
            error.WriteLine($"nightshift: input script '{path}', {Printable(e.Message)}");
        }

        return false;
    }

    /// <summary>The engine as the options set it up: its log, the kind of platform it answers for, the game's scenes.</summary>
    internal static Runtime Build(LaunchOptions options, Log log)
    {
        var runtime = new Runtime(log);
        if (options.Captions)
        {
            Access_Settings.captions = true;
        }

        if (options.ReducedFlash)
        {
            Access_Settings.reduced_flash = true;
        }

        var display = new DisplayRecord { Platform = options.Platform };
        if (options.Quality is { } level)
        {
            display.SetQualityLevel(level);
        }

        runtime.Display = display;
        GameScenes.Register(runtime.Scenes);
        return runtime;
    }

    private static int RunHeadless(Runtime runtime, LaunchOptions options, IInputDevice? replay)
    {
        var host = new HeadlessHost(runtime, options.Fps);
        if (replay is not null)
        {
            runtime.Input.Device = replay;
        }

        runtime.Scenes.LoadNow(options.Scene);
        host.Run(options.Frames, options.Seconds);
        return 0;
    }

    private static int RunWindow(Runtime runtime, LaunchOptions options, IInputDevice? replay, TextWriter error)
    {
        // raylib goes on after its window system fails to start, and crashes: ask first.
        if (!DisplayProbe.DisplayAvailable())
        {
            error.WriteLine($"nightshift: {NoDisplay}");
            return Failed;
        }

        RaylibWindowHost host;
        try
        {
            host = new RaylibWindowHost(runtime, new WindowOptions { FontPath = GamePaths.Font, RenderScale = options.RenderScale });
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine($"nightshift: {e.Message} Run with --headless, or under xvfb-run -a on a machine without a display.");
            return Failed;
        }

        using (host)
        {
            if (replay is not null)
            {
                // The script stands in for the window's keyboard and mouse.
                runtime.Input.Device = replay;
            }

            runtime.Scenes.LoadNow(options.Scene);
            host.Run(options.Frames, options.Seconds, options.Screenshot);
            if (options.Screenshot is not null && host.Renderer.ScreenshotSaved != true)
            {
                // The log already says why a picture could not be saved; a window closed early took none.
                if (host.Renderer.ScreenshotSaved is null)
                {
                    error.WriteLine("nightshift: the window closed before the screenshot was taken.");
                }

                return Failed;
            }
        }

        return 0;
    }

    private static string Printable(string text) =>
        string.Create(text.Length, text, (chars, source) =>
        {
            for (int i = 0; i < chars.Length; i++)
            {
                chars[i] = char.IsControl(source[i]) ? '?' : source[i];
            }
        });

    /// <summary>Writes a line that matters less than the night: a closed or full output does not stop the game.</summary>
    private static void Say(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Nowhere left to say it: the log has already named the output as lost.
        }
    }
}
