/*
 * Drives the options and video panels in a headless Menu_World and checks both what the labels say
 * and what the display record, the static settings or the log hold afterwards. Tests call the
 * screen controllers' methods directly in place of clicks. They reach the video panel through
 * Opened_Video, which only opens it, or through Video, which also applies the defaults. Display
 * properties that the defaults depend on must be set before Video is called.
 */
using Nightshift.Engine.Platform;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Frontend;

[Collection(Night_Settings_Collection.Name)]
public sealed class Options_Screen_Tests : Fresh_Settings
{
    /// <summary>The menus with the options panel opened, then the video panel, its 恢复默认 pressed.</summary>
    private static UI_Options_Video_Screen Video(Menu_World world)
    {
        var video = Opened_Video(world);
        // Gives the tests a known start: with the modes a new world lists, that is 1920×1080 in
        // full screen at quality level 2.
        video.reset_default_options();
        return video;
    }

    /// <summary>The menus with the options panel opened, then the video panel, as a player opens them.</summary>
    private static UI_Options_Video_Screen Opened_Video(Menu_World world)
    {
        // The video panel is opened by the options screen's own handler, and the frame after it
        // lets the panel start before its controller is used.
        world.Open("Options_Panel");
        world.Controller<UI_Options_Screen>("Options_Panel").video_options_button_pressed();
        world.Step();
        return world.Controller<UI_Options_Video_Screen>("Video_Options_Panel");
    }

    /// <summary>
    /// A label that was never wired up is null here and fails the test with an exception.
    /// </summary>
    private static string Text(Label? label) => label!.Text;

    /// <summary>
    /// The vsync column also sets the legacy effects choice. In linear colour the effects button
    /// offers the opposite of that choice; in gamma it is disabled and reads "Change to improved
    /// effects" for either value, as the last two rows show. The fullscreen text names what a press
    /// would do, so a full-screen display reads "To windowed".
    /// </summary>
    [Theory]
    [InlineData(false, false, ColorSpace.Linear, true, "To windowed", "Vsync off", "Change to legacy effects")]
    [InlineData(true, true, ColorSpace.Linear, true, "To fullscreen", "Vsync on", "Change to improved effects")]
    [InlineData(false, true, ColorSpace.Gamma, false, "To windowed", "Vsync on", "Change to improved effects")]
    [InlineData(true, false, ColorSpace.Gamma, false, "To fullscreen", "Vsync off", "Change to improved effects")]
    public void The_defaults_show_the_state_of_the_screen_and_the_effects(bool no_modes, bool vsync, ColorSpace space, bool switchable, string fullscreen, string vsync_text, string effects)
    {
        Game_Settings_Holder.use_legacy_effects = vsync;
        var world = new Menu_World();
        if (no_modes)
        {
            // Must come before the reset, which picks its size from this list. Empty, it leaves a
            // 1280×720 window with a free cursor instead of full screen with the cursor confined.
            world.Display.Resolutions = [];
        }

        world.Display.VSyncCount = vsync ? 1 : 0;
        world.Display.ActiveColorSpace = space;
        var video = Video(world);

        Assert.Equal((fullscreen, vsync_text, effects), (Text(video.fullscreen_label), Text(video.vsync_label), Text(video.effects_button_text)));
        Assert.Equal(switchable, video.effects_button!.Interactable);
        Assert.Equal(2, world.Display.QualityLevel);
        Assert.Equal("Medium", Text(video.render_quality_label));
        if (no_modes)
        {
            Assert.Equal((new Resolution(1280, 720, 60), false, CursorLock.Free), (world.Display.CurrentResolution, world.Display.FullScreen, world.Display.CursorLock));
        }
        else
        {
            Assert.Equal((new Resolution(1920, 1080, 60), true, CursorLock.Confined), (world.Display.CurrentResolution, world.Display.FullScreen, world.Display.CursorLock));
        }
    }

    /// <summary>
    /// Anti-aliasing is on at levels 4 and 5 and off at the lower ones listed. The bracketed note,
    /// that the change comes at the next start, appears only where the level disagrees with how the
    /// window was opened: level 4 without multisampling, level 3 with it.
    /// </summary>
    [Theory]
    [InlineData(0, false, "3D 画面 50% · 抗锯齿 关")]
    [InlineData(2, false, "3D 画面 75% · 抗锯齿 关")]
    [InlineData(4, false, "3D 画面 100% · 抗锯齿 开（下次启动时生效）")]
    [InlineData(5, true, "3D 画面 100% · 抗锯齿 开")]
    [InlineData(3, true, "3D 画面 90% · 抗锯齿 关（下次启动时生效）")]
    public void The_quality_hint_tells_the_scale_and_when_anti_aliasing_changes(int level, bool window_multisampled, string hint)
    {
        var world = new Menu_World();
        world.Display.Multisampled = window_multisampled;
        var video = Video(world);

        // Reach the level by the options' own buttons, which write the hint.
        if (level == 0)
        {
            world.Display.SetQualityLevel(1);
            video.decrease_render_quality();
        }
        else
        {
            // Starts one level below so that a single press arrives: level 4 from 3. Level 0 has
            // nothing below it, so it is reached from 1 by the decrease button.
            world.Display.SetQualityLevel(level - 1);
            video.increase_render_quality();
        }

        Assert.Equal(level, world.Display.QualityLevel);
        Assert.Equal(hint, Text(video.render_quality_hint));
    }

