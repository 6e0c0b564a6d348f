/*
 * Builds the real night scene and checks that the sounds it asks for by name exist and play.
 * Start_Night fixes the seed, builds the scene and steps one frame; the tests then call the
 * night's manager and look at the one-shot objects under its sound-effect manager. The looping
 * drone and camera hum belong to Night_Ambience and are checked by volume. The last theory needs
 * no night and compares each scene's set of names with the clip library.
 */
using Nightshift.Audio;
using Nightshift.Content.Scenes;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Platform;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Audio;

/// <summary>The night scene's sound-effect manager knows every sound the night asks for, and its beds play under it.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Sound_Table_Tests : Fresh_Settings
{
    private static Night_World Start_Night()
    {
        // Set before the scene is built, so that whatever draws on the seed while building already
        // sees it.
        Game_Settings_Holder.setting_game_seed = 7;
        var world = new Night_World(NightScene.Build);
        world.Step();
        return world;
    }

    /// <summary>Every name the night passes by name: the office, the map and display, the characters, animation cues and noises.</summary>
    public static TheoryData<string> Night_Sound_Names() =>
    [
        "Button_Press", "Button_Press_2", "Door_Closed", "Surprise", "Animatronic_Hit_Door", "Static",
        "Balloon_Pop", "Animatronic_Laughter_02", "Ormund_Please_Stand_By",
        "Servo_Whir", "Heavy_Step",
        .. Clip_Library.random_noise_names,
    ];

    [Theory]
    [MemberData(nameof(Night_Sound_Names))]
    public void A_sound_the_night_asks_for_plays_through_the_night_controller(string name)
    {
        var world = Start_Night();
        var manager = world.Manager();
        var sounds = Assert.IsType<Game_Sound_Effects_Manager>(manager.sound_effects_manager);

        manager.play_sound_effect(name, 1f);

        // The warning for an unknown name begins with "Sound effect", so this filter catches it
        // and lets unrelated warnings pass.
        Assert.DoesNotContain(world.Captured.Messages(LogLevel.Warning), m => m.Contains("Sound", StringComparison.OrdinalIgnoreCase));
        // No frame has passed since the request: the sound object is made and started inside the
        // call, and there is exactly one.
        var sound = Assert.Single(sounds.SceneObject.GetComponentsInChildren<Game_Sound_Effect>());
        Assert.Equal(name, sound.source!.Clip!.Name);
        Assert.True(sound.source.IsPlaying);
    }

    [Fact]
    public void Every_random_noise_of_the_night_is_a_sound_its_manager_knows()
    {
        var manager = Start_Night().Manager();
        var known = ((Game_Sound_Effects_Manager)manager.sound_effects_manager!).Sound_Effect_Clips_Names;

        // Needed because the check below would pass on an empty list.
        Assert.NotEmpty(manager.animatronic_move_sound_effect_list!);
        Assert.All(manager.animatronic_move_sound_effect_list!, name => Assert.Contains(name, known));
    }

    [Fact]
    public void A_noise_roll_that_comes_up_plays_a_real_sound_somewhere_in_the_building()
    {
        var world = Start_Night();
        var manager = world.Manager();
        var sounds = (Game_Sound_Effects_Manager)manager.sound_effects_manager!;

        // Roll until one comes up: about one roll in four does.
        for (int i = 0; i < 64 && sounds.SceneObject.GetComponentsInChildren<Game_Sound_Effect>().Count == 0; i++)
        {
            // Stops at the first sound, which is why exactly one is expected below. At one chance
            // in four, 64 rolls would all fail about once in a hundred million tries.
            manager.play_spooky_animatronic_move_sound_effect();
        }

        var noise = Assert.Single(sounds.SceneObject.GetComponentsInChildren<Game_Sound_Effect>());
        Assert.Contains(noise.source!.Clip!.Name, Clip_Library.random_noise_names);
        // A roll that picked a name the manager lacks would make no sound but leave a warning, so
        // the log is checked as well.
        Assert.DoesNotContain(world.Captured.Messages(LogLevel.Warning), m => m.Contains("Sound", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_drone_loops_under_the_office_and_the_camera_hum_is_heard_only_on_camera()
    {
        var world = Start_Night();
        var manager = world.Manager();
        var ambience = world.Scene.FindComponent<Night_Ambience>()!;
        var drone = ambience.drone!;
        var hum = ambience.camera_hum!;

        world.Step(3);
        Assert.True(drone.IsPlaying && drone.Loop, "the drone is not looping");
        Assert.Equal(Clip_Names.Ambience_Drone, drone.Clip!.Name);
        // Off camera the hum is silent by volume alone; it goes on playing, as the last check of
        // this test requires.
        Assert.Equal(0f, hum.Volume);
        // Kept to compare with later: on camera the drone must be quieter, and afterwards back at
        // exactly this level.
        float office_drone = drone.Volume;

        manager.toggle_camera_system();
        // The volumes follow the camera in the frame after the toggle, not inside the call.
        world.Step();
        Assert.True(hum.IsPlaying && hum.Volume > 0f, "no hum on camera");
        Assert.True(drone.Volume < office_drone, "the drone does not sink under the hum");

        manager.toggle_camera_system();
        world.Step();
        Assert.Equal(0f, hum.Volume);
        Assert.Equal(office_drone, drone.Volume);

        // The beds play for the whole night; only the one-shots come and go.
        world.Step(600);
        // Both beds must still run after 600 more frames, the hum too, although it is at volume 0.
        Assert.True(drone.IsPlaying && hum.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Scene_Sets))]
    public void Every_scene_set_is_made_by_the_clip_library(string scene, IReadOnlyList<string> names)
    {
        Assert.NotEmpty(names);
        // The message names the scene and the sound, since one case covers a whole set.
        Assert.All(names, name => Assert.True(Clip_Library.has_clip(name), $"{scene}: {name} has no recipe"));
        Assert.Contains(Clip_Names.Button_Press, names);
    }

    /// <summary>
    /// The first value of each row only labels the case and its message; the second is the set
    /// under test.
    /// </summary>
    public static TheoryData<string, IReadOnlyList<string>> Scene_Sets() => new()
    {
        { "night", Sound_Effect_Sets.night },
        { "menus", Sound_Effect_Sets.menus },
        { "victory", Sound_Effect_Sets.victory },
        { "defeat", Sound_Effect_Sets.defeat },
    };
}
