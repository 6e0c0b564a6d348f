using System.Numerics;
using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Ui;

/// <summary>
/// The night's interface drawn in a real window at both sizes: the office with its look
/// panels and display, a camera with the map, and a flash of static.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Interface_Picture_Tests : Fresh_Settings
{
    [WindowFact]
    public void The_map_lights_the_camera_on_screen_and_the_static_covers_the_picture()
    {
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            Game_Settings_Holder.setting_game_seed = 7;
            var runtime = new Runtime(new Log(new LogCapture()));
            GameScenes.Register(runtime.Scenes);
            string Shot(string name) => PictureFolder.For($"interface_{name}-{width}");

            using (var host = TestWindow.Open(runtime, width, height))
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

                // Sampled beside the caption, inside the face.
                var camera = Picture.Read(Shot("camera"));
                var lit_face = camera.At(screen.ToWindow(Face_Point(lit)));
                var dim_face = camera.At(screen.ToWindow(Face_Point(dim)));
                Assert.True(lit_face.G > lit_face.R + 15, $"the lit square reads {lit_face} at {width}×{height}");
                Assert.True(lit_face.G > dim_face.G, $"the lit square ({lit_face.G}) is no greener than another ({dim_face.G}) at {width}×{height}");

                // Near full strength the static all but hides the room: greys all over the middle of
                // the picture, one frame after the flash.
                var noise = Picture.Read(Shot("static"));
                for (int k = -3; k <= 3; k++)
                {
                    var c = noise.At(screen.ToWindow(new Vector2(k * 120f, k * 40f)));
                    Assert.True(c.Spread < 40 && c.Sum > 150, $"static at {k}: {c} at {width}×{height}");
                }
            }
        }
    }

    private static Vector2 Face_Point(Room_Button button) =>
        button.GetComponent<RectTransform>()!.WorldRect.Center + new Vector2(-22f, 22f);
}
