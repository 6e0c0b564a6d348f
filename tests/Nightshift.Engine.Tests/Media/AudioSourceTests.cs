/*
 * Checks when an audio source counts as playing, using the silent device of a headless world,
 * which keeps track of time without making a sound. OneSource builds a scene with a single
 * speaker; the tests start and stop it and step frames of 0.02 s, so the half-second clip lasts
 * exactly 25 steps. Besides length and looping, they cover what hiding, destroying, a missing clip
 * and an out-of-range volume do to a source.
 */
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Media;

public sealed class AudioSourceTests
{
    /// <summary>Half a second of silence at the default rate.</summary>
    private static readonly AudioClip HalfSecond = new("Door_Closed", new float[AudioClip.DefaultSampleRate / 2]);

    /// <summary>
    /// The setup runs after the clip is assigned, so a test can override the clip as well as add
    /// settings such as Loop.
    /// </summary>
    private static (TestWorld World, AudioSource Source) OneSource(Action<AudioSource>? setup = null)
    {
        AudioSource? source = null;
        var world = new TestWorld(scene =>
        {
            source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
            source.Clip = HalfSecond;
            setup?.Invoke(source);
        });
        return (world, source!);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void A_sound_on_the_silent_device_plays_for_its_length_of_real_time_whatever_the_time_scale(float timeScale)
    {
        var (world, source) = OneSource();
        // With a scale of 0 the game clock stands still, yet the sound must still end after 25
        // steps, because its length is measured in real time.
        world.Runtime.Time.TimeScale = timeScale;
        world.Step();
        source.Play();

        world.Step(24); // 0.48 s later
        Assert.True(source.IsPlaying);
        world.Step(1); // 0.5 s
        Assert.False(source.IsPlaying);
        Assert.IsType<SilentAudioDevice>(world.Runtime.Audio);
    }

    [Fact]
    public void A_sound_stopped_early_is_no_longer_playing()
    {
        var (world, source) = OneSource();
        world.Step();
        source.Play();
        world.Step(5);

        source.Stop();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Two_sources_play_the_same_clip_side_by_side_and_end_on_their_own_time()
    {
        AudioSource? first = null, second = null;
        var world = new TestWorld(scene =>
        {
            first = scene.CreateObject("First").AddComponent<AudioSource>();
            second = scene.CreateObject("Second").AddComponent<AudioSource>();
            first.Clip = second.Clip = HalfSecond;
        });
        world.Step();

        first!.Play();
        world.Step(10);
        second!.Play();
        Assert.True(first.IsPlaying && second.IsPlaying);

        // The first source has now had 10 + 15 = 25 frames and is done, while the second has had
        // 15, or 0.3 s. Ten more bring it to its own 25.
        world.Step(15);
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        world.Step(10);
        Assert.False(second.IsPlaying);
    }

    [Fact]
    public void A_source_that_plays_on_start_is_already_playing_in_the_first_frame_of_its_scene()
    {
        var seen = new List<bool>();
        var world = new TestWorld(scene =>
        {
            // The watcher is created before the soundtrack, so its first update sees a playing
            // source only if sources that play on start are started before that update, whatever
            // the order of creation.
            var watcher = scene.CreateObject("Cutscene").AddComponent<Recorder>();
            var soundtrack = scene.CreateObject("Soundtrack").AddComponent<AudioSource>();
            soundtrack.Clip = HalfSecond;
            soundtrack.PlayOnStart = true;
            watcher.OnUpdate = _ => seen.Add(soundtrack.IsPlaying);
        });

        world.Step();

        // One step gives exactly one entry; a false in front would mean the sound began a frame
        // late.
        Assert.Equal([true], seen);
    }

    [Fact]
    public void A_looping_source_plays_on_past_its_clip_until_stopped()
    {
        var (world, source) = OneSource(s => s.Loop = true);
        world.Step();
        source.Play();

        // 200 frames are 4 s, eight times the length of the clip.
        world.Step(200);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Hiding_or_removing_the_object_silences_its_sound()
    {
        // Looping rules out that the sound simply ran to its end, so only hiding or destroying can
        // explain the silence.
        var (world, source) = OneSource(s => s.Loop = true);
        world.Step();
        source.Play();

        source.SceneObject.SetActive(false);
        // Hiding takes effect at once, with no step in between; the destroyed object below is
        // checked after a step.
        Assert.False(source.IsPlaying);

        source.SceneObject.SetActive(true);
        source.Play();
        source.SceneObject.Destroy();
        world.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_or_while_hidden_is_refused_with_a_warning()
    {
        var (world, source) = OneSource();
        world.Step();
        source.Clip = null;
        source.Play();
        // Putting the clip back leaves the hidden object as the only reason for the second
        // refusal, so each warning has one cause.
        source.Clip = HalfSecond;
        source.SceneObject.SetActive(false);
        source.Play();

        Assert.False(source.IsPlaying);
        // The whole list is compared, so both refusals must be logged, in this order, and nothing
        // else may be.
        Assert.Equal(
            ["the audio source on 'Speaker' has no clip to play", "the audio source on 'Speaker' cannot play while its object is hidden"],
            world.Captured.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_volume_stays_between_nothing_and_full()
    {
        var (_, source) = OneSource();

        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
    }
}
