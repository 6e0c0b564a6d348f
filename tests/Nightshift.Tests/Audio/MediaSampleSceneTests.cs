/*
 * Runs the media sample scene without a window and checks its animation, sounds, texts and
 * registration. Sample registers the game's scenes, loads this one and returns the runtime with a
 * host that steps 50 frames a second and a log that keeps its messages. One test takes the longer
 * way through the launcher, as the command line would.
 */
using Nightshift.Content;
using Nightshift.Content.Scenes.Media_Sample;
using Nightshift.Engine;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Platform;
using Nightshift.Launch;

namespace Nightshift.Tests.Audio;

public sealed class MediaSampleSceneTests
{
    /// <summary>
    /// Scenes have to be registered before LoadNow can find one by name.
    /// </summary>
    private static (Runtime Runtime, HeadlessHost Host, LogCapture Log) Sample()
    {
        var log = new LogCapture();
        var runtime = new Runtime(new Log(log));
        GameScenes.Register(runtime.Scenes);
        var host = new HeadlessHost(runtime, 50);
        runtime.Scenes.LoadNow(GameScenes.MediaSample);
        return (runtime, host, log);
    }

    [Fact]
    public void The_sample_walks_its_model_through_the_idles_into_the_jumpscare_and_back()
    {
        var (runtime, host, log) = Sample();
        var animator = runtime.Scenes.Current!.FindComponent<Animator>()!;
        var seen = new List<string>();

        // 800 frames are 16 seconds: enough to come back to the first idle, but short of the
        // second one starting again.
        for (int frame = 0; frame < 50 * 16; frame++)
        {
            host.Step();
            // Notes a state only when it differs from the last one noted, so Idle_01, Idle_01,
            // Idle_02 gives two entries; frames without a state are skipped.
            if (animator.CurrentStateName is { } state && (seen.Count == 0 || seen[^1] != state))
            {
                seen.Add(state);
            }
        }

        Assert.Equal(["Idle_01", "Idle_02", "Idle_03", Sample_Animatronic.Jumpscare, "Idle_01"], seen);
        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Its_sounds_play_in_turn_and_each_removes_itself_when_done()
    {
        var (runtime, host, _) = Sample();
        var scene = runtime.Scenes.Current!;
        int most = 0;

        for (int frame = 0; frame < 50 * 30; frame++)
        {
            host.Step();
            // Keeps the highest number alive at once. In 30 seconds about eight timed sounds
            // start, so sounds that failed to remove themselves would go past the limit of six.
            most = Math.Max(most, scene.ComponentsOfType<Sample_One_Shot>().Count);
        }

        // A sound every 3.5 s plus the model's cues: a handful overlap, none piles up.
        Assert.InRange(most, 1, 6);
        var drone = scene.Find("Sounds")!.GetComponent<AudioSource>()!;
        Assert.True(drone.IsPlaying);
        Assert.IsType<SilentAudioDevice>(runtime.Audio);
    }

    [Fact]
    public void Its_texts_are_set_from_the_first_frame_and_drawn_in_the_bundled_font()
    {
        var (runtime, host, _) = Sample();
        host.Step();

        var labels = runtime.Scenes.Current!.Root.GetComponentsInChildren<Engine.Ui.Label>();
        var font = Engine.Raylib.Text.FontCoverage.Read(File.ReadAllBytes(GamePaths.Font));

        Assert.Equal(6, labels.Count);
        Assert.All(labels, l => Assert.False(string.IsNullOrWhiteSpace(l.Text), l.Name));
        // Gathers the characters the font lacks, so a failure shows which ones they are.
        var missing = labels.SelectMany(l => l.Text).Where(c => !font.Contains(c)).Distinct().ToArray();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_sample_runs_headless_from_the_command_line_without_a_warning()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = GameLauncher.Run(new LaunchOptions { Headless = true, Scene = GameScenes.MediaSample, Seconds = 5 }, output, error);

        Assert.Equal(0, code);
        Assert.Equal(string.Empty, error.ToString());
        Assert.DoesNotContain("warning:", output.ToString());
        // Also proves that the log reached the output, without which the check for warnings above
        // would pass on empty text.
        Assert.Contains($"info: scene {GameScenes.MediaSample} loaded", output.ToString());
    }

    [Fact]
    public void The_sample_is_registered_under_its_developer_index()
    {
        var runtime = new Runtime();
        GameScenes.Register(runtime.Scenes);

        // The scene must be found both by its number and by its name.
        Assert.True(runtime.Scenes.Exists(91));
        Assert.True(runtime.Scenes.Exists("Media_Sample"));
    }
}
