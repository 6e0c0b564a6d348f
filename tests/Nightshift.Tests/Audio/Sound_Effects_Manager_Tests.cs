/*
 * Checks how a sound asked for by name becomes an object of its own that plays one clip and then
 * removes itself. Start builds a world with a manager whose table the test fills, and puts in a
 * recording device that lists every clip started. The tests call create_sound_effect, step frames
 * where time matters, and compare the live sound objects, the device's list and the captured
 * warnings. The last test fills the table from the clip library instead.
 */
using Nightshift.Audio;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Audio;

/// <summary>Named sounds played as one-shot objects, on the headless host at 50 frames a second.</summary>
public sealed class Sound_Effects_Manager_Tests
{
    /// <summary>A tenth of a second of silence: five frames.</summary>
    private static AudioClip Clip(string name, double seconds = 0.1) =>
        new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    private static (Night_World World, Game_Sound_Effects_Manager Manager, Recording_Audio_Device Device) Start(params (string Name, AudioClip Clip)[] table)
    {
        Game_Sound_Effects_Manager? manager = null;
        var world = new Night_World(scene =>
        {
            // The empty list keeps library clips out. Names and clips are two lists matched by
            // position, so each entry must be added to both.
            manager = Sound_Effect_Kit.add_manager(scene, []);
            foreach (var (name, clip) in table)
            {
                manager.Sound_Effect_Clips_Names.Add(name);
                manager.Sound_Effect_Clips.Add(clip);
            }
        });
        var device = new Recording_Audio_Device(world.Runtime.Time);
        // Swapped in before any sound is asked for, so that every start is recorded.
        world.Runtime.Audio = device;
        world.Step();
        return (world, manager!, device);
    }

    /// <summary>
    /// Leaves out objects already marked as gone, so only living sounds count even if the search
    /// still returns a removed one.
    /// </summary>
    private static List<Game_Sound_Effect> Sounds(Game_Sound_Effects_Manager manager) =>
        manager.SceneObject.GetComponentsInChildren<Game_Sound_Effect>().Where(s => !s.SceneObject.IsGone).ToList();

