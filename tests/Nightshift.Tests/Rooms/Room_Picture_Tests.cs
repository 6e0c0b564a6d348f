/*
 * Renders rooms in a real window and judges the saved screenshots by simple colour statistics.
 * Shoot registers one scene per requested room, then loads them in turn in a single window and
 * returns a name and picture path for each. The tests choose the rooms and the camera turn, and
 * hold each picture to minimum or maximum shares.
 */
using Nightshift.Content.Rooms;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Rooms;

/// <summary>
/// Every room seen through its own security camera in a real window: the picture must show a
/// furnished place, not a blank wall or the void.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Room_Picture_Tests
{
    [WindowFact]
    public void Every_room_looks_like_a_furnished_place_on_its_camera()
    {
        // The catalogue holds only ordinary rooms, so the office is added by hand. A turn of 0
        // leaves its view straight ahead.
        var rooms = Room_Catalogue.ordinary_rooms().Append(new named_prefab(Office_Room.NAME, Office_Room.template)).ToList();
        var shots = Shoot(rooms.Select(r => (r.name, r.prefab, 0f)).ToList());

        foreach (var (name, path) in shots)
        {
            var picture = Picture.Read(path);
            Assert.True(picture.Colours >= 12, $"{name}: only {picture.Colours} colours on its camera");
            Assert.True(picture.LargestShare < 0.45, $"{name}: one colour covers {picture.LargestShare:P0} of the picture");
        }
    }

    [WindowFact]
    public void The_office_view_turned_to_either_limit_looks_through_a_door()
    {
        var office = new named_prefab(Office_Room.NAME, Office_Room.template);
        // The suffixes keep the two shots of the same office apart, since the scene name and the
        // picture's path are both made from the name.
        var shots = Shoot([(office.name + "_left", office.prefab, Player_Office_Camera.MIN_ROTATION), (office.name + "_right", office.prefab, Player_Office_Camera.MAX_ROTATION)]);

        foreach (var (name, path) in shots)
        {
            var picture = Picture.Read(path);
            Assert.True(picture.Colours >= 8, $"{name}: only {picture.Colours} colours");

            // The passage beyond the door is the darkest thing in the office.
            Assert.True(picture.DarkShare > 0.04, $"{name}: the dark doorway fills only {picture.DarkShare:P0} of the view");
        }
    }

    private static List<(string Name, string Path)> Shoot(List<(string Name, Template Template, float Turn)> rooms)
    {
        var runtime = new Runtime(new Log(new LogCapture()));
        var shots = new List<(string, string)>();
        for (int i = 0; i < rooms.Count; i++)
        {
            var (name, template, turn) = rooms[i];
            // The callback runs only when the scene is loaded, after this loop has ended. It
            // captures the locals declared inside the loop body, so each scene keeps its own
            // template and turn.
            runtime.Scenes.Register(new SceneDefinition(i, name, scene =>
            {
                var root = template.Instantiate(scene.Root);
                var room = root.GetComponent<Generic_Room>()!;
                room.setup();
                room.on_room_show();
                // Ordinary rooms have no turning view, so their turn is ignored.
                if (root.GetComponentInChildren<Player_Office_Camera>() is { } view)
                {
                    view.Transform.Rotate(view.camera_rotation_axis, turn);
                }
            }));
        }

        using (var host = TestWindow.Open(runtime))
        {
            for (int i = 0; i < rooms.Count; i++)
            {
                string path = PictureFolder.For($"room_{rooms[i].Name}");
                runtime.Scenes.LoadNow(i);
                // The limit counts on from the frames already run, because one host draws the
                // rooms one after another; each gets two frames before its screenshot counts as
                // done.
                host.Run(maxFrames: host.FramesRun + 2, screenshotPath: path);
                shots.Add((rooms[i].Name, path));
            }
        }

        return shots;
    }
}
