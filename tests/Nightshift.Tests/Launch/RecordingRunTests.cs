/*
 * Records runs, plays them back and checks that the replay ends the same way, down to the bytes of
 * the log or the frame of the defeat. Run goes through the command line, while Lose_A_Night and
 * its test wire up runtime, recorder or player, and host by hand to control frame lengths and
 * watch scene loads. Game_Settings_Holder is static and outlives a run, so it is reset before each
 * Run and before the hand-wired replay. The later tests cover recordings, options and paths that
 * are refused.
 */
using Nightshift.Engine;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Random;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Launch;

/// <summary>Runs recorded with <c>--record</c> and played again with <c>--replay</c>.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class RecordingRunTests : Fresh_Settings, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nightshift-recording-").FullName;
    private int _files;

    /// <summary>
    /// Inside this explicit implementation, Dispose() means the inherited method and not this one,
    /// so the base class still does its own clean-up. Calls through IDisposable, as xUnit makes
    /// them, land here.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        Dispose();
    }

    /// <summary>
    /// One counter serves every kind, so two files of the same kind never share a name: the first
    /// test gets file-1, recording-2, log-3 and log-4.
    /// </summary>
    private string File_Named(string kind) => Path.Combine(_folder, $"{kind}-{++_files}.txt");

    private string Written(string text)
    {
        var path = File_Named("file");
        File.WriteAllText(path, text);
        return path;
    }

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        // Both runs of a test share one process, so without this the second would start with
        // settings left by the first.
        Game_Settings_Holder.reset_to_defaults();
        var output = new StringWriter();
        var error = new StringWriter();
        var parsed = CommandLine.Parse(args, output, error);
        // Null Options means the parser has already settled the run, and its exit code is returned
        // without launching.
        int code = parsed.Options is { } options ? GameLauncher.Run(options, output, error) : parsed.ExitCode;
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void A_run_recorded_from_the_title_replays_headless_to_a_byte_identical_log()
    {
        // Through the menus with an empty seed field, so the night's seed is the tick count of
        // the moment: only the recording knows it. Then doors, lights, cameras and a pause.
        var script = Written("""
            1.2 key Space
            1.5 press Title_Difficulty_Button
            1.7 press Title_Start_Button
            2.0 press Setup_Start_Button
            3.0 key A
            3.5 key B
            4.0 press Camera_Button
            4.5 press Map_Cam_1
            5.0 press Camera_Button
            5.2 hold Look_Right
            5.8 release
            6.0 key Escape
            6.5 key Escape
            7.0 key D
            9.0 quit
            """);
        string recording = File_Named("recording"), recordedLog = File_Named("log"), replayedLog = File_Named("log");

        var recorded = Run("--headless", "--fps", "45", "--input-script", script, "--record", recording, "--log", recordedLog, "--print-cameras");
        // Neither the rate of 45 nor the script is passed on, so frame lengths and input have to
        // come from the recording. --print-cameras is repeated because it adds lines to the log.
        var replayed = Run("--headless", "--replay", recording, "--log", replayedLog, "--print-cameras");

        Assert.Equal((0, string.Empty), (recorded.Code, recorded.Err));
        Assert.Equal((0, string.Empty), (replayed.Code, replayed.Err));
        Assert.StartsWith(Engine.Input.Recording.FirstLine + RecordingSession.GameVersion + "\n", File.ReadAllText(recording));
        Assert.Contains(" ticks ", File.ReadAllText(recording));
        Assert.Contains("info: scene 1 loaded", File.ReadAllText(recordedLog));
        // Comparing bytes makes encoding and line endings count as well.
        Assert.Equal(File.ReadAllBytes(recordedLog), File.ReadAllBytes(replayedLog));
    }

    /// <summary>
    /// A lost night played with frames of uneven length, as a window gives them (a long frame
    /// now and then), and a few presses on the doors and cameras: returns the recording, the
    /// frame the defeat scene came in, and the killer.
    /// </summary>
    private static (string Recording, long Frame, string Killer) Lose_A_Night()
    {
        var options = new LaunchOptions { Headless = true, Scene = 1 };
        var runtime = GameLauncher.Build(options, new Log(new LogCapture()));
        // Applied before BeginRecording and LoadNow, so that the recorded start and the loaded
        // night both use these settings. The test depends on them losing the night within the
        // frame limit below.
        new Night_Launch_Settings
        {
            seed = 1, difficulty = GAME_DIFFICULTIES.Insane, map_width = 2, map_height = 2, animatronic_min = 50, animatronic_max = 50,
        }.apply(runtime);
        runtime.Input.Device = new ScriptedInputDevice(InputScript.Parse("""
            0.8 key A
            1.5 press Camera_Button
            2.5 press Map_Cam_1
            3.5 press Camera_Button
            5.0 key B
            9.0 key B
            12.0 key Escape
            13.5 key Escape
            """), runtime);
        var writer = new StringWriter();
        var recorder = RecordingSession.BeginRecording(runtime, writer, options.Scene, options.Platform);
        var host = new HeadlessHost(runtime);
        long defeat = -1;
        // Keeps the frame count at the first load of scene 2, the defeat scene. Once defeat is no
        // longer negative, later loads leave it alone.
        runtime.Scenes.SceneLoaded += scene => defeat = scene.BuildIndex == 2 && defeat < 0 ? host.FramesRun : defeat;
        runtime.Scenes.LoadNow(options.Scene);
        // The fixed seed gives the same uneven lengths on each test run.
        var lengths = new SeededRandom(5);
        // Goes on for 30 frames after the defeat, so the recording reaches into the defeat scene.
        // If no defeat comes within 20000 frames, defeat stays -1 and the caller's first check
        // fails.
        while (host.FramesRun < 20000 && (defeat < 0 || host.FramesRun < defeat + 30))
        {
            // Frames 0, 97, 194 and so on get a length of 0.3. The others get 0.012 plus up to
            // 0.01, so 0.017 for a NextDouble of 0.5.
            host.Step(host.FramesRun % 97 == 0 ? 0.3 : 0.012 + (lengths.NextDouble() * 0.01));
        }

        // The recorder is closed before the writer's text is taken, so anything it writes on
        // closing is included.
        recorder.Dispose();
        return (writer.ToString(), defeat, Game_Settings_Holder.end_game_animatronic_died_to);
    }

    [Fact]
    public void A_recorded_lost_night_replays_to_the_same_defeat_by_the_same_character_in_the_same_frame()
    {
        var (text, frame, killer) = Lose_A_Night();
        Assert.True(frame > 0, "the night was never lost");

        // Clears what the recorded night left behind. The made-up name then shows that the killer
        // compared at the end was written by the replay and is not a leftover.
        Game_Settings_Holder.reset_to_defaults();
        Game_Settings_Holder.end_game_animatronic_died_to = "nobody yet";
        var recording = Engine.Input.Recording.Parse(text);
        Assert.True(RecordingSession.TryReadStart(recording, out int scene, out var platform, out var night, out _));
        var options = new LaunchOptions { Headless = true, Scene = scene, Platform = platform };
        var runtime = GameLauncher.Build(options, new Log(new LogCapture()));
        // At 7 frames per second a frame would last about 0.143, unlike any recorded length, so a
        // host that kept to its own rate would drift away from the recording.
        var host = new HeadlessHost(runtime, framesPerSecond: 7);
        // Attached before LoadNow, in the same order as when recording, so that the scene loads
        // with the recorded night.
        var player = RecordingSession.BeginReplay(runtime, recording, night);
        long replayed = -1;
        runtime.Scenes.SceneLoaded += s => replayed = s.BuildIndex == 2 && replayed < 0 ? host.FramesRun : replayed;
        runtime.Scenes.LoadNow(scene);
        host.Run();

        // The options set no frame or time limit, so it is the end of the recording that stops
        // host.Run, after exactly as many frames as were recorded.
        Assert.True(player.IsFinished);
        Assert.Equal(recording.Frames.Count, host.FramesRun);
        Assert.Equal((frame, killer), (replayed, Game_Settings_Holder.end_game_animatronic_died_to));
    }

    [Fact]
    public void A_replay_under_another_version_warns_and_still_plays()
    {
        // FirstLine is only the beginning of a line, and the version follows it directly. With two
        // frames and no quit, the run ends when the frames are used up.
        var recording = Written($"""
            {Engine.Input.Recording.FirstLine}0.0.1-old
            start scene 1
            start night {NightCode.Encode(NightCodeSettings.Default with { Seed = 7 })}
            frame 0.02
            frame 0.02
            """);

        var replayed = Run("--headless", "--replay", recording);

        Assert.Equal(0, replayed.Code);
        Assert.Contains($"warning: this recording was made with game version 0.0.1-old and plays under version {RecordingSession.GameVersion}", replayed.Out);
        Assert.Contains("night code: " + NightCode.Encode(NightCodeSettings.Default with { Seed = 7 }), replayed.Out);
    }

    [Theory]
    [InlineData("#V\nstart scene 1\nstart night N1\nframe 0.02", "start night N1' holds no night code")]
    [InlineData("#V\nstart scene one\nframe 0.02", "start scene one' names no scene")]
    [InlineData("#V\nstart platform phone\nframe 0.02", "names no platform")]
    [InlineData("#V\nstart scene 1\nframe 0.02", "no line 'start night CODE'")]
    [InlineData("#V\nstart scene 1\nframe 0.02\n0 keydown \u0007", "line 4: keydown needs one key name")]
    [InlineData("hello", "line 1: a recording starts with")]
    public void A_recording_that_cannot_be_replayed_stops_the_run_before_it_starts_saying_why(string text, string problem)
    {
        var path = Written(text.Replace("#V", Engine.Input.Recording.FirstLine + RecordingSession.GameVersion));

        var run = Run("--headless", "--replay", path);

        Assert.Equal(CommandLine.BadUsage, run.Code);
        Assert.Equal(string.Empty, run.Out);
        Assert.Contains(problem, run.Err);
        // One row has a bell character as its key name; the message must not echo it to the
        // console.
        Assert.DoesNotContain("\u0007", run.Err);
    }

    [Theory]
    [InlineData("--seed")]
    [InlineData("--scene")]
    [InlineData("--night-code")]
    [InlineData("--input-script")]
    [InlineData("--record")]
    public void A_replay_refuses_what_would_make_it_another_run(string other)
    {
        // The file holds just an x, which is no recording, so the expected message has to come
        // from the pair of options and not from the file's content. Each option gets a value, so
        // that none is refused for lacking one.
        var run = Run("--headless", "--replay", Written("x"), other, other == "--night-code" ? "N1" : "1");

        Assert.Equal(CommandLine.BadUsage, run.Code);
        Assert.Contains($"leave out {other}", run.Err);
    }

    [Fact]
    public void Only_a_regular_file_is_replayed_and_a_folder_is_never_written_over()
    {
        // On Unix this device yields bytes without end, so reading it to the end would never
        // return; the kind of file has to be checked first.
        var device = Run("--headless", "--replay", "/dev/zero");
        var folder = Run("--headless", "--frames", "1", "--record", _folder);

        Assert.Equal(CommandLine.BadUsage, device.Code);
        Assert.Contains("not a regular file", device.Err);
        Assert.Equal(CommandLine.BadUsage, folder.Code);
        Assert.Contains("it is a folder", folder.Err);
    }
}
