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

        // A replay starts where the recording started, on the machine it behaved as.
        Recording? recording = null;
        var recordedNight = NightCodeSettings.Default;
        if (options.Replay is { } replayPath)
        {
            if (!TryReadRecording(replayPath, error, out recording, out int recordedScene, out var recordedPlatform, out recordedNight))
            {
                return CommandLine.BadUsage;
            }

            options = options with { Scene = recordedScene, Platform = recordedPlatform };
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

            if (!TryOpenRecording(options.Record, error, out var recordWriter))
            {
                return CommandLine.BadUsage;
            }

            var stats = options.Bench ? new FrameStats { ViewKindOf = Bench_Views.kind_of } : null;
            runtime.Loop.Stats = stats;
            var replay = script is null ? null : new ScriptedInputDevice(script, runtime);
            IInputDevice? player = options.Bot ? new Night_Bot(runtime) : replay;
            InputRecorder? recorder = null;

            // Called once the host has put its own devices in place, just before the first scene.
            void Attach()
            {
                if (player is not null)
                {
                    // The script or the bot stands in for the window's keyboard and mouse.
                    runtime.Input.Device = player;
                }

                if (recording is not null)
                {
                    RecordingSession.BeginReplay(runtime, recording, recordedNight);
                }

                if (recordWriter is not null)
                {
                    recorder = RecordingSession.BeginRecording(runtime, recordWriter, options.Scene, options.Platform);
                    recorder.Failed = e => Say(error, $"nightshift: the recording '{options.Record}' cannot be written ({e.Message}); the game goes on without it.");
                }
            }

            int code;
            try
            {
                code = options.Headless ? RunHeadless(runtime, options, Attach) : RunWindow(runtime, options, recording, Attach, error);
            }
            finally
            {
                recorder?.Dispose();
                recordWriter?.Dispose();
            }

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
        if (!TryReadOutsideFile(path, "the input script", error, out string text))
        {
            return false;
        }

        try
        {
            script = InputScript.Parse(text);
            return true;
        }
        catch (InputScriptException e)
        {
            // The message quotes the bad line: a binary file's bytes would reach the terminal as controls.
            error.WriteLine($"nightshift: input script '{path}', {Printable(e.Message)}");
        }

        return false;
    }

    /// <summary>Reads and checks a whole recording and its start before anything starts; a bad line is reported with its number.</summary>
    private static bool TryReadRecording(string path, TextWriter error, out Recording? recording, out int scene, out PlatformKind platform, out NightCodeSettings night)
    {
        recording = null;
        scene = 0;
        platform = PlatformKind.Desktop;
        night = NightCodeSettings.Default;
        if (!TryReadOutsideFile(path, "the recording", error, out string text))
        {
            return false;
        }

        try
        {
            recording = Recording.Parse(text);
        }
        catch (InputScriptException e)
        {
            error.WriteLine($"nightshift: recording '{path}', {Printable(e.Message)}");
            return false;
        }

        if (!RecordingSession.TryReadStart(recording, out scene, out platform, out night, out string? problem))
        {
            error.WriteLine($"nightshift: recording '{path}' cannot be replayed: {Printable(problem!)}.");
            return false;
        }

        return true;
    }

    /// <summary>
    /// The text of a file the player hands the game: only a regular file, since a FIFO would
    /// wait for a writer for ever and a device never ends.
    /// </summary>
    private static bool TryReadOutsideFile(string path, string what, TextWriter error, out string text)
    {
        text = string.Empty;
        if (Directory.Exists(path))
        {
            error.WriteLine($"nightshift: cannot read {what} '{path}': it is a folder.");
            return false;
        }

        if (File.Exists(path) && !RegularFiles.IsRegularFile(path))
        {
            error.WriteLine($"nightshift: cannot read {what} '{path}': it is not a regular file.");
            return false;
        }

        try
        {
            text = File.ReadAllText(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"nightshift: cannot read {what} '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>Opens the file a recording goes to (none without <c>--record</c>); a path that cannot be written stops the run before it starts.</summary>
    private static bool TryOpenRecording(string? path, TextWriter error, out TextWriter? writer)
    {
        writer = null;
        if (path is null)
        {
            return true;
        }

        if (Directory.Exists(path))
        {
            error.WriteLine($"nightshift: cannot write the recording '{path}': it is a folder.");
            return false;
        }

        if (File.Exists(path) && !RegularFiles.IsRegularFile(path))
        {
            error.WriteLine($"nightshift: cannot write the recording '{path}': it is not a regular file.");
            return false;
        }

        try
        {
            writer = new StreamWriter(path, append: false, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"nightshift: cannot write the recording '{path}': {e.Message}");
            return false;
        }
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

    private static int RunHeadless(Runtime runtime, LaunchOptions options, Action attach)
    {
        var host = new HeadlessHost(runtime, options.Fps);
        attach();
        runtime.Scenes.LoadNow(options.Scene);
        host.Run(options.Frames, options.Seconds);
        return 0;
    }

    private static int RunWindow(Runtime runtime, LaunchOptions options, Recording? recording, Action attach, TextWriter error)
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
            // A replay opens the window at the size it was recorded in, so the interface lies as it lay.
            var window = new WindowOptions { FontPath = GamePaths.Font, RenderScale = options.RenderScale };
            if (recording?.FirstWindow is var (width, height))
            {
                window = window with { Width = width, Height = height };
            }

            host = new RaylibWindowHost(runtime, window);
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine($"nightshift: {e.Message} Run with --headless, or under xvfb-run -a on a machine without a display.");
            return Failed;
        }

        using (host)
        {
            attach();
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