    [Fact]
    public void A_phone_s_defaults_are_one_quality_level_lower()
    {
        var world = new Menu_World();
        // Set before the reset, which reads the platform to choose level 1 instead of 2.
        world.Display.Platform = PlatformKind.Mobile;

        var video = Video(world);

        Assert.Equal((1, "Low"), (world.Display.QualityLevel, Text(video.render_quality_label)));
    }

    [Fact]
    public void A_quality_level_without_a_name_shows_an_empty_label()
    {
        var world = new Menu_World();
        var video = Video(world);
        // Four names cover levels 0 to 3. The presses go from 2 to 3, then to 4, which has no
        // name, and back to 3. The final "High" proves that the level did move to 4: had it
        // stopped at 3, the decrease would show "Medium".
        video.quality_level_names = ["Very Low", "Low", "Medium", "High"];

        video.increase_render_quality();
        Assert.Equal("High", Text(video.render_quality_label));
        video.increase_render_quality();
        Assert.Equal(string.Empty, Text(video.render_quality_label));
        video.decrease_render_quality();
        Assert.Equal("High", Text(video.render_quality_label));
    }

    /// <summary>
    /// Each field falls back on its own, to 640 for the width and 480 for the height, when it is
    /// empty, zero or negative. Spaces around a number are ignored, so " 800 " with an empty height
    /// gives 800×480.
    /// </summary>
    [Theory]
    [InlineData("", "", 640, 480)]
    [InlineData("-5", "0", 640, 480)]
    [InlineData("1920", "1080", 1920, 1080)]
    [InlineData(" 800 ", "", 800, 480)]
    public void A_typed_resolution_is_applied_with_its_fallbacks(string width, string height, int w, int h)
    {
        var world = new Menu_World();
        var video = Video(world);
        // The reset left full screen on; switching it off first lets the test see that applying a
        // size keeps the window a window.
        video.toggle_fullscreen();
        video.input_resolution_x!.Text = width;
        video.input_resolution_y!.Text = height;
        // Counted after the switch above, so that the one extra sound belongs to applying the
        // resolution.
        int sounds = world.Sounds_Playing;

        video.apply_new_resolution();

        Assert.Equal((w, h), (world.Display.CurrentResolution.Width, world.Display.CurrentResolution.Height));
        Assert.False(world.Display.FullScreen);
        Assert.Equal(CursorLock.Free, world.Display.CursorLock);
        Assert.Equal(sounds + 1, world.Sounds_Playing);
    }

    /// <summary>
    /// One bad field is enough to refuse both. 99999999999 consists of digits only but exceeds the
    /// largest int, 2147483647, and is reported the same way as letters, fractions and Chinese
    /// numerals.
    /// </summary>
    [Theory]
    [InlineData("12a", "480")]
    [InlineData("1.5", "480")]
    [InlineData("800", "99999999999")]
    [InlineData("800", "六百")]
    public void A_resolution_that_is_not_a_whole_number_changes_nothing_and_is_logged(string width, string height)
    {
        var world = new Menu_World();
        var video = Video(world);
        var before = (world.Display.CurrentResolution, world.Display.CursorLock);
        video.input_resolution_x!.Text = width;
        video.input_resolution_y!.Text = height;
        int sounds = world.Sounds_Playing;

        video.apply_new_resolution();

        Assert.Equal(before, (world.Display.CurrentResolution, world.Display.CursorLock));
        // A refused resolution is silent, unlike an applied one, which adds one sound.
        Assert.Equal(sounds, world.Sounds_Playing);
        Assert.Contains(world.Captured.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("not a whole number"));
    }

