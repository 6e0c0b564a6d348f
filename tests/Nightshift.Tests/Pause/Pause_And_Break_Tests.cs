/*
 * Drives the pause menu and the timed break through frames, key taps and direct button calls, and
 * watches the time scale, the panels and the advert requests. The constructor builds a small world
 * holding just the pause panels, with an empty scene 0 for quitting to, and steps it once;
 * on_a_phone does the same for a phone with a shorter break interval. Both features stop play by
 * setting the time scale to 0, so several tests check how one behaves while the other holds time
 * still. At 50 frames a second, tests write durations as 50 * seconds.
 */
using Nightshift.Content.Ui;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Pause;

/// <summary>
/// The pause menu and the timed break over a stand-in night of 50 frames a second (one
/// fixed step a frame), with the panels added as the night adds them.
/// </summary>
public sealed class Pause_And_Break_Tests
{
    private readonly Night_World world;
    private readonly InjectedInput keys = new();
    /// <summary>
    /// Keeps each request together with the time scale at that moment, which shows whether an
    /// advert was asked for before or after time stopped.
    /// </summary>
    private readonly Time_Scale_Adverts adverts;

    public Pause_And_Break_Tests() : this(PlatformKind.Desktop)
    {
    }

    /// <summary>
    /// Adverts and keys are installed before the first frame, so nothing runs without them. For a
    /// phone, the display is set and scene 1 loaded again, because the panels were first added for
    /// the default platform.
    /// </summary>
    private Pause_And_Break_Tests(PlatformKind platform)
    {
        world = new Night_World(scene => Pause_Panels.add_to(scene), (0, _ => { }));
        adverts = new Time_Scale_Adverts(world.Runtime);
        world.Runtime.Adverts = adverts;
        world.Runtime.Input.Device = keys;
        if (platform != PlatformKind.Desktop)
        {
            world.Runtime.Display = new DisplayRecord { Platform = platform };
            world.Runtime.Scenes.LoadNow(1);
        }

        world.Step();
    }

    private float time_scale => world.Runtime.Time.TimeScale;

    /// <summary>
    /// Looked up on each read, so it follows the current scene; after quitting there is no menu to
    /// find.
    /// </summary>
    private Pause_Game_UI pause => world.Scene.FindComponent<Pause_Game_UI>()!;

    private SceneObject pause_menu => pause.visible_ui!;

    /// <summary>Escape down in one frame and up in the next, as a quick press.</summary>
    private void press_escape()
    {
        keys.TapKey(Key.Escape);
        world.Step(2);
    }

    /// <summary>
    /// Shortens the interval so that a break is due after about 150 frames instead of 6000. It is
    /// set after the constructor's first frame, on the timer already in the scene.
    /// </summary>
    private static Pause_And_Break_Tests on_a_phone(float target_time)
    {
        var test = new Pause_And_Break_Tests(PlatformKind.Mobile);
        test.world.Scene.FindComponent<TimeGame>()!.TargetTime = target_time;
        return test;
    }

    [Fact]
    public void The_night_opens_running_with_the_pause_menu_hidden()
    {
        Assert.Equal(1f, time_scale);
        Assert.False(pause_menu.ActiveSelf);
    }

    [Fact]
    public void Escape_twice_opens_and_closes_the_pause_menu_and_asks_for_one_advert()
    {
        press_escape();
        Assert.Equal(0f, time_scale);
        Assert.True(pause_menu.ActiveSelf);

        press_escape();
        Assert.Equal(1f, time_scale);
        Assert.False(pause_menu.ActiveSelf);
        // One request for two presses: opening the menu asks for the advert, closing it does not.
        Assert.Equal([(AdvertPlacements.Pause, 1f)], adverts.requests);
    }

    [Fact]
    public void The_pause_advert_is_asked_for_before_time_stops()
    {
        press_escape();
        var (placement, scale_then) = Assert.Single(adverts.requests);
        Assert.Equal(AdvertPlacements.Pause, placement);
        Assert.Equal(1f, scale_then);
        Assert.Equal(0f, time_scale);
    }

    [Fact]
    public void Paused_game_time_stands_still_and_no_fixed_step_runs()
    {
        press_escape();
        // Read after the menu has opened, so any later advance would have happened during the
        // pause.
        double before = world.Runtime.Time.TimeSinceStart;
        world.Step(100);
        Assert.Equal(before, world.Runtime.Time.TimeSinceStart);
        Assert.Equal(0, world.Runtime.Time.FixedStepsThisFrame);
    }

    [Fact]
    public void Resume_hides_the_menu_and_plays_on()
    {
        press_escape();
        pause.on_resume_button_pressed();
        world.Step();
        Assert.Equal(1f, time_scale);
        Assert.False(pause_menu.ActiveSelf);

        // The next Escape pauses again rather than "resuming" a running game.
        press_escape();
        Assert.Equal(0f, time_scale);
    }

    [Fact]
    public void Quit_returns_to_the_front_end_at_normal_speed()
    {
        press_escape();
        pause.on_quit_button_pressed();
        // The speed is back to normal before the scene changes on the next step; otherwise the
        // front end would open with time standing still.
        Assert.Equal(1f, time_scale);
        world.Step();
        Assert.Equal(0, world.Scene.BuildIndex);
        Assert.Equal(1f, time_scale);
    }

