using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Effects;

/// <summary>
/// The night as the player sees it, in a real window: the office and every camera room
/// through the night's own lamps, fog and screen looks. Each must be dark and moody and
/// still show a place. Set NIGHTSHIFT_SHOT_DIR to keep the pictures.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Look_Window_Tests : Fresh_Settings
{
    private static readonly string? keep = Environment.GetEnvironmentVariable("NIGHTSHIFT_SHOT_DIR");

    [WindowFact]
    public void The_office_and_every_camera_room_are_dark_but_show_their_place()
    {
        // A wide grid without repeats grows one of every room.
        Game_Settings_Holder.setting_game_seed = 7;
        Game_Settings_Holder.setting_map_width = 9;
        Game_Settings_Holder.setting_map_height = 9;
        Game_Settings_Holder.set_option(Extra_Option_Keys.NO_DUPLICATE_ROOMS, true);

        var runtime = new Runtime(new Log(new LogCapture()));
        GameScenes.Register(runtime.Scenes);
        string folder = keep ?? Path.Combine(Path.GetTempPath(), $"nightshift-night-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        var shots = new List<(string Name, string Path)>();
        using (var host = new RaylibWindowHost(runtime, new WindowOptions { FontPath = GamePaths.Font }))
        {
            runtime.Scenes.LoadNow(GameScenes.Night);
            host.Run(maxFrames: 2);
            var manager = runtime.Scenes.Current!.FindComponent<Game_Manager>()!;
            foreach (var room in manager.spawned_rooms.Skip(1).Append(manager.office_room!))
            {
                manager.Change_Room(room);
                string path = Path.Combine(folder, $"night_{room.SceneObject.Name}.png");
                host.Run(maxFrames: host.FramesRun + 3, screenshotPath: path);
                shots.Add((room.SceneObject.Name, path));
            }
        }

        Assert.Equal(11, shots.Count);
        foreach (var (name, path) in shots)
        {
            var picture = Picture.Read(path);
            double black = Black_Share(path);
            Console.WriteLine($"{name}: {picture.Colours} colours, {black:P0} near black");
            Assert.True(picture.Colours >= 12, $"{name}: only {picture.Colours} colours");
            Assert.True(black > 0.15, $"{name}: only {black:P0} of the view lies in shadow");
            Assert.True(black < 0.85, $"{name}: {black:P0} of the view is black, the place does not show");
        }
    }

    /// <summary>The share of the picture in deep shadow: no channel above a glimmer, whatever the colour of the room's light.</summary>
    private static double Black_Share(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            int samples = 0, black = 0;
            for (int y = 0; y < image.Height; y += 8)
            {
                for (int x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    samples++;
                    if (Math.Max(c.R, Math.Max(c.G, c.B)) < 28)
                    {
                        black++;
                    }
                }
            }

            return black / (double)samples;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