    [Fact]
    public void Two_requests_in_one_frame_play_side_by_side()
    {
        var (world, manager, device) = Start(("Door_Closed", Clip("Door_Closed")));

        manager.create_sound_effect("Door_Closed", 1f);
        manager.create_sound_effect("Door_Closed", 1f);
        world.Step();

        var sounds = Sounds(manager);
        Assert.Equal(2, sounds.Count);
        Assert.All(sounds, s => Assert.True(s.source!.IsPlaying && s.playing_sound));
        // Each request gets its own object, so the second does not cut off or restart the first.
        Assert.NotSame(sounds[0].SceneObject, sounds[1].SceneObject);
        Assert.Equal([("Door_Closed", 1f), ("Door_Closed", 1f)], device.Started);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.4f)]
    public void The_volume_asked_for_is_the_volume_the_sound_starts_at(float volume)
    {
        var (_, manager, device) = Start(("Surprise", Clip("Surprise")));

        manager.create_sound_effect("Surprise", volume);

        // Checked without a step: the clip starts inside the call, at the volume given.
        Assert.Equal([("Surprise", volume)], device.Started);
    }

    [Fact]
    public void A_name_listed_twice_plays_the_clip_of_its_first_entry()
    {
        // The clips are named differently from their entries, so the recorded name tells which
        // entry was taken: position 0 here, not 1.
        var (_, manager, device) = Start(("Static", Clip("first")), ("Static", Clip("second")), ("Other", Clip("other")));

        manager.create_sound_effect("Static", 1f);

        Assert.Equal("first", Assert.Single(device.Started).Clip);
    }

    [Theory]
    [InlineData("Balloon_Pops")]
    [InlineData("balloon_pop")]
    [InlineData("")]
    public void An_unknown_name_makes_no_sound_and_warns(string name)
    {
        var (world, manager, device) = Start(("Balloon_Pop", Clip("Balloon_Pop")));

        manager.create_sound_effect(name, 1f);
        world.Step();

        // Names must match exactly, letter case included. Comparing the whole list also proves
        // there was just one warning; for the empty name it has two blanks before "Not found".
        Assert.Equal(["Sound effect with name " + name + " Not found"], world.Captured.Messages(LogLevel.Warning));
        Assert.Empty(Sounds(manager));
        Assert.Empty(device.Started);
    }

    [Fact]
    public void A_sound_object_is_gone_in_the_first_frame_after_its_clip_ends()
    {
        var clip = Clip("Button_Press", seconds: 0.1);
        var (world, manager, _) = Start(("Button_Press", clip));
        manager.create_sound_effect("Button_Press", 1f);
        var sound = Assert.Single(Sounds(manager)).SceneObject;
        // Unscaled time, because that is the clock the sound's end is measured on.
        double started = world.Runtime.Time.UnscaledTimeSinceStart;

        int frames = 0;
        // The cap of 100 frames ends the test if the object never goes.
        while (!sound.IsGone && frames < 100)
        {
            world.Step();
            frames++;
            double played = world.Runtime.Time.UnscaledTimeSinceStart - started;
            // Compared in both directions on every frame: at 0.08 s the object must still be
            // there, at 0.10 s it must be gone. The 1e-9 covers five steps of 0.02 adding up to
            // just under 0.1.
            Assert.True(sound.IsGone == (played >= clip.Length - 1e-9), $"after {played:0.000} s the sound object {(sound.IsGone ? "is gone" : "is still there")}");
        }

        // 0.1 s at 50 frames a second: the fifth frame finds the clip over.
        Assert.Equal(5, frames);
        Assert.Empty(world.Captured.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_sound_object_plays_on_through_a_pause()
    {
        var (world, manager, _) = Start(("Button_Press", Clip("Button_Press", seconds: 0.2)));
        // Stops scaled time, so an object that counted its life on that clock would never go.
        world.Runtime.Time.TimeScale = 0;

        manager.create_sound_effect("Button_Press", 1f);
        var sound = Assert.Single(Sounds(manager)).SceneObject;
        // The clip lasts ten frames, and twelve leave two to spare.
        world.Step(12);

        // Sound runs on real time, like a sound card: the pause does not hold the object back.
        Assert.True(sound.IsGone);
    }

    [Fact]
    public void The_sound_object_template_stays_silent_until_the_manager_starts_it()
    {
        var (world, manager, device) = Start();

        // Instantiates the template directly, going round create_sound_effect, which is what would
        // start it.
        var sound = manager.SceneObject.Instantiate(Sound_Effect_Kit.sound_effect_prefab).GetComponent<Game_Sound_Effect>()!;
        sound.source!.Clip = Clip("idle");
        world.Step(3);

        Assert.Empty(device.Started);
        // A source that is not playing is not reason enough for removal: a sound that was never
        // started has to stay.
        Assert.False(sound.SceneObject.IsGone);
    }

    [Fact]
    public void The_kit_fills_a_manager_from_the_clip_library_and_leaves_out_names_it_cannot_make()
    {
        var world = new Night_World(scene => Sound_Effect_Kit.add_manager(scene, [Clip_Names.Button_Press, "No_Such_Sound", Clip_Names.Button_Press_2]));
        var manager = world.Scene.FindComponent<Game_Sound_Effects_Manager>()!;

        // The unknown name between two good ones is dropped and the order of the others is kept.
        Assert.Equal([Clip_Names.Button_Press, Clip_Names.Button_Press_2], manager.Sound_Effect_Clips_Names);
        // The name must be left out of both lists; dropped from one only, every later name would
        // be paired with the wrong clip.
        Assert.Equal(manager.Sound_Effect_Clips_Names, manager.Sound_Effect_Clips.Select(c => c.Name));
        Assert.Equal(["no clip is made for the sound effect name No_Such_Sound"], world.Captured.Messages(LogLevel.Warning));
        Assert.Equal(Sound_Effect_Kit.MANAGER_NAME, manager.SceneObject.Name);
    }
}