    [Fact]
    public void Clicking_the_menu_buttons_resumes_and_quits()
    {
        press_escape();
        var resume = pause_menu.Find(Pause_Menu_Template.RESUME_BUTTON)!.GetComponent<Engine.Ui.Button>()!;
        resume.OnClick.Invoke();
        Assert.Equal(1f, time_scale);
        Assert.False(pause_menu.ActiveSelf);

        press_escape();
        pause_menu.Find(Pause_Menu_Template.QUIT_BUTTON)!.GetComponent<Engine.Ui.Button>()!.OnClick.Invoke();
        world.Step();
        Assert.Equal(0, world.Scene.BuildIndex);
    }

    [Fact]
    public void The_desktop_night_has_no_timed_break()
    {
        // Inactive objects are searched too, so a hidden timer would also fail this.
        Assert.Null(world.Scene.FindComponent<TimeGame>(includeInactive: true));
        // 300 seconds is well past the two-minute interval at which a phone would have stopped.
        world.Step(50 * 300);
        Assert.Equal(1f, time_scale);
        Assert.Empty(adverts.requests);
    }

    [Theory]
    [InlineData(PlatformKind.Mobile)]
    [InlineData(PlatformKind.Android)]
    public void Phones_take_a_break_after_two_minutes_of_play(PlatformKind platform)
    {
        var test = new Pause_And_Break_Tests(platform);
        var timer = test.world.Scene.FindComponent<TimeGame>()!;
        Assert.Equal(Pause_Panels.BREAK_INTERVAL, timer.TargetTime);
        Assert.True(timer.TargetTime > 0f);
        Assert.False(timer.Puse!.ActiveSelf);

        // 119 s plus the constructor's frame stay below the interval; the two seconds that follow
        // carry play to 121 s and past it.
        test.world.Step(50 * 119);
        Assert.Equal(1f, test.time_scale);
        test.world.Step(50 * 2);
        Assert.Equal(0f, test.time_scale);
        Assert.True(timer.Puse.ActiveSelf);
    }

    [Fact]
    public void The_break_stops_time_shows_its_panel_then_asks_for_its_advert()
    {
        var test = on_a_phone(target_time: 3f);
        // The extra frame carries the timer over the three-second mark rather than leaving it
        // right at the edge.
        test.world.Step(50 * 3 + 1);
        var timer = test.world.Scene.FindComponent<TimeGame>()!;
        Assert.True(timer.Puse!.ActiveSelf);
        // The scale is already 0 here, the reverse of the pause menu, which asks while time still
        // runs at 1.
        Assert.Equal([(AdvertPlacements.Break, 0f)], test.adverts.requests);
        Assert.False(test.pause_menu.ActiveSelf);
    }

    [Fact]
    public void OK_ends_the_break_and_the_next_one_comes_a_full_interval_of_play_later()
    {
        var test = on_a_phone(target_time: 3f);
        var timer = test.world.Scene.FindComponent<TimeGame>()!;
        test.world.Step(50 * 3 + 1);

        // Time spent looking at the panel does not count.
        test.world.Step(50 * 10);
        // Had the ten seconds at the panel counted, more than a full interval would be owed and
        // the next break would start almost at once.
        timer.OKButton();
        Assert.False(timer.Puse!.ActiveSelf);
        Assert.Equal(1f, test.time_scale);

        test.world.Step(50 * 2);
        Assert.Equal(1f, test.time_scale);
        // Two seconds, one second and a frame add up to just over the full three since OK, so the
        // count starts again from zero.
        test.world.Step(50 * 1 + 1);
        Assert.Equal(0f, test.time_scale);
        Assert.Equal(2, test.adverts.requests.Count(r => r.Placement == AdvertPlacements.Break));
    }

    [Fact]
    public void Escape_during_a_break_plays_on_with_the_break_panel_still_up_and_no_pause_menu()
    {
        var test = on_a_phone(target_time: 3f);
        var timer = test.world.Scene.FindComponent<TimeGame>()!;
        test.world.Step(50 * 3 + 1);

        // With time already stopped by the break, Escape sets it going again instead of opening
        // the menu, so no pause advert is requested either.
        test.press_escape();
        Assert.Equal(1f, test.time_scale);
        Assert.True(timer.Puse!.ActiveSelf);
        Assert.False(test.pause_menu.ActiveSelf);
        Assert.DoesNotContain(test.adverts.requests, r => r.Placement == AdvertPlacements.Pause);

        // The panel left on screen can still be dismissed while the game is running, and doing so
        // leaves the speed at 1.
        timer.OKButton();
        Assert.False(timer.Puse.ActiveSelf);
        Assert.Equal(1f, test.time_scale);
    }

    [Fact]
    public void The_break_never_starts_while_the_game_is_paused()
    {
        var test = on_a_phone(target_time: 3f);
        var timer = test.world.Scene.FindComponent<TimeGame>()!;
        // Two of the three seconds are played before the pause; the thirty paused seconds must not
        // use up the third.
        test.world.Step(50 * 2);
        test.press_escape();
        test.world.Step(50 * 30);
        Assert.False(timer.Puse!.ActiveSelf);

        // Resumed, the break comes after the one second of play still owed.
        test.press_escape();
        // The Escape press has already run two frames, so this makes about 47 of the 50 still
        // owed; the ten frames below take it to about 57 and past the mark.
        test.world.Step(45);
        Assert.False(timer.Puse.ActiveSelf);
        test.world.Step(10);
        Assert.True(timer.Puse.ActiveSelf);
    }
}
