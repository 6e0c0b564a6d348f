using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Effects;

/// <summary>
/// The night as the player sees it, in a real window: the office and every camera room
/// through the night's own lamps, fog and screen looks. Each must be dark and moody and
/// still show a place.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Look_Window_Tests : Fresh_Settings
{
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
        var shots = new List<(string Name, string Path)>();
        using (var host = TestWindow.Open(runtime))
        {
            runtime.Scenes.LoadNow(GameScenes.Night);
            host.Run(maxFrames: 2);
            var manager = runtime.Scenes.Current!.FindComponent<Game_Manager>()!;
            foreach (var room in manager.spawned_rooms.Skip(1).Append(manager.office_room!))
            {
                manager.Change_Room(room);
                string path = PictureFolder.For($"night_{room.SceneObject.Name}");
                host.Run(maxFrames: host.FramesRun + 3, screenshotPath: path);
                shots.Add((room.SceneObject.Name, path));
            }
        }

        Assert.Equal(11, shots.Count);
        foreach (var (name, path) in shots)
        {
            var picture = Picture.Read(path);
            double black = picture.Share(picture.Whole, static c => c.Max < 28, step: 8);
            Console.WriteLine($"{name}: {picture.Colours} colours, {black:P0} near black");
            Assert.True(picture.Colours >= 12, $"{name}: only {picture.Colours} colours");
            Assert.True(black > 0.15, $"{name}: only {black:P0} of the view lies in shadow");
            Assert.True(black < 0.85, $"{name}: {black:P0} of the view is black, the place does not show");
        }
    }
}
