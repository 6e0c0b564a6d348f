/*
 * Renders scenes in a test window, saves screenshots and judges them by their share of dark
 * picture or their number of colours. Shoot registers one scene for each named stage, each being
 * the full night plus a Stager object, and then runs them one after another in a single window.
 * The Stager waits until the Game_Manager has its office room, applies the stage's action once and
 * goes idle, so the action works on a finished office. The defeat test skips this path and drives
 * a runtime of its own with just the defeat scene.
 */
using Nightshift.Content.Animatronics;
using Nightshift.Content.Scenes;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Office;

/// <summary>
/// The office as the player sees it in the window: the door lights are what shows the
/// passage, a shut door fills its opening, and the outage leaves the room black.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Office_Picture_Tests : Fresh_Settings
{
    [WindowFact]
    public void The_door_light_shows_who_stands_at_the_window_and_the_outage_leaves_the_office_dark()
    {
        // The two closed-door shots are only saved as pictures; the assertions below read the
        // other four.
        var shots = Shoot(
        [
            ("office_left_dark", o => Turn(o, -1f)),
            ("office_left_light_on_visitor", o => { Turn(o, -1f); Visitor(o); o.door_controls_left!.on_button_light_pressed(); }),
            ("office_left_door_closed_light_on", o => { Turn(o, -1f); Visitor(o); o.door_controls_left!.on_button_door_pressed(); o.door_controls_left.on_button_light_pressed(); }),
            ("office_right_door_closed", o => { Turn(o, 1f); o.door_controls_right!.on_button_door_pressed(); }),
            ("office_forward", _ => { }),
            ("office_outage", o => o.power = 0f),
        ]);

        var dark = Picture.Read(shots["office_left_dark"]);
        var lit = Picture.Read(shots["office_left_light_on_visitor"]);
        // Both views have the camera at the same full left turn, so the visitor and the lit door
        // light are what differs between them.
        Assert.True(lit.DarkShare < dark.DarkShare, $"the door light leaves the view as dark as before ({lit.DarkShare:P0} against {dark.DarkShare:P0})");
        var normal = Picture.Read(shots["office_forward"]);
        var outage = Picture.Read(shots["office_outage"]);
        // The margin of 0.05 asks for a clear change: if 40% of the normal view is dark, the
        // outage has to leave more than 45% dark.
        Assert.True(outage.DarkShare > normal.DarkShare + 0.05, $"the outage leaves {outage.DarkShare:P0} dark against {normal.DarkShare:P0}");
    }

    [WindowFact]
    public void The_defeat_screen_follows_the_jumpscare()
    {
        // Set before LoadNow, so the name is already in place when the defeat scene is built.
        Game_Settings_Holder.end_game_animatronic_died_to = "Skarra";
        var runtime = new Runtime(new Log(new LogCapture()));
        runtime.Scenes.Register(new SceneDefinition(2, "Defeat", DefeatScene.Build));
        using var host = TestWindow.Open(runtime);
        runtime.Scenes.LoadNow(2);
        string scare = PictureFolder.For("defeat_jumpscare");
        host.Run(maxFrames: 12, screenshotPath: scare);
        string screen = PictureFolder.For("defeat_screen");
        // The frame limit counts from the opening of the window, not from this call: after the
        // first 12 frames it becomes 212, which leaves 200 more for the jumpscare to give way to
        // the screen.
        host.Run(maxFrames: host.FramesRun + 200, screenshotPath: screen);
        Assert.True(Picture.Read(scare).Colours >= 8);
        Assert.True(Picture.Read(screen).Colours >= 8);
    }

    /// <summary>
    /// Side -1 is the full left turn and 1 the full right. The rotation adds to the current pose,
    /// so it has to be applied once to a freshly built camera.
    /// </summary>
    private static void Turn(Security_Room_Controller office, float side) =>
        office.office_cam!.Transform.Rotate(office.office_cam.camera_rotation_axis, side * Player_Office_Camera.MAX_ROTATION);

    /// <summary>Puts a character's model on the left window spot, as if it had just arrived.</summary>
    private static void Visitor(Security_Room_Controller office)
    {
        // Only the model is placed: no arrival is set up with the manager or the office, so the
        // visitor is there for the picture alone.
        var model = Animatronic_Catalogue.find("Pellam")!.Model.Instantiate(office.SceneObject);
        var stand = office.animatronic_room_positions![Security_Room_Controller.LEFT_DOOR_SPOT].animatronic_position!;
        model.Transform.Position = stand.Position;
        model.Transform.Rotation = stand.Rotation;
    }

    /// <summary>
    /// Returns the screenshot path under each shot's name. A shot's place in the list doubles as
    /// its scene's build index, which is how the second loop loads it.
    /// </summary>
    private static Dictionary<string, string> Shoot(List<(string Name, Action<Security_Room_Controller> Stage)> shots)
    {
        var runtime = new Runtime(new Log(new LogCapture()));
        for (int i = 0; i < shots.Count; i++)
        {
            // Copied to a local because the scene is built later, when LoadNow runs. A lambda
            // reading shots[i] itself would by then see i at 6 for six shots, past the end of the
            // list.
            var stage = shots[i].Stage;
            runtime.Scenes.Register(new SceneDefinition(i, shots[i].Name, scene =>
            {
                NightScene.Build(scene);
                scene.CreateObject("Stage").AddComponent<Stager>().stage = stage;
            }));
        }

        var paths = new Dictionary<string, string>();
        using var host = TestWindow.Open(runtime);
        for (int i = 0; i < shots.Count; i++)
        {
            string path = PictureFolder.For(shots[i].Name);
            runtime.Scenes.LoadNow(i);
            // Eight further frames for each shot give the night time to build the office and the
            // Stager time to act before the picture is taken.
            host.Run(maxFrames: host.FramesRun + 8, screenshotPath: path);
            paths[shots[i].Name] = path;
        }

        return paths;
    }

    /// <summary>Sets the office up once the night has built it.</summary>
    private sealed class Stager : Behaviour
    {
        public Action<Security_Room_Controller>? stage;

        protected override void Update()
        {
            if (stage is not null && Scene.FindComponent<Game_Manager>()?.office_room is Security_Room_Controller office)
            {
                // Cleared after the call so that it runs in one frame only; a repeated Turn would
                // keep rotating the camera, and a repeated button press would toggle the door
                // again.
                stage(office);
                stage = null;
            }
        }
    }
}
