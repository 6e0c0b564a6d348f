using Nightshift.Engine;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Launch;

namespace Nightshift.Tests.Flow;

/// <summary>
/// The whole game as a headless command-line run builds it (its scenes, its desktop
/// services, the night options of the launch), played by an input script at the
/// launcher's 60 frames a second, but stepped by the test so that it can look at the
/// scenes between frames. The log is captured.
/// </summary>
public sealed class Scripted_Game
{
    public Scripted_Game(string script, LaunchOptions? options = null)
    {
        options ??= new LaunchOptions { Headless = true };
        Runtime = GameLauncher.Build(options, new Log(Captured));
        options.Night?.apply(Runtime);
        Replay = new ScriptedInputDevice(InputScript.Parse(script), Runtime);
        Runtime.Input.Device = Replay;
        Runtime.Scenes.SceneLoaded += scene =>
        {
            Loads.Add(scene.BuildIndex);
            Frames_In_Scene = 0;
        };
        Host = new HeadlessHost(Runtime, options.Fps);
        Runtime.Scenes.LoadNow(options.Scene);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public ScriptedInputDevice Replay { get; }

    public LogCapture Captured { get; } = new();

    /// <summary>Build indices of the scenes loaded, in order, the first included.</summary>
    public List<int> Loads { get; } = new();

    public Scene Scene => Runtime.Scenes.Current!;

    /// <summary>Frames run since the current scene was loaded.</summary>
    public int Frames_In_Scene { get; private set; }

    /// <summary>Real seconds since the start, the clock the script's times count on.</summary>
    public double Now => Runtime.Time.UnscaledTimeSinceStart;

    public IEnumerable<string> Messages => Captured.Entries.Select(e => e.Message);

    public IEnumerable<string> Errors => Captured.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>Steps until the condition holds or the game clock passes <paramref name="limit"/> seconds; says which.</summary>
    public bool Run_Until(Func<bool> condition, double limit)
    {
        while (!condition())
        {
            if (Now > limit || Replay.Failed)
            {
                return false;
            }

            Host.Step();
            Frames_In_Scene++;
        }

        return true;
    }

    /// <summary>Steps until the game clock reaches <paramref name="seconds"/>.</summary>
    public void Run_To(double seconds) => Run_Until(() => false, seconds);
}
