/*
 * Drives the in-game overlay inside a started Interface_Night and reads back its power label,
 * usage bars, clock, low-power prompt and camera button. The label, bar, prompt and hour tests
 * hand chosen numbers straight to the display's update methods and check the result without
 * running a frame in between. The fixed-step test instead lets the night feed the clock, and the
 * button test goes through the manager's rooms and the recorded sounds. Each case builds its own
 * night, so nothing shown by one display reaches another.
 */
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Ui;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because
/// Game_Settings_Holder is static and each Interface_Night writes its seed there.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Display_Tests : Fresh_Settings
{
    [Theory]
    [InlineData(150f, 150f, "剩余电量: 100%")]
    [InlineData(37.5f, 150f, "剩余电量: 25%")]
    [InlineData(0.5f, 200f, "剩余电量: 0%")]
    [InlineData(12.5f, 100f, "剩余电量: 12%")] // a half goes to the even neighbour
    [InlineData(13.5f, 100f, "剩余电量: 14%")]
    [InlineData(0f, 200f, "剩余电量: 0%")]
    [InlineData(-0.3f, 200f, "剩余电量: 0%")] // power dipping below zero for a frame never reads "-0%"
    [InlineData(-0.0001f, 100f, "剩余电量: 0%")]
    public void The_power_label_shows_the_rounded_percentage_left(float power, float max, string expected)
    {
        var display = new Interface_Night().Display;

        display.update_power_and_usage(power, max, 1);

        Assert.Equal(expected, display.power_label!.Text);
    }

    [Fact]
    public void Before_the_office_reports_the_display_shows_full_power_and_nothing_in_use()
    {
        var display = new Interface_Night().Display;

        Assert.Equal("剩余电量: 100%", display.power_label!.Text);
        Assert.Equal("12 AM", display.time_label!.Text);
        Assert.All(Bars(display), bar => Assert.False(bar.ActiveSelf));
    }

    [Fact]
    public void The_low_power_prompt_shows_once_per_fall_below_a_fifth_after_the_power_was_back_above_a_quarter()
    {
        var night = new Interface_Night();
        var display = night.Display;
        var prompt = night.World.Scene.CreateObject("Low_Power_Prompt");
        prompt.SetActive(false);
        display.obj = prompt;
        var shown = new List<int>();

        // Never armed: the night's first report at 15 % shows nothing.
        display.update_power_and_usage(15f, 100f, 1);
        Assert.False(prompt.ActiveSelf);

        // 100 arms the prompt, 21 is not yet below a fifth, and 19 (index 2) shows it. The climb
        // to 24 stays under a quarter, so 15 shows nothing; 30 arms it again and 19.9 (index 8)
        // shows it.
        float[] night_of_power = [100f, 21f, 19f, 10f, 19f, 24f, 15f, 30f, 19.9f, 5f];
        for (int k = 0; k < night_of_power.Length; k++)
        {
            display.update_power_and_usage(night_of_power[k], 100f, 1);
            if (prompt.ActiveSelf)
            {
                shown.Add(k);
                prompt.SetActive(false); // the player dismisses it
            }
        }

        // Shown at the first 19 %, and again only after the refill to 30 %.
        Assert.Equal([2, 8], shown);
    }

    [Theory]
    [InlineData(0, 0)] // the outage
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(7, 5)]
    public void The_usage_bars_light_one_per_unit_in_use(int units, int lit)
    {
        var display = new Interface_Night().Display;
        // All five bars are lit first, so the cases with fewer units prove that bars are switched
        // off as well as on.
        display.update_power_and_usage(80f, 100f, 5);

        display.update_power_and_usage(80f, 100f, units);

        // Bar k is lit when k <= lit, counting from 1: 4 units give four lit and one dark, and 7
        // units still light just the five there are.
        Assert.Equal(Enumerable.Range(1, 5).Select(k => k <= lit), Bars(display).Select(b => b.ActiveSelf));
    }

    [Theory]
    [InlineData(0f, "12 AM")]
    [InlineData(43.33f, "12 AM")]
    [InlineData(43.34f, "1 AM")]
    [InlineData(216.66f, "4 AM")]
    [InlineData(216.67f, "5 AM")]
    [InlineData(260f, "6 AM")] // the step in which the night ends
    public void The_clock_of_a_260_second_night_turns_each_sixth(float time, string expected)
    {
        var display = new Interface_Night().Display;
        // An hour lasts 260 / 6 = 43.33 s, so 100 s reads 2 AM. Starting there means that the 12
        // AM cases must really rewrite the label, which also shows that the hour depends on the
        // time passed in alone.
        display.update_time_label(100f, 260f);

        display.update_time_label(time, 260f);

        Assert.Equal(expected, display.time_label!.Text);
    }

    [Fact]
    public void The_night_moves_the_clock_on_the_display_every_fixed_step()
    {
        // Set before the night is built, because the constructor of Interface_Night already runs
        // the first frame.
        Game_Settings_Holder.setting_game_difficulty = GAME_DIFFICULTIES.Normal;
        var night = new Interface_Night();

        // One fixed step of 0.02 s a frame: 43.2 s, then 43.6 s, either side of 260 ÷ 6.
        night.World.Step(2160);
        Assert.Equal("12 AM", night.Display.time_label!.Text);

        night.World.Step(20);
        Assert.Equal("1 AM", night.Display.time_label!.Text);
    }

    [Fact]
    public void The_camera_button_does_nothing_and_stays_silent_while_something_jams_it()
    {
        var night = new Interface_Night();
        var manager = night.Manager;
        var jammer = Watching_Animatronic.In(night.World.Scene, "Jammer");

        night.Display.currently_blocking_ui_animatronics.Add(jammer);
        night.Display.OnCameraButtonOpenPressed();
        // The blocked press must leave the office on screen; the same call after the jammer is
        // removed opens the first camera, so the list alone makes the difference.
        Assert.Same(manager.office_room, manager.visible_room);
        Assert.Empty(night.Sounds.Played);

        night.Display.currently_blocking_ui_animatronics.Remove(jammer);
        night.Display.OnCameraButtonOpenPressed();
        Assert.Same(manager.spawned_rooms[1], manager.visible_room);
        Assert.Equal([("Button_Press_2", 1f)], night.Sounds.Played);
    }

    /// <summary>
    /// Kept in order from 01 to 05, since the usage test compares the bars by position.
    /// </summary>
    private static Engine.Scenes.SceneObject[] Bars(Nightshift.Ui.InGame_Overlay_UI display) =>
        [display.power_usage_01!.SceneObject, display.power_usage_02!.SceneObject, display.power_usage_03!.SceneObject, display.power_usage_04!.SceneObject, display.power_usage_05!.SceneObject];
}
