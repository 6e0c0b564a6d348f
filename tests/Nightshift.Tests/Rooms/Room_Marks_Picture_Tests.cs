using Nightshift.Content.Rooms;
using Nightshift.Effects;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;
using Light_Plan = Nightshift.Content.Rooms.Room_Variety.Light_Plan;

namespace Nightshift.Tests.Rooms;

/// <summary>
/// Rooms of one kind on one night, seen through their cameras in a real window: the light
/// plan that tells them apart must show as light and dark in the picture, under the night's
/// own light.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Room_Marks_Picture_Tests : Fresh_Settings
{
    private const int Night_Seed = 7;

    [WindowFact]
    public void A_restroom_gone_dark_has_its_stalls_in_darkness_and_its_sinks_still_lit()
    {
        var plans = Enumerable.Range(0, 3).Select(rank => Room_Variety.Deal(Restrooms.NAME, Night_Seed, rank, []).Plan).ToList();
        int dark = plans.IndexOf(Light_Plan.Gone_Dark), bright = plans.IndexOf(Light_Plan.All_Burning);
        var shots = Shoot(Restrooms.template, count: 3);

        var gone_dark = Picture.Read(shots[dark]);
        var burning = Picture.Read(shots[bright]);

        // The stalls down the left of the picture lose their tube; the sinks on the right keep theirs.
        var stalls = new PixelBox(0, gone_dark.Height / 4, gone_dark.Width / 3, gone_dark.Height / 2);
        var sinks = new PixelBox(gone_dark.Width * 2 / 3, gone_dark.Height / 4, gone_dark.Width / 3, gone_dark.Height / 2);
        double Light(Picture p, PixelBox box)
        {
            var c = p.Mean(box);
            return (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);
        }

        Assert.True(Light(gone_dark, stalls) < 0.5 * Light(burning, stalls), $"stalls: {Light(gone_dark, stalls):F0} gone dark against {Light(burning, stalls):F0} burning");
        Assert.True(Light(gone_dark, sinks) > 0.5 * Light(burning, sinks), $"sinks: {Light(gone_dark, sinks):F0} gone dark against {Light(burning, sinks):F0} burning");
    }

    /// <summary>
    /// Pictures of <paramref name="count"/> rooms of one template built on one night, by rank:
    /// each is shown alone in its own scene, with the others listed before and after it as the
    /// night lists them.
    /// </summary>
    private static List<string> Shoot(Template template, int count)
    {
        Game_Settings_Holder.setting_game_seed = Night_Seed;
        var runtime = new Runtime(new Log(new LogCapture()));
        for (int i = 0; i < count; i++)
        {
            int shown = i;
            runtime.Scenes.Register(new SceneDefinition(i, $"rank_{i}", scene =>
            {
                // The night's own light: no ambient to speak of, so a room is lit by its lamps alone.
                Night_Lighting.apply(scene);
                var manager = new Game_Manager();
                for (int rank = 0; rank < count; rank++)
                {
                    var room = template.Instantiate(scene.Root).GetComponent<Generic_Room>()!;
                    room.SceneObject.Name = template.Name;
                    room.room_position_x = rank;
                    room.manager = manager;
                    room.setup();
                    manager.spawned_rooms.Add(room);
                }

                manager.spawned_rooms[shown].on_room_show();
            }));
        }

        var shots = new List<string>();
        using (var host = TestWindow.Open(runtime))
        {
            for (int i = 0; i < count; i++)
            {
                string path = PictureFolder.For($"restroom_rank_{i}");
                runtime.Scenes.LoadNow(i);
                host.Run(maxFrames: host.FramesRun + 2, screenshotPath: path);
                shots.Add(path);
            }
        }

        return shots;
    }
}
