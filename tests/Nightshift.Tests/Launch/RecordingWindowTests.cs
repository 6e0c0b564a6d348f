using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Testing;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Launch;

/// <summary>
/// A night recorded by the real program in its window, on the window's own clock, whose
/// frames are as long as the machine makes them, and played again headless: the replay
/// runs the recorded frames, so whatever their lengths were, the night's log is the same.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class RecordingWindowTests : Fresh_Settings, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nightshift-window-recording-").FullName;

    void IDisposable.Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        Dispose();
    }

    // What only a window writes: the sound card it could not open.
    private static IEnumerable<string> Night_Lines(string path) =>
        File.ReadAllLines(path).Where(line => !line.Contains("no audio device", StringComparison.Ordinal));

    [WindowFact]
    public void A_night_recorded_in_the_window_replays_headless_to_the_same_log()
    {
        string script = Path.Combine(_folder, "script.txt"), recording = Path.Combine(_folder, "night.rec");
        string windowLog = Path.Combine(_folder, "window.log"), replayLog = Path.Combine(_folder, "replay.log");
        File.WriteAllText(script, """
            0.5 key B
            0.8 press Camera_Button
            1.2 press Map_Cam_1
            1.6 press Camera_Button
            1.8 hold Look_Left
            2.2 release
            2.4 key Escape
            2.7 key Escape
            3.0 quit
            """);

        var window = Game_Process.Run(["--scene", "1", "--seed", "7", "--difficulty", "Insane", "--input-script", script, "--record", recording, "--log", windowLog, "--print-cameras"]);
        Assert.Equal(0, window.ExitCode);

        var output = new StringWriter();
        var error = new StringWriter();
        var options = CommandLine.Parse(["--headless", "--replay", recording, "--log", replayLog, "--print-cameras"], output, error).Options!;
        Assert.Equal(0, GameLauncher.Run(options, output, error));

        Assert.Equal(string.Empty, error.ToString());
        Assert.Contains("info: night code: " + NightCode.Encode(NightCodeSettings.Default with { Seed = 7, Difficulty = GAME_DIFFICULTIES.Insane }), Night_Lines(windowLog));
        Assert.Contains("info: advert advert_pause requested: no advert network on the desktop, nothing shown", Night_Lines(windowLog));
        Assert.Equal(Night_Lines(windowLog), Night_Lines(replayLog));
    }
}
