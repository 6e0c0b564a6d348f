/*
 * Checks what happens while a night runs: its length, the win, the clock label and the random
 * noises. Start_Night sets the difficulty, builds a world with the night scene and an empty scene
 * at index 3 to follow a win, and steps once so the manager is ready. Tests then step further
 * frames or call the manager directly, and judge the result from timers, logged messages, recorded
 * sounds and the number of random draws.
 */
using Nightshift.Engine.Platform;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Night;

[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Loop_Tests : Fresh_Settings
{
    /// <summary>
    /// The configure callback adjusts the manager before the first step, which is how tests swap
    /// the sound player or the noise list.
    /// </summary>
    private static Night_World Start_Night(GAME_DIFFICULTIES difficulty = GAME_DIFFICULTIES.Normal, Action<Game_Manager>? configure = null)
    {
        Game_Settings_Holder.setting_game_difficulty = difficulty;
        var world = new Night_World(Test_Rooms.Night(Test_Rooms.Open_Office, Test_Rooms.Open_Pool(2), configure), (3, _ => { }));
        world.Step();
        return world;
    }

    /// <summary>
    /// Length does not simply rise with difficulty: Hard, at 240 seconds, is shorter than Normal,
    /// at 260. A value outside the enum, here 9, gets 270.
    /// </summary>
    [Theory]
    [InlineData(GAME_DIFFICULTIES.Effortless, 200f)]
    [InlineData(GAME_DIFFICULTIES.Easy, 240f)]
    [InlineData(GAME_DIFFICULTIES.Normal, 260f)]
    [InlineData(GAME_DIFFICULTIES.Hard, 240f)]
    [InlineData(GAME_DIFFICULTIES.Insane, 280f)]
    [InlineData((GAME_DIFFICULTIES)9, 270f)]
    public void The_night_lasts_as_long_as_its_difficulty_says(GAME_DIFFICULTIES difficulty, float seconds)
    {
        Assert.Equal(seconds, Start_Night(difficulty).Manager().night_time_amount);
    }

    [Fact]
    public void A_normal_night_is_won_after_260_seconds_of_game_time_and_the_victory_scene_follows()
    {
        var world = Start_Night();
        // Starts at 1 because Start_Night has already stepped one frame.
        int frames = 1;
        // The frame limit stops a night that never ends from hanging the test. It must stay above
        // 260 times FramesPerSecond, or the loop would stop before the win.
        while (world.Scene.BuildIndex == 1 && frames < 14000)
        {
            // Checked before each step, so a win announced while the night scene is still loaded
            // fails at once.
            Assert.DoesNotContain("YOU WIN THE GAME", world.Messages);
            world.Step();
            frames++;
        }

        double seconds = frames / (double)Night_World.FramesPerSecond;
        Assert.InRange(seconds, 259.98, 260.02);
        Assert.Single(world.Messages, "YOU WIN THE GAME");
        Assert.Equal(Game_Manager.VICTORY_SCENE, world.Scene.BuildIndex);
    }

    [Fact]
    public void The_clock_does_not_run_while_the_game_is_paused()
    {
        var world = Start_Night();
        float before = world.Manager().night_time_timer;

        world.Runtime.Time.TimeScale = 0;
        world.Step(100);

        Assert.Equal(before, world.Manager().night_time_timer);
    }

    /// <summary>
    /// An hour is a sixth of the night: 260 / 6 is about 43.33 seconds, so 43.34 is already 1 AM,
    /// and 5 AM starts at about 216.67. Hour zero is shown as 12, and 6 AM appears only once the
    /// full length is reached.
    /// </summary>
    [Theory]
    [InlineData(0f, 260f, "12 AM")]
    [InlineData(43.33f, 260f, "12 AM")]
    [InlineData(43.34f, 260f, "1 AM")]
    [InlineData(216.66f, 260f, "4 AM")]
    [InlineData(216.67f, 260f, "5 AM")]
    [InlineData(259.99f, 260f, "5 AM")]
    [InlineData(260f, 260f, "6 AM")]
    [InlineData(33.3f, 200f, "12 AM")]
    [InlineData(33.4f, 200f, "1 AM")]
    [InlineData(100f, 200f, "3 AM")]
    public void The_clock_reads_twelve_until_the_first_sixth_of_the_night_then_the_hour(float time, float length, string label)
    {
        Assert.Equal(label, Night_Clock.clock_text(time, length));
    }

    [Fact]
    public void A_noise_is_rolled_every_24_seconds_ten_times_in_a_normal_night()
    {
        // Without a noise list each roll is exactly one draw, and nothing else draws during
        // the night, so the draws count the rolls.
        var world = Start_Night(configure: m => m.animatronic_move_sound_effect_list = null);
        long before = world.Runtime.Random.Draws;
        while (world.Scene.BuildIndex == 1)
        {
            world.Step();
        }

        // 260 / 24 is about 10.8, so the tenth roll comes at 240 seconds and the eleventh would
        // fall after the win.
        Assert.Equal(10, world.Runtime.Random.Draws - before);
    }

    [Fact]
    public void Time_past_the_noise_interval_carries_into_the_next_one()
    {
        var world = Start_Night();
        var manager = world.Manager();
        manager.random_noise_timer = 23.99f;

        world.Step();

        // About 0.01 must be left: 23.99 plus a frame of 0.02 seconds, less 24. Resetting the
        // timer to zero would fail here and make the noises drift later over the night.
        Assert.InRange(manager.random_noise_timer, 0.009f, 0.011f);
    }

    [Fact]
    public void One_roll_in_four_plays_a_noise_picked_from_the_list()
    {
        var player = new Recording_Sound_Player();
        string[] noises = ["Creak", "Clang", "Laugh", "Steps"];
        var manager = Start_Night(configure: m =>
        {
            m.sound_effects_manager = player;
            m.animatronic_move_sound_effect_list = [.. noises];
        }).Manager();

        for (int i = 0; i < 4000; i++)
        {
            manager.play_spooky_animatronic_move_sound_effect();
        }

        // A quarter of 4000 is 1000, with a standard deviation of about 27, so the bounds leave
        // more than three deviations on either side.
        Assert.InRange(player.Played.Count, 900, 1100);
        Assert.All(player.Played, p => Assert.Equal(1f, p.Volume));
        Assert.Equal(noises.Order(), player.Played.Select(p => p.Name).Distinct().Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_or_empty_noise_list_plays_nothing_and_says_nothing(bool empty)
    {
        var player = new Recording_Sound_Player();
        var world = Start_Night(configure: m =>
        {
            m.sound_effects_manager = player;
            m.animatronic_move_sound_effect_list = empty ? [] : null;
        });

        // With a chance of one in four, 200 calls make it practically certain that some roll
        // succeeds and reaches the missing or empty list.
        for (int i = 0; i < 200; i++)
        {
            world.Manager().play_spooky_animatronic_move_sound_effect();
        }

        Assert.Empty(player.Played);
        Assert.Empty(world.Captured.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_sound_without_a_sound_manager_is_skipped_with_a_warning()
    {
        var world = Start_Night(configure: m => m.sound_effects_manager = null);

        // The call must return normally with no sound manager set, leaving the warning as its only
        // trace.
        world.Manager().play_sound_effect("Button_Press", 1f);

        Assert.Equal(["Sound Effect Manager not found in game manager"], world.Captured.Messages(LogLevel.Warning));
    }
}
