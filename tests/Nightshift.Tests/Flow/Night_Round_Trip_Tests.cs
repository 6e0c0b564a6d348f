using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Frontend;
using Nightshift.Launch;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Flow;

/// <summary>
/// A hundred nights in a row, headless, each started from the setup panel's start button and
/// left through the pause menu's quit: nothing of one night may stay behind for the next.
/// The collection runs alone, so the heap it weighs is its own.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Round_Trip_Tests : Fresh_Settings
{
    private const int Trips = 100;

    // The first trips fill the caches a run keeps for good (fonts' glyph tables, the JIT's code):
    // the measures after them are what must stay flat.
    private const int Warm_up = 10;

    [Fact]
    public void A_hundred_night_round_trips_leave_the_scene_and_the_heap_as_they_found_them()
    {
        var runtime = GameLauncher.Build(new LaunchOptions { Headless = true }, new Log());
        var host = new HeadlessHost(runtime);

        // The title's character is drawn from the clock; every trip stands the same one.
        runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.FindComponent<UI_Titlescreen_Animatronic_Chooser>(includeInactive: true) is { } chooser)
            {
                chooser.tick_count = () => 1;
            }
        };
        runtime.Scenes.LoadNow(GameScenes.Frontend);
        var trips = new List<(int Night_objects, int Title_objects, long Heap, long Process)>();
        for (int trip = 0; trip < Trips; trip++)
        {
            var start = runtime.Scenes.Current!.FindComponent<UI_Start_Screen_Controller>(includeInactive: true)!;
            start.seed_input_field!.Text = "7";
            start.on_button_start_pressed();
            Run_Until_In(host, runtime, GameScenes.Night);

            // Two seconds of the night: the animatronics set off, the clock and the power run.
            host.Run(maxFrames: host.FramesRun + 120);
            int night_objects = Objects(runtime.Scenes.Current!.Root);

            runtime.Scenes.Current.FindComponent<Pause_Game_UI>(includeInactive: true)!.on_quit_button_pressed();
            Run_Until_In(host, runtime, GameScenes.Frontend);
            host.Run(maxFrames: host.FramesRun + 2);
            trips.Add((night_objects, Objects(runtime.Scenes.Current!.Root), GC.GetTotalMemory(forceFullCollection: true), Process_Memory()));
        }

        // The same seed builds the same facility and the same frames play in it: any object a
        // trip leaves behind shows in the count. The heap and the process may wander a little.
        var settled = trips[Warm_up - 1];
        foreach (var (trip, index) in trips.Select((t, i) => (t, i)).Skip(Warm_up))
        {
            Assert.True((trip.Night_objects, trip.Title_objects) == (settled.Night_objects, settled.Title_objects),
                $"trip {index + 1}: {trip.Night_objects} objects in the night and {trip.Title_objects} on the title, against {settled.Night_objects} and {settled.Title_objects} after trip {Warm_up}");
            Assert.True(trip.Heap <= settled.Heap * 1.1, $"trip {index + 1}: the heap grew from {settled.Heap / 1024} KiB after trip {Warm_up} to {trip.Heap / 1024} KiB");
            Assert.True(trip.Process <= settled.Process * 1.1, $"trip {index + 1}: the process grew from {settled.Process >> 20} MiB after trip {Warm_up} to {trip.Process >> 20} MiB");
        }
    }

    private static void Run_Until_In(HeadlessHost host, Runtime runtime, int scene)
    {
        long limit = host.FramesRun + 600;
        while (runtime.Scenes.Current!.BuildIndex != scene)
        {
            Assert.True(host.FramesRun < limit, $"still in scene {runtime.Scenes.Current.BuildIndex} ten seconds after leaving for scene {scene}");
            host.Step();
        }
    }

    private static long Process_Memory()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.PrivateMemorySize64;
    }

    private static int Objects(SceneObject root)
    {
        int count = 1;
        foreach (var child in root.Children)
        {
            count += Objects(child);
        }

        return count;
    }
}
