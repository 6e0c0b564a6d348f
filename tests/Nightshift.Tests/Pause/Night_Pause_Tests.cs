/*
 * Builds the real night scene and checks how pausing is wired into it. One test loads the scene
 * for each platform and looks for the pause menu and the timed break; the other taps Escape
 * through an injected keyboard and compares the manager's night timer before and after.
 */
using Nightshift.Content.Scenes;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Night;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Pause;

/// <summary>The real night carries the pause menu everywhere and the timed break only on phones; pausing stops its clock.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Pause_Tests : Fresh_Settings
{
    [Theory]
    [InlineData(PlatformKind.Desktop, false)]
    [InlineData(PlatformKind.Mobile, true)]
    [InlineData(PlatformKind.Android, true)]
    public void The_night_has_a_pause_menu_and_phones_a_timed_break(PlatformKind platform, bool has_break)
    {
        var world = new Night_World(NightScene.Build);
        world.Runtime.Display = new DisplayRecord { Platform = platform };
        // The scene is loaded again after the platform is set, so that the night under test is
        // built for that platform.
        world.Runtime.Scenes.LoadNow(1);
        world.Step();
        Assert.NotNull(world.Scene.FindComponent<Pause_Game_UI>());
        Assert.Equal(has_break, world.Scene.FindComponent<TimeGame>() is not null);
    }

    [Fact]
    public void Escape_stops_the_night_clock_until_it_is_pressed_again()
    {
        var world = new Night_World(NightScene.Build);
        var keys = new InjectedInput();
        world.Runtime.Input.Device = keys;
        world.Step(10);
        var manager = world.Scene.FindComponent<Game_Manager>()!;

        keys.TapKey(Key.Escape);
        world.Step(2);
        // Read two frames after the tap, once the pause has taken hold, so the 200 frames that
        // follow must add nothing.
        float paused_at = manager.night_time_timer;
        world.Step(200);
        Assert.Equal(paused_at, manager.night_time_timer);

        keys.TapKey(Key.Escape);
        // Two frames cover the key press and fifty make a second of play; asking for only 0.9 s
        // leaves room for the frames lost to resuming.
        world.Step(52);
        Assert.True(manager.night_time_timer > paused_at + 0.9f);
    }
}
