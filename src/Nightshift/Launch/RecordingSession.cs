using System.Globalization;
using System.Reflection;
using Nightshift.Engine;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Night;

namespace Nightshift.Launch;

/// <summary>
/// What the game writes at the start of a recording and reads back from it: the version of
/// the game, the scene the run began in, the kind of machine it behaved as and the night's
/// code, so that <c>--replay FILE</c> alone plays the run again as it was.
/// </summary>
public static class RecordingSession
{
    public const string SceneLine = "scene";
    public const string PlatformLine = "platform";
    public const string NightLine = "night";

    /// <summary>The version <c>--version</c> prints, and the first line of every recording names.</summary>
    public static string GameVersion { get; } =
        typeof(RecordingSession).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>
    /// Records the run from here on: the device the runtime reads now goes through the
    /// recorder, and the start lines hold the scene, the platform and the settings record's night.
    /// </summary>
    public static InputRecorder BeginRecording(Runtime runtime, TextWriter writer, int scene, PlatformKind platform)
    {
        var start = new Dictionary<string, string>
        {
            [SceneLine] = scene.ToString(CultureInfo.InvariantCulture),
            [PlatformLine] = PlatformName(platform),
            [NightLine] = NightCode.Current(),
        };
        var recorder = new InputRecorder(runtime.Input.Device, runtime, writer, GameVersion, start);
        runtime.Input.Device = recorder;
        return recorder;
    }

    /// <summary>The start of a recorded run, or why the recording's start lines cannot be used.</summary>
    public static bool TryReadStart(Recording recording, out int scene, out PlatformKind platform, out NightCodeSettings night, out string? problem)
    {
        scene = 0;
        platform = PlatformKind.Desktop;
        night = NightCodeSettings.Default;
        problem = null;
        var start = recording.Start;
        if (start.TryGetValue(SceneLine, out var sceneText)
            && !(int.TryParse(sceneText, NumberStyles.None, CultureInfo.InvariantCulture, out scene) && scene >= 0))
        {
            problem = $"its line 'start {SceneLine} {sceneText}' names no scene";
        }
        else if (start.TryGetValue(PlatformLine, out var platformText) && !TryPlatform(platformText, out platform))
        {
            problem = $"its line 'start {PlatformLine} {platformText}' names no platform (desktop, mobile or android)";
        }
        else if (!start.TryGetValue(NightLine, out var code))
        {
            problem = $"it has no line 'start {NightLine} CODE' with the night it was played with";
        }
        else if (!NightCode.TryRead(code, out night))
        {
            problem = $"its line 'start {NightLine} {code}' holds no night code of this game";
        }

        return problem is null;
    }

    /// <summary>
    /// Plays the recording in place of the devices: the night of its start is written into the
    /// settings record, and a recording of another version of the game is warned of in the log.
    /// </summary>
    public static RecordingPlayer BeginReplay(Runtime runtime, Recording recording, NightCodeSettings night)
    {
        night.ApplyToRecord();
        if (!string.Equals(recording.GameVersion, GameVersion, StringComparison.Ordinal))
        {
            runtime.Log.Warning($"this recording was made with game version {recording.GameVersion} and plays under version {GameVersion}: the night may not run as it did");
        }

        return new RecordingPlayer(recording, runtime);
    }

    private static string PlatformName(PlatformKind platform) => platform switch
    {
        PlatformKind.Mobile => "mobile",
        PlatformKind.Android => "android",
        _ => "desktop",
    };

    private static bool TryPlatform(string text, out PlatformKind platform)
    {
        platform = text switch
        {
            "mobile" => PlatformKind.Mobile,
            "android" => PlatformKind.Android,
            _ => PlatformKind.Desktop,
        };
        return text is "desktop" or "mobile" or "android";
    }
}