    /// <summary>
    /// Width and height have separate limits, 1920 and 1080 from the listed modes. The rows with
    /// 1921 and 16385 are one past their limit, and they match only the part of the message that
    /// states it.
    /// </summary>
    [Theory]
    [InlineData("100000000", "720", true, "the resolution '100000000' is larger than the screen can show (at most 1920); the screen keeps its size")]
    [InlineData("1280", "99999", true, "the resolution '99999' is larger than the screen can show (at most 1080); the screen keeps its size")]
    [InlineData("1921", "720", true, "(at most 1920)")]
    [InlineData("16385", "720", false, "(at most 16384)")]
    public void A_resolution_past_the_largest_the_screen_takes_changes_nothing_and_is_logged(string width, string height, bool screenListsModes, string message)
    {
        var world = new Menu_World();
        if (!screenListsModes)
        {
            // A screen that lists no modes is bounded by the graphics card's largest texture.
            world.Display.Resolutions = [];
            world.Display.MaxTextureSize = 16384;
        }

        var video = Video(world);
        var before = (world.Display.CurrentResolution, world.Display.CursorLock);
        video.input_resolution_x!.Text = width;
        video.input_resolution_y!.Text = height;

        video.apply_new_resolution();

        Assert.Equal(before, (world.Display.CurrentResolution, world.Display.CursorLock));
        Assert.Contains(world.Captured.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(message));
    }

    [Fact]
    public void The_fullscreen_and_vsync_switches_flip_and_say_so()
    {
        var world = new Menu_World();
        var video = Video(world);

        // The reset left full screen on, so the first switch turns it off. After a switch the
        // label names the state, not the action that the reset's label names.
        video.toggle_fullscreen();
        Assert.Equal(("Fullscreen off", false, CursorLock.Free), (Text(video.fullscreen_label), world.Display.FullScreen, world.Display.CursorLock));
        video.toggle_fullscreen();
        Assert.Equal(("Fullscreen on", true, CursorLock.Confined), (Text(video.fullscreen_label), world.Display.FullScreen, world.Display.CursorLock));

        // Any sync count above zero is taken as on: 2 goes to 0, and the next switch gives 1, not
        // the earlier 2.
        world.Display.VSyncCount = 2;
        video.toggle_vsync();
        Assert.Equal(("Vsync off", 0), (Text(video.vsync_label), world.Display.VSyncCount));
        video.toggle_vsync();
        Assert.Equal(("Vsync on", 1), (Text(video.vsync_label), world.Display.VSyncCount));
    }

    [Fact]
    public void The_effects_switch_flips_the_choice_and_reloads_the_menus_past_the_welcome()
    {
        var world = new Menu_World();
        // 55 frames at 50 a second are 1.1 seconds, just past the second for which the welcome
        // ignores keys.
        world.Step(55);
        world.Input.TapKey(Nightshift.Engine.Input.Key.Space);
        world.Step();
        var video = Video(world);
        var first = world.Scene;

        video.change_effects_button_pressed();
        world.Step(2);
        Assert.True(Game_Settings_Holder.use_legacy_effects);
        Assert.NotSame(first, world.Scene);
        Assert.Equal(["Title_Panel"], world.Shown());

        // The reload built a new scene, so the controller has to be fetched again; the old one
        // belongs to the scene that was replaced.
        video = Video(world);
        Assert.Equal("Change to improved effects", Text(video.effects_button_text));
        video.change_effects_button_pressed();
        world.Step(2);
        Assert.False(Game_Settings_Holder.use_legacy_effects);
        // The first load and one reload for each of the two switches, all of the menus.
        Assert.Equal([0, 0, 0], world.Loads);
    }

    // A player who chose a window, a quality and no sync finds them as they were on every
    // opening of the options, after a reload of the menus too; only 恢复默认 changes them.
    [Fact]
    public void Opening_the_options_keeps_the_screen_as_it_is_and_only_the_reset_applies_the_defaults()
    {
        var world = new Menu_World();
        // Size, window mode and quality all differ from what the reset applies, so defaults
        // slipping in on opening would show.
        world.Display.SetResolution(1280, 720, fullScreen: false);
        world.Display.SetQualityLevel(4);
        world.Display.VSyncCount = 0;
        var chosen = (world.Display.CurrentResolution, world.Display.FullScreen, world.Display.QualityLevel, world.Display.VSyncCount);

        var video = Opened_Video(world);
        Assert.Equal(chosen, (world.Display.CurrentResolution, world.Display.FullScreen, world.Display.QualityLevel, world.Display.VSyncCount));
        Assert.Equal(("To fullscreen", "Very High", "Vsync off"), (Text(video.fullscreen_label), Text(video.render_quality_label), Text(video.vsync_label)));

        // The effects switch reloads the menus; the next opening still keeps the window.
        video.change_effects_button_pressed();
        world.Step(2);
        // Opened without the reset, on the reloaded scene, so an unchanged display here shows that
        // neither the reload nor the opening touched it.
        video = Opened_Video(world);
        Assert.Equal(chosen, (world.Display.CurrentResolution, world.Display.FullScreen, world.Display.QualityLevel, world.Display.VSyncCount));

        video.reset_default_options();
        Assert.Equal((new Resolution(1920, 1080, 60), true, 2), (world.Display.CurrentResolution, world.Display.FullScreen, world.Display.QualityLevel));
        Assert.Equal(("To windowed", "Medium"), (Text(video.fullscreen_label), Text(video.render_quality_label)));
    }
}
