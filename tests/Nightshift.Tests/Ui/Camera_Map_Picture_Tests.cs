using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Ui;

/// <summary>
/// The map of the largest facility in a real window at both sizes, panned to the camera
/// farthest from the office and watching it: that square is drawn, lit, inside the window.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Camera_Map_Picture_Tests : Fresh_Settings
{
    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_farthest_camera_of_a_30_by_30_facility_shows_lit_on_the_panned_map(int width, int height)
    {
        Game_Settings_Holder.setting_game_seed = 11;
        Game_Settings_Holder.setting_map_width = 30;
        Game_Settings_Holder.setting_map_height = 30;
        var runtime = new Runtime(new Log(new LogCapture()));
        GameScenes.Register(runtime.Scenes);
        using var host = TestWindow.Open(runtime, width, height);
        runtime.Scenes.LoadNow(GameScenes.Night);
        host.Run(maxFrames: 5);

        // The cover dresses the rooms a slice of real time a frame, so a slow machine takes
        // more frames for a 30 × 30 facility: wait for the cover to go, not for a frame count.
        var scene = runtime.Scenes.Current!;
        while (scene.ComponentsOfType<Night_Loading_Cover>().Any(c => c.covering) && host.FramesRun < 600)
        {
            host.Run(maxFrames: host.FramesRun + 1);
        }

        Assert.DoesNotContain(scene.ComponentsOfType<Night_Loading_Cover>(), c => c.covering);
        var manager = runtime.Scenes.Current!.FindComponent<Game_Manager>()!;
        var office = manager.office_room!;
        var far = manager.spawned_rooms.MaxBy(r => Math.Abs(r.room_position_x - office.room_position_x) + Math.Abs(r.room_position_y - office.room_position_y))!;

        manager.Change_Room(far);
        string path = PictureFolder.For($"map_far_corner-{width}");
        host.Run(maxFrames: host.FramesRun + 3, screenshotPath: path);

        var map = manager.camera_ui!;
        Assert.True(map.in_view(far.room_position_x, far.room_position_y));
        var square = map.room_buttons.Single(b => b.room_for_button == far).GetComponent<RectTransform>()!.WorldRect;
        var frame = map.map_frame!.WorldRect;
        Assert.True(square.X >= frame.X && square.XMax <= frame.XMax && square.Y >= frame.Y && square.YMax <= frame.YMax);

        // Sampled beside the caption, inside the face.
        var picture = Picture.Read(path);
        var face = picture.At(new ScreenLayout(width, height).ToWindow(square.Center + new System.Numerics.Vector2(-22f, 22f)));
        Assert.True(face.G > face.R + 15 && face.G > 60, $"the far square reads {face} at {width}×{height}");
    }
}
