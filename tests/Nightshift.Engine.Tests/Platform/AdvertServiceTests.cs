/*
 * Checks how the advert calls behave on the desktop. The tests that use a TestWorld run frames
 * through Step and reach the service through world.Runtime.Adverts, while the last test drives
 * RecordingAdvertService directly. Timing is the rule that matters most: a rewarded request only
 * holds on to its callback, which then runs once in the following frame, even with the time scale
 * at zero or after a scene change.
 */
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Platform;

public sealed class AdvertServiceTests
{
    [Fact]
    public void The_desktop_logs_each_placement_and_shows_nothing()
    {
        var world = new TestWorld(_ => { });
        var adverts = world.Runtime.Adverts;

        adverts.advert_start_game();
        adverts.advert_native();
        adverts.advert_defeat();
        adverts.advert_pause();
        adverts.advert_break();

        Assert.IsType<DesktopAdvertService>(adverts);
        // The prefix filter drops unrelated info lines such as the scene load message, and Split('
        // ')[1] picks the call's name out of what remains, so the comparison covers both names and
        // order.
        Assert.Equal(
            ["advert_start_game", "advert_native", "advert_defeat", "advert_pause", "advert_break"],
            world.Captured.Messages(LogLevel.Info).Where(m => m.StartsWith("advert ", StringComparison.Ordinal)).Select(m => m.Split(' ')[1]));
        Assert.Empty(world.Scene.Root.Children);
    }

    [Fact]
    public void The_reward_is_granted_once_on_the_main_loop_in_the_frame_after_the_request()
    {
        var granted = new List<(long Frame, bool InFrame)>();
        var world = new TestWorld(scene =>
        {
            var office = scene.CreateObject("Game_Manager").AddComponent<Recorder>();
            office.OnUpdate = r =>
            {
                if (r.Runtime.Time.FrameCount == 3)
                {
                    // The grant checks it is inside a frame's hooks by reading the frame being run.
                    r.Runtime.Adverts.advert_rewarded(() => granted.Add((r.Runtime.Time.FrameCount, r.Runtime.Scenes.Current == scene)));
                }
            };
        });

        // Frames 1 to 3 run here and the request comes in frame 3's update, so nothing may be
        // granted yet. The five further frames would expose a second grant; the one expected entry
        // carries frame 4.
        world.Step(3);
        Assert.Empty(granted);
        world.Step(5);

        Assert.Equal([(4L, true)], granted);
    }

    [Fact]
    public void A_reward_asked_for_during_a_pause_still_comes_the_next_frame()
    {
        int granted = 0;
        var world = new TestWorld(_ => { });
        world.Step();
        // Scaled time stands still from here on, so a grant that waited for it to advance would
        // not arrive.
        world.Runtime.Time.TimeScale = 0f;

        world.Runtime.Adverts.advert_rewarded(() => granted++);
        world.Step();

        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_reward_still_waiting_when_the_scene_changes_is_granted_in_the_next_scene()
    {
        int granted = 0;
        var world = new TestWorld(
            scene => scene.CreateObject("Pause_Menu").AddComponent<Recorder>().OnUpdate = r =>
            {
                if (r.Runtime.Time.FrameCount == 2)
                {
                    r.Runtime.Adverts.advert_rewarded(() => granted++);
                    r.Runtime.Scenes.Load(1);
                }
            },
            _ => { });

        world.Step(2); // the frame of the request ends with the scene change
        Assert.Equal(0, granted);
        Assert.Equal(1, world.Scene.BuildIndex);
        world.Step(3);

        Assert.Equal(1, granted);
    }

    [Fact]
    public void The_recording_double_keeps_the_requests_and_grants_when_told()
    {
        var adverts = new RecordingAdvertService();
        int granted = 0;

        adverts.advert_pause();
        adverts.advert_rewarded(() => granted++);
        Assert.Equal(0, granted);
        Assert.Equal(1, adverts.PendingRewards);

        adverts.GrantRewards();
        // The first call uses up the pending reward, so this repeat must not run the callback
        // again.
        adverts.GrantRewards();

        Assert.Equal(["advert_pause", "advert_rewarded"], adverts.Requests);
        Assert.Equal(1, granted);
    }
}
