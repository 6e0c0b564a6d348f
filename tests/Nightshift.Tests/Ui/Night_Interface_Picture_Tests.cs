using System.Numerics;
using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Engine.Ui;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Tests.Support;
using Nightshift.Ui;
using static Raylib_cs.Raylib;

namespace Nightshift.Tests.Ui;

/// <summary>
/// The night's interface drawn in a real window at both sizes: the office with its look
/// panels and display, a camera with the map, and a flash of static. Set NIGHTSHIFT_SHOT_DIR
/// to keep the pictures.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Interface_Picture_Tests : Fresh_Settings
{
    private static readonly string? keep = Environment.GetEnvironmentVariable("NIGHTSHIFT_SHOT_DIR");

    [WindowFact]
    public void The_map_lights_the_camera_on_screen_and_the_static_covers_the_picture()
    {
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            Game_Settings_Holder.setting_game_seed = 7;
            var runtime = new Runtime(new Log(new LogCapture()));
            GameScenes.Register(runtime.Scenes);
            string folder = keep ?? Path.Combine(Path.GetTempPath(), $"nightshift-interface-{Environment.ProcessId}");
            Directory.CreateDirectory(folder);
            string Shot(string name) => Path.Combine(folder, $"{name}-{width}.png");

            using (var host = new RaylibWindowHost(runtime, new WindowOptions { Width = width, Height = height, FontPath = GamePaths.Font }))
            {
                runtime.Scenes.LoadNow(GameScenes.Night);
                host.Run(maxFrames: 3, screenshotPath: Shot("office"));
                var manager = runtime.Scenes.Current!.FindComponent<Game_Manager>()!;

                // Holding the left edge turns the view towards the left door.
                var hand = new InjectedInput();
                runtime.Input.Device = hand;
                hand.MovePointer(manager.goal_room_ui!.panel_left!.GetComponent<RectTransform>()!.WorldRect.Center);
                hand.PointerDown();
                host.Run(maxFrames: host.FramesRun + 40, screenshotPath: Shot("office-left"));
                hand.PointerUp();
                host.Run(maxFrames: host.FramesRun + 2);
                var view = manager.office_room!.SceneObject.GetComponentInChildren<Nightshift.Rooms.Player_Office_Camera>()!;
                Assert.True(view.camera_rotation < -20f, $"the view turned only {view.camera_rotation} degrees at {width}×{height}");

                var room = manager.spawned_rooms[2];
                manager.Change_Room(room);
                host.Run(maxFrames: host.FramesRun + 3, screenshotPath: Shot("camera"));
                manager.static_overlay_ui!.show_static();
                host.Run(maxFrames: host.FramesRun + 1, screenshotPath: Shot("static"));

                var screen = new ScreenLayout(width, height);
                var lit = manager.camera_ui!.room_buttons.Single(b => b.room_for_button == room);
                var dim = manager.camera_ui.room_buttons.First(b => b.room_for_button != room && b.SceneObject.ActiveSelf);

                With(Shot("camera"), image =>
                {
                    // Sampled beside the caption, inside the face.
                    var lit_face = Pixel(image, screen, Face_Point(lit));
                    var dim_face = Pixel(image, screen, Face_Point(dim));
                    Assert.True(lit_face.G > lit_face.R + 15, $"the lit square reads {lit_face.R},{lit_face.G},{lit_face.B} at {width}×{height}");
                    Assert.True(lit_face.G > dim_face.G, $"the lit square ({lit_face.G}) is no greener than another ({dim_face.G}) at {width}×{height}");
                });

                With(Shot("static"), image =>
                {
                    // Near full strength the static all but hides the room: greys all over the middle of
                    // the picture. (The window's first frame after the flash may be long, and fade it a little.)
                    for (int k = -3; k <= 3; k++)
                    {
                        var c = Pixel(image, screen, new Vector2(k * 120f, k * 40f));
                        int spread = Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));
                        Assert.True(spread < 40 && c.R + c.G + c.B > 150, $"static at {k}: {c.R},{c.G},{c.B} at {width}×{height}");
                    }
                });
            }
        }
    }

    private static Vector2 Face_Point(Room_Button button) =>
        button.GetComponent<RectTransform>()!.WorldRect.Center + new Vector2(-22f, 22f);

    private static void With(string path, Action<Raylib_cs.Image> check)
    {
        var image = LoadImage(path);
        try
        {
            check(image);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static Raylib_cs.Color Pixel(Raylib_cs.Image image, ScreenLayout screen, Vector2 reference)
    {
        var p = screen.ToWindow(reference);
        return GetImageColor(image, (int)p.X, (int)p.Y);
    }
}
